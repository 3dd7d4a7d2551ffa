using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Backgrounds;
using Brightleaf.Game.Assets.Fonts;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Tools;

/// <summary>One sprite on the sheet, as the game hands it out.</summary>
public sealed record SheetEntry(string Group, string Label, Sprite Sprite);

/// <summary>
/// Everything the contact sheet shows, taken from the catalogues the game draws from:
/// the game art, the interface art, both fonts' glyphs, every theme's tiles and the
/// background pairs.
/// </summary>
public sealed class SheetContents
{
    public List<SheetEntry> Sprites { get; } = [];

    public List<BackgroundPair> Backgrounds { get; } = [];

    /// <summary>Load problems worth failing the command for (broken files, missing tiles).</summary>
    public List<string> Failures { get; } = [];

    public TimeSpan ArtLoadTime { get; private set; }

    /// <summary>Gathers the sprites whose full name starts with <paramref name="only"/> (empty: all), and the backgrounds unless a prefix is given.</summary>
    public static SheetContents Load(string only)
    {
        var contents = new SheetContents();
        var art = GameArt.LoadDefault();
        contents.ArtLoadTime = art.LoadTime;
        contents.Failures.AddRange(art.Failures);

        // The interface, fonts and tiles come from their own catalogues, the ones the game draws with.
        foreach (var name in art.Names.Where(n => !n.StartsWith("ui/", StringComparison.Ordinal) && !n.StartsWith("font/", StringComparison.Ordinal) && !n.StartsWith("tiles/", StringComparison.Ordinal)))
            contents.Add(name, art.Get(name));

        var ui = InterfaceArt.Load();
        foreach (var name in ui.Names) contents.Add(name, ui.Get(name)!);

        AddFont(contents, GameFonts.SmallName, GameFonts.LoadSmall());
        AddFont(contents, GameFonts.LargeName, GameFonts.LoadLarge());

        var tiles = TilesetCatalogue.Load();
        foreach (var theme in TileThemes.All)
        {
            for (var i = 0; i < TileLayout.Count; i++)
            {
                var name = TileLayout.SpriteName(theme, i);
                if (tiles.Get(theme, i) is { } sprite) contents.Add(name, sprite);
                else contents.Failures.Add($"tile {name} has no art");
            }
        }

        var filtered = new SheetContents { ArtLoadTime = contents.ArtLoadTime };
        filtered.Failures.AddRange(contents.Failures);
        filtered.Sprites.AddRange(contents.Sprites
            .Where(e => $"{e.Group}/{e.Label}".StartsWith(only, StringComparison.Ordinal) || e.Sprite.Name.StartsWith(only, StringComparison.Ordinal))
            .OrderBy(e => e.Group, StringComparer.Ordinal));
        if (only.Length == 0)
        {
            var backgrounds = BackgroundCatalogue.Load();
            foreach (var name in BackgroundNames.All) filtered.Backgrounds.Add(backgrounds.Get(name));
        }

        return filtered;
    }

    private void Add(string name, Sprite sprite) =>
        Sprites.Add(new SheetEntry(ContactSheetLayout.GroupOf(name), ContactSheetLayout.LabelOf(name), sprite));

    /// <summary>A font's glyphs under "font/NAME", each labelled with the character it draws.</summary>
    private static void AddFont(SheetContents contents, string name, BitmapFont font)
    {
        for (var c = GameFonts.First; c <= GameFonts.Last; c++)
        {
            // The large font sets lower case as its capitals; those are the same sprites again.
            if (!font.Glyphs.TryGetValue(c, out var glyph) || (char.IsLower(c) && font.Glyphs.TryGetValue(char.ToUpperInvariant(c), out var upper) && upper == glyph)) continue;
            contents.Sprites.Add(new SheetEntry($"font/{name}", c == ' ' ? "sp" : c.ToString(), glyph));
        }
    }
}
