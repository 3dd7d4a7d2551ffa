using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Graphics.PixelArt;
using Brightleaf.Engine.Platform;

namespace Brightleaf.Game.Assets.Tilesets;

/// <summary>
/// The drawn tiles of every theme: (theme, tile index) to sprite. Each theme's tiles are
/// packed into one atlas of their own, so a level's map draws from a single texture.
/// A tile the art lacks falls back to the same index of the first world, so a broken
/// file shows the wrong colours rather than holes or a crash.
/// </summary>
public sealed class TilesetCatalogue
{
    public const string TilesFolder = "art/tiles";
    public const string PalettesFolder = "art/world-palettes";

    private readonly Dictionary<string, Sprite?[]> themes = new(StringComparer.Ordinal);

    // Each theme's tiles with the first world's put in where it lacks one, for drawing a whole layer.
    private readonly Dictionary<string, Sprite?[]> withFallback = new(StringComparer.Ordinal);
    private readonly Sprite?[] firstWorld;

    public TilesetCatalogue(PixelArtLibrary art)
    {
        foreach (var theme in TileThemes.All)
        {
            var images = new List<PixelImage>();
            for (var i = 0; i < TileLayout.Count; i++)
            {
                if (art.TryGet(TileLayout.SpriteName(theme, i), out var image)) images.Add(image);
            }

            var packed = images.Count > 0 ? AtlasBuilder.Build($"tiles/{theme}", images) : [];
            var sprites = new Sprite?[TileLayout.Count];
            var missing = 0;
            for (var i = 0; i < TileLayout.Count; i++)
            {
                sprites[i] = packed.GetValueOrDefault(TileLayout.SpriteName(theme, i));
                if (sprites[i] is null) missing++;
            }

            if (missing > 0) Log.Error($"Tileset '{theme}' lacks {missing} of {TileLayout.Count} tiles; they fall back to {TileThemes.World1}.");
            themes[theme] = sprites;
        }

        firstWorld = themes.TryGetValue(TileThemes.World1, out var first) ? first : new Sprite?[TileLayout.Count];
        foreach (var (theme, sprites) in themes) withFallback[theme] = [.. sprites.Select((sprite, i) => sprite ?? firstWorld[i])];
    }

    /// <summary>Every tile of a theme by index, as <see cref="Get(string, int)"/> gives them (an unknown theme has the first world's).</summary>
    public ReadOnlySpan<Sprite?> TilesOf(string theme) => withFallback.TryGetValue(theme, out var tiles) ? tiles : firstWorld;

    /// <summary>Reads the tiles and world palettes from the content folder.</summary>
    public static TilesetCatalogue Load(string? contentRoot = null) =>
        new(SafeArtLoader.LoadFolders(contentRoot ?? ContentPaths.Root, PalettesFolder, TilesFolder));

    /// <summary>The sprite of a tile, or null when neither the theme nor the first world has it.</summary>
    public Sprite? Get(string theme, int index)
    {
        if ((uint)index >= (uint)TileLayout.Count) return null;
        if (themes.TryGetValue(theme, out var sprites) && sprites[index] is { } sprite) return sprite;
        return themes.TryGetValue(TileThemes.World1, out var first) ? first[index] : null;
    }

    public Sprite? Get(string theme, string role) => Get(theme, TileLayout.IndexOf(role));
}
