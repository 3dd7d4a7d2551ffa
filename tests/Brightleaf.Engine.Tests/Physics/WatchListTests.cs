/*
 * Spawns and destroys 200 ground pieces in one physics scene, then checks that the first can be
 * garbage collected and that the world's watched count ends within 64 of its level before the
 * churn.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brightleaf.Engine.Tests.Physics;

/// <summary>The physics world keeps no hold on level pieces that are gone.</summary>
public sealed class WatchListTests
{
    [Fact]
    public void Destroyed_level_pieces_leave_the_watch_list_and_can_be_collected()
    {
        var scene = new PhysicsScene(logMessages: false);
        scene.Ground("floor", Vector2.Zero, new Vector2(20f, 1f));
        scene.Steps(1);
        var steady = scene.World.WatchedCount;

        var first = SpawnAndDestroy(scene, 0);
        for (var round = 1; round < 200; round++) SpawnAndDestroy(scene, round);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.TryGetTarget(out _), "a destroyed level piece is still reachable");
        Assert.InRange(scene.World.WatchedCount, steady, steady + 64);
    }

    /// <summary>
    /// Kept out of line so that no local in the calling test's frame still refers to the piece when
    /// the collector runs; only the weak reference leaves.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> SpawnAndDestroy(PhysicsScene scene, int round)
    {
        var piece = scene.Ground($"brick {round}", new Vector2(round % 10, 2f), Vector2.One);
        scene.Steps(1);
        scene.Runtime.Destroy(piece);
        scene.Steps(1);
        return new WeakReference<GameObject>(piece);
    }
}
