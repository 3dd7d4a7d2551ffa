using System.Diagnostics;
using System.Globalization;
using Brightleaf.Game.Assets;

namespace Brightleaf.Bench;

/// <summary>
/// Steps per second of the headless game (logic, physics, contacts, tweens) over the active
/// play of each recorded run, the loading banner and the panels left out. The tiered
/// compiler takes a few dozen runs to settle on the hot paths, so the runs are repeated
/// for a while before nine are measured; the median is reported. Goal for level 1: at least
/// 100,000 steps a second.
/// </summary>
public sealed class HeadlessStepBench : IBench
{
    private const int Measured = 9;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(8);

    public string Name => "headless-step";

    public void Run(BenchReport report)
    {
        GameAssets.Shared.Sounds.RenderInBackground().Wait();
        foreach (var level in RecordedRuns.Levels)
        {
            var script = RecordedRuns.Script(level);
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed < WarmUp) _ = ActiveSteps(level, script);
            var runs = new double[Measured];
            long steps = 0;
            for (var i = 0; i < Measured; i++) (steps, runs[i]) = ActiveSteps(level, script);
            Array.Sort(runs);
            var inv = CultureInfo.InvariantCulture;
            report.Line(string.Create(inv, $"level{level:000} recorded run: {steps} steps of active play, median {runs[Measured / 2]:F0} steps/s ({runs[0]:F0} to {runs[^1]:F0}){(level == 1 ? ", goal >= 100000" : "")}"));
        }
    }

    private static (long Steps, double PerSecond) ActiveSteps(int level, Engine.Headless.InputScript script)
    {
        var runner = RecordedRuns.Start(level, script);
        RecordedRuns.StepToPlay(runner);

        // The level build's garbage is collected before play, as the game does, so no collection lands in the timed steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var clock = new Stopwatch();
        long active = 0;
        while (runner.Frame < RecordedRuns.Frames)
        {
            var playing = RecordedRuns.Playing(runner);
            if (playing) clock.Start();
            runner.Step();
            clock.Stop();
            if (playing) active++;
        }

        return (active, active / clock.Elapsed.TotalSeconds);
    }
}
