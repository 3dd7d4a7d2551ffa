namespace Brightleaf.Engine.Input;

/// <summary>
/// The keys the engine knows: the keyboard's, the platform's back key, and a gamepad's
/// buttons as keys of their own (from <see cref="PadSouth"/> on), so a game can bind the
/// pad apart from the keyboard. The host maps device keys and pad buttons onto these.
/// </summary>
public enum Key
{
    None = 0,
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>A platform's own back button (a phone's); the desktop has none.</summary>
    Back,

    // The pad's buttons, named by where they sit (south is an Xbox pad's A); the left stick
    // leans the d-pad's keys.
    PadSouth,
    PadEast,
    PadWest,
    PadNorth,
    PadSelect,
    PadStart,
    PadLeftShoulder,
    PadRightShoulder,
    PadLeftTrigger,
    PadRightTrigger,
    PadLeftStick,
    PadRightStick,
    PadUp,
    PadDown,
    PadLeft,
    PadRight,
    Count,
}
