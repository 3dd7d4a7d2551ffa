using System.Numerics;
using Brightleaf.Engine.Tweening;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>Stopping, resuming and the kicked shell.</summary>
public sealed partial class EnemyControllerBase
{
    /// <summary>Stops the enemy where it is: held still, its tweens and pending calls dropped.</summary>
    public void StopMovement()
    {
        paused = true;
        isSliding = false;
        Tween.StopAll(GameObject);
        EndBlinkEarly();
        CancelInvoke();
        rigid.IsKinematic = true;
        rigid.GravityScale = 0f;
        rigid.Velocity = Vector2.Zero;
    }

    /// <summary>Walks again after resting, with the life the stop took back.</summary>
    public void ResumeMovement()
    {
        paused = false;
        lifes++;
        ResetRigid();
        StartWalk();
    }

    public void ResumeMovementInvoke() => Invoke(resumeMovementCall, increaseLifeTime);

    /// <summary>Back to a falling, solid body.</summary>
    public void ResetRigid()
    {
        rigid.IsKinematic = false;
        rigid.GravityScale = 1f;
        coll.IsTrigger = false;
    }

    /// <summary>Sends the shell sliding; it keeps its shell frame, and a pending resume is dropped.</summary>
    public void Slide(bool left)
    {
        paused = false;
        CancelInvoke();
        ResetRigid();
        isSliding = true;
        if (left)
        {
            render.FlipX = false;
            rigid.Velocity = new Vector2(-slideVelocity, 0f);
        }
        else
        {
            render.FlipX = true;
            rigid.Velocity = new Vector2(slideVelocity, 0f);
        }
    }

    /// <summary>
    /// Stopping the tweens cuts a blink short; without this the enemy would stay immune and
    /// half transparent for good.
    /// </summary>
    private void EndBlinkEarly()
    {
        if (!isProtected) return;
        isProtected = false;
        render.Color = render.Color.WithAlpha(1f);
    }
}
