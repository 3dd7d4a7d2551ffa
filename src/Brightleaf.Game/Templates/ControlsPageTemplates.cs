/*
 * Builds the key-binding page of the settings and the prompt that goes with it, both hidden at
 * first under the same settings panel. Page lays out one row per entry of ControlBindings.Actions
 * and hands the ControlsPage the caption of each slot, the first slot's button, the hint and the
 * prompt. A click on a slot calls the page's Choose with that slot's action, device and number.
 * The page and prompt components are created early, so that buttons can refer to them, and
 * attached only once their fields are filled.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Assets.Interface;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Game.GUI;
using Brightleaf.Game.Menu;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The controls page of the settings: a wide parchment board with a row an action (its
/// name, two keyboard slots, two pad slots), a hint line, and the defaults and back
/// buttons; and the key prompt, a small board over a dimmed screen that any click closes.
/// </summary>
public static class ControlsPageTemplates
{
    public const string BoardName = "ControlsBoard";
    public const string PromptName = "BindPrompt";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BoardSize = new(720f, 440f);
    private static readonly Vector2 SlotSize = new(108f, 30f);
    private static readonly Vector2 PromptSize = new(440f, 170f);
    private static readonly Color Dim = new(0.07f, 0.07f, 0.12f, 0.6f);
    /// <summary>
    /// Slot centres from the board's middle: two keyboard columns, then two pad columns. Each pair
    /// is 114 apart, which leaves 6 between slots 108 wide.
    /// </summary>
    private static readonly float[] SlotX = [-100f, 14f, 152f, 266f];
    private const float NameX = -256f;
    private const float FirstRow = 116f;
    private const float RowHeight = 32f;

    public static ControlsPage Page(UiBuilder ui, GameObject panel)
    {
        var board = UiBuilder.Box(BoardName, panel, Centre, Vector2.Zero, BoardSize, active: false);
        ui.Picture(board, ui.Ui(InterfaceArtNames.Panel));
        var page = new ControlsPage();
        ui.Label("Title", board, Centre, new Vector2(0f, BoardSize.Y * 0.5f - 36f), new Vector2(BoardSize.X - 24f, 40f), ControlsTexts.Title, 3f, UiBuilder.Title);
        var header = FirstRow + 32f;
        // Each header is centred over its pair of columns: (-100 + 14) / 2 = -43 for the keyboard,
        // (152 + 266) / 2 = 209 for the pad.
        ui.Label("KeyboardHeader", board, Centre, new Vector2((SlotX[0] + SlotX[1]) * 0.5f, header), new Vector2(240f, 24f), ControlsTexts.Keyboard, 2f, UiBuilder.Title);
        ui.Label("PadHeader", board, Centre, new Vector2((SlotX[2] + SlotX[3]) * 0.5f, header), new Vector2(240f, 24f), ControlsTexts.Pad, 2f, UiBuilder.Title);

        var y = FirstRow;
        foreach (var action in ControlBindings.Actions)
        {
            var rowName = action.ToString();
            ui.Label(rowName + "Name", board, Centre, new Vector2(NameX, y), new Vector2(170f, RowHeight), ControlsTexts.Action(action), 2f, align: TextAnchor.MiddleLeft);
            for (var column = 0; column < SlotX.Length; column++)
            {
                // Columns 0 to 3 become keyboard 0, keyboard 1, pad 0, pad 1. Both values are
                // locals of the loop body, so each click handler keeps its own; capturing column
                // instead would give them all its final value, 4.
                var device = column < 2 ? BindingDevice.Keyboard : BindingDevice.Pad;
                var slot = column % 2;
                var name = $"{rowName}{device}{slot}";
                var a = action;
                var button = ui.Button(name, board, Centre, new Vector2(SlotX[column], y), SlotSize, "", device == BindingDevice.Pad ? "blue" : "yellow", () => page.Choose(a, device, slot));
                // Relies on the button naming its text child after itself plus "Caption"; a
                // different name there would fail here with a null reference.
                var caption = button.Transform.Find(name + "Caption")!.GameObject.GetComponent<Text>()!;
                caption.Scale = 1.5f;
                // Stored through SlotIndex, so the caption's place must be looked up by the same
                // action, device and slot.
                page.slotTexts[ControlsPage.SlotIndex(action, device, slot)] = caption;
                if (action == ControlBindings.Actions[0] && column == 0) page.firstSlot = button.GetComponent<Button>();
            }

            y -= RowHeight;
        }

        // After the loop y is one row below the last, so the hint follows the number of actions:
        // with eight, y is 116 - 8 × 32 = -140 and the hint sits at -142. More rows push it toward
        // the buttons at -184.
        page.hint = SettingsTemplates.Hint(ui, board, "ControlsHint", new Vector2(0f, y - 2f), BoardSize.X - 40f);
        var foot = -BoardSize.Y * 0.5f + 36f;
        ui.Button("BindingsResetButton", board, Centre, new Vector2(-100f, foot), new Vector2(180f, 44f), SettingsTexts.ResetControls, "yellow", page.ResetBindings);
        // The settings controller is looked up at the click, so it may join the panel after this
        // page is built; without one the button does nothing.
        ui.Button("BindingsBackButton", board, Centre, new Vector2(80f, foot), new Vector2(140f, 44f), SettingsTexts.Back, "green", () => panel.GetComponent<SettingsGUIController>()?.Back());
        page.prompt = Prompt(ui, panel);
        board.AddComponent(page);
        return page;
    }

    private static BindPrompt Prompt(UiBuilder ui, GameObject panel)
    {
        // The cover hangs from the panel, not the board, so it has its own active state and dims
        // the whole panel area.
        var cover = UiBuilder.Fill(PromptName, panel, active: false);
        var dim = ui.Picture(cover, null, Dim, raycast: true);
        var prompt = new BindPrompt();
        // The dimmed picture catches the pointer for this button, which cancels the prompt; it
        // takes no focus, so keyboard or pad navigation does not land on it.
        cover.AddComponent(new Button { TargetImage = dim, Focusable = false, OnClick = prompt.Cancel });
        var box = UiBuilder.Box(PromptName + "Board", cover, Centre, Vector2.Zero, PromptSize);
        ui.Picture(box, ui.Ui(InterfaceArtNames.Panel));
        var width = PromptSize.X - 30f;
        prompt.titleText = Line(ui, box, "PromptTitle", 52f, width, 2f, UiBuilder.Title);
        prompt.askText = Line(ui, box, "PromptAsk", 18f, width, 2f, UiBuilder.Ink);
        prompt.messageText = Line(ui, box, "PromptMessage", -16f, width, 1.5f, UiBuilder.Title);
        prompt.countdownText = Line(ui, box, "PromptCountdown", -50f, width, 1.5f, UiBuilder.Ink);
        cover.AddComponent(prompt);
        return prompt;
    }

    private static Text Line(UiBuilder ui, GameObject box, string name, float y, float width, float scale, Color colour) =>
        ui.Label(name, box, Centre, new Vector2(0f, y), new Vector2(width, 28f), "", scale, colour).GetComponent<Text>()!;
}
