using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;
using Brightleaf.Game.Utils;
using static Brightleaf.Game.Menu.UiBuild;

namespace Brightleaf.Game.Templates;

/// <summary>The small dialogs and notices of the menus: the cookie notice, the toast and the frame-rate label.</summary>
public static class DialogTemplates
{
    public const string FrameCounterName = "Diagnostics";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.6f);

    /// <summary>The cookie notice over a dimmed screen; it starts hidden and the menu decides when it shows.</summary>
    public static GameObject CookiesDialog(MenuAssets assets, Transform canvas)
    {
        var gui = Modal("CookiesGUI", canvas, assets, new Vector2(580f, 320f), out var panel);
        var controller = new CookiesGUIController { gui = gui };
        controller.TitleText = Caption("Title", panel, assets, 3f, new Vector4(16f, 250f, 16f, 18f));
        controller.messageText = Caption("Message", panel, assets, 2f, new Vector4(30f, 78f, 30f, 64f));
        controller.readmoreButton = TextButton("ReadMoreButton", panel, assets, new Vector2(0.5f, 0f), new Vector2(-90f, 44f), new Vector2(180f, 48f), "", controller.OpenBrowserAndReadMore);
        controller.okButton = TextButton("OkButton", panel, assets, new Vector2(0.5f, 0f), new Vector2(110f, 44f), new Vector2(140f, 48f), "", controller.CloseDialog);
        gui.AddComponent(controller);
        gui.SetActive(false);
        return gui;
    }

    /// <summary>A short notice near the bottom of the screen that fades away by itself.</summary>
    public static GameObject Toast(MenuAssets assets)
    {
        var toast = Placed("Toast", null, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(520f, 52f));
        AddImage(toast, assets.Sprite(MenuArtNames.Panel)).RaycastTarget = false;
        var label = Label("Text", toast.Transform, assets.Font, "", 2f, Ink);
        toast.AddComponent(new ToastController { text = label.GameObject });
        return toast;
    }

    /// <summary>
    /// The frame-rate label at the top right, on a canvas above everything; F3 shows and
    /// hides it. It ends left of the corner's button (the menu's gear, the pause button, an
    /// ad card's close) and sits above the boards' top edge, so it covers none of them.
    /// Spawn it once and keep it across scenes.
    /// </summary>
    public static GameObject FrameCounter(BitmapFont font)
    {
        var root = new GameObject(FrameCounterName);
        root.AddComponent(new Canvas { SortingOrder = 1000 });
        var label = Placed("FrameRate", root.Transform, new Vector2(1f, 1f), new Vector2(-149f, -9f), new Vector2(130f, 14f));
        label.AddComponent(new Text { Font = font, Scale = 1.5f, Alignment = TextAnchor.MiddleRight, Color = FPSScript.Good });
        label.AddComponent(new FPSScript());
        label.SetActive(false);
        root.AddComponent(new FrameCounterToggle { label = label });
        return root;
    }

    /// <summary>A card over a dimmed screen; the dimming catches pointers so nothing below reacts.</summary>
    private static GameObject Modal(string name, Transform canvas, MenuAssets assets, Vector2 size, out Transform panel)
    {
        var gui = Stretched(name, canvas);
        gui.AddComponent(new Image { Color = Shade });
        var card = Placed("Panel", gui.Transform, Middle, Vector2.Zero, size);
        AddImage(card, assets.Sprite(MenuArtNames.Panel));
        panel = card.Transform;
        return gui;
    }

    private static GameObject Caption(string name, Transform panel, MenuAssets assets, float scale, Vector4 insets)
    {
        var holder = Stretched(name, panel);
        Label("Text", holder.Transform, assets.Font, "", scale, Ink, insets: insets);
        return holder;
    }
}
