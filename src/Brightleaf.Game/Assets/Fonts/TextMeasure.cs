using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Assets.Fonts;

/// <summary>Size of a text in font pixels: the widest line, and one line height per line.</summary>
public static class TextMeasure
{
    public static int LineCount(ReadOnlySpan<char> text)
    {
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n') lines++;
        }

        return lines;
    }

    public static (int Width, int Height) SizePx(BitmapFont font, ReadOnlySpan<char> text) =>
        (font.MeasureWidthPx(text), LineCount(text) * font.LineHeightPx);
}
