using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Controls;
using Brightleaf.Game.Game.GUI;

namespace Brightleaf.Game.Menu;

/// <summary>
/// Keyboard and pad in the store: while it is open the arrows move between its buttons
/// only (the pause panel below keeps its buttons out of reach), Enter or Space presses,
/// and the back or pause key (Escape, P, the pad's B or Start unless rebound) goes back
/// to play as "Back" does.
/// </summary>
public sealed class StoreFocus : Component, IFirstFocus
{
    public Button? back;
    public Button? first;

    public Button? FirstFocus => first;

    private readonly List<(Button Button, bool Focusable)> outside = [];
    private readonly List<Button> scratch = [];
    private EventSystem? events;
    private bool navigationBefore;

    public override void OnEnable()
    {
        events = Runtime.FindComponent<EventSystem>();
        if (events is not null)
        {
            navigationBefore = events.KeyboardNavigation;
            events.KeyboardNavigation = true;
        }

        outside.Clear();
        var root = UiTree.CanvasOf(Transform)?.GameObject;
        if (root is not null)
        {
            scratch.Clear();
            root.GetComponentsInChildren(scratch, includeInactive: true);
            foreach (var b in scratch)
            {
                if (b.Transform.IsChildOf(Transform)) continue;
                outside.Add((b, b.Focusable));
                b.Focusable = false;
            }
        }

        events?.SetFocus(first);
    }

    public override void OnDisable()
    {
        foreach (var (button, focusable) in outside)
        {
            if (!button.IsDestroyed) button.Focusable = focusable;
        }

        outside.Clear();
        if (events is null) return;
        if (events.Focused is { } f && f.Transform.IsChildOf(Transform)) events.SetFocus(null);
        events.KeyboardNavigation = navigationBefore;
    }

    public override void Update()
    {
        if (GameKeys.Pressed(Runtime.Input, GameAction.Back) || GameKeys.Pressed(Runtime.Input, GameAction.Pause)) back?.Click();
    }
}
