using System.Globalization;
using System.Text.RegularExpressions;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Tools;

/// <summary>
/// Plays every level with a map in turn, in one runtime, with random keys: each level for
/// <see cref="SoakOptions.FramesPerVisit"/> frames, round after round, answering the panels
/// play opens (death, time-out, game over, level end, pause, store). Every frame it checks
/// for exceptions (thrown, or logged by the engine) and non-finite positions; after each
/// visit it measures the live heap and the object count, and at the end compares each
/// level's last visit with its first, so a leak shows as growth.
/// </summary>
public sealed partial class SoakRun
{
    private static readonly Key[] PlayKeys = [Key.Left, Key.Right, Key.Down, Key.Space, Key.Z];

    private readonly SoakOptions options;
    private readonly Random random;
    private readonly Runtime runtime;
    private readonly HeadlessRunner runner;
    private readonly List<int> levels;
    private readonly SoakReport report;
    private readonly HashSet<Key> held = [];
    private int panelFrames;

    public SoakRun(SoakOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
        levels = options.Levels ?? LevelsWithMaps();
        if (levels.Count == 0) throw new InvalidOperationException("no level has a map");
        report = new SoakReport(options.Seed);
        runtime = new Runtime(randomSeed: options.Seed);
        PlaytestSession.Register(runtime, new PlaytestOptions { Level = levels[0] });
        runner = new HeadlessRunner(runtime);
    }

    public static List<int> LevelsWithMaps()
    {
        var maps = MapLoaderLevels.Find(ContentPaths.Combine("maps"));
        var levels = new List<int>();
        for (var i = 0; i < maps.Count; i++)
        {
            if (maps[i] != MapLoaderLevels.NoMap) levels.Add(i + 1);
        }

        return levels;
    }

    public SoakReport Run()
    {
        var errors = new ErrorWatch();
        Log.AddSink(errors);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            for (var visit = 0; report.Frames < options.Frames; visit++)
            {
                var level = levels[visit % levels.Count];
                Visit(level, errors);
                report.Samples.Add(Measure(level));
            }
        }
        finally
        {
            Log.RemoveSink(errors);
        }

        report.Elapsed = clock.Elapsed;
        report.CheckGrowth(options);
        return report;
    }

    private void Visit(int level, ErrorWatch errors)
    {
        ReleaseKeys();
        var gm = GameManager.Instance;
        gm.Reset();
        gm.CurrentLevel = level;
        runner.Load(GameScene.Name);
        report.Visits++;
        var frames = Math.Min(options.FramesPerVisit, options.Frames - report.Frames);
        for (var i = 0; i < frames; i++)
        {
            options.BeforeFrame?.Invoke(runtime, report.Frames);
            Press();
            try
            {
                runner.Step();
            }
            catch (Exception e)
            {
                report.Fault($"frame {report.Frames}, level {level}: {e.GetType().FullName} thrown: {LogText.Quote(e.Message)}");
                runner.Load(GameScene.Name);
            }

            foreach (var line in errors.Take()) report.Fault($"frame {report.Frames}, level {level}: logged {FirstLine(line)}");
            CheckPositions(level);
            Answer();
            report.Frames++;
        }
    }

    /// <summary>Holds and lets go of the play keys at random, and now and then presses pause.</summary>
    private void Press()
    {
        var input = runtime.Input;
        if (held.Remove(Key.Escape)) input.KeyUp(Key.Escape);
        if (random.Next(8) == 0)
        {
            var key = PlayKeys[random.Next(PlayKeys.Length)];
            if (held.Remove(key)) input.KeyUp(key);
            else if (held.Add(key)) input.KeyDown(key);
        }

        if (random.Next(1500) == 0 && held.Add(Key.Escape)) input.KeyDown(Key.Escape);
    }

    private void ReleaseKeys()
    {
        foreach (var key in held) runtime.Input.KeyUp(key);
        held.Clear();
    }

    /// <summary>Answers an open panel after a short look at it, as a player would.</summary>
    private void Answer()
    {
        var menus = GameManager.Instance.gameMenusController;
        if (menus is null || runtime.Scenes.ActiveSceneName != GameScene.Name)
        {
            if (runtime.Scenes.ActiveSceneName == GameNames.MenuScene) runner.Load(GameScene.Name);
            return;
        }

        var open = menus.LevelFinishGUI is { ActiveInHierarchy: true } ? "finish"
            : menus.TimeoutGUI is { ActiveInHierarchy: true } ? "death"
            : menus.StoreGUI is { ActiveInHierarchy: true } ? "store"
            : menus.PauseGUI is { ActiveInHierarchy: true } ? "pause"
            : null;
        if (open is null)
        {
            panelFrames = 0;
            return;
        }

        if (++panelFrames < 90) return;
        panelFrames = 0;
        report.Answered[open] = report.Answered.GetValueOrDefault(open) + 1;
        switch (open)
        {
            case "finish":
                // The next level when it has a map; else this one again.
                var next = GameManager.Instance.CurrentLevel + 1;
                if (levels.Contains(next)) menus.LoadNextLevel();
                else menus.RestartLevel();
                break;
            case "death":
                menus.RestartLevel();
                break;
            default:
                menus.ResumeGame();
                break;
        }
    }

    /// <summary>Reports the first object off the number line; the level is then started again, as play cannot recover from it.</summary>
    private void CheckPositions(int level)
    {
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var p = objects[i].Transform.Position;
            if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)) continue;
            report.Fault($"frame {report.Frames}, level {level}: '{objects[i].Name}' is at a non-finite position {p}");
            runner.Load(GameScene.Name);
            return;
        }
    }

    private SoakSample Measure(int level)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new SoakSample(report.Frames, level, GC.GetTotalMemory(forceFullCollection: true), runtime.Objects.Count);
    }

    // A logged fault's first line names the object, the call and the exception; the stack follows.
    private static string FirstLine(string line)
    {
        var end = line.IndexOf('\n', StringComparison.Ordinal);
        var first = end < 0 ? line : line[..end];
        return first.Length <= 300 ? first : first[..300] + "...";
    }

    /// <summary>Error lines that name an exception: the engine logs a fault it caught this way.</summary>
    private sealed partial class ErrorWatch : ILogSink
    {
        private readonly List<string> lines = [];

        public void Write(LogLevel level, string message)
        {
            if (level != LogLevel.Error || !ExceptionName().IsMatch(message)) return;
            lock (lines) lines.Add(message);
        }

        public List<string> Take()
        {
            lock (lines)
            {
                if (lines.Count == 0) return [];
                var taken = new List<string>(lines);
                lines.Clear();
                return taken;
            }
        }

        [GeneratedRegex(@"\b[A-Z]\w*Exception\b")]
        private static partial Regex ExceptionName();
    }
}

/// <summary>How long and how a soak runs.</summary>
public sealed class SoakOptions
{
    public long Frames { get; init; } = 100_000;

    public int Seed { get; init; } = 1;

    /// <summary>Frames each level is played before the next one; the heap is measured after each.</summary>
    public int FramesPerVisit { get; init; } = 5000;

    /// <summary>The levels to play; every level with a map when null.</summary>
    public List<int>? Levels { get; init; }

    /// <summary>Growth of a level's live heap from its first visit to its last that counts as a leak.</summary>
    public long HeapGrowthBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>Growth of a level's object count from its first visit to its last that counts as a leak.</summary>
    public int ObjectGrowth { get; init; } = 500;

    /// <summary>Called before each frame with the soak's frame number (tests put faults in here).</summary>
    public Action<Runtime, long>? BeforeFrame { get; init; }
}

public readonly record struct SoakSample(long Frame, int Level, long LiveBytes, int Objects);

/// <summary>What a soak met.</summary>
public sealed class SoakReport(int seed)
{
    /// <summary>Faults beyond this many are counted but not listed.</summary>
    public const int MaxListed = 50;

    public int Seed { get; } = seed;

    public long Frames { get; set; }

    public int Visits { get; set; }

    public TimeSpan Elapsed { get; set; }

    public long FaultCount { get; private set; }

    public List<string> Faults { get; } = [];

    public List<SoakSample> Samples { get; } = [];

    public Dictionary<string, int> Answered { get; } = new(StringComparer.Ordinal);

    public void Fault(string text)
    {
        FaultCount++;
        if (Faults.Count < MaxListed) Faults.Add(text);
    }

    /// <summary>Each level's last visit against its first: the live heap and the object count may not grow past the options' margins.</summary>
    public void CheckGrowth(SoakOptions options)
    {
        foreach (var visits in Samples.GroupBy(s => s.Level))
        {
            var first = visits.First();
            var last = visits.Last();
            if (last.LiveBytes - first.LiveBytes > options.HeapGrowthBytes)
                Fault(string.Create(CultureInfo.InvariantCulture, $"level {first.Level}: live heap grew from {first.LiveBytes / 1024} KiB (frame {first.Frame}) to {last.LiveBytes / 1024} KiB (frame {last.Frame})"));
            if (last.Objects - first.Objects > options.ObjectGrowth)
                Fault(string.Create(CultureInfo.InvariantCulture, $"level {first.Level}: objects grew from {first.Objects} (frame {first.Frame}) to {last.Objects} (frame {last.Frame})"));
        }
    }

    public void Write(TextWriter output)
    {
        var seconds = Math.Max(Elapsed.TotalSeconds, 0.001);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: seed {Seed}, {Frames} frames in {Visits} level visits, {Elapsed.TotalSeconds:F1} s ({Frames / seconds:F0} frames/s)"));
        output.WriteLine("  panels answered: " + (Answered.Count == 0 ? "none" : string.Join(", ", Answered.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value}"))));
        foreach (var level in Samples.GroupBy(s => s.Level).OrderBy(g => g.Key))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  level {level.Key}: live heap {level.Min(s => s.LiveBytes) / 1024}..{level.Max(s => s.LiveBytes) / 1024} KiB, objects {level.Min(s => s.Objects)}..{level.Max(s => s.Objects)} over {level.Count()} visits"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  faults: {FaultCount}"));
        foreach (var fault in Faults) output.WriteLine("FAULT " + fault);
    }
}
