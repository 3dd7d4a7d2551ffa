using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>The heads-up display: the score, coin and time plates, the hearts, the pause button, the controls area, the hurry-up banner and the toast.</summary>
public static class HudTemplates
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The HUD ("MainGUI"), its labels and hearts handed to the controller.</summary>
    public static GameObject MainGui(UiBuilder ui, GameMenusController menus, GameObject parent)
    {
        var main = UiBuilder.Fill("MainGUI", parent);
        menus.MainGUI = main;
        menus.ScoreText = Plate(ui, main, "Score", new Vector2(86f, -32f), new Vector2(148f, 52f), StaticStrings.scoreText + "\n0", null);
        menus.CoinsText = Plate(ui, main, "Coins", new Vector2(246f, -32f), new Vector2(148f, 52f), StaticStrings.coinsText + "\n0", ui.Assets.Art.Get("item/coin_0"));
        menus.TimeText = Plate(ui, main, "Time", new Vector2(406f, -32f), new Vector2(148f, 52f), StaticStrings.timeText + "\n" + StaticStrings.TimeForLevel, null);

        var hearts = UiBuilder.Box("Hearts", main, TopLeft, new Vector2(560f, -32f), new Vector2(120f, 40f));
        for (var i = 0; i < 3; i++)
        {
            var heart = UiBuilder.Box($"Heart{i}", hearts, new Vector2(0f, 0.5f), new Vector2(20f + i * 38f, 0f), new Vector2(36f, 32f));
            ui.Picture(heart, ui.Art.Get(InterfaceArt.Heart));
            menus.heart.Add(heart);
        }

        var pause = ui.Button("PauseButton", main, TopRight, new Vector2(-38f, -32f), new Vector2(52f, 52f), "", UiBuilder.Blue, menus.PauseGame);
        var icon = UiBuilder.Box("PauseIcon", pause, Centre, new Vector2(0f, 2f), new Vector2(20f, 20f));
        ui.Picture(icon, ui.Art.Get(InterfaceArt.PauseIcon));
        icon.AddComponent(new PressedOffset { button = pause.GetComponent<Button>(), depth = 4f });

        menus.ControlsGUI = UiBuilder.Fill("ControlsGUI", main);
        return main;
    }

    /// <summary>The "Hurry Up!" banner across the middle of the screen.</summary>
    public static GameObject HurryUp(UiBuilder ui, GameMenusController menus, GameObject parent)
    {
        var banner = UiBuilder.Box("HurryUpGUI", parent, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(800f, 70f));
        ui.Picture(banner, ui.Art.Get(InterfaceArt.Bar));
        menus.HurryUpText = ui.Label("HurryUpText", banner, Centre, new Vector2(0f, 2f), new Vector2(800f, 60f), StaticStrings.hurryUpText, 4f, UiBuilder.Gold);
        menus.HurryUpGUI = banner;
        return banner;
    }

    /// <summary>A short notice near the bottom of the screen that fades away by itself.</summary>
    public static GameObject Toast(UiBuilder ui)
    {
        var toast = UiBuilder.Box("Toast", null, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(320f, 52f));
        ui.Picture(toast, ui.Art.Get(InterfaceArt.Toast));
        var text = ui.Label("ToastText", toast, Centre, Vector2.Zero, new Vector2(310f, 44f), "", 2f);
        toast.AddComponent(new ToastController { text = text });
        return toast;
    }

    private static GameObject Plate(UiBuilder ui, GameObject main, string name, Vector2 position, Vector2 size, string value, Sprite? icon)
    {
        var plate = UiBuilder.Box(name + "Plate", main, TopLeft, position, size);
        ui.Picture(plate, ui.Art.Get(InterfaceArt.Toast), new Color(1f, 1f, 1f, 0.85f));
        var textLeft = 0f;
        if (icon is not null)
        {
            var image = UiBuilder.Box(name + "Icon", plate, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(32f, 32f));
            ui.Picture(image, icon);
            textLeft = 20f;
        }

        return ui.Label(name + "Text", plate, Centre, new Vector2(textLeft, 0f), new Vector2(size.X - 8f - textLeft, size.Y - 8f), value);
    }
}
