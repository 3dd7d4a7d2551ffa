using System.Numerics;
using Brightleaf.Engine.Input;

namespace Brightleaf.Desktop.Input;

/// <summary>
/// What a gamepad holds this frame, in device-free terms, so the mapping can be tested
/// without a pad: the left stick, the buttons held (one bit a <see cref="PadButton"/>) and
/// the two triggers (0 to 1).
/// </summary>
public readonly record struct PadReading(Vector2 LeftStick, uint Buttons, float LeftTrigger = 0f, float RightTrigger = 0f)
{
    /// <summary>How far the stick must lean, or a trigger be pulled, before it counts.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>A reading of these buttons held, the stick at rest.</summary>
    public static PadReading Of(params PadButton[] held)
    {
        var bits = 0u;
        foreach (var b in held) bits |= Bit(b);
        return new PadReading(Vector2.Zero, bits);
    }

    public static uint Bit(PadButton button) => 1u << (int)button;

    public bool Holds(PadButton button) => (Buttons & Bit(button)) != 0;

    /// <summary>Writes the engine keys this reading holds down into <paramref name="held"/> (indexed by key).</summary>
    public void Apply(Span<bool> held)
    {
        foreach (var (button, key) in KeyMap.Pad) held[(int)key] |= Holds(button);

        // The stick leans the d-pad's keys.
        held[(int)Key.PadLeft] |= LeftStick.X <= -StickThreshold;
        held[(int)Key.PadRight] |= LeftStick.X >= StickThreshold;
        held[(int)Key.PadUp] |= LeftStick.Y >= StickThreshold;
        held[(int)Key.PadDown] |= LeftStick.Y <= -StickThreshold;
        held[(int)Key.PadLeftTrigger] |= LeftTrigger >= StickThreshold;
        held[(int)Key.PadRightTrigger] |= RightTrigger >= StickThreshold;
    }
}
