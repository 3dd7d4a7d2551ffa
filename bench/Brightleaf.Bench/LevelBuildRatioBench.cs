using System.Diagnostics;
using System.Globalization;
using System.Xml.Linq;
using Brightleaf.Engine;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Tilesets;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;

namespace Brightleaf.Bench;

/// <summary>
/// A level build (map read, tile layers, every object placed, in a fresh runtime) against a
/// plain XML load of the same file, as the median of interleaved pairs once warm (goal at
/// most 2x), and the first build in a fresh process, each in a child process of its own
/// (goal under 40 ms).
/// </summary>
public sealed class LevelBuildRatioBench : IBench
{
    private const int Pairs = 101;
    private const int ColdRuns = 5;

    public string Name => "level-build";

    public void Run(BenchReport report)
    {
        var art = GameArt.LoadDefault();
        var tiles = TilesetCatalogue.Load();
        var folder = Path.Combine(ContentPaths.Root, "maps");
        var inv = CultureInfo.InvariantCulture;
        foreach (var level in MapLoaderLevels.Present(folder))
        {
            var file = MapLoaderLevels.FileNameOf(level);
            var path = Path.Combine(folder, file);
            for (var i = 0; i < 20; i++)
            {
                _ = XDocument.Load(path);
                _ = LevelBuild.Build(art, tiles, folder, file);
            }

            var ratios = new double[Pairs];
            var loads = new double[Pairs];
            var builds = new double[Pairs];
            for (var i = 0; i < Pairs; i++)
            {
                var clock = Stopwatch.StartNew();
                _ = XDocument.Load(path);
                loads[i] = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                _ = LevelBuild.Build(art, tiles, folder, file);
                builds[i] = clock.Elapsed.TotalMilliseconds;
                ratios[i] = builds[i] / loads[i];
            }

            Array.Sort(ratios);
            Array.Sort(loads);
            Array.Sort(builds);
            report.Line(string.Create(inv, $"{file}: build {builds[Pairs / 2]:F2} ms, XML load {loads[Pairs / 2]:F2} ms, build / load median {ratios[Pairs / 2]:F2}x (goal <= 2)"));
        }

        var cold = new double[ColdRuns];
        for (var i = 0; i < ColdRuns; i++) cold[i] = FirstBuildInChild();
        Array.Sort(cold);
        report.Line(string.Create(inv, $"first build of level001.tmx in a fresh process: median {cold[ColdRuns / 2]:F1} ms of {ColdRuns} ({cold[0]:F1} to {cold[^1]:F1}), goal < 40"));
    }

    private static double FirstBuildInChild()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(LevelBuildFirstBench.BenchName);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith(LevelBuildFirstBench.Prefix, StringComparison.Ordinal)) return double.Parse(line[LevelBuildFirstBench.Prefix.Length..].Trim(), CultureInfo.InvariantCulture);
        }

        throw new InvalidOperationException($"the first-build child printed no time:\n{output}");
    }
}

/// <summary>
/// One level build in this process, timed from its start; the level-build bench runs it in
/// fresh processes for the cold figure. The art and the tile catalogue are loaded before, as
/// the game has them loaded before the first level.
/// </summary>
public sealed class LevelBuildFirstBench : IBench
{
    public const string BenchName = "level-build-first";
    public const string Prefix = "first build ms:";

    public string Name => BenchName;

    public void Run(BenchReport report)
    {
        var art = GameArt.LoadDefault();
        var tiles = TilesetCatalogue.Load();
        var folder = Path.Combine(ContentPaths.Root, "maps");
        var clock = Stopwatch.StartNew();
        _ = LevelBuild.Build(art, tiles, folder, MapLoaderLevels.FileNameOf(1));
        report.Line(string.Create(CultureInfo.InvariantCulture, $"{Prefix} {clock.Elapsed.TotalMilliseconds:F2}"));
    }
}

internal static class LevelBuild
{
    public static MapLoader Build(GameArt art, TilesetCatalogue tiles, string folder, string file)
    {
        var runtime = new Runtime();
        var builder = new GameObject("MapLoader");
        var loader = builder.AddComponent(new MapLoader { MapsFolder = folder, tilesets = tiles, Maps = [file] });
        LevelTemplates.AssignTo(loader, art);
        loader.playerTemplate = () => new GameObject("Player", "Player");
        runtime.Spawn(builder);
        loader.LoadMap();
        return loader;
    }
}
