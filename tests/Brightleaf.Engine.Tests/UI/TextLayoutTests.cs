/*
 * Checks where TextLayout puts each glyph of a text in a box. Lay runs Emit with a sink that notes
 * glyph names and top left corners, and the tests compare these with positions worked out from the
 * font's sizes times a pixel size of 2. Here y grows downwards.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// Placed must be set before use, as a default struct leaves it null.
    /// </summary>
    private struct Recorder : IGlyphSink
    {
        public List<(string Glyph, Vector2 At)> Placed;

        public readonly void Glyph(Sprite glyph, Vector2 topLeft, float pixel) => Placed.Add((glyph.Name, topLeft));
    }

    private static List<(string Glyph, Vector2 At)> Lay(string text, TextAnchor anchor, float pixel = 2f)
    {
        var sink = new Recorder { Placed = [] };
        TextLayout.Emit(PixelFont.Font, text, anchor, 2, new Rect(10f, 20f, 200f, 100f), pixel, ref sink);
        return sink.Placed;
    }

    [Fact]
    public void Line_breaks_start_new_lines_each_aligned_on_its_own()
    {
        // "AB" is 5 + 1 + 5 = 11 font pixels wide, "C" is 5; lines are 7 + 2 apart.
        var placed = Lay("AB\nC", TextAnchor.UpperCenter);
        Assert.Equal(["glyph-A", "glyph-B", "glyph-C"], placed.Select(p => p.Glyph));
        Assert.Equal(new Vector2(MathF.Round(10f + (200f - 22f) / 2f), 20f), placed[0].At);
        Assert.Equal(placed[0].At.X + 12f, placed[1].At.X);
        Assert.Equal(new Vector2(MathF.Round(10f + (200f - 10f) / 2f), 20f + 18f), placed[2].At);
    }

    [Fact]
    public void Anchors_place_the_block_in_its_box()
    {
        // One line is 7 * 2 = 14 high, and the last letter, I, is 3 * 2 = 6 wide.
        var lower = Lay("HI", TextAnchor.LowerRight)[^1];
        Assert.Equal(20f + 100f - 14f, lower.At.Y);
        Assert.Equal(10f + 200f - 6f, lower.At.X);
        // Half of the free height: (100 - 14) / 2 = 43.
        var middle = Lay("A", TextAnchor.MiddleLeft)[0];
        Assert.Equal(new Vector2(10f, 20f + 43f), middle.At);
    }

    [Fact]
    public void Small_letters_use_the_capitals_and_unknown_characters_show_a_question_mark()
    {
        var placed = Lay("a ~", TextAnchor.UpperLeft);
        Assert.Equal(["glyph-A", "glyph-?"], placed.Select(p => p.Glyph));
        // The space places no glyph but still moves the pen by 3 + 1 font pixels.
        Assert.Equal(10f + (5f + 1f + 3f + 1f) * 2f, placed[1].At.X);
    }
}
