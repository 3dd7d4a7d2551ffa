using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Desktop;

/// <summary>Log lines to the console: errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine($"[error] {message}");
        else Console.WriteLine($"[info] {message}");
    }
}
