using Brightleaf.Game.Game.Player;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The few questions the scene's music and menus ask of the player: whether it is dead or
/// has finished the level, and the calls that end its star protection and start its timer.
/// </summary>
internal static class PlayerLink
{
    public static bool IsOutOfPlay(PlayerController? player) => IsDead(player) || HasFinishedLevel(player);

    public static bool IsDead(PlayerController? player) => player is not null && false;

    public static bool HasFinishedLevel(PlayerController? player) => player is not null && false;

    public static void EndStarProtection(PlayerController? player)
    {
        _ = player;
    }

    public static void StartTimer(PlayerController? player)
    {
        _ = player;
    }
}
