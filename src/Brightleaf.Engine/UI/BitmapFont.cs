using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>
/// A pixel font: one sprite per character, all of one line height. Glyphs advance by
/// their sprite width plus <see cref="SpacingPx"/>; a missing character draws as '?'.
/// </summary>
public sealed class BitmapFont(string name, IReadOnlyDictionary<char, Sprite> glyphs, int lineHeightPx, int spacingPx = 1)
{
    public string Name { get; } = name;

    public IReadOnlyDictionary<char, Sprite> Glyphs { get; } = glyphs;

    public int LineHeightPx { get; } = lineHeightPx;

    public int SpacingPx { get; } = spacingPx;

    /// <summary>Width of a space when the font has no glyph for it.</summary>
    public int SpaceWidthPx { get; init; } = 3;

    public Sprite? GlyphFor(char c) =>
        Glyphs.TryGetValue(c, out var s) ? s : Glyphs.TryGetValue('?', out var q) ? q : null;

    /// <summary>Advance of one character in font pixels.</summary>
    public int AdvancePx(char c)
    {
        if (c == ' ' && !Glyphs.ContainsKey(' ')) return SpaceWidthPx + SpacingPx;
        var g = GlyphFor(c);
        return g is null ? 0 : g.Source.Width + SpacingPx;
    }

    /// <summary>Width in font pixels of the widest line of the text.</summary>
    public int MeasureWidthPx(ReadOnlySpan<char> text)
    {
        int widest = 0, line = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = Math.Max(widest, line);
                line = 0;
                continue;
            }

            line += AdvancePx(c);
        }

        return Math.Max(widest, line);
    }
}
