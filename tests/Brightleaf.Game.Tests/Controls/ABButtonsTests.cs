/*
 * Drives the on-screen A and B buttons with a simulated finger and reads the effect on the
 * player's jump, speed and coins. ControlsScene supplies the buttons, the player and the pointer
 * input, and time passes only when a test steps it. Watch does the stepping for jumps, while the
 * run tests compare moveVelocity before and after the 0.4 s tail that follows leaving A.
 */
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Controls;

[Collection(GameStateCollection.Name)]
public class ABButtonsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own
    /// scene.
    /// </summary>
    private readonly ControlsScene scene = new();

    /// <summary>Steps frames, counting take-offs (the rise starting from rest or a fall) and the highest point.</summary>
    private (int TakeOffs, float Apex) Watch(int frames)
    {
        var takeOffs = 0;
        var apex = scene.Player.Transform.Position.Y;
        // Starts from the present speed, so a rise already under way is not counted as a take-off.
        var lastVy = scene.Player.GetYVelocity();
        for (var i = 0; i < frames; i++)
        {
            scene.Step();
            var vy = scene.Player.GetYVelocity();
            if (lastVy <= 0f && vy > 0f) takeOffs++;
            apex = MathF.Max(apex, scene.Player.Transform.Position.Y);
            lastVy = vy;
        }

        return (takeOffs, apex);
    }

    /// <summary>
    /// Entry 1 of a button's sprites is its pressed picture.
    /// </summary>
    private bool ShowsPressed(Engine.GameObject button, Engine.Graphics.Sprite?[] sprites) =>
        button.GetComponent<Engine.UI.Image>()!.Sprite == sprites[1];

    [Fact]
    public void Holding_B_jumps_once_and_rises_higher_than_a_tap()
    {
        // The press goes straight to the input, without Press and its frames, so that Watch sees
        // the take-off itself.
        scene.Runtime.Input.PointerDown(ControlsScene.Finger, ControlsScene.ScreenOf(scene.B));
        var held = Watch(120);
        Assert.Equal(1, held.TakeOffs);
        Assert.True(ShowsPressed(scene.B, scene.Buttons.B_Sprites));
        scene.Release(frames: 30);
        Assert.False(ShowsPressed(scene.B, scene.Buttons.B_Sprites));

        scene.Press(scene.B, frames: 3);
        scene.Runtime.Input.PointerUp(ControlsScene.Finger, ControlsScene.ScreenOf(scene.B));
        // The take-off falls in the frames before this, so only the height is used here.
        var tap = Watch(120);
        Assert.True(held.Apex > tap.Apex + 1f, $"held apex {held.Apex}, tapped apex {tap.Apex}");
    }

    [Fact]
    public void A_fires_and_runs_and_running_outlasts_its_release_by_four_tenths_of_a_second()
    {
        Assert.Equal(new Engine.Graphics.Color(1f, 1f, 1f, StaticStrings.UI_Alpha), scene.Buttons.A_Image!.Color);
        var coins = GameManager.Instance.coins;
        scene.Press(scene.A);
        Assert.Equal(coins - 5, GameManager.Instance.coins); // a small player's shot is paid
        Assert.True(ShowsPressed(scene.A, scene.Buttons.A_Sprites));
        Assert.Equal(scene.Player.moveVelocityFast, scene.Player.moveVelocity);

        scene.Release();
        // 0.3 s is still within the tail; another 0.15 s makes 0.45 s, just past its end at 0.4 s.
        scene.StepSeconds(0.3f);
        Assert.Equal(scene.Player.moveVelocityFast, scene.Player.moveVelocity);
        scene.StepSeconds(0.15f);
        Assert.Equal(scene.Player.moveVelocitySlow, scene.Player.moveVelocity);
    }

    [Fact]
    public void A_run_tail_ending_while_the_player_grows_ends_the_run_when_the_grow_is_over()
    {
        scene.Press(scene.A);
        scene.Release();
        scene.StepSeconds(0.2f);
        scene.Player.IncreaseLife(); // the 0.3 s grow takes in the cancel due 0.4 s after the release
        scene.StepSeconds(0.1f);
        // Growing is checked about 0.3 s and 0.5 s after the release, so the moment the run should
        // have been cancelled lies inside the grow. The cancel must be made up for afterwards, not
        // lost.
        Assert.True(scene.Player.growingUp);
        scene.StepSeconds(0.2f);
        Assert.True(scene.Player.growingUp);
        scene.Step(30);
        Assert.False(scene.Player.growingUp);
        Assert.Equal(scene.Player.moveVelocitySlow, scene.Player.moveVelocity);
    }

    [Fact]
    public void Pressing_A_again_within_the_run_tail_keeps_running_without_a_break()
    {
        scene.Press(scene.A);
        scene.Release();
        scene.StepSeconds(0.2f);
        scene.Press(scene.A);
        // The first release's cancel comes due during these frames and must not stop the new run.
        // Speed is read before each step, so the moment right after the press counts too.
        for (var i = 0; i < 60; i++)
        {
            Assert.Equal(scene.Player.moveVelocityFast, scene.Player.moveVelocity);
            scene.Step();
        }
    }

    [Fact]
    public void Sliding_from_A_onto_B_jumps_once_and_stops_running_shortly_after()
    {
        scene.Press(scene.A, frames: 2);
        scene.Runtime.Input.PointerMove(ControlsScene.Finger, ControlsScene.ScreenOf(scene.B));
        var slide = Watch(20);
        Assert.Equal(1, slide.TakeOffs);
        Assert.True(ShowsPressed(scene.B, scene.Buttons.B_Sprites));
        Assert.False(ShowsPressed(scene.A, scene.Buttons.A_Sprites));
        // Sliding off A starts the same tail as lifting the finger: still fast here, slow 0.1 s
        // later.
        Assert.Equal(scene.Player.moveVelocityFast, scene.Player.moveVelocity);
        scene.StepSeconds(0.1f);
        Assert.Equal(scene.Player.moveVelocitySlow, scene.Player.moveVelocity);
        // The finger still rests on B, and that must not cause a second jump.
        Assert.Equal(0, Watch(100).TakeOffs);
    }

    [Fact]
    public void Only_lifting_the_finger_rearms_the_free_shot_so_sliding_back_onto_A_pays()
    {
        // With canShot set the first shot is free, so the coins stay as they were.
        scene.Player.canShot = true;
        var coins = GameManager.Instance.coins;
        scene.Press(scene.A, frames: 20);
        Assert.Equal(coins, GameManager.Instance.coins);

        scene.MoveTo(scene.B, frames: 20);
        scene.MoveTo(scene.A, frames: 2);
        // The finger never left the screen, so this second shot costs 5 coins.
        Assert.Equal(coins - 5, GameManager.Instance.coins);

        scene.Release(frames: 20);
        Assert.True(scene.Player.canShotNow);
        scene.Press(scene.A);
        // Still 5 less in total: the shot after the release was free again.
        Assert.Equal(coins - 5, GameManager.Instance.coins);
    }
}
