using System.Numerics;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.UI;

/// <summary>Receives the glyphs of a laid-out text, one at a time.</summary>
public interface IGlyphSink
{
    /// <summary>A glyph whose top-left corner is at <paramref name="topLeft"/> (y down), each font pixel <paramref name="pixel"/> units wide.</summary>
    void Glyph(Sprite glyph, Vector2 topLeft, float pixel);
}

/// <summary>
/// Places the glyphs of a text inside a rectangle given in a y-down space (window pixels
/// for drawing). Generic over the sink so a struct sink is called without boxing: laying
/// out allocates nothing.
/// </summary>
public static class TextLayout
{
    /// <summary>Lays out <paramref name="text"/> in <paramref name="box"/> (x, y of the top-left corner, y down).</summary>
    public static void Emit<TSink>(BitmapFont font, ReadOnlySpan<char> text, TextAnchor alignment, int lineSpacingPx, Rect box, float pixel, ref TSink sink)
        where TSink : IGlyphSink
    {
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n') lines++;
        }

        var lineHeight = (font.LineHeightPx + lineSpacingPx) * pixel;
        var blockHeight = lines * lineHeight - lineSpacingPx * pixel;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) * 0.5f,
            _ => box.Y + box.Height - blockHeight,
        };
        y = MathF.Round(y);

        var start = 0;
        while (start <= text.Length)
        {
            var end = text[start..].IndexOf('\n');
            var line = end < 0 ? text[start..] : text.Slice(start, end);
            var width = font.MeasureWidthPx(line) * pixel;
            if (line.Length > 0) width -= font.SpacingPx * pixel;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) * 0.5f,
                _ => box.X + box.Width - width,
            };
            x = MathF.Round(x);
            foreach (var c in line)
            {
                var glyph = c == ' ' && !font.Glyphs.ContainsKey(' ') ? null : font.GlyphFor(c);
                if (glyph is not null)
                {
                    // Glyphs shorter than the line hang from the top, like the font's own cell.
                    sink.Glyph(glyph, new Vector2(x, y), pixel);
                }

                x += font.AdvancePx(c) * pixel;
            }

            y += lineHeight;
            if (end < 0) break;
            start += end + 1;
        }
    }
}
