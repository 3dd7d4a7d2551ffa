using Brightleaf.Game.Game.Player;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The few questions the scene's music and menus ask of the player (dead? finished?) and
/// the calls they make of it, each safe when the scene has no player.
/// </summary>
internal static class PlayerLink
{
    public static bool IsOutOfPlay(PlayerController? player) => player is not null && (player.isDead || player.levelFinished);

    public static bool HasFinishedLevel(PlayerController? player) => player is not null && player.levelFinished;

    public static void EndStarProtection(PlayerController? player) => player?.DisableProtectedByStar();

    public static void StartTimer(PlayerController? player) => player?.startTimer();
}
