/*
 * Checks when a tween starts, how far it has come at a given moment and when it ends, under
 * delays, loops, easing, speed, time scale and zero length. Each test starts one tween on a fresh
 * object, steps the world to a chosen moment and compares the position, the callbacks or the
 * tween's state. Where no Ease is given the expected values lie on a straight line, so half the
 * time means half the way.
 */
using System.Numerics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private readonly TweenWorld world = new();

    [Fact]
    public void A_move_on_one_axis_reaches_its_target_exactly_and_leaves_the_other_axes_free()
    {
        var go = world.Spawn(position: new Vector3(1f, 2f, 0f));
        var tween = Tween.MoveToY(go, 6f, 0.5f);

        world.Seconds(0.25f);
        Assert.Equal(4f, go.Transform.Position.Y, 5);
        // X is changed in the middle of the move. The tween writes only y, so the 9 must still be
        // there at the end.
        go.Transform.Position = go.Transform.Position with { X = 9f };

        world.Seconds(0.25f);
        Assert.Equal(new Vector3(9f, 6f, 0f), go.Transform.Position);
        Assert.True(tween.IsCompleted);
        Assert.False(Tween.IsTweening(go));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 4f)]
    public void Time_scale_0_freezes_scaled_tweens_and_not_unscaled_ones(bool unscaled, float expectedX)
    {
        var go = world.Spawn();
        Tween.MoveToX(go, 8f, 1f).Unscaled(unscaled);
        // Set after the tween was started and still obeyed: the scaled tween stays at 0, while the
        // unscaled one covers half of its 8 units in 0.5 s.
        world.Runtime.Time.TimeScale = 0f;

        world.Seconds(0.5f);

        Assert.Equal(expectedX, go.Transform.Position.X, 5);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_the_object_is_then()
    {
        var go = world.Spawn();
        var starts = 0;
        // The start position is read when the delay ends, not in this call. The object is moved to
        // 2 during the wait, so halfway to 10 is 6; a start read here would give 5.
        Tween.MoveToX(go, 10f, 0.5f).Delay(0.25f).OnStart(() => starts++);

        world.Seconds(0.125f);
        Assert.Equal(0, starts);
        go.Transform.Position = new Vector3(2f, 0f, 0f);
        // The delay ends exactly on this frame's edge, so OnStart has run but no distance is
        // covered yet.
        world.Seconds(0.125f);
        Assert.Equal(2f, go.Transform.Position.X);
        Assert.Equal(1, starts);

        world.Seconds(0.25f);
        Assert.Equal(1, starts);
        Assert.Equal(6f, go.Transform.Position.X, 5);
    }

    [Fact]
    public void A_delay_that_ends_inside_a_frame_carries_the_rest_of_the_frame_into_the_tween()
    {
        var go = world.Spawn();
        // The delay takes 1/32 s of the 1/16 s frame. The other 1/32 s goes to the move, which at
        // one unit per second gives 1/32 unit.
        Tween.MoveToX(go, 1f, 1f).Delay(TweenWorld.Frame / 2f);

        world.Frames(1);

        Assert.Equal(TweenWorld.Frame / 2f, go.Transform.Position.X, 5);
    }

    [Fact]
    public void Loop_restarts_each_cycle_and_completes_after_the_last()
    {
        var go = world.Spawn();
        var completions = 0;
        Tween.MoveToX(go, 4f, 0.5f).Loop(LoopType.Loop, 2).OnComplete(() => completions++);

        // One whole cycle of 0.5 s and half of the second, which began again from 0, so x is 2.
        world.Seconds(0.75f);
        Assert.Equal(2f, go.Transform.Position.X, 5);
        Assert.Equal(0, completions);

        world.Seconds(0.25f);
        Assert.Equal(4f, go.Transform.Position.X);
        world.Seconds(1f);
        Assert.Equal(1, completions);
        Assert.Equal(4f, go.Transform.Position.X);
    }

    [Fact]
    public void Ping_pong_plays_the_curve_backwards_on_the_way_back_and_ends_at_the_start()
    {
        var go = world.Spawn();
        // EaseInQuad squares the progress: at half time 0.5 * 0.5 * 4 = 1. The two loops are one
        // way out and one way back, so the tween ends at 0 after 1 s.
        var tween = Tween.MoveToX(go, 4f, 0.5f).Ease(Ease.EaseInQuad).Loop(LoopType.PingPong, 2);

        world.Seconds(0.25f);
        Assert.Equal(1f, go.Transform.Position.X, 5);
        world.Seconds(0.375f);

        // 0.125 s into the way back is the curve at 0.75: 4 * 0.5625.
        Assert.Equal(2.25f, go.Transform.Position.X, 5);
        world.Seconds(0.375f);
        Assert.Equal(0f, go.Transform.Position.X);
        Assert.True(tween.IsCompleted);
    }

    [Fact]
    public void A_tween_looping_forever_never_completes_and_survives_long_frames()
    {
        var go = world.Spawn();
        var completed = false;
        // No loop count means no end. A cycle lasts half a frame, so each frame passes two of
        // them, and the 5 s step below asks for 160 at once.
        Tween.MoveToX(go, 1f, 0.03125f).Loop(LoopType.PingPong).OnComplete(() => completed = true);

        world.Frames(1000);
        world.Runtime.Step(5.0);

        Assert.False(completed);
        Assert.True(Tween.IsTweening(go));
        Assert.InRange(go.Transform.Position.X, 0f, 1f);
    }

    [Fact]
    public void Speed_sets_the_duration_from_the_distance_when_the_tween_begins()
    {
        var go = world.Spawn(position: new Vector3(0f, 1f, 0f));
        // The distance is 5 (3 across, 4 up), and at 10 units per second that takes 0.5 s. The 99
        // passed as duration is replaced.
        Tween.MoveTo(go, new Vector3(3f, 5f, 0f), 99f).Speed(10f);

        world.Seconds(0.25f);
        Assert.Equal(new Vector3(1.5f, 3f, 0f), go.Transform.Position);
        world.Seconds(0.25f);
        Assert.False(Tween.IsTweening(go));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_tween_without_length_lands_on_its_first_update(float duration)
    {
        var go = world.Spawn();
        var done = 0;
        Tween.MoveBy(go, new Vector3(0f, 3f, 0f), duration).Loop(LoopType.Loop).OnComplete(() => done++);

        // The first frame lands the move and completes it once, even though the loop has no end.
        // The second frame shows that the 3 units are not added again.
        world.Frames(2);

        Assert.Equal(3f, go.Transform.Position.Y);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_tween_snaps_to_its_target_exactly_unless_told_not_to(bool snap)
    {
        // From 3.1 the curve's end, 3.1 + (0.35 - 3.1) * 1, rounds to just under 0.35.
        var go = world.Spawn(position: new Vector3(0f, 3.1f, 0f));
        Tween.MoveToY(go, 0.35f, 0.25f).SnapToTarget(snap);

        world.Seconds(0.25f);

        // Exact equality is expected only with snapping; the looser check below holds in both
        // cases.
        Assert.Equal(snap, go.Transform.Position.Y == 0.35f);
        Assert.Equal(0.35f, go.Transform.Position.Y, 5);
    }
}
