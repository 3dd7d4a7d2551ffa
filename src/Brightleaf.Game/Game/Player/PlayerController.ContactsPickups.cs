/*
 * Handlers that ReactToContact picks by the collider's tag while the player is alive; each adds
 * its points before it destroys the item, and the mushroom and shield change the player's own
 * state only after that.
 */
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

/// <summary>Diamonds, mushrooms, shields and coins: score, effect and the item gone.</summary>
public sealed partial class PlayerController
{

    private void CollectDiamond(Collider2D other)
    {
        AddScore(Points.Diamond);
        if (DiamondClip is not null) Runtime.Audio.PlayOneShot(DiamondClip);
        Destroy(other.GameObject);
    }

    private void CollectMushroom(Collider2D other)
    {
        AddScore(Points.Mushroom);
        Destroy(other.GameObject);
        IncreaseLife();
    }

    private void CollectShield(Collider2D other)
    {
        AddScore(Points.Shield);
        Destroy(other.GameObject);
        StartProtectedByStar(0);
    }

    private void CollectCoin(Collider2D other)
    {
        PlayClip(Music?.coinClip);
        // Without a HUD the coin goes straight into the game state's count, which SaveCheckpoint
        // writes to the settings.
        if (Hud is { } hud) hud.UpdateCoinsText(1, false);
        else GameManager.Instance.coins += 1;
        AddScore(Points.Coin);
        Destroy(other.GameObject);
    }
}
