using System.Numerics;

namespace Brightleaf.Engine.Input;

/// <summary>
/// Keys and pointers as the frame sees them. The host (or a test) reports device events
/// whenever they happen, in order; <see cref="BeginFrame"/> turns them into the frame's
/// pressed, held and released states. A key or pointer changes at most once a frame, so a
/// press and release that both came within one frame are a press this frame and a release
/// the next: every press is seen held for a frame, and none is lost.
/// </summary>
public sealed class InputState
{
    public const int MaxPointers = 10;

    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] pressed = new bool[(int)Key.Count];
    private readonly bool[] released = new bool[(int)Key.Count];
    private readonly long[] pressOrder = new long[(int)Key.Count];
    private readonly bool[] reportedDown = new bool[(int)Key.Count];
    private readonly Pointer[] pointers = new Pointer[MaxPointers];
    private readonly RawPointer[] reportedPointers = new RawPointer[MaxPointers];
    private readonly InputEventQueue queue = new((int)Key.Count + MaxPointers);
    private long presses;
    private object? handingBack;
    private object? keyOwner;

    public InputState()
    {
        for (var i = 0; i < MaxPointers; i++) pointers[i] = new Pointer(i, false, false, false, default);
    }

    /// <summary>Key went down: the host calls this on the device event. A repeat of a held key is ignored.</summary>
    public void KeyDown(Key key)
    {
        if (key is Key.None or Key.Count || reportedDown[(int)key]) return;
        reportedDown[(int)key] = true;
        queue.Add(InputEvent.ForKey(key, true));
    }

    public void KeyUp(Key key)
    {
        if (key is Key.None or Key.Count || !reportedDown[(int)key]) return;
        reportedDown[(int)key] = false;
        queue.Add(InputEvent.ForKey(key, false));
    }

    /// <summary>Sets the key to the given state, reporting an edge only when it changes.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down) KeyDown(key);
        else KeyUp(key);
    }

    /// <summary>Releases every key and pointer (focus lost), so nothing stays stuck down.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < reportedDown.Length; i++)
        {
            if (reportedDown[i]) KeyUp((Key)i);
        }

        for (var i = 0; i < MaxPointers; i++)
        {
            if (reportedPointers[i].Down) PointerUp(i, reportedPointers[i].Position);
        }
    }

    /// <summary>
    /// While set (a full-screen overlay such as an ad), keys and buttons belong to it: the
    /// ordinary reads see nothing, and only <see cref="GetKeyDownFor"/> with this owner sees them.
    /// </summary>
    public object? KeyOwner
    {
        get => keyOwner;
        set
        {
            keyOwner = value;
            handingBack = null;
        }
    }

    /// <summary>
    /// Gives the keys back at the start of the next frame, so the press the owner just took
    /// is not read again by whoever updates after it this frame.
    /// </summary>
    public void HandBack(object owner)
    {
        if (ReferenceEquals(KeyOwner, owner)) handingBack = owner;
    }

    public bool GetKey(Key key) => KeyOwner is null && held[(int)key];

    public bool GetKeyDown(Key key) => KeyOwner is null && pressed[(int)key];

    public bool GetKeyUp(Key key) => KeyOwner is null && released[(int)key];

    /// <summary>
    /// When the key was last pressed, as a count of presses that only grows (0: never), so
    /// of two held keys the one pressed later has the larger number, even within one frame.
    /// </summary>
    public long PressOrder(Key key) => pressOrder[(int)key];

    /// <summary>Of two keys, the one held now that was pressed last; <see cref="Key.None"/> when neither is held.</summary>
    public Key LatestHeld(Key a, Key b)
    {
        var ha = GetKey(a);
        var hb = GetKey(b);
        if (ha && hb) return PressOrder(b) > PressOrder(a) ? b : a;
        return ha ? a : hb ? b : Key.None;
    }

    /// <summary>
    /// True when the key pressed last was a pad button, false when it was a keyboard key
    /// (as at the start), so the interface can name the buttons of the device in hand.
    /// Pointers leave it as it is.
    /// </summary>
    public bool PadUsedLast { get; private set; }

    /// <summary>A key press as <paramref name="owner"/> sees it: the owner of the keys, or anyone while nobody owns them.</summary>
    public bool GetKeyDownFor(object owner, Key key) => (KeyOwner is null || ReferenceEquals(KeyOwner, owner)) && pressed[(int)key];

    // ---- Pointers: the mouse is pointer 0, touches take the ids the host gives them ----

    public void PointerDown(int id, Vector2 screenPosition)
    {
        if ((uint)id >= MaxPointers) return;
        ref var p = ref reportedPointers[id];
        p.Position = screenPosition;
        if (p.Down)
        {
            queue.AddMove(id, screenPosition);
            return;
        }

        p.Down = true;
        queue.Add(InputEvent.ForPointer(id, InputEventKind.Down, screenPosition));
    }

    public void PointerMove(int id, Vector2 screenPosition)
    {
        if ((uint)id >= MaxPointers) return;
        reportedPointers[id].Position = screenPosition;
        queue.AddMove(id, screenPosition);
    }

    public void PointerUp(int id, Vector2 screenPosition)
    {
        if ((uint)id >= MaxPointers) return;
        ref var p = ref reportedPointers[id];
        p.Position = screenPosition;
        if (!p.Down)
        {
            queue.AddMove(id, screenPosition);
            return;
        }

        p.Down = false;
        queue.Add(InputEvent.ForPointer(id, InputEventKind.Up, screenPosition));
    }

    public Pointer GetPointer(int id) => pointers[id];

    /// <summary>
    /// Latches the events reported since the last frame, in order; the runtime calls it
    /// first thing. A key or pointer takes one change a frame: its later events wait for
    /// the next frame, so the position of a press is where it went down.
    /// </summary>
    public void BeginFrame()
    {
        if (handingBack is not null && ReferenceEquals(keyOwner, handingBack)) KeyOwner = null;
        Array.Clear(pressed);
        Array.Clear(released);
        for (var i = 0; i < MaxPointers; i++)
        {
            ref var p = ref pointers[i];
            p = p with { PressedThisFrame = false, ReleasedThisFrame = false };
        }

        queue.Drain(this);
    }

    /// <summary>Applies one event; false when its key or pointer already changed this frame.</summary>
    internal bool TryApply(in InputEvent e)
    {
        if (e.IsKey)
        {
            var k = (int)e.Key;
            if (pressed[k] || released[k]) return false;
            var down = e.Kind == InputEventKind.Down;
            if (held[k] == down) return true;
            held[k] = down;
            if (down)
            {
                pressed[k] = true;
                pressOrder[k] = ++presses;
                if (e.Key != Key.Back) PadUsedLast = KeyKinds.IsPad(e.Key);
            }
            else
            {
                released[k] = true;
            }

            return true;
        }

        ref var p = ref pointers[e.Pointer];
        if (p.PressedThisFrame || p.ReleasedThisFrame) return false;
        switch (e.Kind)
        {
            case InputEventKind.Down when !p.IsDown:
                p = new Pointer(e.Pointer, true, true, false, e.Position);
                break;
            case InputEventKind.Up when p.IsDown:
                p = new Pointer(e.Pointer, false, false, true, e.Position);
                break;
            default:
                p = p with { Id = e.Pointer, Position = e.Position };
                break;
        }

        return true;
    }

    private struct RawPointer
    {
        public bool Down;
        public Vector2 Position;
    }
}

/// <summary>One pointer (mouse or finger) in a frame; positions are in window pixels, y down.</summary>
public readonly record struct Pointer(int Id, bool IsDown, bool PressedThisFrame, bool ReleasedThisFrame, Vector2 Position);
