/*
 * Keeps only error messages, from construction, which registers it as a log sink, until Dispose.
 */
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.Tests.WorldArt;

/// <summary>Collects the error lines logged while it is alive.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<string> errors = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<string> Errors
    {
        get
        {
            // Returns a copy made under the lock, so a caller can enumerate it while other threads
            // log.
            lock (errors) return [.. errors];
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;
        lock (errors) errors.Add(message);
    }

    public void Dispose() => Log.RemoveSink(this);
}
