/*
 * Builds the scene the player tests run in and gives them one place to send keys, advance frames
 * and read results. The constructor resets the shared GameManager, makes the settings store and
 * the runtime, then spawns camera, floor, HUD and player; its optional callbacks let a test alter
 * the manager, the store or the controller before each is put to use. Press and Release only pass
 * events to the input, and nothing moves until Step runs frames. As the GameManager is shared,
 * building another world resets the state an older one was using.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Headless;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Storage;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Art;
using Brightleaf.Game.Assets.Sounds;
using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Player;

/// <summary>
/// A small hand-built level: a long floor whose top is y 0, a camera, and the player from
/// its template standing on the floor at x 5. Frames are stepped by a headless runner.
/// </summary>
internal sealed class PlayerWorld
{
    /// <summary>
    /// In world units. The camera starts at half of it, so the view begins as x 0 to 27.64.
    /// </summary>
    public const float ViewWidth = 27.64f;

    /// <summary>
    /// Loaded on first use and then shared by each world, which lets tests compare sprites by
    /// reference.
    /// </summary>
    private static readonly Lazy<GameArt> SharedArt = new(() => GameArt.LoadDefault());

    public PlayerWorld(Action<GameManager>? prepare = null, Action<PlayerController>? configure = null, float startX = 5f, Action<MemorySettingsStore>? prepareStore = null)
    {
        GameManager.ResetForTests();
        var gm = GameManager.Instance;
        gm.cameraWidth = ViewWidth;
        // Matches the right end of the floor below, which is centred at 200 and 400 wide.
        gm.mapBoundsMax = 400f;
        prepare?.Invoke(gm);
        Settings = new MemorySettingsStore();
        // Filled before the runtime receives it, so that code reading settings during the spawns
        // finds the prepared values.
        prepareStore?.Invoke(Settings);
        Runtime = new Runtime(settings: Settings);
        Runner = new HeadlessRunner(Runtime);

        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera());
        CameraObject = Runtime.Spawn(camera, new Vector3(ViewWidth * 0.5f, 0f, -10f));
        Floor = AddBox(new Vector2(200f, -1f), new Vector2(400f, 2f), GameTags.Physics);
        Hud = SpawnHud();

        var template = PlayerTemplates.Player(Art, SoundCatalog.Shared);
        // Taken from the template but used by the tests as the live controller, so this relies on
        // Spawn placing the template object itself in the world.
        Controller = template.GetComponent<PlayerController>()!;
        configure?.Invoke(Controller);
        PlayerObject = Runtime.Spawn(template, new Vector3(startX, 0f, 0f));
        // Lets the player come to stand on the floor, so tests can take a grounded player for
        // granted.
        Step(2);
    }

    public static GameArt Art => SharedArt.Value;

    public GameMenusController Hud { get; }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public MemorySettingsStore Settings { get; }

    public GameObject CameraObject { get; }

    public GameObject Floor { get; }

    public GameObject PlayerObject { get; }

    public PlayerController Controller { get; }

    public Rigidbody2D Body => PlayerObject.GetComponent<Rigidbody2D>()!;

    public Vector3 Position => PlayerObject.Transform.Position;

    /// <summary>
    /// The box is solid as spawned; a test that wants a trap sets IsTrigger on it before the next
    /// step.
    /// </summary>
    public GameObject AddBox(Vector2 centre, Vector2 size, string tag)
    {
        var box = new GameObject(tag + " box", tag);
        box.AddComponent(new BoxCollider2D { Size = size });
        return Runtime.Spawn(box, new Vector3(centre, 0f));
    }

    /// <summary>The real HUD with just the panels and labels the player's sequences touch.</summary>
    private GameMenusController SpawnHud()
    {
        var root = new GameObject("GUI");
        var hud = root.AddComponent(new GameMenusController
        {
            MainGUI = Panel(root, "MainGUI"),
            HurryUpGUI = Panel(root, "HurryUpGUI"),
            TimeoutGUI = Panel(root, "TimeoutGUI"),
            LevelFinishGUI = Panel(root, "LevelFinishGUI"),
            TimeoutText = Label(root, "TimeoutText"),
            HighscoreText = Label(root, "HighscoreText"),
            ScoreLevelFinishText = Label(root, "ScoreLevelFinishText"),
        });
        // Panels and labels are already parented to the root, so this one call brings in the whole
        // tree.
        Runtime.Spawn(root);
        return hud;
    }

    private static GameObject Panel(GameObject root, string name)
    {
        var panel = new GameObject(name);
        panel.Transform.SetParent(root.Transform);
        return panel;
    }

    private static GameObject Label(GameObject root, string name)
    {
        var label = Panel(root, name);
        label.AddComponent(new Text());
        return label;
    }

    /// <summary>
    /// A missing label, a label without Text and a null value each give an empty string, so a test
    /// fails on its comparison and not on a null reference.
    /// </summary>
    public static string TextOf(GameObject? label) => label?.GetComponent<Text>()?.Value ?? "";

    public void Step(int frames = 1, Action<int>? afterFrame = null) => Runner.Step(frames, afterFrame);

    public void Press(Key key) => Runtime.Input.KeyDown(key);

    public void Release(Key key) => Runtime.Input.KeyUp(key);

    /// <summary>Holds a key for some frames, then lets it go for one more.</summary>
    public void Hold(Key key, int frames)
    {
        Press(key);
        Step(frames);
        Release(key);
        // The frame with the key up separates this press from the next, so repeated calls count as
        // separate presses.
        Step();
    }

    /// <summary>Jumps holding the key for some frames; the highest the feet rise above the start.</summary>
    public float JumpPeak(int heldFrames)
    {
        var start = Position.Y;
        var peak = start;
        Press(Key.Space);
        Step(heldFrames, _ => peak = MathF.Max(peak, Position.Y));
        Release(Key.Space);
        // The player can go on rising after the key is up, so the peak is tracked through these
        // frames too.
        Step(90, _ => peak = MathF.Max(peak, Position.Y));
        return peak - start;
    }

    /// <summary>The highest the player's feet rise above the start while the given frames run.</summary>
    public float Peak(int frames)
    {
        // The peak begins at the start height, so a player who stands or falls gives 0, never a
        // negative rise.
        var start = Position.Y;
        var peak = start;
        Step(frames, _ => peak = MathF.Max(peak, Position.Y));
        return peak - start;
    }
}
