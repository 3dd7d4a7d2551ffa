using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Platform;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Bench;

/// <summary>
/// Loads the shipped levels one after another a thousand times in one process, playing a
/// second of each, and compares the live heap and the runtime's object count after the
/// last load with those after the first: an unloaded level must leave nothing behind.
/// </summary>
public sealed class ReloadSoakBench : IBench
{
    private const int Loads = 1000;

    public string Name => "ReloadSoak";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime();
        BrightleafStart.Register(runtime);
        var levels = MapLoaderLevels.Find(ContentPaths.Combine("maps")).Count;
        var run = new HeadlessRunner(runtime);
        long firstHeap = 0;
        var firstObjects = 0;
        // A whole number of rounds, so the first and the last figure hold the same level.
        var loads = (Loads + levels - 1) / levels * levels;
        for (var i = 0; i < loads; i++)
        {
            GameManager.Instance.CurrentLevel = 1 + (i % levels);
            if (i == 0) run.Load(GameScene.Name);
            else runtime.Scenes.Load(GameScene.Name);
            run.StepUntil(() => GameManager.Instance.gameStarted, 5 * 60);
            run.Step(60);

            if (i == levels - 1)
            {
                firstHeap = LiveHeap();
                firstObjects = runtime.Objects.Count;
            }
        }

        var lastHeap = LiveHeap();
        var growth = 100.0 * (lastHeap - firstHeap) / firstHeap;
        report.Line($"after load {levels}: {firstHeap / 1024.0 / 1024.0:F1} MiB live, {firstObjects} objects; after load {loads}: {lastHeap / 1024.0 / 1024.0:F1} MiB live ({growth:+0.0;-0.0} %), {runtime.Objects.Count} objects");
    }

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
