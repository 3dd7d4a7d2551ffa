using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Engine.CrashWriter;

/// <summary>
/// Child process of the crash tests.
/// "&lt;database path&gt;": writes saved settings as fast as it can and prints "ack n" after
/// each write has returned, until it is killed; the durability test kills it mid-burst.
/// "throw &lt;log folder&gt; main|thread": starts the desktop log there and dies of an
/// exception nothing catches, on the main thread or a worker thread.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["throw", var folder, var where]) return DieUncaught(folder, where == "thread");
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Brightleaf.Engine.CrashWriter <database path> | throw <log folder> main|thread");
            return 2;
        }

        using var store = SqliteSettingsStore.Open(args[0]);
        Console.WriteLine("ready");
        for (var n = 1; n < int.MaxValue; n++)
        {
            store.SetInt($"POINTS{n}", n);
            store.SetString("PLAYER_STATE", $"{n};{n}");
            Console.WriteLine($"ack {n}");
        }

        return 0;
    }

    private static int DieUncaught(string folder, bool onWorker)
    {
        using var log = DesktopLog.Start(folder, "crash.log");
        if (onWorker)
        {
            var worker = new Thread(BreakDown) { Name = "Loader" };
            worker.Start();
            worker.Join();
        }
        else
        {
            BreakDown();
        }

        return 0;
    }

    private static void BreakDown() => throw new InvalidOperationException("the level data is gone");
}
