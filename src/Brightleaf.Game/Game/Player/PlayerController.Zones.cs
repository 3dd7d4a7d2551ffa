/*
 * Tracks which zones the player is touching, for other methods to act on later. Entering a trap or
 * pipe mouth raises a flag and leaving lowers it; FixedUpdate reads the trap flag and Squat the
 * pipe flags. The finish flag and other contacts are handled at once.
 */
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{

    /// <summary>The body trigger met something: zones (traps, pipe mouths) and the finish flag are told apart by tag.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (isDead) return;
        switch (other.Tag)
        {
            case GameTags.Trap:
                // No damage here: FixedUpdate hits while this is set and protection is off, so
                // staying on a trap hurts again.
                collidesWithTrap = true;
                break;
            case GameTags.BonusEnter:
                collidesWithBonusEnter = true;
                // Squat moves the player to this x before the descent.
                bonusEnterXPos = other.Transform.Position.X;
                break;
            case GameTags.BonusExit:
                collidesWithBonusExit = true;
                bonusEnterXPos = other.Transform.Position.X;
                break;
            case GameTags.FinishFlag:
                ReachFinishFlag(other);
                break;
            default:
                ReactToContact(other);
                break;
        }
    }

    public void TriggerExit2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case GameTags.Trap:
                collidesWithTrap = false;
                break;
            case GameTags.BonusEnter:
                collidesWithBonusEnter = false;
                break;
            case GameTags.BonusExit:
                collidesWithBonusExit = false;
                break;
        }
    }
}
