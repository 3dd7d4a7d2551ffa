using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Controls;

namespace Brightleaf.Game.Game.Player;

/// <summary>
/// What the bindings in force (<see cref="GameKeys.Current"/>, keyboard and pad together)
/// ask of the player this frame. Every key the player reads goes through here.
/// </summary>
public static class PlayerKeys
{
    public static PlayerKeyFrame Read(InputState input, ControlBindings b)
    {
        var left = b.LatestHeldPress(input, GameAction.Left);
        var right = b.LatestHeldPress(input, GameAction.Right);
        return new PlayerKeyFrame(
            left == 0 && right == 0 ? 0 : right > left ? 1 : -1,
            b.Pressed(input, GameAction.Squat),
            b.Held(input, GameAction.Squat),
            b.Pressed(input, GameAction.Jump),
            b.Held(input, GameAction.Jump),
            b.Pressed(input, GameAction.FireRun),
            b.Held(input, GameAction.FireRun),
            b.Pressed(input, GameAction.Run),
            b.Held(input, GameAction.Run));
    }
}

/// <summary>
/// The player's keys in one frame. <see cref="Direction"/> is the walk the keys hold: -1
/// left, 1 right, 0 none; with both held, the one pressed last.
/// </summary>
public readonly record struct PlayerKeyFrame(
    int Direction,
    bool SquatPressed,
    bool SquatHeld,
    bool JumpPressed,
    bool JumpHeld,
    bool FireRunPressed,
    bool FireRunHeld,
    bool RunPressed = false,
    bool RunHeld = false)
{
    /// <summary>A key that runs is held: the fire key or the run-only key.</summary>
    public bool AnyRunHeld => FireRunHeld || RunHeld;
}
