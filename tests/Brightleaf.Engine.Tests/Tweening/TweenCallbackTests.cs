/*
 * Tests what happens when tween callbacks start or stop other tweens, and when tweens are stopped
 * by name or lose the component they call. Each test starts tweens on objects of its own
 * TweenWorld and then steps time by hand. A frame lasts 1/16 second, so a tween of 0.25 seconds
 * takes four. Tweens run in the order they were started, and several expected values rest on that.
 */
using System.Numerics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Engine.Tests.Tweening;

public class TweenCallbackTests
{
    private readonly TweenWorld world = new();

    /// <summary>Goes up and down forever, each leg started by the other's completion, like a shuttling enemy.</summary>
    private sealed class Shuttle : Component
    {
        public int Legs { get; private set; }

        /// <summary>
        /// The leg is counted before the tween starts, so Legs includes the one still under way.
        /// </summary>
        public void MoveUp()
        {
            Legs++;
            Tween.MoveToY(GameObject, 1f, 0.25f).Named("leg").OnComplete(MoveDown);
        }

        public void MoveDown()
        {
            Legs++;
            Tween.MoveToY(GameObject, 0f, 0.25f).Named("leg").OnComplete(MoveUp);
        }
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_of_the_same_object_which_moves_from_the_next_frame()
    {
        var go = world.Spawn();
        var other = world.Spawn("Other");
        var shuttle = go.AddComponent(new Shuttle());
        shuttle.MoveUp();
        Tween.MoveToX(other, 10f, 10f);

        world.Seconds(0.25f);
        Assert.Equal(2, shuttle.Legs);
        Assert.Equal(1f, go.Transform.Position.Y);

        world.Frames(1);
        // The downward leg was started in the frame that ended the upward one but did not move in
        // it. One frame is a quarter of its 0.25 seconds, so Y goes from 1 to 0.75.
        Assert.Equal(0.75f, go.Transform.Position.Y, 5);

        world.Seconds(1.75f - TweenWorld.Frame);
        // Two seconds have now passed in all: eight legs are finished and the ninth has just
        // begun, which is the one tween that Stop finds.
        Assert.Equal(9, shuttle.Legs);
        Assert.Equal(1, Tween.Stop(go, "leg"));

        // The other object's tween ran every frame through all of it.
        Assert.Equal(2f, other.Transform.Position.X, 4);
    }

    [Fact]
    public void A_completion_may_stop_tweens_before_and_after_it_in_the_same_frame()
    {
        var go = world.Spawn();
        var late = world.Spawn("Late");
        var earlier = Tween.MoveToX(go, 16f, 1f);
        // The duration is a single frame, so the completion runs in the first frame, between the
        // updates of the tweens started before and after it.
        Tween.ValueTo(go, 0f, 1f, TweenWorld.Frame).OnComplete(() =>
        {
            Tween.StopAll(go);
            Tween.StopAll(late);
        });
        var after = Tween.MoveToX(late, 16f, 1f);

        world.Frames(3);

        // The earlier tween had its frame before the stop; the later one never ran.
        Assert.True(earlier.IsKilled);
        Assert.True(after.IsKilled);
        // One frame of a move of 16 units in one second is 1 unit.
        Assert.Equal(1f, go.Transform.Position.X, 5);
        Assert.Equal(0f, late.Transform.Position.X);
        Assert.Equal(0, world.Runtime.Tweens.Count);
    }

    [Fact]
    public void Stopping_by_name_ends_only_that_name_and_stop_all_ends_the_rest_without_completing()
    {
        var go = world.Spawn();
        var completions = 0;
        Tween.MoveToX(go, 1f, 1f).Named("slide").OnComplete(() => completions++);
        Tween.MoveToX(go, 1f, 1f).Named("slide").OnComplete(() => completions++);
        var fade = Tween.ValueTo(go, 0f, 1f, 1f).Named("fade").OnComplete(() => completions++);
        // It shares the name but belongs to another object, so stopping slide on the first object
        // must leave it running.
        var elsewhere = Tween.MoveToX(world.Spawn("Other"), 1f, 1f).Named("slide");

        Assert.Equal(2, Tween.Stop(go, "slide"));
        Assert.False(Tween.IsTweening(go, "slide"));
        Assert.True(Tween.IsTweening(go, "fade"));
        Assert.True(elsewhere.IsPlaying);

        Tween.StopAll(go);
        world.Seconds(2f);

        Assert.True(fade.IsKilled);
        Assert.Equal(0, completions);
        // No time had passed before the stops, and stopping does not jump to the end value, so X
        // is still 0.
        Assert.Equal(0f, go.Transform.Position.X);
        Assert.True(elsewhere.IsCompleted);
    }

    [Fact]
    public void Call_backs_receive_their_arguments_and_a_value_tween_its_values()
    {
        var go = world.Spawn();
        var recorder = go.AddComponent(new Recorder());
        var values = new List<float>();
        Tween.ValueTo(go, 10f, 20f, 0.25f)
            .OnStart(recorder.Step, 1)
            .OnUpdate(values.Add)
            .OnComplete(recorder.Step, 2);

        world.Seconds(0.5f);

        Assert.Equal(["Step 1", "Step 2"], recorder.Calls);
        // Updates report the value after each step, so the start value 10 does not appear: four
        // frames add 2.5 each, and the last lands exactly on 20.
        Assert.Equal([12.5f, 15f, 17.5f, 20f], values);
    }

    [Fact]
    public void Call_backs_of_a_removed_component_are_skipped()
    {
        var go = world.Spawn();
        var recorder = go.AddComponent(new Recorder());
        var tween = Tween.MoveToX(go, 1f, 0.25f).OnComplete(recorder.Done);
        // The recorder is only the callback's target; the tween belongs to the game object, so it
        // must still run to its end and merely skip the call.
        world.Runtime.Destroy(recorder);

        world.Seconds(0.5f);

        Assert.True(tween.IsCompleted);
        Assert.Empty(recorder.Calls);
        Assert.Equal(new Vector3(1f, 0f, 0f), go.Transform.Position);
    }
}
