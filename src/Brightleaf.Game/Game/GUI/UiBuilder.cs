using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// Builds the pieces of the in-game interface as detached objects: boxes placed by anchor,
/// labels in the game's font, images and buttons with their pressed look. Canvas units:
/// 800 wide, y up.
/// </summary>
public sealed class UiBuilder(GameAssets assets)
{
    public static readonly Color Cream = Color.FromBytes(255, 244, 214);
    public static readonly Color Gold = Color.FromBytes(255, 216, 74);
    public static readonly Color Shadow = Color.FromBytes(28, 28, 40);
    public static readonly Color Green = Color.FromBytes(110, 200, 90);
    public static readonly Color Orange = Color.FromBytes(245, 160, 70);
    public static readonly Color Blue = Color.FromBytes(110, 160, 240);

    public GameAssets Assets => assets;

    public InterfaceArt Art => assets.Interface;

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
        holder.AddComponent(new Text { Font = assets.Font, Value = value, Scale = scale, Color = colour ?? Cream, Alignment = align });
        return holder;
    }

    /// <summary>A tinted button with a caption; the caption sinks with the pressed look.</summary>
    public GameObject Button(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color tint, Action onClick, bool interactable = true)
    {
        var o = Box(name, parent, anchor, position, size);
        var image = Picture(o, Art.Get(InterfaceArt.Button), tint, raycast: true);
        var button = o.AddComponent(new Button
        {
            TargetImage = image,
            NormalSprite = Art.Get(InterfaceArt.Button),
            PressedSprite = Art.Get(InterfaceArt.ButtonPressed),
            OnClick = onClick,
        });
        button.Interactable = interactable;
        if (caption.Length > 0)
        {
            var label = Label(name + "Caption", o, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), size, caption, 2f, Color.White);
            label.AddComponent(new PressedOffset { button = button, depth = 4f });
        }

        return o;
    }

    private static void Attach(GameObject child, GameObject? parent)
    {
        if (parent is not null) child.Transform.SetParent(parent.Transform, worldPositionStays: false);
    }
}
