using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.Controls;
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
    private static readonly Vector2 PlateSize = new(132f, 50f);

    /// <summary>The HUD ("MainGUI"), its labels and hearts handed to the controller.</summary>
    public static GameObject MainGui(UiBuilder ui, GameMenusController menus, GameObject parent)
    {
        var main = UiBuilder.Fill("MainGUI", parent);
        menus.MainGUI = main;
        menus.ScoreText = Plate(ui, main, "Score", new Vector2(78f, -31f), StaticStrings.scoreText + "\n0", null);
        menus.CoinsText = Plate(ui, main, "Coins", new Vector2(218f, -31f), StaticStrings.coinsText + "\n0", ui.Ui(InterfaceArtNames.Coin));
        menus.TimeText = Plate(ui, main, "Time", new Vector2(358f, -31f), StaticStrings.timeText + "\n" + StaticStrings.TimeForLevel, null);

        var hearts = UiBuilder.Box("Hearts", main, TopLeft, new Vector2(500f, -31f), new Vector2(124f, 50f));
        ui.Picture(hearts, ui.Ui(InterfaceArtNames.Toast), new Color(1f, 1f, 1f, 0.85f));
        for (var i = 0; i < 3; i++)
        {
            // An empty heart marks each slot; the full heart over it comes and goes.
            var slot = UiBuilder.Box($"HeartSlot{i}", hearts, Centre, new Vector2((i - 1) * 36f, 0f), new Vector2(26f, 24f));
            ui.Picture(slot, ui.Ui(InterfaceArtNames.HeartEmpty));
            var heart = UiBuilder.Fill($"Heart{i}", slot);
            ui.Picture(heart, ui.Ui(InterfaceArtNames.HeartFull));
            menus.heart.Add(heart);
        }

        // Pointer only: in play the arrows and Space steer the player, so this button takes no keyboard focus (Escape pauses).
        var pause = ui.IconButton("PauseButton", main, TopRight, new Vector2(-34f, -31f), new Vector2(48f, 48f), "pause", menus.PauseGame);
        pause.GetComponent<Button>()!.Focusable = false;
        menus.ControlsGUI = ControlsTemplates.ControlsGui(ui, main);
        main.AddComponent(new OnScreenControlsVisibility { controls = menus.ControlsGUI });
        menus.bossLifeBar = BossLives(ui, main);
        return main;
    }

    /// <summary>The most lives a boss's bar can show.</summary>
    public const int BossLifeGems = 12;

    /// <summary>The boss's lives, under the top row in the middle; hidden until a boss wakes.</summary>
    public static BossLifeBar BossLives(UiBuilder ui, GameObject main)
    {
        var box = UiBuilder.Box("BossLifeBar", main, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(BossLifeBar.FrameWidth, 34f), active: false);
        ui.Picture(box, ui.Ui(InterfaceArtNames.Toast), new Color(1f, 1f, 1f, 0.85f));
        var icon = UiBuilder.Box("BossIcon", box, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(26f, 24f));
        ui.Picture(icon, ui.Ui(InterfaceArtNames.BossIcon));
        var bar = box.AddComponent(new BossLifeBar { fullSprite = ui.Ui(InterfaceArtNames.BossLifeFull), emptySprite = ui.Ui(InterfaceArtNames.BossLifeEmpty) });
        for (var i = 0; i < BossLifeGems; i++)
        {
            var gem = UiBuilder.Box($"BossLife{i}", box, new Vector2(0f, 0.5f), new Vector2(44f + i * BossLifeBar.GemStep, 0f), new Vector2(14f, 20f));
            bar.gems.Add(ui.Picture(gem, bar.fullSprite));
        }

        return bar;
    }

    /// <summary>The "Hurry Up!" ribbon across the upper middle of the screen.</summary>
    public static GameObject HurryUp(UiBuilder ui, GameMenusController menus, GameObject parent)
    {
        var banner = UiBuilder.Box("HurryUpGUI", parent, new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(340f, 72f));
        ui.Picture(banner, ui.Ui(InterfaceArtNames.Banner));
        menus.HurryUpText = ui.Label("HurryUpText", banner, Centre, new Vector2(0f, 3f), new Vector2(320f, 56f), StaticStrings.hurryUpText, 3f, UiBuilder.Light);
        menus.HurryUpGUI = banner;
        return banner;
    }

    /// <summary>A short notice near the bottom of the screen that fades away by itself.</summary>
    public static GameObject Toast(UiBuilder ui)
    {
        var toast = UiBuilder.Box("Toast", null, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(300f, 50f));
        ui.Picture(toast, ui.Ui(InterfaceArtNames.Toast));
        var text = ui.Label("ToastText", toast, Centre, Vector2.Zero, new Vector2(290f, 42f), "", 2f, UiBuilder.Light);
        toast.AddComponent(new ToastController { text = text });
        return toast;
    }

    private static GameObject Plate(UiBuilder ui, GameObject main, string name, Vector2 position, string value, Sprite? icon)
    {
        var plate = UiBuilder.Box(name + "Plate", main, TopLeft, position, PlateSize);
        ui.Picture(plate, ui.Ui(InterfaceArtNames.Toast), new Color(1f, 1f, 1f, 0.85f));
        var textLeft = 0f;
        if (icon is not null)
        {
            var image = UiBuilder.Box(name + "Icon", plate, new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(24f, 24f));
            ui.Picture(image, icon);
            textLeft = 16f;
        }

        return ui.Label(name + "Text", plate, Centre, new Vector2(textLeft, 0f), new Vector2(PlateSize.X - 8f - textLeft, PlateSize.Y - 6f), value, 2f, UiBuilder.Light);
    }
}
