/*
 * Runs the contact handlers of the player, a shell and the bosses against bosses built from their
 * templates, then compares lives, speed and blink state. The player test crosses the bosses with
 * four kinds of touch, while the other sends a sliding shell and two bullets at a boss. Objects
 * are spawned and stepped twice before they are used. Contacts are then made by calling a trigger
 * handler with the other side's collider, so the outcome does not wait for physics to bring them
 * together.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Enemies;
using Brightleaf.Game.Tests.Levels;
using Brightleaf.Game.Tests.Player;
using Xunit;

namespace Brightleaf.Game.Tests.Contacts;

/// <summary>
/// What the player, a bullet and a kicked shell do to each boss as its template builds it:
/// every blow costs one life and starts the blink, during which the boss can neither be hurt
/// nor hurt by touch; the star costs it one life instead of killing it; shells pass through.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BossContactTests
{
    public enum Touch
    {
        Stomp,
        Side,
        Star,
        SideWhileBlinking,
    }

    /// <summary>
    /// Pairs the bosses from 1 to FinalBoss with the values of Touch, so a value added to the enum
    /// is tested on all of them without further rows.
    /// </summary>
    public static TheoryData<int, Touch> Touches()
    {
        var data = new TheoryData<int, Touch>();
        for (var boss = 1; boss <= BossFights.FinalBoss; boss++)
        {
            foreach (var touch in Enum.GetValues<Touch>()) data.Add(boss, touch);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Touches))]
    public void Player_meets_each_boss_as_its_fight_says(int boss, Touch touch)
    {
        var w = new PlayerWorld();
        var p = w.Controller;
        var go = w.Runtime.Spawn(BossTemplates.Boss(boss, PlayerWorld.Art), w.Position + new Vector3(8f, 2f, 0f));
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        w.Step(2);
        if (touch == Touch.Star) p.isProtectedByStar = true;
        // The blink is started by a real blow, which itself costs a life. The lives are therefore
        // read afterwards, and the touch must leave that lower number unchanged.
        if (touch == Touch.SideWhileBlinking) enemy.DecreaseLife();
        var lifes = enemy.lifes;
        var hearts = p.secondLifes;
        var trigger = go.Transform.Find(EnemyTemplates.TriggerName)!.GameObject.GetComponent<BoxCollider2D>()!;

        // Bosses differ in size, so the player is placed from the trigger's own centre and
        // extents: 0.3 above its top for a stomp, 0.6 beyond its side otherwise.
        var centre = new Vector2(go.Transform.Position.X, go.Transform.Position.Y) + trigger.Offset;
        var beside = trigger.Bounds.Extents.X + 0.6f;
        w.PlayerObject.Transform.Position = new Vector3(centre + (touch == Touch.Stomp ? new Vector2(0.05f, trigger.Bounds.Extents.Y + 0.3f) : new Vector2(beside, 0f)), 0f);
        w.Body.Velocity = new Vector2(0f, touch == Touch.Stomp ? -5f : 0f);

        p.TriggerEnter2D(trigger);

        var costsALife = touch is Touch.Stomp or Touch.Star;
        Assert.False(enemy.isDead());
        Assert.Equal(costsALife ? lifes - 1 : lifes, enemy.lifes);
        Assert.Equal(touch == Touch.Side, p.secondLifes < hearts);
        // A bounce shows as an upward speed equal to jumpDistance, and of these touches the stomp
        // alone gives it.
        Assert.Equal(touch == Touch.Stomp, w.Body.Velocity.Y == p.jumpDistance);
        if (costsALife) Assert.True(enemy.GetProtected(), "a hit starts the blink");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_bullet_costs_a_boss_one_life_and_a_kicked_shell_passes_through(int boss)
    {
        var scene = new EnemyScene();
        var go = scene.Runtime.Spawn(BossTemplates.Boss(boss, LevelWorld.Art), new Vector3(3f, 2f, 0f));
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        var shell = scene.Enemy(-3f, e =>
        {
            e.canSlide = true;
            e.lifes = 2;
            e.pauseEnemyWhenLifesCount = 1;
        });
        scene.Runtime.StepFrames(2);
        var lifes = enemy.lifes;
        var box = go.Transform.Find(EnemyTemplates.TriggerName)!.GameObject.GetComponent<BoxCollider2D>()!;

        // The blow takes the shell from 2 lives to 1, the count at which it pauses, and Slide then
        // sets it moving as a kick would.
        shell.DecreaseLife();
        shell.Slide(false);
        scene.Runtime.StepFrames(1);
        shell.TriggerStay2D(box);
        Assert.False(shell.isDead());
        Assert.Equal(lifes, enemy.lifes);

        var (bullet, bulletBox) = EnemyBulletTests.LiveBullet(scene);
        // Here the boss's own handler receives the bullet; it takes the life and also switches the
        // bullet off.
        enemy.TriggerStay2D(bulletBox);
        Assert.Equal(lifes - 1, enemy.lifes);
        Assert.False(bullet.isActive);

        // A second bullet while it blinks is spent for nothing.
        var (second, secondBox) = EnemyBulletTests.LiveBullet(scene);
        enemy.TriggerStay2D(secondBox);
        Assert.Equal(lifes - 1, enemy.lifes);
        Assert.False(second.isActive);
    }
}
