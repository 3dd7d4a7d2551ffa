using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>
/// The settings' controls page: a row an action with its two keyboard slots and two pad
/// slots. Choosing a slot opens the prompt; the key it takes is bound at once, stored with
/// the settings and in force from the next frame. "Reset controls" puts every binding back.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>The slots' captions, by action, device and slot (see <see cref="SlotIndex"/>).</summary>
    public readonly Text?[] slotTexts = new Text?[ControlBindings.Actions.Length * 2 * ControlBindings.Slots];

    public Button? firstSlot;
    public DeviceHint? hint;
    public BindPrompt? prompt;

    /// <summary>Called after the bindings changed (the settings page names the back key in its hint).</summary>
    public Action? changed;

    private GameAction asking;
    private BindingDevice askingDevice;
    private int askingSlot;

    public static int SlotIndex(GameAction action, BindingDevice device, int slot) =>
        ((int)action * 2 + (int)device) * ControlBindings.Slots + slot;

    public override void OnEnable() => Refresh();

    /// <summary>Opens the prompt for one slot.</summary>
    public void Choose(GameAction action, BindingDevice device, int slot)
    {
        if (prompt is null) return;
        prompt.taken ??= Taken;
        asking = action;
        askingDevice = device;
        askingSlot = slot;
        var title = $"{ControlsTexts.Action(action)}: {(device == BindingDevice.Pad ? ControlsTexts.Pad : ControlsTexts.Keyboard)}";
        prompt.Ask(title, device, ControlsTexts.Opening(GameKeys.Current, action, device, slot));
    }

    public void ResetBindings() => Use(ControlBindings.Defaults());

    public void Refresh()
    {
        var b = GameKeys.Current;
        foreach (var action in ControlBindings.Actions)
        {
            for (var d = 0; d < 2; d++)
            {
                for (var s = 0; s < ControlBindings.Slots; s++)
                {
                    var text = slotTexts[SlotIndex(action, (BindingDevice)d, s)];
                    if (text is not null) text.Value = KeyNames.Of(b.Get(action, (BindingDevice)d, s));
                }
            }
        }

        hint?.Set(ControlsTexts.Hint(b, ControlsTexts.Change.ToLowerInvariant()));
    }

    private void Taken(Key key)
    {
        var b = GameKeys.Current.Copy();
        var outcome = b.Bind(asking, askingDevice, askingSlot, key);
        if (outcome.Changed) Use(b);
        if (outcome.Changed || outcome.Result is BindResult.Unchanged or BindResult.WrongDevice) prompt?.Cancel();
        else prompt?.Refuse(ControlsTexts.Refusal(outcome, key, asking, askingDevice));
    }

    private void Use(ControlBindings b)
    {
        GameManager.Instance.controls = b;
        b.Save(Runtime.Settings);
        Refresh();
        changed?.Invoke();
    }
}
