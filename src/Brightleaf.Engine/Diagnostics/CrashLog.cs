namespace Brightleaf.Engine.Diagnostics;

/// <summary>
/// Writes an exception that nothing caught, with its stack, to the log before the process
/// ends, on whichever thread it was thrown. The file sink flushes each entry, so the line
/// is on disk when the runtime ends the process.
/// </summary>
public static class CrashLog
{
    private static int installed;

    /// <summary>Hooks the process's unhandled-exception event; a second call does nothing.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 1) return;
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Report(e.ExceptionObject);
    }

    /// <summary>The entry for an exception that ends the game.</summary>
    public static void Report(object exception)
    {
        var thread = Thread.CurrentThread.Name is { Length: > 0 } name ? $" on the thread '{name}'" : "";
        Log.Error($"The game stopped on an exception nothing caught{thread}: {exception}");
    }
}
