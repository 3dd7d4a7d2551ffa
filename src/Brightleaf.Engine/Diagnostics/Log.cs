namespace Brightleaf.Engine.Diagnostics;

/// <summary>Severity of a debug log line.</summary>
public enum LogLevel
{
    Info,
    Error,
}

/// <summary>Receives every log line; the console and the log file are sinks.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The engine's debug log. Process-wide on purpose: the game has one log, and code
/// anywhere (a map reader, the save store) must reach it without plumbing.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [];

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Hands the line to every sink. A failing sink never reaches the caller: logging must not stop the game.</summary>
    public static void Write(LogLevel level, string message)
    {
        var current = sinks;
        foreach (var sink in current)
        {
            try
            {
                sink.Write(level, message);
            }
            catch (Exception)
            {
                // Nowhere sensible to report it; the other sinks still get the line.
            }
        }
    }
}
