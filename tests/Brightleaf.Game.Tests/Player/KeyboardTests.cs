/*
 * Checks that walking, running and jumping agree with the keys that are down, also after stretches
 * when the player cannot act: a grow or shrink, a bonus exit, a time scale of zero. Most tests
 * press and release through PlayerWorld, step a few frames and read the horizontal speed or the
 * controller's flags. One plays a key script over a real level instead, and one calls the
 * controller's run and walk methods directly. Around a grow, the key changes while growingUp is
 * true, and the speed is read only after StepUntil has seen it end.
 */
using System.Numerics;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Utils;
using Brightleaf.Tools;

namespace Brightleaf.Game.Tests.Player;

/// <summary>On the keyboard the player follows the keys held now, whatever froze it in between.</summary>
[Collection(GameStateCollection.Name)]
public class KeyboardTests
{
    private static float Vx(PlayerWorld w) => w.Body.Velocity.X;

    [Fact]
    public void The_last_direction_pressed_wins_and_letting_it_go_falls_back_to_the_one_still_held()
    {
        var w = new PlayerWorld(startX: 40f);
        w.Press(Key.Right);
        w.Step(5);
        w.Press(Key.Left);
        w.Step(3);
        Assert.True(Vx(w) < 0f);

        // Right is the older key here, so its release must not disturb the walk to the left.
        w.Release(Key.Right);
        w.Step(3);
        Assert.True(Vx(w) < 0f, "Left is still held");
        Assert.True(w.Controller.isFlipped());

        w.Press(Key.Right);
        w.Step(3);
        Assert.True(Vx(w) > 0f);
        w.Release(Key.Right);
        w.Step(3);
        Assert.True(Vx(w) < 0f, "back to Left, still held");
        w.Release(Key.Left);
        w.Step();
        // With no direction left the stop is complete within one frame: exactly 0, with no
        // gliding.
        Assert.Equal(0f, Vx(w));
    }

    [Theory]
    [InlineData(Key.Right, Key.Left)] // into a wall on the right, then away from it
    [InlineData(Key.Left, Key.Right)] // into the left edge of the view, then away from it
    public void Pressed_against_a_stop_the_other_direction_still_turns_the_walk(Key into, Key away)
    {
        var w = new PlayerWorld(startX: 8f);
        // Spans x 11.5 to 12.5 and stands on the floor, in the way of a player starting at 8. The
        // case that goes left meets the edge of the view and never reaches this box.
        w.AddBox(new Vector2(12f, 1f), new Vector2(1f, 2f), "Physics");
        w.Press(into);
        w.Step(60);
        Assert.InRange(MathF.Abs(Vx(w)), 0f, 0.99f); // stopped by the wall or the edge

        w.Press(away);
        w.Step(10);
        // Into Right means away is Left, so the speed must be below -10; the other case mirrors
        // it.
        Assert.True(into == Key.Right ? Vx(w) < -10f : Vx(w) > 10f, $"vx {Vx(w)}");
    }

    [Fact]
    public void A_direction_tapped_inside_one_frame_walks_one_frame_and_stops()
    {
        var w = new PlayerWorld();
        w.Press(Key.Right);
        // The key is up again before a frame has run, so the walk has to come from the press event
        // and not from a key found down.
        w.Release(Key.Right);
        w.Step();
        Assert.True(w.Controller.walkActivated);
        w.Step();
        Assert.False(w.Controller.walkActivated);
        // The walk flag clears in the second frame; the speed is asked to be zero one frame later.
        w.Step();
        Assert.Equal(0f, Vx(w));
    }

    [Fact]
    public void A_jump_tapped_inside_one_frame_is_one_plain_jump()
    {
        var w = new PlayerWorld();
        var start = w.Position.Y;
        var peak = start;
        var takeOffs = 0;
        // The PlayerWorld constructor has already stood the player on the floor. A take-off is a
        // change from feet contact to none between two frames, so a second jump after the landing
        // would make the count 2.
        var grounded = true;
        w.Press(Key.Space);
        w.Release(Key.Space);
        w.Step(150, _ =>
        {
            peak = MathF.Max(peak, w.Position.Y);
            if (grounded && w.Controller.feetContact == 0) takeOffs++;
            grounded = w.Controller.feetContact > 0;
        });
        Assert.InRange(peak - start, 2.0f, 2.5f); // a tap's height, not a held jump's
        Assert.Equal(1, takeOffs);
    }

    [Fact]
    public void A_direction_pressed_during_a_grow_walks_when_it_ends_and_one_let_go_stops()
    {
        var w = new PlayerWorld(startX: 40f);
        var p = w.Controller;
        p.IncreaseLife();
        // Gets the grow under way, so that the press below falls inside it.
        w.Step();
        Assert.True(p.growingUp);
        w.Press(Key.Right);
        w.Runner.StepUntil(() => !p.growingUp, 60);
        w.Step(2);
        Assert.True(Vx(w) > 10f, $"vx {Vx(w)}");

        p.DecreaseLife(); // shrinks: frozen again
        w.Step();
        w.Release(Key.Right);
        w.Runner.StepUntil(() => !p.growingUp, 60);
        w.Step(2);
        Assert.Equal(0f, Vx(w));
    }

    [Fact]
    public void Letting_go_of_run_during_a_grow_ends_the_run_when_the_grow_ends()
    {
        // As in level 1: running left, a mushroom grows the player, the run key comes up mid-grow.
        var w = new PlayerWorld(startX: 60f);
        var p = w.Controller;
        w.Press(Key.Left);
        w.Press(Key.Z);
        w.Step(10);
        Assert.Equal(p.moveVelocityFast, p.moveVelocity);
        p.IncreaseLife();
        w.Step(5);
        // Left stays down, so what remains is a walk to the left: a speed between
        // -moveVelocitySlow and -10.
        w.Release(Key.Z);
        w.Runner.StepUntil(() => !p.growingUp, 60);
        w.Step(2);
        Assert.Equal(p.moveVelocitySlow, p.moveVelocity);
        Assert.InRange(Vx(w), -p.moveVelocitySlow, -10f);
    }

    [Fact]
    public void In_level_one_the_run_let_go_during_the_mushroom_grow_is_a_walk_after_it()
    {
        // The jump of frames 305 to 315 is made with Z and Left down, and Z comes up at 336, which
        // has to fall after the grow has begun. Left is not let go again, so a walk to the left
        // must remain at the end.
        var script = InputScript.Parse("""
            160 down Right
            250 down Space
            254 up Space
            297 up Right
            297 down Left
            300 down Z
            305 down Space
            315 up Space
            336 up Z
            """);
        var trace = PlaytestRunner.Run(new PlaytestOptions
        {
            Level = 1,
            Script = script,
            Frames = 370,
            // The first worm would meet the player under the block: take it away.
            BeforeFrame = (rt, frame) =>
            {
                // Acts once, ahead of the script's first key at frame 160. ToList completes the
                // search before the first enemy is switched off, so the loop does not depend on
                // rt.Objects staying unchanged.
                if (frame != 150) return;
                foreach (var enemy in rt.Objects.Select(o => o.GetComponent<EnemyControllerBase>()).OfType<EnemyControllerBase>().ToList())
                    if (enemy.Transform.Position.X < 40f) enemy.GameObject.SetActive(false);
            },
        });
        // Single also demands that the grow sound is heard exactly once in the run.
        var grow = Assert.Single(trace.Events, e => e is { Kind: "sound", Detail: "playerGrowupClip" }).Frame;
        Assert.InRange(grow, 320, 336); // the run key comes up during the grow
        // Sampling starts at 350 to leave time for the grow to end. Speeds to the left are
        // negative, and a run would go beyond -11.
        Assert.All(trace.Samples.Where(s => s.Frame is >= 350 and < 369), s => Assert.InRange(s.Vx, -11f, 0f));
    }

    [Fact]
    public void A_run_cancel_asked_for_while_frozen_is_done_when_the_player_thaws()
    {
        // The touch A button's cancel comes 0.4 s after the finger lifts, maybe mid-grow.
        var w = new PlayerWorld(startX: 60f);
        var p = w.Controller;
        p.RunFast();
        p.StartWalk(true);
        w.Step(5);
        p.IncreaseLife();
        w.Step(3);
        // No key is down in this test, so the keyboard cannot tell the player that the run is
        // over; the call made during the freeze has to be remembered. The walk itself goes on, to
        // the left, as StartWalk(true) began it.
        p.CancelRunFast();
        w.Runner.StepUntil(() => !p.growingUp, 60);
        w.Step(2);
        Assert.Equal(p.moveVelocitySlow, p.moveVelocity);
        Assert.InRange(Vx(w), -p.moveVelocitySlow, -10f);
    }

    [Fact]
    public void A_direction_and_run_held_through_a_pipe_exit_or_a_clouds_exit_go_on()
    {
        var w = new PlayerWorld(startX: 40f);
        var p = w.Controller;
        GameManager.Instance.bonusSpawnPosition = new Vector2(60f, 1f);
        w.Press(Key.Right);
        w.Press(Key.Z);
        w.Step(5);

        p.isEnteringBonus = true; // as at the bottom of the bonus area's exit pipe
        p.ExitBonus();
        w.Runner.StepUntil(() => !p.isEnteringBonus, 200);
        w.Step(3);
        // Both keys have been down since before the exit and no new press arrives, so full running
        // speed shows that held keys are taken up again.
        Assert.Equal(p.moveVelocityFast, Vx(w));

        p.ExitBonusBase(80f, 1f); // the clouds' exit drops the player back into the level
        w.Step(3);
        Assert.Equal(p.moveVelocityFast, Vx(w));
    }

    [Fact]
    public void Releases_while_paused_take_effect_on_resume()
    {
        var w = new PlayerWorld(startX: 40f);
        w.Press(Key.Right);
        w.Step(5);
        // Frames still run at a time scale of 0 while game time stands still, and the release
        // arrives in that gap.
        w.Runtime.Time.TimeScale = 0f;
        w.Release(Key.Right);
        w.Step(5);
        w.Runtime.Time.TimeScale = 1f;
        w.Step(2);
        Assert.False(w.Controller.walkActivated);
        Assert.Equal(0f, Vx(w));
    }
}
