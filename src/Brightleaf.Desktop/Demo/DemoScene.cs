/*
 * Builds a scene by spawning objects straight into the runtime it is given. Once registered and
 * loaded, Build makes the art, spawns the camera, then the world, then the interface. Those last
 * two share the sprite sheet and the Sparks object, which the interface looks up by name. Small
 * helpers create objects and return them or their renderers, so callers can go on setting them up.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Desktop.Demo;

/// <summary>
/// The host's own scene until the game's start-up scene takes its place: animated sprites
/// with mirroring and alpha, one walking a path, crates and falling bodies, clouds on
/// the background layer, a two-line label, two buttons with pressed images (arrows and Enter reach them too), a
/// toast and a tone on every click.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Passes Build as a delegate for the scene's loading. The host registers scenes before it
    /// loads the first one, so the name is known by then.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Runtime rt)
    {
        var art = new DemoArt();
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera { BackgroundColor = Color.FromBytes(99, 155, 255) });
        rt.Spawn(camera, new Vector3(13.8125f, 0f, -10f));

        // The world comes first: BuildInterface looks up the Sparks object spawned here and would
        // hit a null reference without it.
        BuildWorld(rt, art);
        BuildInterface(rt, art);
    }

    private static void BuildWorld(Runtime rt, DemoArt art)
    {
        // Tiles hang from their top-left pivot, so y = -7 is the surface itself, the same y the
        // heroes get with their bottom pivots.
        for (var x = 0; x < 28; x++) Sprite(rt, $"Ground{x}", art.Ground, new Vector3(x, -7f, 0f));
        Sprite(rt, "Cloud1", art.CloudSprite, new Vector3(5f, 5f, 0f), SortingLayers.Background);
        Sprite(rt, "Cloud2", art.CloudSprite, new Vector3(19.5f, 6.5f, 0f), SortingLayers.Background).Color = Color.White.WithAlpha(0.8f);

        // Crates to land on, and bodies above them (they fall once physics steps bodies).
        foreach (var x in new[] { 8.5f, 9.5f, 9f })
        {
            // Crates are centred and one unit high, so two at -6.5 rest on the ground at -7 and
            // the third at -5.5 straddles them. The == is exact, as x is the literal 9 from the
            // list.
            var y = x == 9f ? -5.5f : -6.5f;
            var crate = Sprite(rt, "Crate", art.CrateSprite, new Vector3(x, y, 0f));
            crate.GameObject.AddComponent(new BoxCollider2D { Size = Vector2.One });
        }

        Sprite(rt, "FallingCrate", art.CrateSprite, new Vector3(6.2f, 4.5f, 0f)).Transform.LocalZAngle = 20f;
        Sprite(rt, "FallingCoinBox", art.CrateSprite, new Vector3(23f, 3.5f, 0f)).Transform.LocalZAngle = -35f;

        // One controller serves all four heroes, each with its own Animator. The walking flag
        // starts true and nothing in this class changes it, so the heroes without a path walk on
        // the spot.
        var walk = new AnimatorController()
            .AddState(new AnimationState("Idle", [art.Hero[0]], 1f))
            .AddState(new AnimationState("Walk", [art.Hero[1], art.Hero[0], art.Hero[2], art.Hero[0]], 8f))
            .AddBool("walking", true)
            .AddTransition(null, "Walk", false, ("walking", true))
            .AddTransition(null, "Idle", false, ("walking", false));
        var spin = new AnimatorController().AddState(new AnimationState("Spin", [art.Coin[0], art.Coin[1], art.Coin[2], art.Coin[1]], 8f));

        // One hero walks the path; one faces left by mirroring, one by a half turn about y; one is a ghost.
        var walker = Animated(rt, "Walker", walk, new Vector3(3f, -7f, 0f), order: 2);
        // Points are where the feet go. The first equals the spawn position, and the upper stretch
        // at -4 clears the crate stack, whose top is at -5.
        var path = new[] { new Vector3(3f, -7f, 0f), new Vector3(7f, -7f, 0f), new Vector3(7.8f, -4f, 0f), new Vector3(11f, -4f, 0f) };
        walker.GameObject.AddComponent(new PathMover { Points = path, Speed = 2.5f });
        var guide = new GameObject("PathGuide").AddComponent(new LineRenderer { Color = Color.White.WithAlpha(0.35f), Width = 1f / 16f, SortingOrder = 1 });
        // Raised half a unit so the line runs through the hero's middle, not its feet. Order 1
        // puts it over the ground at 0 and under the walker at 2.
        guide.SetPositions(path.Select(p => p + new Vector3(0f, 0.5f, 0f)).ToArray());
        rt.Spawn(guide.GameObject);

        Animated(rt, "MirroredHero", walk, new Vector3(14f, -7f, 0f)).FlipX = true;
        var turned = Animated(rt, "TurnedHero", walk, new Vector3(17f, -7f, 0f));
        // Half a turn about y sends x to -x, so the sprite is seen from behind and looks mirrored
        // without FlipX.
        turned.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Animated(rt, "GhostHero", walk, new Vector3(20f, -7f, 0f)).Color = Color.White.WithAlpha(0.45f);

        for (var i = 0; i < 5; i++)
        {
            var coin = Animated(rt, $"Coin{i}", spin, new Vector3(11f + i * 1.5f, 1.5f, 0f));
            // Starts each coin 0.1 s further into the shared animation than the one before, from 0
            // to 0.4, so they do not turn in step.
            coin.GetComponent<Animator>()!.Advance(i * 0.1f);
        }

        var sparks = new GameObject("Sparks").AddComponent(new ParticleBurst
        {
            Count = 24,
            Seed = 11,
            SpeedMin = 2f,
            SpeedMax = 6f,
            AngleMin = 30f,
            AngleMax = 150f,
            ColorA = Color.FromBytes(251, 242, 54),
            ColorB = Color.White,
            Gravity = new Vector2(0f, -12f),
            SortingOrder = 5,
            PlayOnStart = true,
            LifetimeMin = 0.6f,
            LifetimeMax = 1.2f,
        });
        rt.Spawn(sparks.GameObject, new Vector3(14f, 1.5f, 0f));
    }

    private static void BuildInterface(Runtime rt, DemoArt art)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Canvas());
        // Spawned before it has children, because Element spawns a child only when its parent is
        // already in a runtime.
        rt.Spawn(canvas);
        var font = PixelFont.Font;

        var title = Element("Title", canvas.Transform);
        title.AddComponent(new RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(400f, 60f)));
        title.AddComponent(new Text { Font = font, Value = "Brightleaf\nDesktop demo", Scale = 2f });

        var toastRoot = Element("Toast", canvas.Transform);
        toastRoot.AddComponent(new RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(0f, -105f), new Vector2(300f, 40f)));
        toastRoot.AddComponent(new Image { Sprite = art.PanelSprite, Color = Color.White.WithAlpha(0.9f), RaycastTarget = false });
        var toastText = Element("ToastText", toastRoot.Transform);
        toastText.AddComponent(new RectTransform().Stretch());
        var toastLabel = toastText.AddComponent(new Text { Font = font, Value = "", Scale = 1.5f });
        var toast = toastRoot.AddComponent(new Toast { Label = toastLabel });
        toastRoot.SetActive(false);

        var sparks = rt.Find("Sparks")!.GetComponent<ParticleBurst>()!;
        // Both tones are made once here and captured by the click handlers, so a click only plays
        // a ready clip.
        var click = ToneSynth.Tone("click", 880f, 0.18f);
        var low = ToneSynth.Tone("click-low", 523.25f, 0.25f);
        Button(canvas.Transform, art, "SoundButton", "Tone", new Vector2(-150f, -60f), () =>
        {
            rt.Audio.PlayOneShot(click);
            toast.Show("A tone, made in code");
        });
        Button(canvas.Transform, art, "BurstButton", "Sparks", new Vector2(150f, -60f), () =>
        {
            rt.Audio.PlayOneShot(low);
            sparks.Play();
            toast.Show("Sparks!");
        });

        // Arrows move between the two buttons and Enter or Space clicks, as the menus will.
        if (rt.FindComponent<EventSystem>() is { } events)
        {
            events.KeyboardNavigation = true;
            // Must follow the Button calls, or Find returns null and no button gets the focus.
            events.SetFocus(rt.Find("SoundButton")?.GetComponent<Button>());
        }

        // A toast already up shows the toolkit's panel, frame and text in every capture.
        toast.Show("Hello from Brightleaf");
    }

    private static void Button(Transform canvas, DemoArt art, string name, string label, Vector2 at, Action onClick)
    {
        var go = Element(name, canvas);
        go.AddComponent(new RectTransform().Place(new Vector2(0.5f, 0.5f), at, new Vector2(160f, 48f)));
        go.AddComponent(new Image { Sprite = art.ButtonNormal });
        go.AddComponent(new Button { NormalSprite = art.ButtonNormal, PressedSprite = art.ButtonPressed, OnClick = onClick });
        var text = Element(name + "Label", go.Transform);
        text.AddComponent(new RectTransform().Stretch(bottom: 4f));
        text.AddComponent(new Text { Font = PixelFont.Font, Value = label, Scale = 2f });
    }

    /// <summary>
    /// Parents the new object first, keeping its local position, then spawns it if the parent is in
    /// a runtime; otherwise it is returned unspawned. Callers add the components afterwards.
    /// </summary>
    private static GameObject Element(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        if (parent.GameObject.Runtime is { } rt) rt.Spawn(go);
        return go;
    }

    /// <summary>
    /// The renderer is attached before the spawn, so the object enters the runtime with it. Callers
    /// use the returned renderer to set colour, flip or angle.
    /// </summary>
    private static SpriteRenderer Sprite(Runtime rt, string name, Sprite sprite, Vector3 at, string layer = SortingLayers.Default)
    {
        var go = new GameObject(name);
        var sr = go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayerName = layer });
        rt.Spawn(go, at);
        return sr;
    }

    /// <summary>
    /// The controller needs a first state with at least one frame, or the indexing throws. That
    /// frame is the sprite shown until the Animator picks another.
    /// </summary>
    private static SpriteRenderer Animated(Runtime rt, string name, AnimatorController controller, Vector3 at, int order = 0)
    {
        var sr = Sprite(rt, name, controller.States[0].Frames[0], at);
        sr.SortingOrder = order;
        sr.GameObject.AddComponent(new Animator { Controller = controller });
        return sr;
    }
}
