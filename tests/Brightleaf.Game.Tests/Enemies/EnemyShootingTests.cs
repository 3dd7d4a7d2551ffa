/*
 * Checks the rhythm of a shooting enemy by watching its sprite frame by frame. It counts walk
 * loops between shot turns, then compares the number of turns with the bullets created.
 */
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

[Collection(GameStateCollection.Name)]
public class EnemyShootingTests
{
    [Fact]
    public void Shooting_every_two_loops_starts_after_three_and_fires_once_a_turn()
    {
        var scene = new EnemyScene();
        var bullets = 0;
        var enemy = scene.Enemy(0f, e =>
        {
            e.animationSpeed = 0.1f;
            e.canShot = true;
            e.shotEveryLoopCount = 2;
            e.ShotSprites = EnemyScene.Frames("shot", 3);
            // Counts each bullet as it is asked for, and a bare object is enough because its
            // flight is not tested.
            e.BulletTemplate = () =>
            {
                bullets++;
                return new GameObject("EnemyBullet");
            };
        });

        // Walk loops (the last walk frame coming up) counted between shot turns (the last shot frame).
        var loopsBeforeEachTurn = new List<int>();
        var loops = 0;
        Sprite? last = null;
        for (var i = 0; i < 60 * 5; i++)
        {
            scene.Runtime.StepFrames(1);
            var shown = enemy.render.Sprite;
            // A sprite stays up for several steps at 0.1 seconds a frame, so repeats are skipped
            // and each appearance counts once.
            if (shown is null || ReferenceEquals(shown, last)) continue;
            last = shown;
            if (ReferenceEquals(shown, enemy.walkSprites[^1])) loops++;
            if (!ReferenceEquals(shown, enemy.ShotSprites[^1])) continue;
            loopsBeforeEachTurn.Add(loops);
            loops = 0;
        }

        Assert.True(loopsBeforeEachTurn.Count >= 3);
        Assert.Equal([3, 2, 2], loopsBeforeEachTurn.Take(3));
        // Leaves time for a bullet whose turn was noted just before the loop ended, yet is shorter
        // than the two 0.2 second walk loops before another turn.
        scene.Seconds(0.2f);
        Assert.Equal(loopsBeforeEachTurn.Count, bullets);
    }
}
