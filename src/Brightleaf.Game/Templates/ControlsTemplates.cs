using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Game.GUI;

namespace Brightleaf.Game.Templates;

/// <summary>The on-screen controls: the direction pad at the lower left, A (fire and run) and B (jump) at the lower right.</summary>
public static class ControlsTemplates
{
    /// <summary>The pad's rectangle in its own units: its centre is x = 0, and the squat zone is the arm below y = -80.</summary>
    public const float PadUnits = 480f;

    /// <summary>The pad's 48-pixel art drawn 3 canvas units a pixel: 144 units across.</summary>
    public const float PadScale = 0.3f;

    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    // Each button's 32-pixel art at 3 canvas units a pixel; B sits higher and further out, where the thumb rests.
    private static readonly Vector2 ButtonSize = new(96f, 96f);
    private static readonly Vector2 PadCentre = new(112f, 104f);
    private static readonly Vector2 ACentre = new(-196f, 76f);
    private static readonly Vector2 BCentre = new(-82f, 116f);

    /// <summary>The "ControlsGUI" area over the whole HUD, holding the pad and both buttons.</summary>
    public static GameObject ControlsGui(UiBuilder ui, GameObject parent)
    {
        var controls = UiBuilder.Fill("ControlsGUI", parent);
        DPad(ui, controls);
        Buttons(ui, controls);
        return controls;
    }

    private static void DPad(UiBuilder ui, GameObject controls)
    {
        var pad = UiBuilder.Box("DPad", controls, BottomLeft, PadCentre, new Vector2(PadUnits, PadUnits));
        pad.Transform.LocalScale = new Vector3(PadScale, PadScale, 1f);
        var rest = ui.Ui(InterfaceArtNames.DPad);
        ui.Picture(pad, rest, raycast: true);
        pad.AddComponent(new DPadTouchController
        {
            normalSprite = rest,
            leftArrow = ui.Ui(InterfaceArtNames.DPadLeft),
            rightArrow = ui.Ui(InterfaceArtNames.DPadRight),
            downArrow = ui.Ui(InterfaceArtNames.DPadDown),
        });
    }

    private static void Buttons(UiBuilder ui, GameObject controls)
    {
        var main = UiBuilder.Fill("ABButtons", controls);
        var a = Button(ui, main, "A_Button", ACentre, InterfaceArtNames.ButtonA, aButton: true);
        var b = Button(ui, main, "B_Button", BCentre, InterfaceArtNames.ButtonB, aButton: false);
        main.AddComponent(new ABButtonsController
        {
            A_Button = a,
            B_Button = b,
            A_Sprites = [ui.Ui(InterfaceArtNames.ButtonA), ui.Ui(InterfaceArtNames.ButtonAPressed)],
            B_Sprites = [ui.Ui(InterfaceArtNames.ButtonB), ui.Ui(InterfaceArtNames.ButtonBPressed)],
        });
    }

    private static GameObject Button(UiBuilder ui, GameObject main, string name, Vector2 centre, string art, bool aButton)
    {
        var button = UiBuilder.Box(name, main, BottomRight, centre, ButtonSize);
        ui.Picture(button, ui.Ui(art), raycast: true);
        button.AddComponent(new AB_ButtonClick { AButton = aButton, AB_ButtonMain = main });
        return button;
    }
}
