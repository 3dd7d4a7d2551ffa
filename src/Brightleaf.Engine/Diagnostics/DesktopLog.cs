using Brightleaf.Engine.Platform;

namespace Brightleaf.Engine.Diagnostics;

/// <summary>
/// The desktop game's debug log in one call: the console, and brightleaf.log in the
/// user's state folder, with any exception that ends the process written to both
/// (<see cref="CrashLog"/>). Dispose the result at exit to close the file.
/// </summary>
public sealed class DesktopLog : IDisposable
{
    public const string FileName = "brightleaf.log";

    private readonly ConsoleLogSink console;
    private readonly FileLogSink file;

    private DesktopLog(ConsoleLogSink console, FileLogSink file)
    {
        this.console = console;
        this.file = file;
    }

    /// <summary>Full path of the log file.</summary>
    public string FilePath => file.Path;

    /// <summary>Starts logging; the folder defaults to <see cref="UserFolders.StateDirectory"/>.</summary>
    public static DesktopLog Start(string? folder = null, long maxBytes = FileLogSink.DefaultMaxBytes)
    {
        var log = new DesktopLog(new ConsoleLogSink(), new FileLogSink(Path.Combine(folder ?? UserFolders.StateDirectory, FileName), maxBytes));
        Log.AddSink(log.console);
        Log.AddSink(log.file);
        CrashLog.Install();
        Log.Info($"Debug log started: {log.FilePath}");
        return log;
    }

    public void Dispose()
    {
        Log.RemoveSink(console);
        Log.RemoveSink(file);
        file.Dispose();
    }
}
