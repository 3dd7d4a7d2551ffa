/*
 * Runs an Animator inside a headless Runtime and checks which sprite it shows after a known number
 * of frames. Each test spawns an object with a freshly built controller, sets bools or calls Play,
 * steps the runtime and then compares sprites by reference. The timing sums rest on 60 steps a
 * second against states of 10 sprites a second, so one sprite lasts 6 steps at normal speed.
 */
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Engine.Tests.Graphics;

public class AnimatorTests
{
    private static readonly Sprite A = TestSprites.Tile("a", 0), B = TestSprites.Tile("b", 1), C = TestSprites.Tile("c", 2), D = TestSprites.Tile("d", 3);

    /// <summary>
    /// States and bools come before the transitions that use them, because AddTransition throws on
    /// a name it does not know. The transition without a source state is the one that takes Idle to
    /// Die in the test of the non-looping state.
    /// </summary>
    private static AnimatorController Controller() =>
        new AnimatorController()
            .AddState(new AnimationState("Idle", [A], 1f))
            .AddState(new AnimationState("Walk", [A, B, C], 10f))
            .AddState(new AnimationState("Die", [C, D], 10f, loop: false))
            .AddBool("walk")
            .AddBool("dead")
            .AddTransition(null, "Die", false, ("dead", true))
            .AddTransition("Idle", "Walk", false, ("walk", true))
            .AddTransition("Walk", "Idle", false, ("walk", false));

    private static (Runtime, Animator, SpriteRenderer) Spawn()
    {
        var rt = new Runtime();
        var go = new GameObject("hero");
        var sr = go.AddComponent(new SpriteRenderer());
        var anim = go.AddComponent(new Animator { Controller = Controller() });
        rt.Spawn(go);
        return (rt, anim, sr);
    }

    [Fact]
    public void Starts_in_the_first_state_and_follows_bool_transitions()
    {
        var (rt, anim, sr) = Spawn();
        Assert.Same(A, sr.Sprite);
        anim.SetBool("walk", true);
        rt.StepFrames(1);
        Assert.Equal("Walk", anim.CurrentState!.Name);

        // 10 frames a second at 60 Hz: a new frame every 6 displayed frames, looping.
        rt.StepFrames(6);
        Assert.Same(B, sr.Sprite);
        // Twelve steps are two sprites: B gives way to C, and C wraps round to A.
        rt.StepFrames(12);
        Assert.Same(A, sr.Sprite);

        anim.SetBool("walk", false);
        rt.StepFrames(1);
        Assert.Equal("Idle", anim.CurrentState!.Name);
    }

    [Fact]
    public void Game_time_drives_it_unless_it_runs_on_real_time()
    {
        var (rt, anim, sr) = Spawn();
        // Without this bool the transition from Walk back to Idle would apply as soon as the
        // animator is stepped.
        anim.SetBool("walk", true);
        anim.Play("Walk");
        rt.Time.TimeScale = 0f;
        // At normal time 12 steps would have reached C, so A shows that a time scale of 0 stops
        // the animation.
        rt.StepFrames(12);
        Assert.Same(A, sr.Sprite);
        anim.UseUnscaledTime = true;
        rt.StepFrames(6);
        Assert.Same(B, sr.Sprite);
        anim.Speed = 0f;
        rt.StepFrames(30);
        Assert.Same(B, sr.Sprite);
    }

    [Fact]
    public void A_non_looping_state_holds_its_last_frame_and_reports_its_end_once()
    {
        var (rt, anim, sr) = Spawn();
        var ended = new List<string>();
        anim.StateEnded = ended.Add;
        anim.SetBool("dead", true);
        // Die lasts 2 sprites at 10 a second, or 12 steps. The other 48 show that it neither
        // restarts while "dead" stays true nor reports its end again.
        rt.StepFrames(60);
        Assert.Same(D, sr.Sprite);
        Assert.True(anim.IsAtEnd);
        Assert.Equal(["Die"], ended);

        anim.Play("Die");
        Assert.Same(C, sr.Sprite);
        Assert.False(anim.IsAtEnd);
    }

    [Fact]
    public void It_plays_on_an_interface_image_too()
    {
        var rt = new Runtime();
        var go = new GameObject("sparkle");
        var image = go.AddComponent(new Brightleaf.Engine.UI.Image());
        var anim = go.AddComponent(new Animator { Controller = Controller(), Speed = 0.5f });
        rt.Spawn(go);
        anim.SetBool("walk", true);
        // This step takes the transition into Walk. At half speed a sprite then lasts 12 steps, so
        // the next 12 lead from A to B.
        rt.StepFrames(1);
        rt.StepFrames(12);
        Assert.Same(B, image.Sprite);
    }

    [Fact]
    public void Unknown_names_are_logged_and_ignored()
    {
        var (_, anim, _) = Spawn();
        anim.Play("Fly");
        anim.SetBool("fly", true);
        Assert.Equal("Idle", anim.CurrentState!.Name);
        Assert.False(anim.GetBool("fly"));
    }

    [Fact]
    public void Controllers_reject_bad_definitions()
    {
        Assert.Throws<ArgumentException>(() => new AnimationState("empty", []));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationState("still", [A], 0f));
        Assert.Throws<ArgumentException>(() => Controller().AddTransition("Idle", "Nowhere"));
        Assert.Throws<ArgumentException>(() => Controller().AddTransition("Idle", "Walk", false, ("missing", true)));
    }
}
