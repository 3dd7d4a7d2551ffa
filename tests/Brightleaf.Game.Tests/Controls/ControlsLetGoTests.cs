/*
 * Checks that the touch controls let go properly when the pause menu hides them, and that mouse
 * and keyboard do not disturb each other. The tests send pointer and key events to a
 * ControlsScene, step it, and read the player's speed and flags together with the state of the pad
 * and buttons.
 */
using System.Numerics;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Controls;

[Collection(GameStateCollection.Name)]
public class ControlsLetGoTests
{
    private readonly ControlsScene scene = new();

    [Fact]
    public void Controls_hidden_under_fingers_by_the_pause_let_go_as_a_release_would()
    {
        scene.Press(scene.Pad.GameObject, new Vector2(150f, 0f), ControlsScene.Finger, frames: 5);
        scene.Press(scene.A, pointer: 2, frames: 5);
        Assert.True(scene.Player.isWalkActivated());

        // Both fingers are still down here, and no release is sent before the checks, so the pause
        // itself must end the walk and the press on A.
        GameManager.Instance.gameMenusController!.PauseGame();
        scene.Step(3);
        GameManager.Instance.gameMenusController!.ResumeGame();
        scene.Step(2);

        Assert.False(scene.Player.isWalkActivated());
        Assert.Equal(0f, scene.Player.GetXVelocity());
        Assert.Equal(scene.Pad.normalSprite, scene.Pad.image!.Sprite);
        Assert.False(scene.Buttons.Clicked);
        Assert.True(scene.Player.canShotNow);
        // Half a second outlasts the short time that running goes on after A is let go.
        scene.StepSeconds(0.5f);
        Assert.Equal(scene.Player.moveVelocitySlow, scene.Player.moveVelocity);

        // The fingers' releases arrive later at nothing; pressing again works as ever.
        scene.Release(ControlsScene.Finger);
        scene.Release(2);
        scene.Press(scene.Pad.GameObject, new Vector2(-150f, 0f), frames: 3);
        Assert.True(scene.Player.GetXVelocity() < 0f);
    }

    [Fact]
    public void A_hovering_mouse_neither_cuts_a_held_keyboard_jump_nor_ends_a_keyboard_run()
    {
        var input = scene.Runtime.Input;
        input.KeyDown(Key.Z);
        input.KeyDown(Key.Space);
        scene.Step();
        // The mouse moves over the buttons with nothing pressed, while both keys stay down.
        input.PointerMove(ControlsScene.Mouse, ControlsScene.ScreenOf(scene.A));
        scene.Step();
        input.PointerMove(ControlsScene.Mouse, ControlsScene.ScreenOf(scene.B));
        scene.Step();
        Assert.True(scene.Player.canIncreaseJump);
        // Long enough for a run wrongly ended by the mouse leaving A to have slowed down.
        scene.StepSeconds(0.5f);
        Assert.Equal(scene.Player.moveVelocityFast, scene.Player.moveVelocity);
        Assert.False(scene.Buttons.B_FirstClick);
    }

    [Fact]
    public void A_mouse_held_on_A_slides_onto_B_and_jumps_as_a_finger_does()
    {
        // The mouse button stays down during the move, which sets this slide apart from hovering.
        scene.Press(scene.A, pointer: ControlsScene.Mouse, frames: 2);
        scene.MoveTo(scene.B, pointer: ControlsScene.Mouse, frames: 3);
        Assert.True(scene.Player.GetYVelocity() > 0f);
        Assert.True(scene.Buttons.B_Clicked);
    }
}
