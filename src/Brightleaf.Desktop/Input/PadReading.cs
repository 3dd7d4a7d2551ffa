using System.Numerics;
using Brightleaf.Engine.Input;

namespace Brightleaf.Desktop.Input;

/// <summary>What a gamepad holds this frame, in device-free terms, so the mapping can be tested without a pad.</summary>
public readonly record struct PadReading(
    Vector2 LeftStick,
    bool DPadLeft,
    bool DPadRight,
    bool DPadUp,
    bool DPadDown,
    bool South,
    bool West,
    bool East,
    bool Start)
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>
    /// Writes the engine keys this reading holds down into <paramref name="held"/> (indexed by
    /// key), each button pressing the key <paramref name="keyOf"/> gives it (see <see cref="KeyMap.PadLookup"/>);
    /// the stick leans as the d-pad does.
    /// </summary>
    public void Apply(Span<bool> held, ReadOnlySpan<Key> keyOf)
    {
        Hold(held, keyOf, PadButton.DPadLeft, DPadLeft || LeftStick.X <= -StickThreshold);
        Hold(held, keyOf, PadButton.DPadRight, DPadRight || LeftStick.X >= StickThreshold);
        Hold(held, keyOf, PadButton.DPadUp, DPadUp || LeftStick.Y >= StickThreshold);
        Hold(held, keyOf, PadButton.DPadDown, DPadDown || LeftStick.Y <= -StickThreshold);
        Hold(held, keyOf, PadButton.South, South);
        Hold(held, keyOf, PadButton.West, West);
        Hold(held, keyOf, PadButton.Start, Start);
        Hold(held, keyOf, PadButton.East, East);
    }

    private static void Hold(Span<bool> held, ReadOnlySpan<Key> keyOf, PadButton button, bool down)
    {
        var key = keyOf[(int)button];
        if (down && key != Key.None) held[(int)key] = true;
    }
}
