/*
 * Drives the player with raw key events and reads the outcome from its speed, its height, the
 * coins and the live bullets. The tests cover a rebound jump key, directions pressed across
 * keyboard and pad, and the two ways to run: the run-only key, and the fire key, which also
 * shoots. Building a PlayerWorld resets the GameManager, so bindings and coins have to be set
 * after the world is made.
 */
using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Player;

/// <summary>The player follows the bindings in force, keyboard and pad alike, and the run-only key runs for free.</summary>
[Collection(GameStateCollection.Name)]
public class BoundKeysTests
{
    private static int Bullets(PlayerWorld w) => w.Runtime.Objects.Count(o => o.IsAlive && o.GetComponent<BulletController>() is not null);

    /// <summary>
    /// The peak is taken over 20 frames with the key down; the 90 after the release bring the
    /// player back to the floor, so that the next hop is measured from there.
    /// </summary>
    private static float Hop(PlayerWorld w, Key key)
    {
        w.Press(key);
        var peak = w.Peak(20);
        w.Release(key);
        w.Step(90);
        return peak;
    }

    [Theory]
    [InlineData(BindingDevice.Keyboard, Key.Space, Key.X)]
    [InlineData(BindingDevice.Pad, Key.PadSouth, Key.PadNorth)]
    public void A_bound_key_jumps_and_the_one_it_replaced_no_longer_does(BindingDevice device, Key old, Key bound)
    {
        var w = new PlayerWorld();
        Assert.True(Hop(w, old) > 2f, "the default jumps");
        var b = GameKeys.Current.Copy();
        Assert.Equal(BindResult.Bound, b.Bind(GameAction.Jump, device, 0, bound).Result);
        // Put in force while the world is running: the hops below must follow it without a new
        // player being spawned.
        GameManager.Instance.controls = b;

        Assert.Equal(0f, Hop(w, old));
        Assert.True(Hop(w, bound) > 2f, "the bound key jumps");
    }

    [Fact]
    public void Both_devices_walk_together_and_the_direction_pressed_last_wins()
    {
        var w = new PlayerWorld(startX: 40f);
        w.Press(Key.PadRight);
        w.Step(3);
        Assert.True(w.Body.Velocity.X > 0f);
        w.Press(Key.Left);
        w.Step(3);
        Assert.True(w.Body.Velocity.X < 0f);
        w.Release(Key.Left);
        w.Step(3);
        Assert.True(w.Body.Velocity.X > 0f, "the pad still holds right");
    }

    [Theory]
    [InlineData(Key.LeftShift)]
    [InlineData(Key.PadRightShoulder)]
    public void The_run_only_key_runs_without_firing_or_spending_coins_and_ends_the_run_on_release(Key run)
    {
        var w = new PlayerWorld(startX: 40f);
        var p = w.Controller;
        // Enough for two shots at 5 coins each, so a shot fired by the run key could not go
        // unnoticed for lack of money.
        GameManager.Instance.coins = 12;
        w.Press(Key.Right);
        w.Press(run);
        w.Step(10);
        Assert.Equal(p.moveVelocityFast, p.moveVelocity);
        Assert.True(w.Body.Velocity.X > p.moveVelocitySlow + 1f, $"vx {w.Body.Velocity.X}");
        Assert.Equal(12, GameManager.Instance.coins);
        Assert.Equal(0, Bullets(w));

        w.Release(run);
        w.Step(3);
        Assert.Equal(p.moveVelocitySlow, p.moveVelocity);
        // Right is still held, so the speed must fall back to a walk and not to zero.
        Assert.InRange(w.Body.Velocity.X, 10f, p.moveVelocitySlow);

        // The fire key still runs too, and its shot is the paid one.
        w.Press(Key.Z);
        w.Step(3);
        Assert.Equal(p.moveVelocityFast, p.moveVelocity);
        Assert.True(w.Body.Velocity.X > p.moveVelocitySlow + 1f, $"vx {w.Body.Velocity.X}");
        // One shot for the whole press: 12 - 5 = 7, although the key has been down for three
        // frames.
        Assert.Equal(7, GameManager.Instance.coins);
    }

    [Fact]
    public void Letting_go_of_one_run_key_while_the_other_is_held_keeps_the_run()
    {
        var w = new PlayerWorld(startX: 40f);
        var p = w.Controller;
        w.Press(Key.Right);
        w.Press(Key.Z);
        w.Step(2);
        w.Press(Key.LeftShift);
        w.Step(2);
        // The key that began the run goes first, which leaves the run to LeftShift alone.
        w.Release(Key.Z);
        w.Step(3);
        Assert.Equal(p.moveVelocityFast, p.moveVelocity);
        Assert.True(w.Body.Velocity.X > p.moveVelocitySlow + 1f, $"vx {w.Body.Velocity.X}");
        w.Release(Key.LeftShift);
        w.Step(3);
        Assert.Equal(p.moveVelocitySlow, p.moveVelocity);
        Assert.InRange(w.Body.Velocity.X, 10f, p.moveVelocitySlow);
    }
}
