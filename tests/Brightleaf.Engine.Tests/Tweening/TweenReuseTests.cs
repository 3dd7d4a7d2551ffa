/*
 * Checks the ref forms, where the caller's variable keeps a tween and the next start through it
 * may reuse that object. Reuse needs the kept tween to have ended, to belong to the same object
 * and, for paths, to have room for the points. Two tests chain legs whose completion starts the
 * opposite leg, so each direction has its own variable and its ended tween is free when its turn
 * returns.
 */
using System.Numerics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Engine.Tests.Tweening;

public class TweenReuseTests
{
    private readonly TweenWorld world = new();

    [Fact]
    public void Legs_that_start_each_other_reuse_their_own_ended_tweens_and_run_like_fresh_ones()
    {
        var go = world.Spawn(position: new Vector3(0f, 0f, 0f));
        var recorder = go.AddComponent(new Recorder());
        Tween? up = null;
        Tween? down = null;
        var ups = new List<Tween>();
        // Each leg keeps its own variable: Down starts from the completion of up's tween, so
        // sharing one would mix the two directions.
        void Down() => Tween.MoveToY(go, 0f, 0.5f, ref down).Ease(Ease.Linear).OnComplete(Up);
        void Up()
        {
            recorder.Done();
            ups.Add(Tween.MoveToY(go, 2f, 0.5f, ref up).Ease(Ease.Linear).Delay(0.25f).OnComplete(Down));
        }

        Up();
        world.Seconds(0.5f);
        Assert.Equal(2f * 0.25f / 0.5f, go.Transform.Position.Y, 5); // the delay counts again on each reuse
        world.Seconds(1.25f);
        // The first Up takes 0.75 s with its delay and Down 0.5 s, so the second Up began at 1.25
        // s of the 1.75 s run so far.
        Assert.Equal(2, recorder.Calls.Count);
        Assert.Same(ups[0], ups[1]);
        world.Seconds(0.25f + 0.25f);
        // At 2.25 s the second Up has ended, at 2 s, and Down is halfway from 2 to 0.
        Assert.Equal(1f, go.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_tween_still_running_or_of_another_object_is_never_taken_over()
    {
        var a = world.Spawn("A");
        var b = world.Spawn("B");
        Tween? kept = null;
        var first = Tween.MoveToY(a, 4f, 1f, ref kept);

        // The first tween is still running, so this start must take a different one even though
        // the object is the same.
        var second = Tween.MoveToY(a, 8f, 1f, ref kept);
        Tween.Stop(a, "none");
        world.Seconds(1f);
        // The second tween's full 1 s has passed, but it belongs to A, so B must not receive it.
        var third = Tween.MoveToY(b, 3f, 0.5f, ref kept);

        Assert.NotSame(first, second);
        Assert.NotSame(second, third);
        Assert.True(first.IsCompleted);
        world.Seconds(0.5f);
        Assert.Equal(3f, b.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_path_flown_there_and_back_reuses_its_ended_tweens_along_the_same_curves()
    {
        var go = world.Spawn(position: new Vector3(0f, 0f, 0f));
        Vector3[] outward = [new(0f, 0f, 0f), new(-2f, -2f, 0f), new(-4f, 0f, 0f)];
        // The same points in reverse order, so both legs follow one curve.
        Vector3[] home = [.. outward.Reverse()];
        Tween? there = null;
        Tween? back = null;
        var starts = 0;
        var legs = new List<Tween>();
        void Started() => starts++;
        void Back() => legs.Add(Tween.MovePath(go, home, 1f, fromCurrentPosition: false, ref back).Ease(Ease.Linear).Delay(0.5f).OnStart(Started).OnComplete(There));
        void There() => legs.Add(Tween.MovePath(go, outward, 1f, fromCurrentPosition: false, ref there).Ease(Ease.Linear).Delay(0.5f).OnStart(Started).OnComplete(Back));

        There();
        // Each leg takes 1.5 s: 0.5 s delay and 1 s of flight.
        world.Seconds(1.5f);
        Assert.Equal(-4f, go.Transform.Position.X, 4);
        world.Seconds(1.5f);
        Assert.Equal(0f, go.Transform.Position.X, 4);
        world.Seconds(1f); // half way out again, on the reused tween: at the bottom of the dip
        Assert.Equal(-2f, go.Transform.Position.X, 1);
        Assert.Equal(-2f, go.Transform.Position.Y, 1);

        // Outward, home and outward again: the start call-back fires once per flight, on the
        // reused tween too.
        Assert.Equal(3, starts);
        Assert.Same(legs[0], legs[2]);
        Assert.NotSame(legs[0], legs[1]);

        // A longer path takes the ended tween over while it has room for the points, not past that.
        world.Seconds(1.5f);
        // The second outward flight ended at 4.5 s and the clock is now at 5.5 s, so the tween in
        // there is free. Four points replace three.
        var longer = Tween.MovePath(go, [.. outward, new Vector3(-6f, 0f, 0f)], 0.5f, fromCurrentPosition: false, ref there);
        Assert.Same(legs[0], longer);
        world.Seconds(1f);
        var far = Enumerable.Range(0, 64).Select(i => new Vector3(-i, 0f, 0f)).ToArray();
        Assert.NotSame(legs[0], Tween.MovePath(go, far, 1f, fromCurrentPosition: false, ref there));
    }
}
