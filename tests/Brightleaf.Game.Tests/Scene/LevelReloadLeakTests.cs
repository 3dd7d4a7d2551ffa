using System.Runtime.CompilerServices;
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

/// <summary>Loading a level again lets go of everything the previous load made.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelReloadLeakTests
{
    public LevelReloadLeakTests() => GameManager.ResetForTests();

    [Fact]
    public void Fifty_reloads_keep_nothing_of_the_earlier_loads_alive()
    {
        var runtime = new Runtime();
        BrightleafStart.Register(runtime);
        GameManager.Instance.CurrentLevel = 3;
        var run = new HeadlessRunner(runtime).Load(GameScene.Name);
        Play(run);
        var first = Track(runtime);
        var objectsAfterFirst = runtime.Objects.Count;

        for (var i = 0; i < 50; i++)
        {
            runtime.Scenes.Load(GameScene.Name);
            Play(run);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Objects kept across scenes on purpose are still in the runtime; nothing else may live.
        var kept = runtime.Objects.ToHashSet();
        var alive = first.Count(w => w.TryGetTarget(out var o) && !kept.Contains(o));
        Assert.True(alive == 0, $"{alive} of {first.Count} objects of the first load are still reachable");
        Assert.InRange(runtime.Objects.Count, objectsAfterFirst - 20, objectsAfterFirst + 20);
        GC.KeepAlive(runtime);
    }

    // A second of play after the start: coins turn, enemies walk, the level's pieces settle.
    private static void Play(HeadlessRunner run)
    {
        Assert.True(run.StepUntil(() => GameManager.Instance.gameStarted, 5 * 60), "play starts");
        run.Step(60);
    }

    // Kept out of line so no local of the caller holds the first load's objects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<GameObject>> Track(Runtime runtime)
    {
        var list = new List<WeakReference<GameObject>>();
        foreach (var o in runtime.Objects) list.Add(new WeakReference<GameObject>(o));
        return list;
    }
}
