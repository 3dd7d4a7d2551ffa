/*
 * Changes the player's power level and plays the reaction to it. IncreaseLife, IncreaseLifeTo and
 * DecreaseLife set lifes or secondLifes at once, then start GrowAnimation or
 * DecreaseLifeAnimation, unless the hit is fatal. Both sequences raise growingUp, which shuts out
 * input, hold the body with FreezeBody, wait, give the speed back with ThawBody and finish in
 * EndHitReaction. The velocity FreezeBody returns must reach ThawBody, or the player loses its
 * motion.
 */
using System.Collections;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Player;

public sealed partial class PlayerController
{
    private const int GrowSteps = 5;
    private const float HitPauseSeconds = 0.3f;

    // A wait of fixed length, shared: the sequence that yields it makes no new one.
    private static readonly WaitForSeconds HitPauseWait = new(HitPauseSeconds);

    public void IncreaseLife()
    {
        // Capped at 3: a pickup at level 3 changes no level but still plays the growing sequence
        // below.
        if (lifes <= 2) lifes++;
        if (lifes == 2)
        {
            StartCoroutine(GrowAnimation(true, false));
        }
        else if (lifes == 3)
        {
            canShot = true;
            StartCoroutine(GrowAnimation(true, true));
        }
    }

    public void IncreaseLifeTo(int life)
    {
        // Stored as given, without the cap of IncreaseLife; a value other than 2 or 3 plays no
        // sequence.
        lifes = life;
        if (life == 2)
        {
            StartCoroutine(GrowAnimation(true, false));
        }
        else if (life == 3)
        {
            canShot = true;
            StartCoroutine(GrowAnimation(true, true));
        }
    }

    /// <summary>Damage: a big player shrinks, a small one loses a heart, the last heart is death.</summary>
    public void DecreaseLife()
    {
        if (lifes >= 2)
        {
            PlayClip(Music?.playerDecreaseLifeClip);
            // Level 3 drops straight to 1, not to 2, so one hit takes both the size and the shot.
            lifes = 1;
            StartCoroutine(GrowAnimation(false, false));
            canShot = false;
            playerColor = 0;
            ShowCurrentFrameAgain();
        }
        else if (secondLifes >= 2)
        {
            secondLifes--;
            PlayClip(Music?.playerDecreaseLifeClip);
            StartCoroutine(DecreaseLifeAnimation());
            canShot = false;
            playerColor = 0;
            ShowCurrentFrameAgain();
            Hud?.SetHeart(secondLifes);
        }
        else
        {
            StartDying(true);
        }
    }

    public IEnumerator GrowAnimation(bool growUp, bool shotState)
    {
        CancelInvoke(WalkAnimationCall);
        growingUp = true;
        isProtected = true;
        if (growUp)
        {
            PlayClip(Music?.playerGrowupClip);
        }
        else
        {
            playerColor = 0;
            ShowCurrentFrameAgain();
            StartProtectedAnimation(0);
        }

        var velocity = FreezeBody();
        // Level 3 can be reached straight from 1 through IncreaseLifeTo, and the colour steps
        // below never touch the scale.
        if (shotState) SetBigScales();
        var step = new WaitForSeconds(growAnimationDelay);
        for (var k = 0; k < GrowSteps; k++)
        {
            // Growing shows big, small, big, small, big for k = 0 to 4; shrinking shows the
            // reverse and the shot power flashes colour 1, 0, 1, 0, 1. The last step is the state
            // that stays, so GrowSteps must be odd.
            var even = k % 2 == 0;
            if (growUp && shotState)
            {
                playerColor = even ? 1 : 0;
                ShowCurrentFrameAgain();
            }
            else if (growUp == even)
            {
                SetBigScales();
            }
            else
            {
                SetSmallScales();
            }

            yield return step;
        }

        ThawBody(velocity);
        // After a hit the protection stays on: the blinking started above clears it when its last
        // step completes.
        if (growUp) isProtected = false;
        EndHitReaction();
    }

    public IEnumerator DecreaseLifeAnimation()
    {
        CancelInvoke(WalkAnimationCall);
        growingUp = true;
        isProtected = true;
        playerColor = 0;
        ShowCurrentFrameAgain();
        StartProtectedAnimation(0);
        var velocity = FreezeBody();
        yield return HitPauseWait;
        ThawBody(velocity);
        EndHitReaction();
    }

    public bool GetDead() => isDead;

    public int GetLifesCount() => lifes;

    public void setCanShot(bool canShot) => this.canShot = canShot;

    private Vector2 FreezeBody()
    {
        var velocity = rigid?.Velocity ?? Vector2.Zero;
        if (rigid is not null)
        {
            rigid.BodyType = RigidbodyType2D.Kinematic;
            // Written directly, since SetVelocity ignores calls once growingUp is set and the body
            // is kinematic.
            rigid.Velocity = Vector2.Zero;
        }

        return velocity;
    }

    private void ThawBody(Vector2 velocity)
    {
        if (rigid is null) return;
        rigid.BodyType = RigidbodyType2D.Dynamic;
        rigid.Velocity = velocity;
    }

    private void EndHitReaction()
    {
        // Squat, shot and death frames do not outlast the reaction, nor does any frame of a player
        // standing still on the ground; a jump frame in mid-air is kept.
        if (ReferenceEquals(currentFrameArray, squatFrames) || ReferenceEquals(currentFrameArray, shotFrames)
            || ReferenceEquals(currentFrameArray, dieFrames) || (feetContact >= 1 && !walkActivated))
            setRendererSprite(idleFrames, 0);
        growingUp = false;
        ResumeWalkAnimation();
    }
}
