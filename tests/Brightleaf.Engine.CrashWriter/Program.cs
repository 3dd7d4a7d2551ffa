using Brightleaf.Engine.Storage;

namespace Brightleaf.Engine.CrashWriter;

/// <summary>
/// Writes saved settings as fast as it can and prints "ack n" after each write has
/// returned, until it is killed. The durability test reads the acknowledgements, kills
/// this process in the middle of the burst and checks the file.
/// Usage: Brightleaf.Engine.CrashWriter &lt;database path&gt;
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Brightleaf.Engine.CrashWriter <database path>");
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
}
