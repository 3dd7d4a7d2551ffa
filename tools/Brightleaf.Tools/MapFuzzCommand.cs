/*
 * Parses the options, runs MapFuzzer on copies of the corpus in a temporary folder and prints its
 * report. It exits with 2 for bad usage or no source tree, 1 when faults were found and 0
 * otherwise.
 */
using System.Globalization;

namespace Brightleaf.Tools;

/// <summary>Runs the map fuzzer over the shipped maps and the Tiled-written fixtures; exits 1 on any unexpected fault.</summary>
public sealed class MapFuzzCommand : IToolCommand
{
    public string Name => "fuzz-maps";

    public string Usage => "[--seconds N] [--seed S] [--iterations N] [--out FOLDER]  spoil maps and check the reader (default 60 s, seed 1)";

    public int Run(string[] args)
    {
        var seconds = 60.0;
        var seed = 1;
        // Effectively no limit, so the time ends the run unless --iterations is given.
        var iterations = long.MaxValue;
        var output = "fuzz-maps";
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--iterations": iterations = long.Parse(value, CultureInfo.InvariantCulture); break;
                case "--out": output = value; break;
                default: Console.Error.WriteLine($"fuzz-maps: unknown option {args[i]}"); return 2;
            }
        }

        // The loop reads pairs and leaves a lone last argument untouched, which is caught here.
        if (args.Length % 2 != 0)
        {
            Console.Error.WriteLine($"fuzz-maps: {args[^1]} needs a value");
            return 2;
        }

        var root = SourceTree.FindRoot();
        if (root is null)
        {
            Console.Error.WriteLine("fuzz-maps: run it inside the source tree (it reads content/maps and the test fixtures).");
            return 2;
        }

        // The fuzzer copies the corpus here and writes its spoilt files beside the copies, leaving
        // the source maps unchanged.
        var work = Directory.CreateTempSubdirectory("brightleaf-fuzz-").FullName;
        try
        {
            var fuzzer = new MapFuzzer(MapFuzzer.DefaultCorpus(root), work);
            // The reader logs nothing on ReadFile; keep the console for the report.
            var report = fuzzer.Run(seed, iterations, TimeSpan.FromSeconds(seconds), Path.GetFullPath(output));
            report.Write(Console.Out);
            // Files refused with MapFormatException do not count as faults, but slow reads do.
            return report.Faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            // Runs even if the fuzzer throws; the files kept for faults go to the output folder
            // instead.
            Directory.Delete(work, recursive: true);
        }
    }
}
