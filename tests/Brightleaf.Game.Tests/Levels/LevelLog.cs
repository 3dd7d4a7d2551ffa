using System.Collections.Concurrent;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.Tests.Levels;

/// <summary>Collects the log's error lines while alive; look for lines naming something only the test uses.</summary>
public sealed class LevelLog : ILogSink, IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public LevelLog() => Log.AddSink(this);

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> ErrorsAbout(string text) => Errors.Where(m => m.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string message) => lines.Enqueue((level, message));

    public void Dispose() => Log.RemoveSink(this);
}
