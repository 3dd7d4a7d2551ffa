using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// The keyboard in the game scene's panels. While a panel is open the event system's
/// navigation is on and only the buttons of the top panel can take the focus: the arrows
/// move between them (the first arrow focuses the panel's first button) and Enter or Space
/// presses the focused one. With no panel open navigation is off, so in play the arrows
/// and Space steer the player and press nothing.
/// </summary>
public sealed class PanelFocus : Component
{
    /// <summary>The panels, in drawing order: a later one covers an earlier one.</summary>
    public GameObject[] panels = [];

    private readonly List<Button> buttons = [];
    private readonly List<bool> focusableAtStart = [];
    private EventSystem? events;
    private bool navigationBefore;
    private GameObject? open;

    public override void OnEnable()
    {
        events = Runtime.FindComponent<EventSystem>();
        if (events is not null) navigationBefore = events.KeyboardNavigation;
    }

    public override void OnDisable()
    {
        if (open is not null) Show(null);
    }

    public override void Start()
    {
        GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var b in buttons) focusableAtStart.Add(b.Focusable);
    }

    public override void LateUpdate()
    {
        var top = TopPanel();
        if (top != open) Show(top);
    }

    private GameObject? TopPanel()
    {
        for (var i = panels.Length - 1; i >= 0; i--)
        {
            if (panels[i] is { ActiveInHierarchy: true } p) return p;
        }

        return null;
    }

    private void Show(GameObject? panel)
    {
        open = panel;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b.IsDestroyed) b.Focusable = focusableAtStart[i] && (panel is null || b.Transform.IsChildOf(panel.Transform));
        }

        if (events is null)
        {
            // The event system may come after the panels (a host or test adds it later).
            events = Runtime.FindComponent<EventSystem>();
            if (events is null) return;
            navigationBefore = events.KeyboardNavigation;
        }

        // A panel that names its first button (the store) starts there; one that chose a button
        // as it opened keeps it; otherwise the first arrow picks the panel's first button.
        if (panel?.GetComponent<IFirstFocus>()?.FirstFocus is { } first) events.SetFocus(first);
        else if (panel is null || events.Focused is not { } f || !f.Transform.IsChildOf(panel.Transform)) events.SetFocus(null);
        events.KeyboardNavigation = panel is not null || navigationBefore;
    }
}
