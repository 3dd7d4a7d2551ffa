/*
 * Checks that Text can be filled from a string or from characters copied into its buffer, with
 * both views agreeing, and that its version moves only on a real change. A second test measures
 * that repeated SetChars calls allocate nothing once the buffer is large enough.
 */
using Brightleaf.Engine.UI;

namespace Brightleaf.Engine.Tests.UI;

public class TextBufferTests
{
    [Fact]
    public void Characters_written_in_place_read_back_as_the_text_and_a_change_is_told_by_the_version()
    {
        var text = new Text { Value = "Score\n0" };
        var version = text.Version;

        text.SetChars("Score\n1250");
        Assert.Equal(("Score\n1250", "Score\n1250"), (text.Chars.ToString(), text.Value));
        Assert.NotEqual(version, text.Version);

        // The same characters again, or the string just read set back, change nothing.
        version = text.Version;
        text.SetChars("Score\n1250");
        text.Value = text.Value;
        Assert.Equal(version, text.Version);

        // A longer text than the buffer held, then a shorter one, then a string again.
        text.SetChars(new string('9', 40));
        // The buffer still holds 40 nines, so the length must shrink too or old digits would trail
        // the 7.
        text.SetChars("7");
        Assert.Equal("7", text.Value);
        text.Value = "Time\n400";
        Assert.Equal("Time\n400", text.Chars.ToString());
    }

    [Fact]
    public void Writing_a_number_in_place_makes_no_garbage_once_the_buffer_is_there()
    {
        var text = new Text();
        // Eleven characters fit any int, the longest being -2147483648.
        Span<char> digits = stackalloc char[11];
        // Six characters grow the buffer before measuring, and the loop writes at most four
        // (4950), so it never has to grow again.
        text.SetChars("000000");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var score = 0; score < 5000; score += 50)
        {
            score.TryFormat(digits, out var written);
            text.SetChars(digits[..written]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Value is read after the measurement, so a string built for it is not counted.
        Assert.Equal("4950", text.Value);
    }
}
