using Brightleaf.Engine.Input;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Controls;

/// <summary>What a key or pad button can be bound to.</summary>
public enum GameAction
{
    Left,
    Right,
    Squat,
    Jump,
    FireRun,
    Run,
    Pause,
    Back,
}

/// <summary>The two devices a binding belongs to.</summary>
public enum BindingDevice
{
    Keyboard,
    Pad,
}

/// <summary>
/// The game's default bindings, the one table of which key and which pad button does what,
/// and the bindings in force (<see cref="Current"/>, the player's own once the start-up
/// scene has read them). Moving between interface buttons (arrows, d-pad, Enter, Space,
/// the pad's south button) is the toolkit's own (<see cref="MenuKeys"/>) and never rebound.
/// </summary>
public static class GameKeys
{
    public static readonly (GameAction Action, Key Key)[] Defaults =
    [
        (GameAction.Left, Key.Left),
        (GameAction.Right, Key.Right),
        (GameAction.Squat, Key.Down),
        (GameAction.Jump, Key.Space),
        (GameAction.FireRun, Key.Z),
        (GameAction.Run, Key.LeftShift),
        (GameAction.Pause, Key.Escape),
        (GameAction.Pause, Key.P),
        (GameAction.Back, Key.Escape),
        (GameAction.Left, Key.PadLeft),
        (GameAction.Right, Key.PadRight),
        (GameAction.Squat, Key.PadDown),
        (GameAction.Jump, Key.PadSouth),
        (GameAction.FireRun, Key.PadWest),
        (GameAction.Run, Key.PadRightShoulder),
        (GameAction.Pause, Key.PadStart),
        (GameAction.Back, Key.PadEast),
    ];

    /// <summary>The bindings in force; the settings screen replaces them.</summary>
    public static ControlBindings Current => GameManager.Instance.controls;

    /// <summary>True when a key or button bound to the action went down this frame.</summary>
    public static bool Pressed(InputState input, GameAction action) => Current.Pressed(input, action);
}
