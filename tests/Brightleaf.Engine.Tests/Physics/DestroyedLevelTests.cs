using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brightleaf.Engine.Tests.Physics;

/// <summary>Level geometry that is destroyed, as every scene change destroys it, is let go by the physics world.</summary>
public class DestroyedLevelTests
{
    [Fact]
    public void A_destroyed_level_piece_is_no_longer_held_by_the_world()
    {
        var scene = new PhysicsScene(logMessages: false);
        scene.Ground("floor", new Vector2(0f, -1f), new Vector2(20f, 2f));
        scene.Steps(2);

        var gone = SpawnAndDestroy(scene);
        scene.Steps(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the destroyed block is still reachable");
        Assert.Equal(1, scene.World.OverlapPoint(new Vector2(0f, -1f), []));
    }

    // Kept out of the test's own frame so no local holds the block.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> SpawnAndDestroy(PhysicsScene scene)
    {
        var parent = scene.Runtime.Spawn(new GameObject("blocks"));
        var block = scene.Ground("block", new Vector2(3f, 1f), new Vector2(1f, 1f));
        block.Transform.SetParent(parent.Transform);
        scene.Steps(2);
        scene.Runtime.Destroy(parent);
        return new WeakReference<GameObject>(block);
    }
}
