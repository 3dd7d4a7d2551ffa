/*
 * Parses name and value pairs into SoakOptions, lets SoakRun play them out, and prints the
 * SoakReport it returns; bad arguments end with exit code 2 before any play starts.
 */
using System.Globalization;

namespace Brightleaf.Tools;

/// <summary>Plays every level with random keys for a long time and checks each frame; exits 1 on any fault.</summary>
public sealed class SoakCommand : IToolCommand
{
    public string Name => "soak";

    public string Usage => "[--frames N] [--seed S] [--visit FRAMES]  random play over every level, checked each frame (default 100000 frames)";

    public int Run(string[] args)
    {
        var frames = 100_000L;
        var seed = 1;
        // With the defaults, 100000 frames at 5000 a visit make 20 level visits.
        var visit = 5000;
        if (args.Length % 2 != 0)
        {
            Console.Error.WriteLine($"soak: {args[^1]} needs a value");
            return 2;
        }

        // The even count checked above keeps args[i + 1] in range; a repeated option takes its
        // last value.
        for (var i = 0; i < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--frames": frames = long.Parse(value, CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--visit": visit = int.Parse(value, CultureInfo.InvariantCulture); break;
                default: Console.Error.WriteLine($"soak: unknown option {args[i]}"); return 2;
            }
        }

        var report = new SoakRun(new SoakOptions { Frames = frames, Seed = seed, FramesPerVisit = visit }).Run();
        report.Write(Console.Out);
        // FaultCount also includes growth faults and those past the report's listing limit, so the
        // exit code doesn't depend on what was printed.
        return report.FaultCount == 0 ? 0 : 1;
    }
}
