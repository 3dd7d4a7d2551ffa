using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Scenes;
using Brightleaf.Game.Tests.Scene;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Controls;

/// <summary>
/// The real game scene on flat ground, in play, with the event system the desktop host
/// brings (alive before the scene, as there); pointers press the HUD's own controls, which
/// show always unless a test asks for another setting.
/// </summary>
internal sealed class ControlsScene
{
    public const int Mouse = 0;
    public const int Finger = 1;

    public ControlsScene(OnScreenControlsMode controls = OnScreenControlsMode.Always)
    {
        GameManager.ResetForTests();
        GameManager.Instance.CurrentLevel = 1;
        Runtime = new Runtime(randomSeed: 1);

        // Most tests press the controls themselves, so they show from the start.
        Runtime.Settings.SetInt(GameOptions.OnScreenControlsKey, (int)controls);
        var events = new GameObject("EventSystem");
        events.AddComponent(new EventSystem());
        Runtime.Spawn(events);
        Runtime.DontDestroyOnLoad(events);
        GameScenes.Register(Runtime, new GameSceneSetup(SceneRun.Assets) { Level = HandBuiltLevel.Flat(width: 200f) });
        var runner = new HeadlessRunner(Runtime);
        runner.Load(GameScene.Name);
        Assert.True(runner.StepUntil(() => GameManager.Instance.gameStarted, SceneRun.FramesToPlay * 2), "play never started");
        Runtime.StepFrames(30);
    }

    public Runtime Runtime { get; }

    public PlayerController Player => GameManager.Instance.playerController!;

    public DPadTouchController Pad => Runtime.FindComponent<DPadTouchController>()!;

    public ABButtonsController Buttons => Runtime.FindComponent<ABButtonsController>()!;

    public GameObject A => Buttons.A_Button!;

    public GameObject B => Buttons.B_Button!;

    /// <summary>The window point of a local point of an element (its pivot when none is given).</summary>
    public static Vector2 ScreenOf(GameObject element, Vector2 local = default)
    {
        var rect = element.GetComponent<RectTransform>()!;
        // The frame takes the local point to canvas space and the canvas takes that to the window,
        // so the element must sit under a canvas.
        return rect.Canvas!.CanvasToScreen(rect.Frame.LocalToCanvas(local));
    }

    public void Press(GameObject element, Vector2 local = default, int pointer = Finger, int frames = 1)
    {
        Runtime.Input.PointerDown(pointer, ScreenOf(element, local));
        Runtime.StepFrames(frames);
    }

    public void MoveTo(GameObject element, Vector2 local = default, int pointer = Finger, int frames = 1)
    {
        Runtime.Input.PointerMove(pointer, ScreenOf(element, local));
        Runtime.StepFrames(frames);
    }

    public void Release(int pointer = Finger, int frames = 1)
    {
        // Lifts at the pointer's last position, so letting go adds no movement of its own.
        Runtime.Input.PointerUp(pointer, Runtime.Input.GetPointer(pointer).Position);
        Runtime.StepFrames(frames);
    }

    public void Step(int frames = 1) => Runtime.StepFrames(frames);

    public void StepSeconds(float seconds) => Runtime.StepFrames((int)MathF.Round(seconds * 60f));
}
