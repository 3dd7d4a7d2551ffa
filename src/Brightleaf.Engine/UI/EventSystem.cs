using System.Numerics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Input;

namespace Brightleaf.Engine.UI;

/// <summary>
/// Turns the frame's pointers into interface events. Each frame (Update) and for each
/// pointer: enter and exit as it moves between elements, down on a press, drag while it
/// moves held, up to the element that took the press, and a click when it is released
/// on the element it was pressed on. The mouse (pointer 0) hovers; a finger exists only
/// while it touches, so it enters on its press and exits on its release. A finger that
/// slides from one element to another exits the first and enters the second.
/// Keyboard and pad navigation moves <see cref="Focused"/> between focusable buttons.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly PointerEventData[] data = new PointerEventData[InputState.MaxPointers];
    private readonly PointerTrack[] tracks = new PointerTrack[InputState.MaxPointers];
    private readonly List<Button> focusScratch = [];

    /// <summary>The canvases to look at; the system keeps its own registry when none is given.</summary>
    public RenderRegistry? Registry { get; set; }

    /// <summary>When true the arrow keys (or the pad's d-pad) move the focus and Enter, Space or the pad's south button click the focused button (<see cref="MenuKeys"/>).</summary>
    public bool KeyboardNavigation { get; set; }

    public Button? Focused { get; private set; }

    public override void Awake()
    {
        Registry ??= new RenderRegistry(Runtime);
        for (var i = 0; i < data.Length; i++) data[i] = new PointerEventData { PointerId = i };
    }

    public override void Update()
    {
        var canvases = Registry!.Canvases;
        var input = Runtime.Input;
        for (var i = 0; i < InputState.MaxPointers; i++) Process(canvases, input.GetPointer(i));
        if (KeyboardNavigation) Navigate(input);
    }

    private void Process(IReadOnlyList<Canvas> canvases, Pointer p)
    {
        ref var track = ref tracks[p.Id];
        var e = data[p.Id];
        var present = p.Id == 0 || p.IsDown || p.PressedThisFrame || p.ReleasedThisFrame;
        if (!present && track.Enter is null && track.Press is null) return;

        e.Delta = p.Position - e.Position;
        e.Position = p.Position;
        Canvas? canvas = null;
        var hit = present ? UiRaycaster.Raycast(canvases, p.Position, out canvas) : null;
        e.Canvas = canvas;
        DropDead(ref track);

        UpdateHover(ref track, e, hit);

        if (p.PressedThisFrame)
        {
            e.IsDown = true;
            e.PressPosition = p.Position;
            var down = UiRaycaster.Handler<IPointerDownHandler>(hit, out var downOwner);
            UiRaycaster.Handler<IPointerClickHandler>(hit, out track.ClickOwner);
            UiRaycaster.Handler<IDragHandler>(hit, out track.Drag);
            track.Press = downOwner ?? track.ClickOwner;
            e.PointerPress = track.Press;
            Deliver(down, e, static (h, ev) => h.OnPointerDown(ev));
        }
        else if (p.IsDown && track.Drag is not null && e.Delta != Vector2.Zero)
        {
            var drag = UiRaycaster.Handler<IDragHandler>(track.Drag, out _);
            Deliver(drag, e, static (h, ev) => h.OnDrag(ev));
        }

        if (p.ReleasedThisFrame)
        {
            e.IsDown = false;
            var up = UiRaycaster.Handler<IPointerUpHandler>(track.Press, out _);
            Deliver(up, e, static (h, ev) => h.OnPointerUp(ev));
            var click = UiRaycaster.Handler<IPointerClickHandler>(hit, out var clickOwner);
            if (click is not null && clickOwner == track.ClickOwner) Deliver(click, e, static (h, ev) => h.OnPointerClick(ev));
            track.Press = null;
            track.ClickOwner = null;
            track.Drag = null;
            e.PointerPress = null;
            if (p.Id != 0) UpdateHover(ref track, e, null);
        }
    }

    private static void UpdateHover(ref PointerTrack track, PointerEventData e, GameObject? hit)
    {
        UiRaycaster.Handler<IPointerEnterHandler>(hit, out var enterOwner);
        UiRaycaster.Handler<IPointerExitHandler>(hit, out var exitOwner);
        var target = enterOwner ?? exitOwner;
        if (target == track.Enter) return;
        var old = track.Enter;
        track.Enter = target;
        e.PointerEnter = target;
        if (old is not null && old.IsAlive) Deliver(UiRaycaster.Handler<IPointerExitHandler>(old, out _), e, static (h, ev) => h.OnPointerExit(ev));
        if (target is not null) Deliver(UiRaycaster.Handler<IPointerEnterHandler>(target, out _), e, static (h, ev) => h.OnPointerEnter(ev));
    }

    // A handler that throws is switched off like any faulty component; the pointer goes on
    // working for everything else. The calls are static lambdas, so an event allocates nothing.
    private static void Deliver<THandler>(THandler? handler, PointerEventData e, Action<THandler, PointerEventData> call)
        where THandler : class
    {
        if (handler is null) return;
        try
        {
            call(handler, e);
        }
        catch (Exception fault)
        {
            var owner = handler as Component;
            if (owner?.GameObject.Runtime is { } runtime) runtime.Faults.Contain(owner, "pointer event", fault);
            else Diagnostics.Log.Error($"A pointer event handler threw; it is dropped. {fault}");
        }
    }

    /// <summary>Forgets elements that were destroyed or hidden since the last frame.</summary>
    private static void DropDead(ref PointerTrack track)
    {
        if (track.Enter is { } en && (!en.IsAlive || !en.ActiveInHierarchy)) track.Enter = null;
        if (track.Press is { } pr && (!pr.IsAlive || !pr.ActiveInHierarchy)) track.Press = null;
        if (track.Drag is { } dr && (!dr.IsAlive || !dr.ActiveInHierarchy)) track.Drag = null;
    }

    // ---- Focus navigation ----

    /// <summary>Focuses a button (null clears the focus).</summary>
    public void SetFocus(Button? button) => Focused = button is { Focusable: true } ? button : null;

    /// <summary>
    /// Moves the focus to the nearest focusable, interactable button that lies in the
    /// direction (canvas units, y up), preferring those straight ahead, then those within 45
    /// degrees of it; with nothing focused, focuses the first one. Returns whether the focus
    /// changed.
    /// </summary>
    public bool MoveFocus(Vector2 direction)
    {
        CollectFocusable();
        if (focusScratch.Count == 0) return false;
        if (Focused is null || !focusScratch.Contains(Focused))
        {
            Focused = focusScratch[0];
            return true;
        }

        var fromRect = Focused.GetComponent<RectTransform>()?.Frame.CanvasRect ?? default;
        var from = fromRect.Center;
        var dir = direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);
        Button? lane = null, best = null, wide = null;
        float laneScore = float.MaxValue, bestScore = float.MaxValue, wideScore = float.MaxValue;
        foreach (var b in focusScratch)
        {
            if (b == Focused) continue;
            var rect = b.GetComponent<RectTransform>()?.Frame.CanvasRect ?? default;
            var d = rect.Center - from;
            var along = Vector2.Dot(d, dir);
            var across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (along <= 0f) continue;
            var score = along + across * 2f;

            // First the buttons straight ahead, whose side overlaps the focused one's (Down
            // from a narrow button reaches the wide one under it, even off its centre); then
            // those within 45 degrees, so Right never lands below while something lies to the
            // right; failing those, the nearest one that lies that way at all (Down from a
            // wide button reaches the row of narrow ones under it).
            if (Overlap(fromRect, rect, dir))
            {
                // Measured sideways from its nearest edge, so the one nearest ahead wins.
                var half = MathF.Abs(dir.Y) * rect.Width * 0.5f + MathF.Abs(dir.X) * rect.Height * 0.5f;
                Keep(ref lane, ref laneScore, b, along + MathF.Max(0f, across - half) * 2f);
            }
            else if (across <= along)
            {
                Keep(ref best, ref bestScore, b, score);
            }
            else
            {
                Keep(ref wide, ref wideScore, b, score);
            }
        }

        best = lane ?? best;
        best ??= wide;
        if (best is null) return false;
        Focused = best;
        return true;
    }

    private static void Keep(ref Button? kept, ref float keptScore, Button b, float score)
    {
        if (score >= keptScore) return;
        keptScore = score;
        kept = b;
    }

    /// <summary>True when the two rectangles overlap across the direction (their columns for up and down, their rows for left and right).</summary>
    private static bool Overlap(Rect a, Rect b, Vector2 dir) => MathF.Abs(dir.Y) >= MathF.Abs(dir.X)
        ? MathF.Min(a.X + a.Width, b.X + b.Width) > MathF.Max(a.X, b.X)
        : MathF.Min(a.Y + a.Height, b.Y + b.Height) > MathF.Max(a.Y, b.Y);

    /// <summary>Clicks the focused button, if it can still be seen and pressed.</summary>
    public void SubmitFocused()
    {
        if (Focused is { Focusable: true, Interactable: true, IsActiveAndEnabled: true } f) f.Click();
    }

    private void Navigate(InputState input)
    {
        if (MenuKeys.Left(input)) MoveFocus(-Vector2.UnitX);
        if (MenuKeys.Right(input)) MoveFocus(Vector2.UnitX);
        if (MenuKeys.Up(input)) MoveFocus(Vector2.UnitY);
        if (MenuKeys.Down(input)) MoveFocus(-Vector2.UnitY);
        if (MenuKeys.Submit(input)) SubmitFocused();
    }

    private void CollectFocusable()
    {
        focusScratch.Clear();
        var canvases = Registry!.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled) CollectFocusable(canvases[i].Transform);
        }
    }

    private void CollectFocusable(Transform t)
    {
        var b = t.GameObject.GetComponent<Button>();
        if (b is { Focusable: true, Interactable: true } && b.IsActiveAndEnabled) focusScratch.Add(b);
        for (var k = 0; k < t.ChildCount; k++)
        {
            if (t.GetChild(k).GameObject.ActiveSelf) CollectFocusable(t.GetChild(k));
        }
    }

    private struct PointerTrack
    {
        public GameObject? Enter;
        public GameObject? Press;
        public GameObject? ClickOwner;
        public GameObject? Drag;
    }
}
