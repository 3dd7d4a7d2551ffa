using System.Numerics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    // Sustained rise of a held jump, and the speed below which holding no longer helps.
    private const float MaxIncreasedJumpRise = 5.1f;
    private const float MinIncreasedJumpSpeed = 3.0f;
    private const float IncreaseJumpPeriod = 0.01f;
    private const float PipeDepth = 4.0f;
    private const float PipeSeconds = 1.5f;

    private bool runCancelWaiting;

    public void StartWalk(bool GoLeft)
    {
        if (isEnteringBonus || isDead || growingUp) return;
        if (walkActivated)
        {
            // A held walk only reverses: the same direction again, or a body at rest, is ignored.
            var vx = GetXVelocity();
            var reverses = (vx < 0f && !GoLeft) || (vx > 0f && GoLeft);
            if (!reverses) return;
        }

        BeginWalk(GoLeft);
    }

    /// <summary>Walks that way from now on, whatever the body is doing.</summary>
    private void BeginWalk(bool GoLeft)
    {
        walkActivated = true;
        CancelInvoke(WalkAnimationCall);
        walkRight = !GoLeft;
        Flip(GoLeft);
        if (feetContact >= 1) WalkAnimation();
    }

    public void CancelWalk()
    {
        if (levelFinished) return;
        walkActivated = false;
        CancelInvoke(WalkAnimationCall);
        if (isDead) return;
        SetXVelocity(0f);
        // In the air the jump pose stays, and during growth EndHitReaction picks the pose
        // afterwards.
        if (feetContact >= 1 && !growingUp && !isEnteringBonus) setRendererSprite(idleFrames, 0);
    }

    public void ChangeVelocity()
    {
        var vx = GetXVelocity();
        // A body at rest has no direction to keep, so it stays at rest.
        if (vx == 0f) return;
        SetXVelocity(vx >= 0f ? moveVelocity : -moveVelocity);
    }

    public void RunFast()
    {
        if (isSwimming || growingUp) return;
        runCancelWaiting = false;
        animationSpeed = animationSpeedFast;
        moveVelocity = moveVelocityFast;
        KeepDirectionAtSpeed(moveVelocityFast);
    }

    public void CancelRunFast()
    {
        // Asked for while growing (the touch A button's late cancel), it is done on the thaw.
        if (growingUp)
        {
            runCancelWaiting = true;
            return;
        }

        runCancelWaiting = false;
        animationSpeed = animationSpeedSlow;
        moveVelocity = moveVelocitySlow;
        if (!isDead) KeepDirectionAtSpeed(moveVelocitySlow);
    }

    /// <summary>Ends the run that a cancel asked for while the player was growing.</summary>
    private void ApplyWaitingRunCancel()
    {
        if (runCancelWaiting && !growingUp) CancelRunFast();
    }

    public void Jump()
    {
        if (isEnteringBonus || isDead || growingUp) return;
        var p = Transform.Position;
        if (isSwimming)
        {
            // A stroke needs no ground contact, so it can be repeated at any depth.
            PlayClip(Music?.jumpWaterClip);
            SetYVelocity(jumpDistanceSwim);
            if (bubble is not null)
            {
                // The bubble appears one unit ahead on the side the player faces.
                var side = isFlipped() ? -1.0f : 1.0f;
                Runtime.Spawn(bubble(), new Vector3(p.X + side, p.Y + 1.4f, 0f));
            }

            return;
        }

        if (feetContact < 1) return;
        PlayClip(Music?.jumpNormalClip);
        canIncreaseJump = true;
        // A walk step still pending would replace the jump pose in mid-air.
        CancelInvoke(WalkAnimationCall);
        setRendererSprite(jumpFrames, 0);
        // The rise limit in IncreaseJump is measured from this height.
        jumpStart = p.Y;
        SetYVelocity(jumpDistance);
        InvokeRepeating(IncreaseJumpCall, IncreaseJumpPeriod, IncreaseJumpPeriod);
    }

    public void JumpEnemy()
    {
        if (growingUp) return;
        PlayClip(Music?.enemyStompClip);
        // The bounce gets a fixed take-off: with this cleared, holding the jump key cannot prolong
        // it.
        canIncreaseJump = false;
        CancelInvoke(WalkAnimationCall);
        setRendererSprite(jumpFrames, 0);
        jumpStart = Transform.Position.Y;
        SetYVelocity(jumpDistance);
    }

    /// <summary>While the jump key is held: keeps the full take-off speed up to the rise limit.</summary>
    public void IncreaseJump()
    {
        if (!canIncreaseJump || isSwimming) return;
        // After a take-off at height 2 the speed is renewed until height 7.1. Once the speed has
        // dropped to 3 or less, by hitting a ceiling for instance, it is not renewed.
        if (Transform.Position.Y - jumpStart < MaxIncreasedJumpRise && GetYVelocity() > MinIncreasedJumpSpeed)
            SetYVelocity(jumpDistance);
    }

    public void cancelCanIncreaseJump()
    {
        CancelInvoke(IncreaseJumpCall);
        canIncreaseJump = false;
    }

    // The way down a pipe: one tween and its two endings, made with the player and used again at every pipe.
    private Tween? pipeTween;
    private Action? moveToBonusCall;
    private Action? exitBonusCall;

    public void Squat()
    {
        if (isEnteringBonus || isDead || growingUp) return;
        if (GetXVelocity() != 0f || GetYVelocity() != 0f) return;
        setRendererSprite(squatFrames, 0);
        if (!collidesWithBonusEnter && !collidesWithBonusExit) return;

        var intoBonus = collidesWithBonusEnter;
        var p = Transform.Position;
        Transform.Position = new Vector3(bonusEnterXPos, p.Y, 0f);
        isEnteringBonus = true;
        if (coll is not null) coll.Enabled = false;
        if (render is not null) render.SortingOrder = -1000;
        isProtected = true;
        Tween.MoveToY(GameObject, p.Y - PipeDepth, PipeSeconds, ref pipeTween).Ease(Ease.Linear)
            .OnComplete(intoBonus ? moveToBonusCall! : exitBonusCall!);
        PlayClip(Music?.enterPipeClip);
    }

    /// <summary>
    /// Without a body the speed reads as 0, which callers treat as standing still.
    /// </summary>
    public float GetXVelocity() => rigid?.Velocity.X ?? 0f;

    public float GetYVelocity() => rigid?.Velocity.Y ?? 0f;

    public bool isFalling() => GetYVelocity() < 0f;

    public bool isWalkActivated() => walkActivated;

    private void KeepDirectionAtSpeed(float speed)
    {
        var vx = GetXVelocity();
        if (vx != 0f) SetXVelocity(vx > 0f ? speed : -speed);
    }

    // The hit and grow reactions hold the body still: a kinematic body would glide on any
    // speed set now, so nothing of the player's own moves it until it thaws.
    private bool IsHeldStill => growingUp && rigid is { BodyType: RigidbodyType2D.Kinematic };

    private void SetXVelocity(float x)
    {
        if (rigid is null || IsHeldStill) return;
        rigid.Velocity = new Vector2(x, rigid.Velocity.Y);
    }

    private void SetYVelocity(float y)
    {
        if (rigid is null || IsHeldStill) return;
        rigid.Velocity = new Vector2(rigid.Velocity.X, y);
    }

    private void SetVelocity(Vector2 v)
    {
        if (rigid is not null && !IsHeldStill) rigid.Velocity = v;
    }
}
