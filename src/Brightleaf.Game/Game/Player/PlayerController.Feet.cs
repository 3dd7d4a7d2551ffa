/*
 * Keeps feetContact, the number of Physics-tagged colliders under the feet, and changes pose and
 * speed as it leaves or returns to zero. An entry adds one, an exit takes one off through
 * DecreaseFeetContact, and a stay lifts a zero count to one. MoveToBonus and ExitBonusFinish set
 * the same count after moving the player.
 */
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{

    // Running off an edge gives this small upward hop.
    private const float LedgeHopSpeed = 3.8f;

    public void TriggerEnter2DPlayerFeet(Collider2D other)
    {
        if (!other.CompareTag(GameTags.Physics) || levelFinished || isDead) return;
        // Read before the count rises: 0 to 1 is a landing, while 1 to 2 is a step onto
        // neighbouring ground and leaves the pose alone.
        var wasAirborne = feetContact == 0;
        feetContact++;
        if (wasAirborne)
        {
            if (walkActivated)
            {
                WalkAnimation();
            }
            else
            {
                SetXVelocity(0f);
                setRendererSprite(idleFrames, 0);
            }
        }

        if (isSwimming)
        {
            moveVelocity = moveVelocitySwimSlow;
            ChangeVelocity();
        }
    }

    public void TriggerStay2DPlayerFeet(Collider2D other)
    {
        if (!other.CompareTag(GameTags.Physics) || isDead || isEnteringBonus) return;
        if (feetContact == 0) feetContact = 1;
    }

    public void TriggerExit2DPlayerFeet(Collider2D other)
    {
        if (!other.CompareTag(GameTags.Physics) || isDead || isEnteringBonus) return;
        DecreaseFeetContact();
        if (isSwimming)
        {
            moveVelocity = moveVelocitySwimFast;
            ChangeVelocity();
        }
    }

    public void IncreaseFeetContact() => feetContact++;

    public void DecreaseFeetContact()
    {
        // An exit arriving after the count was cleared would otherwise give -1, and the next
        // landing would not be recognised.
        if (feetContact > 0) feetContact--;
        if (feetContact != 0) return;
        CancelInvoke(WalkAnimationCall);
        SetJumpFrame();
        // Only a fast player who is not already rising hops, so a jump keeps its own speed.
        if (moveVelocity == moveVelocityFast && GetYVelocity() <= 0f) SetYVelocity(LedgeHopSpeed);
    }
}
