using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;

using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>Small builders for the interface trees of the menu and dialog templates.</summary>
public static class UiBuild
{
    /// <summary>The dark colour of outlines and of text on light panels.</summary>
    public static readonly Color Ink = new(0.165f, 0.118f, 0.18f, 1f);

    /// <summary>Label shadows: the ink, see-through, so the picture behind shows and the letters stay single.</summary>
    public static readonly Color ShadowInk = Ink with { A = 0.4f };

    public static GameObject Node(string name, Transform? parent, out RectTransform rect)
    {
        var go = new GameObject(name);
        rect = go.AddComponent(new RectTransform());
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>An element placed by its centre relative to the parent's anchor point.</summary>
    public static GameObject Placed(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Node(name, parent, out var rect);
        rect.Place(anchor, position, size);
        return go;
    }

    public static GameObject Stretched(string name, Transform? parent)
    {
        var go = Node(name, parent, out var rect);
        rect.Stretch();
        return go;
    }

    public static Image AddImage(GameObject go, Sprite? sprite, bool sliced = true, float borderScale = 2f)
    {
        return go.AddComponent(new Image { Sprite = sprite, Sliced = sliced, BorderScale = borderScale });
    }

    /// <summary>
    /// A label filling its parent less the insets (left, bottom, right, top); with
    /// <paramref name="shadow"/> a see-through dark copy sits one font pixel below and half a pixel right,
    /// for reading over pictures. A solid copy a whole pixel aside would read as a second set of
    /// letters, since the font's strokes are one pixel thin.
    /// </summary>
    public static Text Label(string name, Transform parent, BitmapFont font, string value, float scale, Color color, bool shadow = false, TextAnchor alignment = TextAnchor.MiddleCenter, Vector4 insets = default)
    {
        if (shadow)
        {
            var back = Node(name + "Shadow", parent, out var backRect);
            var right = scale * 0.5f;
            backRect.Stretch(insets.X + right, insets.Y - scale, insets.Z - right, insets.W + scale);
            back.AddComponent(new Text { Font = font, Value = value, Scale = scale, Color = ShadowInk, Alignment = alignment });
        }

        var go = Node(name, parent, out var rect);
        rect.Stretch(insets.X, insets.Y, insets.Z, insets.W);
        return go.AddComponent(new Text { Font = font, Value = value, Scale = scale, Color = color, Alignment = alignment });
    }

    /// <summary>A pressable element with a normal and a pressed sprite; a press clicks, then calls <paramref name="onClick"/>.</summary>
    public static Button AddButton(GameObject go, Sprite normal, Sprite pressed, Action onClick)
    {
        AddImage(go, normal);
        return go.AddComponent(new Button
        {
            NormalSprite = normal,
            PressedSprite = pressed,
            OnClick = () =>
            {
                go.Runtime?.FindComponent<SoundsManager>()?.PlayButtonClick();
                onClick();
            },
        });
    }

    /// <summary>A green button with an icon and, when given, a caption inside it.</summary>
    public static GameObject IconButton(string name, Transform parent, MenuAssets assets, Vector2 anchor, Vector2 position, Vector2 size, string icon, Action onClick, out GameObject iconObject, string? caption = null, float captionScale = 3f)
    {
        var go = Placed(name, parent, anchor, position, size);
        AddButton(go, assets.Sprite(MenuArtNames.Button), assets.Sprite(MenuArtNames.ButtonPressed), onClick);
        var iconX = caption is null ? 0f : -size.X / 2f + 34f;
        iconObject = Placed("Icon", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(iconX, 2f), new Vector2(32f, 32f));
        AddImage(iconObject, assets.Sprite(icon), sliced: false).RaycastTarget = false;
        if (caption is not null)
        {
            Label("Caption", go.Transform, assets.Font, caption, captionScale, Color.White, shadow: true, insets: new Vector4(48f, 4f, 0f, 0f));
        }

        return go;
    }

    /// <summary>A green button with a caption only.</summary>
    public static GameObject TextButton(string name, Transform parent, MenuAssets assets, Vector2 anchor, Vector2 position, Vector2 size, string caption, Action onClick)
    {
        var go = Placed(name, parent, anchor, position, size);
        AddButton(go, assets.Sprite(MenuArtNames.Button), assets.Sprite(MenuArtNames.ButtonPressed), onClick);
        Label("Text", go.Transform, assets.Font, caption, 2f, Color.White, shadow: true, insets: new Vector4(0f, 2f, 0f, 0f));
        return go;
    }
}
