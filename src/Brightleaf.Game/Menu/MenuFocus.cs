using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Menu;

/// <summary>
/// Keyboard and pad control of the menus: switches on the event system's arrow-key
/// navigation while the menu lives, lets the focus reach only buttons that are on screen
/// and inside the open dialog, moves a lost focus to the nearest button left in view
/// (so after a slide it lands on the same spot of the new page), and draws the focus ring
/// around the focused button (not while another box owns the keys).
/// </summary>
public sealed class MenuFocus : Component
{
    /// <summary>Dialogs that keep the focus inside them while they are open, first wins.</summary>
    public GameObject[] modals = [];

    /// <summary>How far the ring reaches beyond the button, in canvas units.</summary>
    public float margin = 6f;

    private readonly List<Button> buttons = [];
    private EventSystem? events;
    private bool navigationBefore;
    private Image? ring;
    private RectTransform? ringRect;
    private Canvas? canvas;
    private Vector2 lastFocusCentre;
    private int knownChildren = -1;

    public override void OnEnable()
    {
        events = Runtime.FindComponent<EventSystem>();
        if (events is null) return;
        navigationBefore = events.KeyboardNavigation;
        events.KeyboardNavigation = true;
    }

    public override void OnDisable()
    {
        if (events is null) return;
        events.KeyboardNavigation = navigationBefore;
        if (events.Focused is { } f && IsOurs(f)) events.SetFocus(null);
    }

    public override void Start()
    {
        ring = GetComponent<Image>();
        ringRect = GetComponent<RectTransform>();
        canvas = UiTree.CanvasOf(Transform);
        if (ring is not null) ring.RaycastTarget = false;
    }

    public override void LateUpdate()
    {
        if (canvas is null) return;
        CollectButtonsWhenChanged();
        var modal = OpenModal();
        var size = canvas.Size;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            b.Focusable = !b.IsDestroyed && b.GameObject.ActiveInHierarchy && OnScreen(b, size) && (modal is null || b.Transform.IsChildOf(modal.Transform));
        }

        var focused = events?.Focused;
        if (focused is not null && IsOurs(focused) && !(focused.Focusable && focused.Interactable))
        {
            // A focus left on a covered or hidden button moves to the nearest one in view, or goes.
            focused = Nearest(lastFocusCentre);
            events!.SetFocus(focused);
        }

        ShowRing(focused);
    }

    private void ShowRing(Button? focused)
    {
        if (ring is null || ringRect is null) return;

        // While something owns the keys (the key prompt, an ad card) the focus does not move
        // and its ring would draw over that box.
        if (Runtime.Input.KeyOwner is not null || focused is not { Focusable: true, Interactable: true, IsActiveAndEnabled: true } || !IsOurs(focused) || focused.GetComponent<RectTransform>() is not { } rect)
        {
            ring.Enabled = false;
            return;
        }

        var r = rect.Frame.CanvasRect;
        lastFocusCentre = r.Center;
        ringRect.AnchorMin = Vector2.Zero;
        ringRect.AnchorMax = Vector2.Zero;
        ringRect.OffsetMin = r.Min - new Vector2(margin, margin);
        ringRect.OffsetMax = r.Max + new Vector2(margin, margin);
        ring.Enabled = true;
    }

    private Button? Nearest(Vector2 point)
    {
        Button? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b.Focusable || !b.Interactable || b.GetComponent<RectTransform>() is not { } rect) continue;
            var d = Vector2.DistanceSquared(rect.Frame.CanvasRect.Center, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = b;
            }
        }

        return best;
    }

    private GameObject? OpenModal()
    {
        for (var i = 0; i < modals.Length; i++)
        {
            if (modals[i] is { ActiveInHierarchy: true } m) return m;
        }

        return null;
    }

    private static bool OnScreen(Button b, Vector2 canvasSize)
    {
        var rect = b.GetComponent<RectTransform>();
        if (rect is null) return false;
        var c = rect.Frame.CanvasRect.Center;
        return c.X >= 0f && c.X <= canvasSize.X && c.Y >= 0f && c.Y <= canvasSize.Y;
    }

    private bool IsOurs(Button b) => !b.IsDestroyed && canvas is not null && b.Transform.IsChildOf(canvas.Transform);

    /// <summary>Buttons come and go only when pages are built; a count of the canvas tree tells when to look again.</summary>
    private void CollectButtonsWhenChanged()
    {
        var count = CountNodes(canvas!.Transform);
        if (count == knownChildren) return;
        knownChildren = count;
        buttons.Clear();
        canvas.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
    }

    private static int CountNodes(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.ChildCount; i++) n += CountNodes(t.GetChild(i));
        return n;
    }
}
