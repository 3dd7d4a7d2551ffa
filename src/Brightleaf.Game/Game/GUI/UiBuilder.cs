using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Assets.Interface;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// Builds the pieces of the in-game interface as detached objects: boxes placed by anchor,
/// labels in the game's font, images and buttons with their pressed look. Canvas units:
/// 800 wide, y up.
/// </summary>
public sealed class UiBuilder(GameAssets assets)
{
    /// <summary>Text on the parchment panels.</summary>
    public static readonly Color Ink = Color.FromBytes(74, 44, 26);

    /// <summary>Titles on the parchment panels.</summary>
    public static readonly Color Title = Color.FromBytes(160, 52, 36);

    /// <summary>Text on dark plates, ribbons and coloured buttons.</summary>
    public static readonly Color Light = Color.FromBytes(255, 248, 230);

    public GameAssets Assets => assets;

    /// <summary>An interface image by its name in <see cref="InterfaceArtNames"/> (null and logged when missing).</summary>
    public Sprite? Ui(string name) => assets.Interface.Get(name);

    /// <summary>A plain box placed in its parent by anchor, position and size.</summary>
    public static GameObject Box(string name, GameObject? parent, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var o = new GameObject(name);
        o.AddComponent(new RectTransform()).Place(anchor, position, size);
        Attach(o, parent);
        if (!active) o.SetActive(false);
        return o;
    }

    /// <summary>A box stretched over its parent.</summary>
    public static GameObject Fill(string name, GameObject? parent, bool active = true)
    {
        var o = new GameObject(name);
        o.AddComponent(new RectTransform()).Stretch();
        Attach(o, parent);
        if (!active) o.SetActive(false);
        return o;
    }

    public Image Picture(GameObject target, Sprite? sprite, Color? colour = null, bool raycast = false) =>
        target.AddComponent(new Image { Sprite = sprite, Color = colour ?? Color.White, RaycastTarget = raycast });

    /// <summary>A label in the game's font.</summary>
    public GameObject Label(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string value, float scale = 2f, Color? colour = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var holder = Box(name, parent, anchor, position, size);
        holder.AddComponent(new Text { Font = assets.Font, Value = value, Scale = scale, Color = colour ?? Ink, Alignment = align });
        return holder;
    }

    /// <summary>A wide button of one of the interface colours with a caption that sinks with the pressed look.</summary>
    public GameObject Button(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, string colour, Action onClick, bool interactable = true)
    {
        var o = Pressable(name, parent, anchor, position, size, InterfaceArtNames.Button(colour), InterfaceArtNames.Button(colour, pressed: true), onClick, interactable);
        // Dark lettering reads better on the light yellow button, light lettering on the others.
        var label = Label(name + "Caption", o, new Vector2(0.5f, 0.5f), new Vector2(0f, 3f), size, caption, 2f, colour == "yellow" ? Ink : Light);
        label.AddComponent(new PressedOffset { button = o.GetComponent<Button>(), depth = 4f });
        return o;
    }

    /// <summary>A round button with its icon baked on ("pause", "restart", "home", "next" ...).</summary>
    public GameObject IconButton(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string icon, Action onClick, bool interactable = true) =>
        Pressable(name, parent, anchor, position, size, InterfaceArtNames.IconButton(icon), InterfaceArtNames.IconButton(icon, pressed: true), onClick, interactable);

    private GameObject Pressable(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string normal, string pressed, Action onClick, bool interactable)
    {
        var o = Box(name, parent, anchor, position, size);
        var image = Picture(o, Ui(normal), raycast: true);
        var button = o.AddComponent(new Button
        {
            TargetImage = image,
            NormalSprite = Ui(normal),
            PressedSprite = Ui(pressed),
            OnClick = onClick,
        });
        button.Interactable = interactable;
        return o;
    }

    private static void Attach(GameObject child, GameObject? parent)
    {
        if (parent is not null) child.Transform.SetParent(parent.Transform, worldPositionStays: false);
    }
}
