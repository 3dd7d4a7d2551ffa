using Brightleaf.Game.Game.Player;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Controls;

/// <summary>The player the on-screen controls steer: the scene's player while it is alive, else none.</summary>
internal static class ControlledPlayer
{
    public static PlayerController? Current =>
        GameManager.Instance.playerController is { IsDestroyed: false } player ? player : null;
}
