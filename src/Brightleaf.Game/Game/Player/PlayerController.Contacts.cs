using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

/// <summary>
/// The body trigger's contacts beyond the zones: enemies, pickups, checkpoints, the balloon
/// and the clouds exit. Each collider carries one tag, so the first match decides.
/// </summary>
public sealed partial class PlayerController
{
    public const string EnemyTag = "Enemy";
    public const string DiamondTag = "Diamond";
    public const string MushroomTag = "Mushroom";
    public const string ShieldTag = "Shield";
    public const string CoinTag = "Coin";
    public const string CheckpointTag = "Checkpoint";
    public const string BonusCloudsExitTag = "BonusCloudsExit";
    public const string BonusBaloonTag = "BonusBaloon";

    /// <summary>Called by the body trigger's entry for every tag the zones do not handle; a dead player touches nothing.</summary>
    internal void ReactToContact(Collider2D other)
    {
        if (isDead) return;
        switch (other.Tag)
        {
            case EnemyTag:
                TouchEnemy(other);
                break;
            case DiamondTag:
                CollectDiamond(other);
                break;
            case MushroomTag:
                CollectMushroom(other);
                break;
            case ShieldTag:
                CollectShield(other);
                break;
            case CoinTag:
                CollectCoin(other);
                break;
            case CheckpointTag:
                SaveCheckpoint(other);
                break;
            case BonusCloudsExitTag:
                var spawn = GameManager.Instance.bonusCloudsSpawn;
                ExitBonusBase(spawn.X, spawn.Y);
                break;
            case BonusBaloonTag:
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
