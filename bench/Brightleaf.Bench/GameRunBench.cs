using System.Diagnostics;
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Bench;

/// <summary>
/// Level 1's recorded play-through in the real game scene, headless: steps per second of
/// game logic and physics counted over active play only (not the loading banner, not
/// behind a panel, not the finish count-up), and the bytes the run allocates after the
/// level has loaded (stomps, shells, coins, blocks, music changes and sounds; goal 0).
/// Then the steady frame of a player standing still.
/// </summary>
public sealed class GameRunBench : IBench
{
    /// <summary>Enough for the recorded run to reach the castle and the finish to settle.</summary>
    private const int RunFrames = 60 * 90;

    public string Name => "game-run";

    public void Run(BenchReport report)
    {
        var assets = GameAssets.Shared;
        assets.Sounds.RenderInBackground().Wait();
        var script = InputScript.Parse(File.ReadAllText(ScriptPath("level001.keys")), "level001.keys");

        // Warm-up runs let the tiered compiler finish with the hot paths; the median of the next five is reported.
        for (var i = 0; i < 10; i++) _ = RecordedRun(assets, script);
        var runs = Enumerable.Range(0, 5).Select(_ => RecordedRun(assets, script)).OrderBy(r => r.StepsPerSecond).ToList();
        var median = runs[runs.Count / 2];
        report.Line($"  runs: {string.Join(", ", runs.Select(r => r.StepsPerSecond.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)))} steps/s");
        report.Line($"level001 recorded run: {median.ActiveSteps} steps of active play, median {median.StepsPerSecond:F0} steps/s (goal >= 100000), {1e6 / median.StepsPerSecond:F1} us/step");
        report.Line($"  after the load the run allocated {median.Bytes} B in {median.AllocatingFrames} of {median.Frames} frames (goal 0), {median.Collections} collections");

        // Steady play: the player stands while the countdown ticks, the camera, tiles and HUD update.
        var steady = Start(assets, InputScript.Parse(""));
        steady.Step(240);
        report.Measure("level001 steady frame of play (countdown ticking, standing)", 120, 1200, () => steady.Step());
    }

    private static RunFigures RecordedRun(GameAssets assets, InputScript script)
    {
        var runner = Start(assets, script);
        var game = GameManager.Instance;
        while (!game.gameStarted && runner.Frame < 10 * 60) runner.Step();

        var clock = new Stopwatch();
        long active = 0, bytes = 0;
        var allocating = 0;
        var collections = GC.CollectionCount(0);
        var first = runner.Frame;
        while (runner.Frame < RunFrames)
        {
            var playing = runner.Runtime.Time.TimeScale > 0f && game.gameStarted && game.gameMenusController is { IsGuiActive: false };
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (playing) clock.Start();
            runner.Step();
            clock.Stop();
            var step = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += step;
            if (step != 0) allocating++;
            if (playing) active++;
        }

        return new RunFigures(active, active / clock.Elapsed.TotalSeconds, bytes, allocating, runner.Frame - first, GC.CollectionCount(0) - collections);
    }

    private static HeadlessRunner Start(GameAssets assets, InputScript script)
    {
        GameManager.ResetForTests();
        var runtime = new Runtime(randomSeed: 1);
        GameScenes.Register(runtime, assets);
        return new HeadlessRunner(runtime).WithScript(script).Load(GameScene.Name);
    }

    internal static string ScriptPath(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Brightleaf.sln"))) dir = dir.Parent;
        if (dir is null) throw new InvalidOperationException("The recorded runs live in the source tree; run the bench from it.");
        return Path.Combine(dir.FullName, "tests", "Brightleaf.Game.Tests", "Playthrough", "Scripts", name);
    }

    private readonly record struct RunFigures(long ActiveSteps, double StepsPerSecond, long Bytes, int AllocatingFrames, int Frames, int Collections);
}
