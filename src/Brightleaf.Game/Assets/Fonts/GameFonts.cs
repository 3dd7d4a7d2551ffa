using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Tilesets;

namespace Brightleaf.Game.Assets.Fonts;

/// <summary>
/// The game's bitmap fonts, built from content/art/font. The small font covers printable
/// ASCII (32 to 126) in white glyphs 9 pixels tall (baseline 2 pixels above the bottom),
/// so the interface tints them and can draw a one-pixel outline by drawing the text
/// offset in a dark colour first. The large font is a bold title face of capitals,
/// digits and common punctuation, 12 pixels tall; lower case sets in capitals.
/// </summary>
public static class GameFonts
{
    public const string Folder = "art/font";
    public const string SmallName = "small";
    public const int SmallGlyphHeightPx = 9;
    public const int SmallLineHeightPx = 11;
    public const string LargeName = "large";
    public const int LargeGlyphHeightPx = 12;
    public const int LargeLineHeightPx = 15;
    public const char First = ' ';
    public const char Last = '~';

    /// <summary>Reads the font art from the content folder and builds the small font.</summary>
    public static BitmapFont LoadSmall(string? contentRoot = null) =>
        Build(SafeArtLoader.LoadFolders(contentRoot ?? ContentPaths.Root, Folder), SmallName, SmallLineHeightPx);

    /// <summary>Reads the font art from the content folder and builds the title font.</summary>
    public static BitmapFont LoadLarge(string? contentRoot = null) =>
        BuildTitle(SafeArtLoader.LoadFolders(contentRoot ?? ContentPaths.Root, Folder), LargeName, LargeLineHeightPx);

    /// <summary>
    /// A title font: whatever glyphs it draws, with each lower-case letter it lacks set as
    /// its capital. Only a font with no glyph at all is logged (its file is broken).
    /// </summary>
    public static BitmapFont BuildTitle(PixelArtLibrary art, string name, int lineHeightPx)
    {
        var (glyphs, _) = Collect(art, name);
        if (glyphs.Count == 0) Log.Error($"Font '{name}' has no glyphs; its texts will not show.");
        for (var c = 'a'; c <= 'z'; c++)
        {
            if (!glyphs.ContainsKey(c) && glyphs.TryGetValue(char.ToUpperInvariant(c), out var capital)) glyphs[c] = capital;
        }

        return new BitmapFont(name, glyphs, lineHeightPx) { SpaceWidthPx = 4 };
    }

    /// <summary>Builds a font from the glyphs named "font/NAME/CODE"; missing glyphs are logged and draw as '?'.</summary>
    public static BitmapFont Build(PixelArtLibrary art, string name, int lineHeightPx)
    {
        var (glyphs, missing) = Collect(art, name);
        if (missing.Count > 0) Log.Error($"Font '{name}' has no glyph for \"{new string([.. missing])}\"; they draw as '?'.");
        return new BitmapFont(name, glyphs, lineHeightPx);
    }

    private static (Dictionary<char, Sprite> Glyphs, List<char> Missing) Collect(PixelArtLibrary art, string name)
    {
        var images = new List<PixelImage>();
        var codes = new List<char>();
        var missing = new List<char>();
        for (var c = First; c <= Last; c++)
        {
            if (art.TryGet(GlyphName(name, c), out var image))
            {
                images.Add(image);
                codes.Add(c);
            }
            else
            {
                missing.Add(c);
            }
        }

        var sprites = images.Count > 0 ? AtlasBuilder.Build($"font/{name}", images) : [];
        var glyphs = new Dictionary<char, Sprite>();
        foreach (var c in codes) glyphs[c] = sprites[GlyphName(name, c)];
        return (glyphs, missing);
    }

    public static string GlyphName(string font, char c) => $"font/{font}/{(int)c}";
}
