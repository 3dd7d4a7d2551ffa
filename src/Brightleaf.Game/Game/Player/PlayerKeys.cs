using Brightleaf.Engine.Input;
using Brightleaf.Game.Game.Controls;

namespace Brightleaf.Game.Game.Player;

/// <summary>
/// The keys that drive the player, taken from the game's default bindings
/// (<see cref="GameKeys.Defaults"/>). Every key the player reads goes through here, so
/// rebinding them is a change of these fields and nothing else.
/// </summary>
public sealed class PlayerKeys
{
    public Key Left = GameKeys.First(GameAction.Left);
    public Key Right = GameKeys.First(GameAction.Right);
    public Key Squat = GameKeys.First(GameAction.Squat);
    public Key Jump = GameKeys.First(GameAction.Jump);
    public Key FireRun = GameKeys.First(GameAction.FireRun);

    /// <summary>What the keys ask of the player this frame.</summary>
    public PlayerKeyFrame Read(InputState input)
    {
        var latest = input.LatestHeld(Left, Right);
        return new PlayerKeyFrame(
            latest == Key.None ? 0 : latest == Right ? 1 : -1,
            input.GetKeyDown(Squat),
            input.GetKey(Squat),
            input.GetKeyDown(Jump),
            input.GetKey(Jump),
            input.GetKeyDown(FireRun),
            input.GetKey(FireRun));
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
    bool FireRunHeld);
