/*
 * Hands a live bullet's collider straight to an enemy's TriggerStay2D and checks what becomes of
 * both. The bullet is parked far from the enemy, so the one call by hand decides the result, not a
 * meeting in the physics. In the theory each Hit value picks the enemy's flags, and the row gives
 * the lives, removal and score that must follow.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>
/// Every scene resets the shared GameManager, so the classes that use it sit in one collection,
/// whose tests xUnit runs one after another.
/// </summary>
[Collection(GameStateCollection.Name)]
public class EnemyBulletTests
{
    /// <summary>A live player bullet, parked far from everything.</summary>
    internal static (BulletController Bullet, BoxCollider2D Collider) LiveBullet(EnemyScene scene)
    {
        var go = new GameObject("Bullet", GameTags.Bullet);
        // Without gravity the bullet does not drop towards the enemy: it spawns at y = 50, and the
        // enemy stands at y = 0.5.
        go.AddComponent(new Rigidbody2D { GravityScale = 0f });
        var box = go.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        var bullet = go.AddComponent(new BulletController());
        scene.Runtime.Spawn(go, new Vector3(2f, 50f, 0f));
        scene.Runtime.StepFrames(1);
        Assert.True(bullet.isActive);
        return (bullet, box);
    }

    public enum Hit
    {
        BlinkingOnlySpendsTheBullet,
        BulletProofOnlySpendsTheBullet,
        NotKillableOnlySpendsTheBullet,
        FirstBulletKnocksOff,
        FirstBulletWithoutFlipDiesInPlace,
        LaterBulletsCostALife,
        RemovedAtOnce,
    }

    [Theory]
    [InlineData(Hit.BlinkingOnlySpendsTheBullet, 2, false, 0)]
    [InlineData(Hit.BulletProofOnlySpendsTheBullet, 1, false, 0)]
    [InlineData(Hit.NotKillableOnlySpendsTheBullet, 1, false, 0)]
    [InlineData(Hit.FirstBulletKnocksOff, 0, false, 100)]
    [InlineData(Hit.FirstBulletWithoutFlipDiesInPlace, 0, false, 100)]
    [InlineData(Hit.LaterBulletsCostALife, 1, false, 0)]
    [InlineData(Hit.RemovedAtOnce, 1, true, 0)]
    public void A_bullet_in_the_trigger(Hit hit, int livesAfter, bool removed, int score)
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f, e =>
        {
            // Two lives tell a lost life from a kill: with firstBulletKill off the hit leaves 1,
            // while a blinking enemy keeps both.
            e.lifes = hit is Hit.BlinkingOnlySpendsTheBullet or Hit.LaterBulletsCostALife ? 2 : 1;
            e.isKillableByBullet = hit != Hit.BulletProofOnlySpendsTheBullet;
            e.isKillable = hit != Hit.NotKillableOnlySpendsTheBullet;
            e.flipAfterDieByBullet = hit != Hit.FirstBulletWithoutFlipDiesInPlace;
            e.firstBulletKill = hit != Hit.LaterBulletsCostALife;
            e.DestroyImmediatelyAfterDie = hit == Hit.RemovedAtOnce;
        });
        scene.Seconds(0.2f);
        // Set by hand once the enemy has started, so the immunity itself costs no life and the
        // count is still 2.
        if (hit == Hit.BlinkingOnlySpendsTheBullet) enemy.isProtected = true;
        var (bullet, collider) = LiveBullet(scene);

        enemy.TriggerStay2D(collider);

        Assert.False(bullet.isActive);
        Assert.Equal(livesAfter, enemy.lifes);
        // RemovedAtOnce switches the object off within the call, with its life count still at 1
        // and nothing scored.
        Assert.Equal(removed, !enemy.GameObject.ActiveSelf);
        Assert.Equal(score, GameManager.Instance.score);
        Assert.Equal(hit == Hit.FirstBulletKnocksOff, enemy.render.FlipY);
        if (hit == Hit.RemovedAtOnce) Assert.Equal(0, scene.Played("dead"));
    }

    [Fact]
    public void A_spent_bullet_does_nothing()
    {
        var scene = new EnemyScene();
        var enemy = scene.Enemy(0f);
        scene.Seconds(0.2f);
        var (bullet, collider) = LiveBullet(scene);
        bullet.Disable();
        enemy.TriggerStay2D(collider);
        Assert.False(enemy.isDead());
    }
}
