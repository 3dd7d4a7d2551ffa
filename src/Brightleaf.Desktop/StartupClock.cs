using System.Diagnostics;
using System.Globalization;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Desktop;

/// <summary>
/// Says when the first frame reached the screen, on the monotonic clock, so a tool that
/// starts the game can tell from outside how long the start took (tools: startup).
/// </summary>
public static class StartupClock
{
    /// <summary>The words the log line starts with; the start-up tool looks for them.</summary>
    public const string FirstFrameLine = "First frame on screen";

    /// <summary>Seconds on the monotonic clock (CLOCK_MONOTONIC on Linux), as any process on the machine reads it.</summary>
    public static double MonotonicSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public static void FirstFramePresented()
    {
        var now = MonotonicSeconds();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{FirstFrameLine} at monotonic {now:F6} s, {sinceStart.TotalSeconds:F3} s after the process started"));
    }

    /// <summary>Reads the monotonic time back out of a first-frame log line; false for any other line.</summary>
    public static bool TryReadFirstFrame(string line, out double monotonicSeconds)
    {
        monotonicSeconds = 0;
        var at = line.IndexOf(FirstFrameLine + " at monotonic ", StringComparison.Ordinal);
        if (at < 0) return false;
        var rest = line.AsSpan(at + FirstFrameLine.Length + " at monotonic ".Length);
        var end = rest.IndexOf(' ');
        return end > 0 && double.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out monotonicSeconds);
    }
}
