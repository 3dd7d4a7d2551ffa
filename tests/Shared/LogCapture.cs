using System.Collections.Concurrent;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Testing;

/// <summary>
/// Collects log lines while alive. The log is process-wide and tests run in parallel, so
/// look for lines that name something only your test uses (a temp path, a key).
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public LogCapture() => Log.AddSink(this);

    public IEnumerable<string> Lines => lines.Select(l => l.Message);

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> ErrorsAbout(string text) => Errors.Where(m => m.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string message) => lines.Enqueue((level, message));

    public void Dispose() => Log.RemoveSink(this);
}
