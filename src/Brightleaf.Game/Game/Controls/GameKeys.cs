using Brightleaf.Engine.Input;

namespace Brightleaf.Game.Game.Controls;

/// <summary>What a key can do in play.</summary>
public enum GameAction
{
    Left,
    Right,
    Squat,
    Jump,
    FireRun,
    Pause,
}

/// <summary>
/// The game's default keyboard bindings: the one table of which key does what in play.
/// The player's keys (<c>PlayerKeys</c>) and the pause key read it; the desktop's pad
/// presses these same keys. Moving between panel buttons (arrows, Enter, Space) is the
/// interface toolkit's own and not listed here.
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
        (GameAction.Pause, Key.Escape),
        (GameAction.Pause, Key.P),
    ];

    /// <summary>The first key bound to the action.</summary>
    public static Key First(GameAction action)
    {
        foreach (var (a, key) in Defaults)
        {
            if (a == action) return key;
        }

        return Key.None;
    }

    /// <summary>True when a key bound to the action went down this frame.</summary>
    public static bool Pressed(InputState input, GameAction action)
    {
        foreach (var (a, key) in Defaults)
        {
            if (a == action && input.GetKeyDown(key)) return true;
        }

        return false;
    }
}
