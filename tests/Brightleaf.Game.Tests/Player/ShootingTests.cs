/*
 * Follows a shot from the key press to the bullet's end: its price, its start and flight, and its
 * finish at a wall or outside the view. The flight tests set canShot directly, so coins play no
 * part in them. Each steps one frame after the press, fetches the bullet with Bullets, and keeps
 * that controller to read its state even after the object is destroyed.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public class ShootingTests
{
    private static List<BulletController> Bullets(PlayerWorld w)
    {
        var list = new List<BulletController>();
        foreach (var o in w.Runtime.Objects)
        {
            if (o.IsAlive && o.GetComponent<BulletController>() is { } b) list.Add(b);
        }

        return list;
    }

    [Theory]
    // powered, coins before, presses, bullets, coins after
    [InlineData(true, 0, 3, 3, 0)] // free, one per press
    [InlineData(false, 12, 3, 2, 2)] // 5 coins a shot while the purse lasts
    [InlineData(false, 4, 1, 0, 4)] // too poor: only the notice
    public void Firing_is_free_with_the_power_and_costs_five_coins_without(bool powered, int coins, int presses, int bullets, int coinsAfter)
    {
        var w = new PlayerWorld();
        if (powered) w.Controller.canShot = true;
        GameManager.Instance.coins = coins;
        // Hold lets the key go between rounds, so each round is a new press. With 12 coins the
        // purse goes to 7, then 2, and the third press cannot pay 5: two bullets, 2 coins left.
        for (var i = 0; i < presses; i++) w.Hold(Key.Z, 2);
        Assert.Equal(bullets, Bullets(w).Count);
        Assert.Equal(coinsAfter, GameManager.Instance.coins);
    }

    [Fact]
    public void A_bullet_fired_facing_left_starts_right_of_the_player_and_flies_left()
    {
        var w = new PlayerWorld();
        w.Controller.canShot = true;
        w.Controller.Flip(true);
        w.Press(Key.Z);
        w.Step();
        var bullet = Bullets(w).Single();
        // Exact equality holds because the bullet has not yet flown when its first frame ends.
        Assert.Equal(new Vector2(5f + 0.71f, 1.4f), new Vector2(bullet.Transform.Position.X, bullet.Transform.Position.Y));
        w.Step(3);
        Assert.Equal(-25f, bullet.rigid!.Velocity.X);
        Assert.True(bullet.isActive);
    }

    [Fact]
    public void A_bullet_bounces_on_the_floor_explodes_at_a_wall_and_is_gone_after_its_burst()
    {
        var w = new PlayerWorld();
        w.Controller.canShot = true;
        // The near face is at x 13.5, which is why the explosion is expected between 12.5 and
        // 13.6.
        w.AddBox(new Vector2(14f, 2f), new Vector2(1f, 4f), GameTags.Physics);
        w.Press(Key.Z);
        w.Step();
        var bullet = Bullets(w).Single();
        var bounced = false;
        // The bounce is noted inside the condition because the upward speed is passing. Waiting
        // for rigid to be set keeps a bullet that has not started yet from being taken for a spent
        // one.
        w.Runner.StepUntil(() => { bounced |= bullet.rigid?.Velocity.Y > 5f; return bullet.rigid is not null && !bullet.isActive; }, 60);
        Assert.True(bounced);
        Assert.True(bullet.particleStarted);
        // Invisible at once, but the object lives on until its burst is over.
        Assert.Equal(0f, bullet.render!.Color.A);
        Assert.InRange(bullet.Transform.Position.X, 12.5f, 13.6f);
        w.Step(40);
        Assert.True(bullet.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_bullet_leaving_the_view_is_removed_without_exploding()
    {
        var w = new PlayerWorld();
        w.Controller.canShot = true;
        w.Press(Key.Z);
        w.Step();
        var bullet = Bullets(w).Single();
        w.Runner.StepUntil(() => bullet.GameObject.IsDestroyed, 120);
        Assert.True(bullet.GameObject.IsDestroyed);
        // Tells this end from the one at a wall, where the burst starts before the bullet is
        // destroyed.
        Assert.False(bullet.particleStarted);
        Assert.True(bullet.Transform.Position.X > PlayerWorld.ViewWidth);
    }
}
