/*
 * Checks that ended tweens go back to the runtime's pool, come out again with no trace of their
 * earlier use, and drop what they referred to. Tweens held through a ref variable stay out of the
 * pool. The last test reserves tweens, warms up with two rounds and then requires four more to
 * allocate nothing on this thread.
 */
using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Engine.Tests.Tweening;

public class TweenPoolTests
{
    private readonly TweenWorld world = new();

    [Fact]
    public void An_ended_tween_is_taken_back_and_set_up_afresh_for_the_next_of_its_kind()
    {
        var a = world.Spawn("A");
        var b = world.Spawn("B");
        var first = Tween.MoveToY(a, 4f, 0.5f).Delay(0.25f).Ease(Ease.EaseOutCubic).OnComplete(() => { });
        world.Seconds(1f);
        Assert.Equal(1, world.Runtime.Tweens.Pooled);

        var second = Tween.MoveToY(b, 2f, 0.5f).Ease(Ease.Linear);
        Assert.Same(first, second);
        Assert.Equal(0, world.Runtime.Tweens.Pooled);

        // Nothing of the first set-up carries over: no delay, its own curve, its own object.
        world.Seconds(0.25f);
        // Half of 0.5 s has passed, so B is halfway to 2. Had the first tween's 0.25 s delay
        // survived, B would still be at 0.
        Assert.Equal(1f, b.Transform.Position.Y, 5);
        Assert.Equal(4f, a.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_pooled_tween_lets_go_of_its_object_and_call_backs()
    {
        var weak = SpawnTweenAndForget(world);
        world.Seconds(1f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.IsAlive);
    }

    private static WeakReference SpawnTweenAndForget(TweenWorld world)
    {
        var go = world.Spawn("Gone");
        var recorder = go.AddComponent(new Recorder());
        // The call-back is a delegate bound to the recorder, so a pooled tween that kept it would
        // keep the recorder alive.
        Tween.AlphaTo(go, 0f, 0.5f).OnComplete(recorder.Done);
        world.Runtime.Destroy(go);
        return new WeakReference(recorder);
    }

    [Fact]
    public void A_tween_the_caller_keeps_through_a_ref_form_never_enters_the_pool()
    {
        var go = world.Spawn();
        Tween? kept = null;
        Tween.MoveToY(go, 1f, 0.25f, ref kept);
        world.Seconds(0.5f);
        // The caller can still reach this tween, so pooling it would let a later, unrelated start
        // change it under the caller's hands.
        Assert.Equal(0, world.Runtime.Tweens.Pooled);

        var plain = Tween.MoveToY(go, 3f, 0.25f);
        Assert.NotSame(kept, plain);
    }

    [Fact]
    public void Once_reserved_every_kind_of_tween_starts_and_ends_without_allocating()
    {
        var (go, _) = world.SpawnSprite("Sprite", Color.White);
        Vector3[] path = [new(1f, 1f, 0f), new(2f, 0f, 0f)];
        world.Runtime.Tweens.Reserve(moves: 4, fades: 4, values: 4, paths: 4);
        var counter = go.AddComponent(new Counter());
        // The delegates are made once here; converting the methods at each start would allocate
        // and spoil the measurement.
        Action done = counter.Done;
        Action<int> counted = counter.Add;
        StartAll(go, path, done, counted);
        world.Seconds(1f); // warms the code paths and the lists
        StartAll(go, path, done, counted);
        world.Seconds(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 4; i++)
        {
            StartAll(go, path, done, counted);
            world.Seconds(1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two warm-up and four measured rounds make 6. Each adds 5: one for each of the two
        // completions, one for the start, and 2 through Add.
        Assert.Equal(6 * 5, counter.Calls);
    }

    private static void StartAll(GameObject go, Vector3[] path, Action done, Action<int> counted)
    {
        Tween.MoveToX(go, 3f, 0.25f).Ease(Ease.Linear).OnComplete(done);
        // The longest of the five, at 0.25 s delay plus 0.5 s, so each round is over within the 1
        // s the test steps. Passing 2 as an argument avoids a capturing lambda.
        Tween.MovePath(go, path, 0.5f).Delay(0.25f).OnComplete(counted, 2);
        Tween.AlphaTo(go, 0.5f, 0.25f).OnStart(done);
        Tween.ColorTo(go, Color.White, 0.25f).Loop(LoopType.PingPong, 2);
        Tween.ValueTo(go, 0f, 1f, 0.5f).OnComplete(done);
    }

    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        public void Done() => Calls++;

        public void Add(int calls) => Calls += calls;
    }
}
