namespace Brightleaf.Engine.Diagnostics;

/// <summary>Information to standard output, errors to standard error.</summary>
public sealed class ConsoleLogSink(Func<DateTime>? utcNow = null) : ILogSink
{
    private readonly Func<DateTime> utcNow = utcNow ?? (() => DateTime.UtcNow);

    public void Write(LogLevel level, string message)
    {
        var line = LogLineFormat.Format(utcNow(), level, message);
        try
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).Write(line);
        }
        catch (IOException)
        {
            // A closed console (the game started without a terminal) is no reason to stop.
        }
    }
}
