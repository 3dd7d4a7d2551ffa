using System.Diagnostics;

namespace Brightleaf.Bench;

/// <summary>Times a repeated operation and counts the bytes it allocates on this thread.</summary>
public sealed class BenchReport
{
    /// <summary>Runs warm-up rounds, then measures <paramref name="iterations"/> calls and prints one line.</summary>
    public (double MicrosPerOp, double BytesPerOp) Measure(string label, int warmup, int iterations, Action operation)
    {
        for (var i = 0; i < warmup; i++) operation();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The stopwatch is made before counting starts, so its own bytes are not charged to the operation.
        var watch = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (var i = 0; i < iterations; i++) operation();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var micros = watch.Elapsed.TotalMilliseconds * 1000.0 / iterations;
        var perOp = (double)bytes / iterations;
        Line($"{label}: {micros:F1} us/op, {perOp:F1} bytes allocated/op ({iterations} ops)");
        return (micros, perOp);
    }

    public void Line(string text) => Console.WriteLine(text);
}
