/*
 * Turns overlaps of the player's body trigger into state for the rest of the player to read.
 * Entering a trap or pipe mouth raises its flag and leaving lowers it, while the finish flag is
 * acted on at once.
 */
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const string TrapTag = "Trap";
    private const string BonusEnterTag = "BonusEnter";
    private const string BonusExitTag = "BonusExit";
    private const string FinishFlagTag = "FinishFlag";

    /// <summary>The body trigger met something: zones (traps, pipe mouths) and the finish flag are told apart by tag.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        // Only entering is ignored after death; TriggerExit2D has no such check, so flags still
        // drop when a dead player leaves a zone.
        if (isDead) return;
        switch (other.Tag)
        {
            case TrapTag:
                collidesWithTrap = true;
                break;
            case BonusEnterTag:
                collidesWithBonusEnter = true;
                // Entry and exit mouths share this field, so it holds the x of the one touched
                // last, and leaving does not clear it.
                bonusEnterXPos = other.Transform.Position.X;
                break;
            case BonusExitTag:
                collidesWithBonusExit = true;
                bonusEnterXPos = other.Transform.Position.X;
                break;
            case FinishFlagTag:
                ReachFinishFlag(other);
                break;
        }
    }

    public void TriggerExit2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case TrapTag:
                collidesWithTrap = false;
                break;
            case BonusEnterTag:
                collidesWithBonusEnter = false;
                break;
            case BonusExitTag:
                collidesWithBonusExit = false;
                break;
        }
    }
}
