using System.Numerics;

namespace Brightleaf.Engine.Input;

/// <summary>
/// Keys and pointers as the frame sees them. The host (or a test) reports device events
/// whenever they happen; <see cref="BeginFrame"/> turns them into the frame's pressed,
/// held and released states, so a tap shorter than a frame is still seen as a press.
/// </summary>
public sealed class InputState
{
    public const int MaxPointers = 10;

    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] pressed = new bool[(int)Key.Count];
    private readonly bool[] released = new bool[(int)Key.Count];
    private readonly bool[] rawDown = new bool[(int)Key.Count];
    private readonly bool[] sawDown = new bool[(int)Key.Count];
    private readonly bool[] sawUp = new bool[(int)Key.Count];
    private readonly Pointer[] pointers = new Pointer[MaxPointers];
    private readonly RawPointer[] rawPointers = new RawPointer[MaxPointers];

    /// <summary>Key went down: the host calls this on the device event.</summary>
    public void KeyDown(Key key)
    {
        if (key is Key.None or Key.Count) return;
        rawDown[(int)key] = true;
        sawDown[(int)key] = true;
    }

    public void KeyUp(Key key)
    {
        if (key is Key.None or Key.Count) return;
        rawDown[(int)key] = false;
        sawUp[(int)key] = true;
    }

    /// <summary>Sets the key to the given state, reporting an edge only when it changes.</summary>
    public void SetKey(Key key, bool down)
    {
        if (rawDown[(int)key] == down) return;
        if (down) KeyDown(key);
        else KeyUp(key);
    }

    /// <summary>Releases every key (focus lost), so nothing stays stuck down.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < rawDown.Length; i++)
        {
            if (rawDown[i]) KeyUp((Key)i);
        }

        for (var i = 0; i < MaxPointers; i++)
        {
            if (rawPointers[i].Down) PointerUp(i, rawPointers[i].Position);
        }
    }

    /// <summary>
    /// While set (a full-screen overlay such as an ad), keys and buttons belong to it: the
    /// ordinary reads see nothing, and only <see cref="GetKeyDownFor"/> with this owner sees them.
    /// </summary>
    public object? KeyOwner { get; set; }

    public bool GetKey(Key key) => KeyOwner is null && held[(int)key];

    public bool GetKeyDown(Key key) => KeyOwner is null && pressed[(int)key];

    public bool GetKeyUp(Key key) => KeyOwner is null && released[(int)key];

    public bool BackPressed => KeyOwner is null && (pressed[(int)Key.Back] || pressed[(int)Key.Escape]);

    /// <summary>A key press as <paramref name="owner"/> sees it: the owner of the keys, or anyone while nobody owns them.</summary>
    public bool GetKeyDownFor(object owner, Key key) => (KeyOwner is null || ReferenceEquals(KeyOwner, owner)) && pressed[(int)key];

    // ---- Pointers: the mouse is pointer 0, touches take the ids the host gives them ----

    public void PointerDown(int id, Vector2 screenPosition)
    {
        if ((uint)id >= MaxPointers) return;
        ref var p = ref rawPointers[id];
        p.Down = true;
        p.SawDown = true;
        p.Position = screenPosition;
    }

    public void PointerMove(int id, Vector2 screenPosition)
    {
        if ((uint)id >= MaxPointers) return;
        rawPointers[id].Position = screenPosition;
    }

    public void PointerUp(int id, Vector2 screenPosition)
    {
        if ((uint)id >= MaxPointers) return;
        ref var p = ref rawPointers[id];
        p.Down = false;
        p.SawUp = true;
        p.Position = screenPosition;
    }

    public Pointer GetPointer(int id) => pointers[id];

    /// <summary>Latches the events reported since the last frame; the runtime calls it first thing.</summary>
    public void BeginFrame()
    {
        for (var i = 0; i < held.Length; i++)
        {
            var wasHeld = held[i];
            pressed[i] = sawDown[i] && !wasHeld || (sawDown[i] && sawUp[i]);
            released[i] = sawUp[i] && (wasHeld || sawDown[i]);
            held[i] = rawDown[i];
            sawDown[i] = false;
            sawUp[i] = false;
        }

        for (var i = 0; i < MaxPointers; i++)
        {
            ref var raw = ref rawPointers[i];
            var wasDown = pointers[i].IsDown;
            pointers[i] = new Pointer(
                i,
                raw.Down,
                raw.SawDown && (!wasDown || raw.SawUp),
                raw.SawUp && (wasDown || raw.SawDown),
                raw.Position);
            raw.SawDown = false;
            raw.SawUp = false;
        }
    }

    private struct RawPointer
    {
        public bool Down;
        public bool SawDown;
        public bool SawUp;
        public Vector2 Position;
    }
}

/// <summary>One pointer (mouse or finger) in a frame; positions are in window pixels, y down.</summary>
public readonly record struct Pointer(int Id, bool IsDown, bool PressedThisFrame, bool ReleasedThisFrame, Vector2 Position);
