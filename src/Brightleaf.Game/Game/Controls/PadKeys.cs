using Brightleaf.Engine.Input;

namespace Brightleaf.Game.Game.Controls;

/// <summary>
/// The game's gamepad controls, given to the host: each button presses a key of the
/// keyboard table (<see cref="GameKeys"/>), so play and the menus hear one set of keys.
/// South jumps, west fires and runs, Start pauses, east is the platform's back key, the
/// d-pad (and the left stick) walks, looks up and squats.
/// </summary>
public static class PadKeys
{
    public static readonly (PadButton Button, Key Key)[] Defaults =
    [
        (PadButton.South, GameKeys.First(GameAction.Jump)),
        (PadButton.West, GameKeys.First(GameAction.FireRun)),
        (PadButton.Start, Key.P),
        (PadButton.East, Key.Back),
        (PadButton.DPadLeft, GameKeys.First(GameAction.Left)),
        (PadButton.DPadRight, GameKeys.First(GameAction.Right)),
        (PadButton.DPadUp, Key.Up),
        (PadButton.DPadDown, GameKeys.First(GameAction.Squat)),
    ];
}
