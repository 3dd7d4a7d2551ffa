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

    /// <summary>Writes the engine keys this reading holds down into <paramref name="held"/> (indexed by key).</summary>
    public void Apply(Span<bool> held)
    {
        held[(int)KeyMap.PadKey(PadButton.DPadLeft)] |= DPadLeft || LeftStick.X <= -StickThreshold;
        held[(int)KeyMap.PadKey(PadButton.DPadRight)] |= DPadRight || LeftStick.X >= StickThreshold;
        held[(int)KeyMap.PadKey(PadButton.DPadUp)] |= DPadUp || LeftStick.Y >= StickThreshold;
        held[(int)KeyMap.PadKey(PadButton.DPadDown)] |= DPadDown || LeftStick.Y <= -StickThreshold;
        held[(int)KeyMap.PadKey(PadButton.South)] |= South;
        held[(int)KeyMap.PadKey(PadButton.West)] |= West;
        held[(int)KeyMap.PadKey(PadButton.Start)] |= Start;
        held[(int)KeyMap.PadKey(PadButton.East)] |= East;
    }
}
