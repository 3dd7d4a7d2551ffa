using System.Numerics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine.Tests.Physics;

public class AllocationTests
{
    [Fact]
    public void A_steady_step_with_resting_bodies_triggers_a_moving_platform_and_a_moved_level_piece_allocates_nothing()
    {
        var scene = new PhysicsScene(logMessages: false);
        for (var x = 0; x < 40; x++) scene.Ground($"tile{x}", new Vector2(x + 0.5f, -0.5f), Vector2.One);
        for (var i = 0; i < 20; i++)
        {
            var b = scene.Body($"crate{i}", new Vector2(i * 1.5f + 0.5f, 2f + i % 3), new Vector2(0.8f, 0.8f));
            scene.ChildTrigger(b, $"feet{i}", new Vector2(0f, -0.45f), new Vector2(0.5f, 0.2f));
        }

        var edge = scene.Ground("edge", new Vector2(0f, 2f), new Vector2(1f, 6f), trigger: true); // moved by game code every step
        var lift = scene.Body("lift", new Vector2(20f, 5f), new Vector2(3f, 0.5f), RigidbodyType2D.Kinematic);
        lift.Velocity = new Vector2(0.5f, 0f);
        var found = new List<Collider2D>(16);
        scene.Steps(120);

        void Round()
        {
            for (var i = 0; i < 60; i++)
            {
                edge.Transform.Position = new Vector3(i * 0.1f, 2f, 0f);
                scene.World.Step(1f / 60f);
                scene.World.OverlapBox(new Vector2(10f, 0f), new Vector2(4f, 4f), found);
                scene.World.Raycast(new Vector2(10f, 3f), -Vector2.UnitY, 5f, out _);
            }
        }

        // The first round grows the buffers to what this scene needs; after it the steps must
        // not allocate. Work the runtime does on this thread now and then (a method compiled
        // again under tiering, late on a busy machine) can allocate once, so the least of three
        // rounds counts: garbage made by the steps themselves shows in every round.
        Round();
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
