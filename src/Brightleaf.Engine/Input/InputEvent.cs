using System.Numerics;

namespace Brightleaf.Engine.Input;

internal enum InputEventKind : byte
{
    Down,
    Up,
    Move,
}

/// <summary>One device event waiting for its frame: a key or a pointer going down, up, or moving.</summary>
internal readonly record struct InputEvent(Key Key, int Pointer, InputEventKind Kind, Vector2 Position)
{
    public bool IsKey => Key != Key.None;

    /// <summary>Keys and pointers numbered together: keys first, then pointers.</summary>
    public int Device => IsKey ? (int)Key : (int)Key.Count + Pointer;

    public static InputEvent ForKey(Key key, bool down) => new(key, -1, down ? InputEventKind.Down : InputEventKind.Up, default);

    public static InputEvent ForPointer(int pointer, InputEventKind kind, Vector2 position) => new(Key.None, pointer, kind, position);
}
