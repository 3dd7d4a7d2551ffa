/*
 * Measures the bytes allocated while an enemy walks and while it blinks, and requires both to be
 * zero. A warm-up hit runs first, so one-time costs fall outside the measured spans.
 */
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

[Collection(GameStateCollection.Name)]
public class EnemyGarbageTests
{
    [Fact]
    public void A_walking_enemy_and_its_blink_after_a_hit_make_no_garbage()
    {
        var scene = new EnemyScene(cameraX: -10f);
        var enemy = scene.Enemy(0f, e =>
        {
            e.lifes = 4;
            e.animateWhenDecreaseLife = true;
        });

        // A first hit and blink warm the code paths and grow the buffers they need.
        scene.Seconds(0.5f);
        enemy.DecreaseLife();
        scene.Seconds(1f);
        Assert.False(enemy.GetProtected());

        // The counter covers the current thread, so allocations by tests on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Seconds(1f);
        var walkingBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        enemy.DecreaseLife();
        scene.Runtime.StepFrames(1); // the hit's frame starts the fade
        before = GC.GetAllocatedBytesForCurrentThread();
        // With the frame before, this makes 47 frames or 0.78 seconds, just inside the 0.8 second
        // blink; two more frames pass its end.
        scene.Runtime.StepFrames(46);
        var blinkingBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success: an enemy standing still could allocate nothing without
        // proving anything.
        Assert.True(enemy.isPaused() is false && enemy.rigid.Velocity.X != 0f, "the enemy should be walking");
        Assert.Equal((0L, 0L), (walkingBytes, blinkingBytes));
        Assert.True(enemy.GetProtected());
        scene.Runtime.StepFrames(2);
        Assert.False(enemy.GetProtected());
        Assert.Equal(1f, enemy.render.Color.A);
    }
}
