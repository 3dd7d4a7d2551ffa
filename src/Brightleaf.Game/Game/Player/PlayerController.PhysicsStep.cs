using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const float FallOutY = -14.0f;

    // Added to the downward speed on every step of a fall, so falls are quicker than rises.
    private const float ExtraFallPull = 1.5f;
    private const float RisingDrag = 3.0f;

    public override void FixedUpdate()
    {
        if (!isDead)
        {
            MoveLeftEdge();
            if (!isEnteringBonus && Transform.Position.Y <= FallOutY) StartDying(false);
            if (!isDead && !growingUp)
            {
                if (collidesWithTrap && !isProtected) DecreaseLife();

                // A trap hit has just frozen the body; pushing the walk on would slide it along.
                if (!growingUp) KeepWalkingAgainstStops();
            }
        }

        ApplyVerticalRules();

        if (!isDead && walkActivated && rigid is { BodyType: RigidbodyType2D.Dynamic })
            SetXVelocity(walkRight ? moveVelocity : -moveVelocity);
    }

    /// <summary>The left edge of the playable area follows the player rightwards and never back.</summary>
    private void MoveLeftEdge()
    {
        var gm = GameManager.Instance;
        var x = Transform.Position.X;
        var half = gm.cameraWidth * 0.5f;
        if (x > half && gm.mapBoundsMin < x - half && x < gm.mapBoundsMax - half)
        {
            gm.mapBoundsMin = x - half;
            if (cameraCollider is not null)
            {
                var p = cameraCollider.Transform.Position;
                cameraCollider.Transform.Position = new Vector3(gm.mapBoundsMin, p.Y, 0f);
            }
        }
    }

    /// <summary>A walk that has nearly stopped (against a wall, say) is pushed on at walking speed.</summary>
    private void KeepWalkingAgainstStops()
    {
        if (!walkActivated || (int)MathF.Abs(GetXVelocity()) != 0) return;
        SetXVelocity(isFlipped() ? -moveVelocity : moveVelocity);
    }

    private void ApplyVerticalRules()
    {
        if (rigid is null) return;
        var vy = rigid.Velocity.Y;
        if (vy < 0f)
        {
            canIncreaseJump = false;
            if (rigid.BodyType == RigidbodyType2D.Dynamic) rigid.Drag = 0f;
            if (!(isSwimming && !isDead)) SetYVelocity(vy - ExtraFallPull);
            if (feetContact == 0 && !ShowsFrame(jumpFrames, 0) && !isSwimming)
            {
                CancelInvoke(WalkAnimationCall);
                SetJumpFrame();
            }
        }
        else if (!growingUp && !levelFinished)
        {
            rigid.Drag = RisingDrag;
        }
    }
}
