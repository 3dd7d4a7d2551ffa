/*
 * Steps a bird and a sea fish frame by frame and checks the path they take. The bird test records
 * its turning points and mirroring, while the fish test checks its depth and when it is removed.
 * The fish depends on GameManager.Instance.bonusMapPosition, shared state that the test sets
 * before spawning it.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>The bird's beat and the sea fish's swim, on their real templates.</summary>
[Collection(GameStateCollection.Name)]
public class PatrolAndSwimTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    public void Bird_patrols_from_its_start_to_its_width_on_the_left_facing_its_way(int width)
    {
        var scene = new EnemyScene();
        var go = FlyingKinds.Spawn(scene.Runtime, "bird", new Vector3(0f, 3f, 0f), FlyingKinds.With<EnemyBird>(b => b.changeDirectionAfterDistance = width));
        var render = go.GetComponent<SpriteRenderer>()!;
        var speed = go.GetComponent<EnemyControllerBase>()!.movementVelocity;
        // The distance covered in one frame, used as slack because the bird may pass its limit
        // before it turns.
        var step = speed / 60f;
        float min = 0f, max = 0f, last = 0f;
        var turns = 0;
        var headingRight = false;
        for (var i = 0; i < 60 * 12; i++)
        {
            scene.Runtime.StepFrames(1);
            var x = go.Transform.Position.X;
            if (x != last)
            {
                // The bird starts out to the left, and the first frame never counts as a turn.
                if ((x > last) != headingRight && i > 0) turns++;
                headingRight = x > last;
                Assert.Equal(headingRight, render.FlipX); // mirrored faces right
            }

            Assert.Equal(3f, go.Transform.Position.Y, 4);
            (min, max, last) = (MathF.Min(min, x), MathF.Max(max, x), x);
        }

        Assert.InRange(min, -width - 2 * step, -width);
        Assert.InRange(max, 0f, 2 * step);
        // A leg is about width long, so 12 s hold roughly 12 * speed / width turns.
        Assert.InRange(turns, (int)(12f * speed / width) - 2, (int)(12f * speed / width) + 1);
    }

    /// <summary>
    /// The last fish starts at x 3, already left of the edge at 0 + 4, so only being asleep keeps
    /// it from removal.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f, 0f, true)]
    [InlineData(50f, 57f, 50f, true)]
    [InlineData(0f, 3f, 100f, false)] // asleep far from the camera: not yet swimming, not removed
    public void Sea_fish_swims_level_and_is_gone_at_the_bonus_areas_left_edge(float bonusMapPosition, float fishX, float cameraX, bool removed)
    {
        var scene = new EnemyScene(cameraX);
        GameManager.Instance.bonusMapPosition = bonusMapPosition;
        var go = FlyingKinds.Spawn(scene.Runtime, "sea_fish", new Vector3(fishX, 2f, 0f));
        scene.Seconds(0.5f);
        Assert.False(go.IsDestroyed);
        Assert.Equal(2f, go.Transform.Position.Y, 3); // no gravity: it keeps to its depth in the water
        scene.Seconds(2f);
        Assert.Equal(removed, go.IsDestroyed);
        if (removed) Assert.InRange(go.Transform.Position.X, bonusMapPosition + 3.9f, bonusMapPosition + 4f);
        // Leaving at the edge is not a kill, so it earns no points.
        Assert.Equal(0, GameManager.Instance.score);
    }
}
