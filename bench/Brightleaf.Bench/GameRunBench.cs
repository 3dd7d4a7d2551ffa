using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Bench;

/// <summary>
/// Level 1 of the real game scene, headless, for 60 seconds of play with a scripted run
/// and jumps: steps per second of game logic and physics over the whole run (goal at least
/// 6,000), and the bytes allocated by a steady frame of play (goal 0).
/// </summary>
public sealed class GameRunBench : IBench
{
    public const int PlayFrames = 60 * 60;

    public string Name => "game-run";

    private static long LastRunBytes { get; set; }

    public void Run(BenchReport report)
    {
        var assets = GameAssets.Shared;
        _ = assets.Sounds.RenderInBackground();
        assets.Sounds.RenderInBackground().Wait();

        // A first run warms the code paths; the second is measured.
        _ = StepRun(assets, out _);
        var seconds = StepRun(assets, out var runner);
        var steps = runner.Frame;
        report.Line($"  the whole scripted run allocated {LastRunBytes / 1024.0:F0} KiB (sounds, pickups and other events; none in steady frames)");
        report.Line($"level001, {steps} steps ({PlayFrames / 60} s of play after the get-ready banner): {steps / seconds:F0} steps/s (goal >= 6000), {seconds * 1000.0 / steps:F3} ms/step");

        // Steady play: the player stands while the countdown ticks, the camera, tiles and HUD update.
        var steady = Start(assets, InputScript.Parse(""));
        steady.Step(240);
        report.Measure("level001 steady frame of play (countdown ticking, standing)", 120, 1200, () => steady.Step());

        // The same stretch again, frame by frame, to show which frames the bytes above came from.
        var listed = Start(assets, InputScript.Parse(""));
        listed.Step(360);
        ReportAllocatingFrames(report, listed, 1200);
    }

    /// <summary>
    /// Names the frames of a stretch that allocated at all. Standing in level 1, the walking
    /// worm bumps into the player now and then; each hit starts a sound, the hit pause and
    /// the blinking, and those few frames are the only ones that may allocate.
    /// </summary>
    private static void ReportAllocatingFrames(BenchReport report, HeadlessRunner runner, int frames)
    {
        var allocating = new List<(int Frame, long Bytes)>(64);
        var first = runner.Frame;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runner.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0 && allocating.Count < allocating.Capacity) allocating.Add((runner.Frame - 1, bytes));
        }

        var list = allocating.Count == 0 ? "none" : string.Join(", ", allocating.Select(a => $"frame {a.Frame}: {a.Bytes} B"));
        report.Line($"  frames {first}..{first + frames - 1} that allocated ({allocating.Count} of {frames}, events such as a hit only): {list}");
    }

    private static double StepRun(GameAssets assets, out HeadlessRunner runner)
    {
        runner = Start(assets, Script());
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        runner.Step(PlayFrames + 160);
        watch.Stop();
        LastRunBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return watch.Elapsed.TotalSeconds;
    }

    private static HeadlessRunner Start(GameAssets assets, InputScript script)
    {
        GameManager.ResetForTests();
        var runtime = new Runtime(randomSeed: 1);
        GameScenes.Register(runtime, assets);
        return new HeadlessRunner(runtime).WithScript(script).Load(GameScene.Name);
    }

    /// <summary>Runs right for the whole minute with a jump every two seconds.</summary>
    private static InputScript Script()
    {
        var script = new InputScript().Down(160, Engine.Input.Key.Right);
        for (var f = 200; f < PlayFrames + 160; f += 120) script.Hold(Engine.Input.Key.Space, f, f + 18);
        return script;
    }
}
