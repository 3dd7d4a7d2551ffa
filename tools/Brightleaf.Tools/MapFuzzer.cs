using System.Diagnostics;
using System.Globalization;
using System.Text;
using Brightleaf.Engine.Maps;

namespace Brightleaf.Tools;

/// <summary>
/// Feeds the map reader spoilt copies of real maps and tilesets, in this process, and checks
/// its promise: every file gives a map or one <see cref="MapFormatException"/>. Anything else
/// is an unexpected fault; the first file that raised each distinct one is kept so it can be
/// read again. The same seed spoils the same files the same way.
/// </summary>
public sealed class MapFuzzer
{
    /// <summary>A read slower than this is reported with its file, as a fault.</summary>
    public static readonly TimeSpan SlowRead = TimeSpan.FromSeconds(5);

    private readonly List<(string Folder, string Name)> seeds = [];
    private readonly Func<string, string, TiledMap> read;

    /// <param name="corpusFolders">Folders of maps (.tmx) and tilesets (.tsx) to spoil; each is copied into <paramref name="work"/>.</param>
    /// <param name="read">Reads a map file inside a maps folder; the game's reader by default.</param>
    public MapFuzzer(IEnumerable<string> corpusFolders, string work, Func<string, string, TiledMap>? read = null)
    {
        this.read = read ?? ((path, folder) => TmxReader.ReadFile(path, folder));
        var index = 0;
        foreach (var corpus in corpusFolders)
        {
            var copy = Path.Combine(work, $"corpus{index++}");
            CopyTree(corpus, copy);
            foreach (var file in Directory.EnumerateFiles(copy, "*.*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                if (file.EndsWith(".tmx", StringComparison.Ordinal) || file.EndsWith(".tsx", StringComparison.Ordinal))
                    seeds.Add((copy, Path.GetRelativePath(copy, file).Replace('\\', '/')));
            }
        }

        if (seeds.Count == 0) throw new ArgumentException("no .tmx or .tsx file in the corpus folders");
    }

    /// <summary>The shipped maps and the Tiled-written test fixtures of the source tree.</summary>
    public static IReadOnlyList<string> DefaultCorpus(string sourceRoot) =>
    [
        Path.Combine(sourceRoot, "content", "maps"),
        Path.Combine(sourceRoot, "tests", "Brightleaf.Engine.Tests", "Maps", "Fixtures"),
    ];

    /// <summary>Runs until <paramref name="iterations"/> files were read or <paramref name="duration"/> passed, whichever comes first.</summary>
    public MapFuzzReport Run(int seed, long iterations, TimeSpan duration, string reproFolder)
    {
        var random = new Random(seed);
        var report = new MapFuzzReport(seed);
        var clock = Stopwatch.StartNew();
        while (report.Iterations < iterations && clock.Elapsed < duration)
        {
            var (folder, name) = seeds[random.Next(seeds.Count)];
            var (mutation, apply) = MapMutations.All[random.Next(MapMutations.All.Count)];
            var spoilt = apply(File.ReadAllBytes(Path.Combine(folder, name)), random);
            if (random.Next(4) == 0)
            {
                var (second, applySecond) = MapMutations.All[random.Next(MapMutations.All.Count)];
                spoilt = applySecond(spoilt, random);
                mutation = $"{mutation}+{second}";
            }

            var mapPath = Write(folder, name, spoilt);
            report.Iterations++;
            var started = clock.Elapsed;
            try
            {
                read(mapPath, folder);
                report.Maps++;
            }
            catch (MapFormatException)
            {
                report.Refused++;
            }
            catch (Exception e)
            {
                report.Unexpected++;
                var key = Signature(e);
                if (!report.Faults.ContainsKey(key))
                    report.Faults[key] = new MapFuzzFault(key, mutation, e.ToString(), KeepRepro(reproFolder, report.Faults.Count, folder, name, spoilt));
            }

            var took = clock.Elapsed - started;
            if (took > report.SlowestRead) report.SlowestRead = took;
            if (took > SlowRead)
            {
                var key = $"slow read ({took.TotalSeconds:F1} s) after {mutation}";
                report.Faults.TryAdd(key, new MapFuzzFault(key, mutation, "", KeepRepro(reproFolder, report.Faults.Count, folder, name, spoilt)));
            }

            var first = mutation.Split('+')[0];
            report.ByMutation[first] = report.ByMutation.GetValueOrDefault(first) + 1;
        }

        report.Elapsed = clock.Elapsed;
        return report;
    }

    /// <summary>
    /// Writes a spoilt map as fuzz.tmx beside its seed. A spoilt tileset is written as
    /// fuzz.tsx beside its seed, and a fuzz.tmx that uses it is written in the corpus folder.
    /// </summary>
    private static string Write(string folder, string name, byte[] spoilt)
    {
        var mapPath = Path.Combine(folder, "fuzz.tmx");
        if (name.EndsWith(".tmx", StringComparison.Ordinal))
        {
            mapPath = Path.Combine(folder, Path.GetDirectoryName(name) ?? "", "fuzz.tmx");
            File.WriteAllBytes(mapPath, spoilt);
            return mapPath;
        }

        var tilesetName = Path.Combine(Path.GetDirectoryName(name) ?? "", "fuzz.tsx").Replace('\\', '/');
        File.WriteAllBytes(Path.Combine(folder, tilesetName), spoilt);
        File.WriteAllText(mapPath, UsingTileset(tilesetName), Encoding.UTF8);
        return mapPath;
    }

    private static string UsingTileset(string tileset) =>
        $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <map version="1.8" orientation="orthogonal" renderorder="right-down" width="4" height="2" tilewidth="16" tileheight="16" infinite="0">
         <tileset firstgid="1" source="{tileset}"/>
         <layer id="1" name="ground" width="4" height="2">
          <data encoding="csv">1,2,3,4,0,0,0,1</data>
         </layer>
        </map>
        """;

    /// <summary>The exception's type and the frame that threw it: one fault, however many files raise it.</summary>
    private static string Signature(Exception e)
    {
        var frame = new StackTrace(e, fNeedFileInfo: false).GetFrames().FirstOrDefault(f => f.GetMethod()?.DeclaringType?.Namespace?.StartsWith("Brightleaf", StringComparison.Ordinal) == true)
            ?? new StackTrace(e).GetFrame(0);
        var method = frame?.GetMethod();
        return $"{e.GetType().FullName} at {method?.DeclaringType?.Name}.{method?.Name}";
    }

    private static string KeepRepro(string reproFolder, int number, string folder, string name, byte[] spoilt)
    {
        Directory.CreateDirectory(reproFolder);
        var path = Path.Combine(reproFolder, string.Create(CultureInfo.InvariantCulture, $"fault{number + 1:000}-{Path.GetFileName(name)}"));
        File.WriteAllBytes(path, spoilt);
        return path;
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*.*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}

/// <summary>What a fuzzing run met.</summary>
public sealed class MapFuzzReport(int seed)
{
    public int Seed { get; } = seed;

    public long Iterations { get; set; }

    public long Maps { get; set; }

    public long Refused { get; set; }

    public long Unexpected { get; set; }

    public TimeSpan Elapsed { get; set; }

    public TimeSpan SlowestRead { get; set; }

    public Dictionary<string, long> ByMutation { get; } = new(StringComparer.Ordinal);

    /// <summary>Each distinct unexpected fault (or slow read), with the first file that showed it.</summary>
    public Dictionary<string, MapFuzzFault> Faults { get; } = new(StringComparer.Ordinal);

    public void Write(TextWriter output)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fuzz-maps: seed {Seed}, {Iterations} inputs in {Elapsed.TotalSeconds:F1} s ({Iterations / Math.Max(Elapsed.TotalSeconds, 0.001):F0}/s), slowest read {SlowestRead.TotalMilliseconds:F0} ms"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  maps read {Maps}, refused with MapFormatException {Refused}, unexpected {Unexpected}"));
        foreach (var (mutation, count) in ByMutation.OrderBy(p => p.Key, StringComparer.Ordinal)) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {mutation,-18} {count}"));
        foreach (var fault in Faults.Values)
        {
            output.WriteLine($"FAULT {fault.Signature} (after {fault.Mutation}); reproduce with {fault.ReproPath}");
            if (fault.Detail.Length > 0) output.WriteLine("  " + fault.Detail.Split('\n')[0]);
        }
    }
}

public sealed record MapFuzzFault(string Signature, string Mutation, string Detail, string ReproPath);
