/*
 * Checks that StartupClock.TryReadFirstFrame takes the monotonic seconds out of the first-frame
 * log line, and refuses both a different log line and one with a word where the number belongs.
 */
namespace Brightleaf.Desktop.Tests;

/// <summary>The start-up tool reads the game's first-frame line back out of its log.</summary>
public class StartupClockTests
{
    [Theory]
    [InlineData("2026-12-24T18:45:27.386Z INFO  First frame on screen at monotonic 1517.301183 s, 0.649 s after the process started", true, 1517.301183)]
    [InlineData("2026-12-24T18:45:27.224Z INFO  Art: 1185 sprites on 1 textures in 231 ms", false, 0)]
    [InlineData("First frame on screen at monotonic soon s", false, 0)]
    public void The_first_frame_line_gives_its_monotonic_time(string line, bool found, double seconds)
    {
        Assert.Equal(found, StartupClock.TryReadFirstFrame(line, out var at));
        // Refused lines must leave the out value at 0.
        Assert.Equal(seconds, at, 6);
    }
}
