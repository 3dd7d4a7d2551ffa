namespace Brightleaf.Desktop.Input;

/// <summary>A gamepad's buttons, numbered as SDL numbers them, so its events cast straight onto these.</summary>
public enum PadButton : byte
{
    South,
    East,
    West,
    North,
    Back,
    Guide,
    Start,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
