using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.Tests.Art;

/// <summary>Collects error lines while it lives; tests filter by their own fixture names.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<string> errors = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<string> Errors
    {
        get
        {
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
