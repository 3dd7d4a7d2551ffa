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
/// A level build (map read, tile layers, every object placed) against a plain XML load of
/// the same file, as the median of interleaved pairs once warm (goal at most 2x). The build
/// is measured as the game makes it: into the game's one runtime, after the previous level
/// was unloaded (the scene change destroys its objects; the runtime's lists and the physics
/// world's contact lists stay made); beside it the same build into a fresh runtime, which
/// also pays for making the runtime. Then the first build in a fresh process, each in a
/// child process of its own (goal under 40 ms in the ReadyToRun build players run, which the
/// bench publishes for itself; the same in the build compiled as it runs is shown beside it).
/// </summary>
public sealed class LevelBuildRatioBench : IBench
{
    private const int Pairs = 101;
    private const int ColdRuns = 5;
    private const double WarmSeconds = 12;

    public string Name => "level-build";

    public void Run(BenchReport report)
    {
        var art = GameArt.LoadDefault();
        var tiles = TilesetCatalogue.Load();
        var folder = Path.Combine(ContentPaths.Root, "maps");
        var inv = CultureInfo.InvariantCulture;
        var game = new GameRuntimeBuilds(art, tiles, folder);
        var levels = MapLoaderLevels.Present(folder).Select(MapLoaderLevels.FileNameOf).ToList();
        var rounds = Warm(game, art, tiles, folder, levels);
        report.Line(string.Create(inv, $"warmed by {rounds} rounds of every level's build and XML load in {WarmSeconds} s"));
        report.Line(string.Create(inv, $"bytes allocated by one build of {levels[0]}: {Allocated(() => game.Build(levels[0])) / 1024.0:F0} KiB into the game's runtime, {Allocated(() => LevelBuild.Build(art, tiles, folder, levels[0])) / 1024.0:F0} KiB into a fresh one; XDocument.Load {Allocated(() => XDocument.Load(Path.Combine(folder, levels[0]))) / 1024.0:F0} KiB"));
        foreach (var file in levels)
        {
            var path = Path.Combine(folder, file);
            for (var i = 0; i < 20; i++)
            {
                _ = XDocument.Load(path);
                game.Build(file);
                _ = LevelBuild.Build(art, tiles, folder, file);
            }

            var ratios = new double[Pairs];
            var freshRatios = new double[Pairs];
            var loads = new double[Pairs];
            var builds = new double[Pairs];
            var fresh = new double[Pairs];
            for (var i = 0; i < Pairs; i++)
            {
                game.Unload();
                var clock = Stopwatch.StartNew();
                _ = XDocument.Load(path);
                loads[i] = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                game.Build(file);
                builds[i] = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                _ = LevelBuild.Build(art, tiles, folder, file);
                fresh[i] = clock.Elapsed.TotalMilliseconds;
                ratios[i] = builds[i] / loads[i];
                freshRatios[i] = fresh[i] / loads[i];
            }

            foreach (var sample in new[] { ratios, freshRatios, loads, builds, fresh }) Array.Sort(sample);
            const int M = Pairs / 2;
            report.Line(string.Create(inv, $"{file}: build {builds[M]:F3} ms, XML load {loads[M]:F3} ms, build / load median {ratios[M]:F2}x (goal <= 2); into a fresh runtime {fresh[M]:F3} ms, {freshRatios[M]:F2}x"));
        }

        // The cold build in the build a player runs (ReadyToRun, published as scripts/publish.sh
        // does) beside the same code compiled as it runs, one process of each in turn.
        var readyToRun = PublishReadyToRun(report);
        var jit = new double[ColdRuns];
        var r2r = new double[ColdRuns];
        for (var i = 0; i < ColdRuns; i++)
        {
            jit[i] = FirstBuildInChild(Environment.ProcessPath!);
            if (readyToRun is not null) r2r[i] = FirstBuildInChild(readyToRun);
        }

        Array.Sort(jit);
        Array.Sort(r2r);
        if (readyToRun is not null) report.Line(string.Create(inv, $"first build of level001.tmx in a fresh process, ReadyToRun: median {r2r[ColdRuns / 2]:F1} ms of {ColdRuns} ({r2r[0]:F1} to {r2r[^1]:F1}), goal < 40"));
        report.Line(string.Create(inv, $"first build of level001.tmx in a fresh process, compiled as it runs: median {jit[ColdRuns / 2]:F1} ms of {ColdRuns} ({jit[0]:F1} to {jit[^1]:F1})"));
    }

    /// <summary>
    /// Runs every level's build and load for a while first, so both sides are measured in
    /// their fully compiled form: a round of all levels takes about five times as long in
    /// the first seconds of the process as it does after about ten.
    /// </summary>
    private static int Warm(GameRuntimeBuilds game, GameArt art, TilesetCatalogue tiles, string folder, List<string> levels)
    {
        var clock = Stopwatch.StartNew();
        var rounds = 0;
        while (clock.Elapsed.TotalSeconds < WarmSeconds)
        {
            rounds++;
            foreach (var file in levels)
            {
                _ = XDocument.Load(Path.Combine(folder, file));
                game.Build(file);
                _ = LevelBuild.Build(art, tiles, folder, file);
            }
        }

        return rounds;
    }

    private static long Allocated(Action action)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Publishes this bench self-contained and ReadyToRun beside its build; the path of its program, or null (logged) when that fails.</summary>
    private static string? PublishReadyToRun(BenchReport report)
    {
        var sourceTree = RecordedRuns.SourceTree();
        var output = Path.Combine(AppContext.BaseDirectory, "..", "r2r");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "publish", Path.Combine(sourceTree, "bench", "Brightleaf.Bench"), "-c", "Release", "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "--self-contained", "-p:PublishReadyToRun=true", "-o", output })
            start.ArgumentList.Add(arg);
        using var publish = Process.Start(start)!;
        var said = publish.StandardOutput.ReadToEndAsync();
        _ = publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        var program = Path.Combine(output, OperatingSystem.IsWindows() ? "Brightleaf.Bench.exe" : "Brightleaf.Bench");
        if (publish.ExitCode == 0 && File.Exists(program)) return program;
        report.Line($"  the ReadyToRun publish failed (exit code {publish.ExitCode}); only the cold build compiled as it runs is measured:\n{said.Result}");
        return null;
    }

    private static double FirstBuildInChild(string program)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        if (program == Environment.ProcessPath && Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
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

/// <summary>A level build: the level builder spawned into a runtime and the map file built.</summary>
internal static class LevelBuild
{
    /// <summary>Into a runtime of its own, made for it.</summary>
    public static MapLoader Build(GameArt art, TilesetCatalogue tiles, string folder, string file) => Into(new Runtime(), art, tiles, folder, file);

    public static MapLoader Into(Runtime runtime, GameArt art, TilesetCatalogue tiles, string folder, string file)
    {
        var builder = new GameObject("MapLoader");
        var loader = builder.AddComponent(new MapLoader { MapsFolder = folder, tilesets = tiles, Maps = [file] });
        LevelTemplates.AssignTo(loader, art);
        loader.playerTemplate = () => new GameObject("Player", "Player");
        runtime.Spawn(builder);
        loader.LoadMap();
        return loader;
    }
}
