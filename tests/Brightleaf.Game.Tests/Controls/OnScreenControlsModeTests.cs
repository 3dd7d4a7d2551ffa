/*
 * Plays a short script of touches, key taps and mouse clicks into a fresh game scene under each
 * setting, then checks whether the HUD's controls object is active. The steps of a row share one
 * scene, so their order matters: under Auto a key after a touch hides the controls, while a mouse
 * click after one leaves them shown. An empty script checks the state the scene starts with.
 */
using System.Numerics;
using Brightleaf.Engine.Input;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Controls;

[Collection(GameStateCollection.Name)]
public sealed class OnScreenControlsModeTests
{
    // Steps: "touch" puts a finger down and lifts it, "key" taps a key, "mouse" clicks with the mouse.
    [Theory]
    [InlineData(OnScreenControlsMode.Auto, "", false)]
    [InlineData(OnScreenControlsMode.Auto, "touch", true)]
    [InlineData(OnScreenControlsMode.Auto, "touch mouse", true)]
    [InlineData(OnScreenControlsMode.Auto, "touch key", false)]
    [InlineData(OnScreenControlsMode.Auto, "key touch", true)]
    [InlineData(OnScreenControlsMode.Auto, "mouse", false)]
    [InlineData(OnScreenControlsMode.Always, "key", true)]
    [InlineData(OnScreenControlsMode.Never, "touch", false)]
    public void TheControlsShowByTheSettingAndWhatWasUsedLast(OnScreenControlsMode mode, string steps, bool shown)
    {
        var scene = new ControlsScene(mode);
        var input = scene.Runtime.Input;
        var corner = new Vector2(5f, 5f);
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var pointer = step == "mouse" ? ControlsScene.Mouse : ControlsScene.Finger;
            if (step == "key") input.KeyDown(Key.Right);
            else input.PointerDown(pointer, corner);
            // The frame between down and up lets the scene see the press before it is lifted.
            scene.Step();
            if (step == "key") input.KeyUp(Key.Right);
            else input.PointerUp(pointer, corner);
            scene.Step();
        }

        Assert.Equal(shown, GameManager.Instance.gameMenusController!.ControlsGUI!.ActiveSelf);
    }
}
