using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>What a struck block asks of the level: the player's state, the sounds and the HUD.</summary>
internal static class BlockHit
{

    public static GameMusicManager? Music => GameManager.Instance.MusicManager;

    public static GameMenusController? Hud => GameManager.Instance.gameMenusController;

    /// <summary>True while a live player is in the level; gives its body's vertical velocity.</summary>
    public static bool PlayerAlive(out float verticalVelocity)
    {
        verticalVelocity = 0f;
        var gm = GameManager.Instance;
        if (gm.playerController is not { } player || player.isDead) return false;
        if (gm.player?.GetComponent<Rigidbody2D>() is { } body) verticalVelocity = body.Velocity.Y;
        return true;
    }

    /// <summary>
    /// True when the collider is the head of a live player striking from below: rising, or
    /// also standing still when <paramref name="stillCounts"/> (a hidden block needs a rising head).
    /// </summary>
    public static bool IsHeadStrike(Collider2D other, bool stillCounts)
    {
        if (!other.CompareTag(GameTags.PlayerHead) || !PlayerAlive(out var verticalVelocity)) return false;
        return stillCounts ? verticalVelocity >= 0f : verticalVelocity > 0f;
    }

    /// <summary>The player's power level; 1 while small. With no player the level counts as small.</summary>
    public static int PlayerLifes => GameManager.Instance.playerController?.lifes ?? 1;

    /// <summary>Credits score through the HUD, or straight to the game state when there is none.</summary>
    public static void AddScore(int points)
    {
        if (Hud is { } hud) hud.UpdateScoreText(points, false);
        else GameManager.Instance.score += points;
    }

    public static void AddCoins(int coins)
    {
        if (Hud is { } hud) hud.UpdateCoinsText(coins, false);
        else GameManager.Instance.coins += coins;
    }
}
