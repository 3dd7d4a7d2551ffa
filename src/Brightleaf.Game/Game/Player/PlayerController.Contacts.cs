using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

/// <summary>
/// The body trigger's contacts beyond the zones: enemies, pickups, checkpoints, the balloon
/// and the clouds exit. Each collider carries one tag, so the first match decides.
/// </summary>
public sealed partial class PlayerController
{

    /// <summary>Called by the body trigger's entry for every tag the zones do not handle; a dead player touches nothing.</summary>
    internal void ReactToContact(Collider2D other)
    {
        if (isDead) return;
        switch (other.Tag)
        {
            case GameTags.Enemy:
                TouchEnemy(other);
                break;
            case GameTags.Diamond:
                CollectDiamond(other);
                break;
            case GameTags.Mushroom:
                CollectMushroom(other);
                break;
            case GameTags.Shield:
                CollectShield(other);
                break;
            case GameTags.Coin:
                CollectCoin(other);
                break;
            case GameTags.Checkpoint:
                SaveCheckpoint(other);
                break;
            case GameTags.BonusCloudsExit:
                var spawn = GameManager.Instance.bonusCloudsSpawn;
                ExitBonusBase(spawn.X, spawn.Y);
                break;
            case GameTags.BonusBaloon:
                RideBalloon(other.GameObject);
                break;
        }
    }

    /// <summary>Adds to the score through the HUD, or straight to the game state when there is none.</summary>
    private static void AddScore(int points)
    {
        if (Hud is { } hud) hud.UpdateScoreText(points, false);
        else GameManager.Instance.score += points;
    }
}
