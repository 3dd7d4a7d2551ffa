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
/// (goal under 40 ms in the ReadyToRun build players run, which the bench publishes for
/// itself; the same in the build compiled as it runs is shown beside it).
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
