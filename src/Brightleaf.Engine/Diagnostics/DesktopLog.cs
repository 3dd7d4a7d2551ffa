using Brightleaf.Engine.Platform;

namespace Brightleaf.Engine.Diagnostics;

/// <summary>
/// The desktop game's debug log in one call: the console, and a log file in the game's
/// state folder, with any exception that ends the process written to both
/// (<see cref="CrashLog"/>). Dispose the result at exit to close the file.
/// </summary>
public sealed class DesktopLog : IDisposable
{
    private readonly ConsoleLogSink console;
    private readonly FileLogSink file;

    private DesktopLog(ConsoleLogSink console, FileLogSink file)
    {
        this.console = console;
        this.file = file;
    }

    /// <summary>Full path of the log file.</summary>
    public string FilePath => file.Path;

    /// <summary>Starts logging to the game's log file in its state folder (see <see cref="UserFolders.StateDirectory"/>).</summary>
    public static DesktopLog Start(GameIdentity game, long maxBytes = FileLogSink.DefaultMaxBytes) =>
        Start(UserFolders.StateDirectory(game.DataFolder), game.LogFileName, maxBytes);

    /// <summary>Starts logging to this file in this folder.</summary>
    public static DesktopLog Start(string folder, string fileName, long maxBytes = FileLogSink.DefaultMaxBytes)
    {
        var log = new DesktopLog(new ConsoleLogSink(), new FileLogSink(Path.Combine(folder, fileName), maxBytes));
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
