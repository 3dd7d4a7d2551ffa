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
/// offset in a dark colour first.
/// </summary>
public static class GameFonts
{
    public const string Folder = "art/font";
    public const string SmallName = "small";
    public const int SmallGlyphHeightPx = 9;
    public const int SmallLineHeightPx = 11;
    public const char First = ' ';
    public const char Last = '~';

    /// <summary>Reads the font art from the content folder and builds the small font.</summary>
    public static BitmapFont LoadSmall(string? contentRoot = null) =>
        Build(SafeArtLoader.LoadFolders(contentRoot ?? ContentPaths.Root, Folder), SmallName, SmallLineHeightPx);

    /// <summary>Builds a font from the glyphs named "font/NAME/CODE"; missing glyphs are logged and draw as '?'.</summary>
    public static BitmapFont Build(PixelArtLibrary art, string name, int lineHeightPx)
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

        if (missing.Count > 0) Log.Error($"Font '{name}' has no glyph for \"{new string([.. missing])}\"; they draw as '?'.");
        var sprites = images.Count > 0 ? AtlasBuilder.Build($"font/{name}", images) : [];
        var glyphs = new Dictionary<char, Sprite>();
        foreach (var c in codes) glyphs[c] = sprites[GlyphName(name, c)];
        return new BitmapFont(name, glyphs, lineHeightPx);
    }

    public static string GlyphName(string font, char c) => $"font/{font}/{(int)c}";
}
