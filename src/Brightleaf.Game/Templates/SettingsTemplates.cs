using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Menu;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The settings screen: a parchment board over the dimmed screen with one row a setting,
/// the setting's name on the left and its value with its buttons on the right, a hint
/// line, and "Reset to defaults" and back at the foot. The controls page and its key
/// prompt (<see cref="ControlsPageTemplates"/>) sit beside the board on the same dimmed
/// panel. The same screen serves the title menu and the pause panel.
/// </summary>
public static class SettingsTemplates
{
    public const string PanelName = "SettingsGUI";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BoardSize = new(500f, 440f);
    private static readonly Color Dim = new(0.07f, 0.07f, 0.12f, 0.7f);
    private const float RowHeight = 36f;
    private const float FirstRow = 140f;
    private const float NameX = -112f;
    private const float ValueX = 128f;
    private static readonly Vector2 StepSize = new(44f, 30f);
    private static readonly Vector2 ToggleSize = new(150f, 30f);

    // The foot's buttons reach under the value column, so Up from either lands on the last
    // row's button right above it rather than on a stepper rows higher.
    private static readonly Vector2 ResetPosition = new(-50f, 0f);
    private static readonly Vector2 ResetSize = new(220f, 44f);
    private static readonly Vector2 BackPosition = new(135f, 0f);
    private static readonly Vector2 BackSize = new(130f, 44f);

    public static SettingsGUIController Panel(UiBuilder ui, GameObject parent)
    {
        var panel = UiBuilder.Fill(PanelName, parent, active: false);
        ui.Picture(panel, null, Dim, raycast: true);
        var board = UiBuilder.Box(PanelName + "Board", panel, Centre, Vector2.Zero, BoardSize);
        ui.Picture(board, ui.Ui(InterfaceArtNames.Panel));
        var s = new SettingsGUIController();
        ui.Label("Title", board, Centre, new Vector2(0f, BoardSize.Y * 0.5f - 36f), new Vector2(BoardSize.X - 24f, 40f), SettingsTexts.Title, 3f, UiBuilder.Title);

        var row = FirstRow;
        s.masterText = Stepper(ui, board, "Master", SettingsTexts.Master, row, s.MasterDown, s.MasterUp);
        s.musicText = Stepper(ui, board, "Music", SettingsTexts.Music, row -= RowHeight, s.MusicDown, s.MusicUp);
        s.effectsText = Stepper(ui, board, "Effects", SettingsTexts.Effects, row -= RowHeight, s.EffectsDown, s.EffectsUp);
        s.controlsText = Toggle(ui, board, "Controls", SettingsTexts.Controls, row -= RowHeight, s.NextControlsMode);
        s.fullscreenText = Toggle(ui, board, "Fullscreen", SettingsTexts.Fullscreen, row -= RowHeight, s.ToggleFullscreen);
        s.scalingText = Toggle(ui, board, "Scaling", SettingsTexts.Scaling, row -= RowHeight, s.ToggleScaling);
        s.counterText = Toggle(ui, board, "Counter", SettingsTexts.Counter, row -= RowHeight, s.ToggleFrameCounter);
        Toggle(ui, board, "Bindings", ControlsTexts.Row, row -= RowHeight, s.OpenControls).Value = ControlsTexts.Change;
        s.bindingsButton = board.Transform.Find("BindingsButton")!.GameObject.GetComponent<Button>();
        s.hint = Hint(ui, board, "Hint", new Vector2(0f, row - 33f), BoardSize.X - 40f);
        s.settingsBoard = board;
        s.controlsPage = ControlsPageTemplates.Page(ui, panel);

        Foot(ui, board, s);
        panel.AddComponent(s);
        return s;
    }

    /// <summary>The foot of the board: the reset button on the left, back under the value column.</summary>
    private static void Foot(UiBuilder ui, GameObject board, SettingsGUIController s)
    {
        var foot = new Vector2(0f, -BoardSize.Y * 0.5f + 36f);
        ui.Button("ResetButton", board, Centre, ResetPosition + foot, ResetSize, SettingsTexts.Reset, "yellow", s.ResetToDefaults);
        ui.Button("BackButton", board, Centre, BackPosition + foot, BackSize, SettingsTexts.Back, "green", s.Close);
    }

    /// <summary>A line of small text that names the keys of the device used last.</summary>
    public static DeviceHint Hint(UiBuilder ui, GameObject board, string name, Vector2 position, float width)
    {
        var label = ui.Label(name, board, Centre, position, new Vector2(width, 24f), "", 1.5f);
        return label.AddComponent(new DeviceHint { text = label.GetComponent<Text>() });
    }

    private static Text Stepper(UiBuilder ui, GameObject board, string name, string caption, float y, Action down, Action up)
    {
        Name(ui, board, name, caption, y);
        Lower(ui.Button(name + "Down", board, Centre, new Vector2(ValueX - 66f, y), StepSize, "-", "blue", down), StepSize);
        var value = ui.Label(name + "Value", board, Centre, new Vector2(ValueX, y), new Vector2(80f, RowHeight), "100%", 2f);
        Lower(ui.Button(name + "Up", board, Centre, new Vector2(ValueX + 66f, y), StepSize, "+", "blue", up), StepSize);
        return value.GetComponent<Text>()!;
    }

    private static Text Toggle(UiBuilder ui, GameObject board, string name, string caption, float y, Action press)
    {
        Name(ui, board, name, caption, y);
        var button = ui.Button(name + "Button", board, Centre, new Vector2(ValueX, y), ToggleSize, "", "yellow", press);
        return Lower(button, ToggleSize);
    }

    // A caption sits a little above the middle for the button's lower lip; on these shorter
    // buttons that lift is smaller, or the letters touch the top edge.
    private static Text Lower(GameObject button, Vector2 size)
    {
        var caption = button.Transform.Find(button.Name + "Caption")!.GameObject;
        caption.GetComponent<RectTransform>()!.Place(Centre, new Vector2(0f, 1f), size);
        return caption.GetComponent<Text>()!;
    }

    private static void Name(UiBuilder ui, GameObject board, string name, string caption, float y) =>
        ui.Label(name + "Name", board, Centre, new Vector2(NameX, y), new Vector2(220f, RowHeight), caption, 2f, align: TextAnchor.MiddleLeft);
}
