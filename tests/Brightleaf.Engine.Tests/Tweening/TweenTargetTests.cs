/*
 * Checks which objects and renderers a tween changes, and what becomes of a tween when its object
 * is hidden, destroyed or moved by its parent. Each test builds objects in a TweenWorld, starts
 * tweens through the static Tween methods, steps the world and then compares colours, positions or
 * tween state. The tests step the world by hand, so the order is spawn, start, step, assert. xUnit
 * makes a new instance of the class for each test case, so each gets its own world.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Engine.Tests.Tweening;

public class TweenTargetTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private readonly TweenWorld world = new();

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void An_alpha_tween_fades_the_renderers_keeping_their_tint(bool includeChildren, float expectedChildAlpha)
    {
        var (player, body) = world.SpawnSprite("Player", Red);
        var (_, hat) = world.SpawnSprite("Hat", Color.White, player.Transform);

        // A quarter second is half of the fade, so alpha goes from 1 to 0.5 while red, green and
        // blue stay. The hat is a child of the player and fades only with includeChildren.
        Tween.AlphaTo(player, 0f, 0.5f, includeChildren);
        world.Seconds(0.25f);
        Assert.Equal(Red with { A = 0.5f }, body.Color);
        world.Seconds(0.25f);

        Assert.Equal(Red with { A = 0f }, body.Color);
        Assert.Equal(expectedChildAlpha, hat.Color.A);
    }

    [Fact]
    public void A_colour_tween_reaches_its_colour_even_in_no_time_and_each_renderer_starts_from_its_own()
    {
        var (player, body) = world.SpawnSprite("Player", Red);
        var (_, hat) = world.SpawnSprite("Hat", Color.Black, player.Transform);
        var magenta = new Color(1f, 0f, 1f, 1f);

        // Halfway to magenta, red has gained 0.5 blue, while black has gained 0.5 red and 0.5
        // blue.
        Tween.ColorTo(player, magenta, 0.5f, includeChildren: true);
        world.Seconds(0.25f);
        Assert.Equal(new Color(1f, 0f, 0.5f, 1f), body.Color);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), hat.Color);

        // The first tween is only half done here. Stopping it leaves the zero-length one alone to
        // write the colour.
        Tween.StopAll(player);
        Tween.ColorTo(player, Color.White, 0f);
        world.Frames(1);
        Assert.Equal(Color.White, body.Color);
    }

    [Fact]
    public void Destroying_an_object_ends_its_tweens_without_call_backs_and_a_new_one_is_born_stopped()
    {
        var (enemy, _) = world.SpawnSprite("Enemy", Red);
        var (_, eye) = world.SpawnSprite("Eye", Red, enemy.Transform);
        var calls = 0;
        var fade = Tween.AlphaTo(enemy, 0f, 0.5f, includeChildren: true).OnUpdate(() => calls++).OnComplete(() => calls += 100);
        var eyeSpin = Tween.RotateBy(eye.GameObject, 90f, 0.5f).OnComplete(() => calls += 100);
        world.Frames(1);

        // The object lives to the end of the frame that destroys it, then its tweens end.
        world.Runtime.Destroy(enemy);
        world.Seconds(1f);

        // One update comes from the frame before Destroy and one from the frame that carries it
        // out. A completion would have added 100.
        Assert.Equal(2, calls);
        Assert.True(fade.IsKilled);
        Assert.True(eyeSpin.IsKilled);
        Assert.Equal(0, world.Runtime.Tweens.Count);
        // Starting a tween on the destroyed object does not throw; it returns a tween that is not
        // playing.
        Assert.False(Tween.MoveToX(enemy, 3f, 1f).IsPlaying);
    }

    [Fact]
    public void A_child_destroyed_under_a_running_fade_is_skipped()
    {
        var (enemy, body) = world.SpawnSprite("Enemy", Red);
        var (eye, _) = world.SpawnSprite("Eye", Red, enemy.Transform);
        Tween.AlphaTo(enemy, 0f, 0.5f, includeChildren: true);
        world.Frames(1);

        world.Runtime.Destroy(eye);
        // With the frame already run this makes nine, one more than the fade needs, so the body
        // must have reached 0 without the eye.
        world.Seconds(0.5f);

        Assert.Equal(0f, body.Color.A);
    }

    [Fact]
    public void A_deactivated_object_keeps_tweening()
    {
        var go = world.Spawn();
        Tween.MoveToX(go, 2f, 0.5f);
        // Deactivated before the first step, so the whole tween runs on an inactive object.
        go.SetActive(false);

        world.Seconds(0.5f);

        Assert.Equal(2f, go.Transform.Position.X);
    }

    [Fact]
    public void Scale_and_rotation_reach_their_targets()
    {
        var go = world.Spawn();
        Tween.ScaleTo(go, new Vector3(2f, 0.5f, 1f), 0.5f);
        Tween.RotateTo(go, 90f, 0.5f);

        world.Seconds(0.25f);
        Assert.Equal(45f, go.Transform.ZAngle, 3);
        world.Seconds(0.25f);

        Assert.Equal(new Vector3(2f, 0.5f, 1f), go.Transform.LocalScale);
        Assert.Equal(90f, go.Transform.ZAngle, 3);
    }

    [Fact]
    public void A_local_move_follows_its_parent_and_a_world_move_does_not()
    {
        var parent = world.Spawn("Parent");
        var local = world.Spawn("Local", parent: parent.Transform);
        var worldChild = world.Spawn("World", parent: parent.Transform);
        Tween.MoveToY(local, 1f, 0.5f, Space.Local);
        Tween.MoveToY(worldChild, 1f, 0.5f);

        world.Seconds(0.25f);
        // The parent jumps 10 up at half time. The local tween drives y relative to the parent,
        // ending at 10 + 1 = 11, while the world tween keeps writing world y and ends at 1.
        parent.Transform.Position = new Vector3(0f, 10f, 0f);
        world.Seconds(0.25f);

        Assert.Equal(11f, local.Transform.Position.Y);
        Assert.Equal(1f, worldChild.Transform.Position.Y);
    }
}
