/*
 * Builds a demo scene in code from the images in DemoArt. Register hands Build to the runtime's
 * scene list; Build then spawns the camera, the world and the interface in that order. The order
 * matters because the interface looks up the spark burst by name among the objects the world has
 * spawned. The small helpers at the end create one object each and return it or its renderer, so
 * callers can go on to set colour, mirroring or extra components.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Engine.UI;

namespace Brightleaf.Tools.Demo;

/// <summary>
/// The host's own show of what it draws, in the game's art: the first world's background,
/// animated heroes mirrored, turned and see-through, one walking a curved path, crates with
/// bodies falling onto them, a two-line title, two buttons with pressed images (arrows and
/// Enter reach them too), a toast and a tone on every click.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Only stores the builder under the name; nothing is created until the scene is loaded.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Runtime rt)
    {
        var art = new DemoArt();
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera { BackgroundColor = Color.FromBytes(99, 155, 255) });
        rt.Spawn(camera, new Vector3(13.8125f, 0f, -10f));

        // Must run before BuildInterface, which finds "Sparks" in the runtime and would fail on
        // null without it.
        BuildWorld(rt, art);
        BuildInterface(rt, art);
    }

    private static void BuildWorld(Runtime rt, DemoArt art)
    {
        // The first world's background fills the view behind everything.
        Sprite(rt, "FarBackground", art.Background.Far, new Vector3(13.8125f, 0f, 0f), SortingLayers.Background);
        // Both images share a layer and a position, so the order of 1 is what puts the near one in
        // front of the far one.
        Sprite(rt, "NearBackground", art.Background.Near, new Vector3(13.8125f, 0f, 0f), SortingLayers.Background).SortingOrder = 1;

        // Ground tiles from world y -8 to -7, and one box under them all to stand on.
        for (var x = 0; x < 28; x++) Sprite(rt, $"Ground{x}", art.Ground, new Vector3(x + 0.5f, -7.5f, 0f));
        var ground = new GameObject("GroundBox");
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(28f, 1f) });
        rt.Spawn(ground, new Vector3(14f, -7.5f, 0f));

        // A stack of crates, and two bodies that fall onto it and onto the ground.
        foreach (var at in new[] { new Vector3(8.5f, -6.5f, 0f), new Vector3(9.5f, -6.5f, 0f), new Vector3(9f, -5.5f, 0f) })
        {
            var crate = Sprite(rt, "Crate", art.CrateSprite, at);
            crate.GameObject.AddComponent(new BoxCollider2D { Size = Vector2.One });
        }

        // Starts right above the top crate and comes to rest on it, with its own top at -5 + 1 =
        // -4.
        Falling(rt, "FallingCrate", art.CrateSprite, new Vector3(9f, 4.5f, 0f));
        // At x 23 nothing lies below but the ground. The first frame is shown until the animator
        // added next takes over.
        var bonus = Falling(rt, "FallingBonusBlock", art.BonusBlock[0], new Vector3(23f, 3.5f, 0f));
        bonus.GameObject.AddComponent(new Animator { Controller = new AnimatorController().AddState(new AnimationState("Shine", art.BonusBlock, 6f)) });

        // All four heroes share this controller. Idle is added first, so Animated gives each
        // renderer the standing frame to begin with; "walking" starts out true, which leads them
        // into Walk.
        var walk = new AnimatorController()
            .AddState(new AnimationState("Idle", [art.Hero[0]], 1f))
            .AddState(new AnimationState("Walk", art.Hero[1..], 10f))
            .AddBool("walking", true)
            .AddTransition(null, "Walk", false, ("walking", true))
            .AddTransition(null, "Idle", false, ("walking", false));
        var spin = new AnimatorController().AddState(new AnimationState("Spin", art.Coin, 8f));

        // One hero walks a curve up onto the crates and back; one faces left by mirroring,
        // one by a half turn about y; one is a ghost.
        var path = new[] { new Vector3(2.5f, -7f, 0f), new Vector3(6f, -7f, 0f), new Vector3(7.4f, -5.2f, 0f), new Vector3(8.6f, -4f, 0f), new Vector3(9.4f, -4f, 0f) };
        var walker = Animated(rt, "Walker", walk, path[0], order: 2);
        // The tween only moves the object, so this turns the sprite round when the ping-pong path
        // runs back to the left.
        walker.GameObject.AddComponent(new FaceTravel());
        Tween.MovePath(walker.GameObject, path, 1f, fromCurrentPosition: false).Speed(2.5f).Ease(Ease.Linear).Loop(LoopType.PingPong);
        // Order 1 draws the line over the ground and crates at 0 but behind the walker at 2.
        var guide = new GameObject("PathGuide").AddComponent(new LineRenderer { Color = Color.White.WithAlpha(0.35f), Width = 1f / 16f, SortingOrder = 1 });
        // Raised by 0.1 so the line does not lie exactly along the ground's edge.
        guide.SetPositions(path.Select(p => p + new Vector3(0f, 0.1f, 0f)).ToArray());
        rt.Spawn(guide.GameObject);

        Animated(rt, "MirroredHero", walk, new Vector3(14f, -7f, 0f)).FlipX = true;
        var turned = Animated(rt, "TurnedHero", walk, new Vector3(17f, -7f, 0f));
        // Faces left through the transform with FlipX untouched, so it can be compared with the
        // mirrored hero beside it.
        turned.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Animated(rt, "GhostHero", walk, new Vector3(20f, -7f, 0f)).Color = Color.White.WithAlpha(0.45f);

        for (var i = 0; i < 5; i++)
        {
            var coin = Animated(rt, $"Coin{i}", spin, new Vector3(11f + i * 1.5f, 1.5f, 0f));
            // Moves each coin a further 0.1 into its cycle, from 0 to 0.4, so the five do not turn
            // in step.
            coin.GetComponent<Animator>()!.Advance(i * 0.1f);
        }

        // Angles 30 to 150 centre on 90, straight up, and the negative gravity pulls the sparks
        // down again. The fixed seed keeps the burst repeatable. It shares x 14, y 1.5 with the
        // middle coin.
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
        // Spawned before any child is made, because Element spawns a child only when its parent
        // already belongs to a runtime.
        rt.Spawn(canvas);
        var font = art.Small;

        var title = Element("Title", canvas.Transform);
        title.AddComponent(new RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(400f, 60f)));
        title.AddComponent(new Text { Font = art.Large, Value = "Brightleaf\nDesktop demo", Scale = 2f });

        var toastRoot = Element("Toast", canvas.Transform);
        toastRoot.AddComponent(new RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(0f, -105f), new Vector2(300f, 40f)));
        // The panel is just a notice, so it is kept out of pointer hits.
        toastRoot.AddComponent(new Image { Sprite = art.ToastSprite, Color = Color.White.WithAlpha(0.9f), RaycastTarget = false });
        var toastText = Element("ToastText", toastRoot.Transform);
        toastText.AddComponent(new RectTransform().Stretch());
        var toastLabel = toastText.AddComponent(new Text { Font = font, Value = "", Scale = 1f });
        var toast = toastRoot.AddComponent(new Toast { Label = toastLabel });
        // Hidden until Show activates it again; the call at the end of this method is the first to
        // do so.
        toastRoot.SetActive(false);

        var sparks = rt.Find("Sparks")!.GetComponent<ParticleBurst>()!;
        // Both tones are synthesised once here and captured by the click handlers, so a click only
        // plays them.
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
            // Focus needs a starting button, and both buttons have been spawned by now, so the
            // lookup by name can find it.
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
        // The normal sprite is given to both the image, for the first draw, and the button, which
        // needs it to swap back after a press.
        go.AddComponent(new Button { NormalSprite = art.ButtonNormal, PressedSprite = art.ButtonPressed, OnClick = onClick });
        var text = Element(name + "Label", go.Transform);
        // The 4 units kept free at the bottom lift the label a little above the button's centre.
        text.AddComponent(new RectTransform().Stretch(bottom: 4f));
        text.AddComponent(new Text { Font = art.Small, Value = label, Scale = 2f });
    }

    private static GameObject Element(string name, Transform parent)
    {
        var go = new GameObject(name);
        // The parent is set before spawning, and the local position is kept, so layout starts from
        // the canvas rather than from world coordinates.
        go.Transform.SetParent(parent, worldPositionStays: false);
        if (parent.GameObject.Runtime is { } rt) rt.Spawn(go);
        return go;
    }

    private static SpriteRenderer Sprite(Runtime rt, string name, Sprite sprite, Vector3 at, string layer = SortingLayers.Default)
    {
        var go = new GameObject(name);
        // The renderer is complete before the object is spawned, and is returned so callers can
        // chain settings onto it.
        var sr = go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayerName = layer });
        rt.Spawn(go, at);
        return sr;
    }

    private static SpriteRenderer Falling(Runtime rt, string name, Sprite sprite, Vector3 at)
    {
        var sr = Sprite(rt, name, sprite, at);
        // The body is what makes the object fall; the one-unit box lets it land on the crates and
        // the ground.
        sr.GameObject.AddComponent(new Rigidbody2D());
        sr.GameObject.AddComponent(new BoxCollider2D { Size = Vector2.One });
        return sr;
    }

    private static SpriteRenderer Animated(Runtime rt, string name, AnimatorController controller, Vector3 at, int order = 0)
    {
        // Needs a controller with at least one state that has at least one frame, since that frame
        // is the sprite shown before the animator runs.
        var sr = Sprite(rt, name, controller.States[0].Frames[0], at);
        sr.SortingOrder = order;
        sr.GameObject.AddComponent(new Animator { Controller = controller });
        return sr;
    }
}
