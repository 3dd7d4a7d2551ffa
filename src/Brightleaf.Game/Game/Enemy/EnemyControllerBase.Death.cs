using System.Collections;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Physics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>Every way an enemy dies, the score it gives and its removal.</summary>
public sealed partial class EnemyControllerBase
{

    /// <summary>A dead shell drops straight through the ground at this speed.</summary>
    public const float ShellFallSpeed = 15f;

    /// <summary>The knock-off death's push: up, and away from the way the enemy faces.</summary>
    public static readonly Vector2 KnockOffImpulse = new(4f, 10f);

    public void Die()
    {
        if (canSlide)
        {
            // A dead shell leaves without score: it drops out of the level.
            CancelInvoke();
            StopMovement();
            coll.IsTrigger = true;
            DieAnimationFallDown();
        }
        else if (fallDownAfterDie)
        {
            StopMovement();
            DieAnimation(false);
            coll.IsTrigger = true;
            rigid.IsKinematic = false;
            rigid.GravityScale = 1f;
        }
        else
        {
            StopMovement();
            coll.IsTrigger = true;
            DieAnimation(true);
        }
    }

    /// <summary>Scores the kill, then shows the death frames and, when asked, fades the body out.</summary>
    public void DieAnimation(bool fadeOut)
    {
        AddKillScore();
        if (dieSprites.Length > 1)
        {
            StartCoroutine(DieAnimationLong(fadeOut));
        }
        else if (dieSprites.Length == 1)
        {
            render.Sprite = dieSprites[0];
        }

        if (dieSprites.Length <= 1 && GameObject.ActiveInHierarchy && fadeOut) StartCoroutine(FadeOut());
    }

    public void DieAnimationFallDown()
    {
        if (dieSprites.Length > 0) render.Sprite = dieSprites[0];
        rigid.Velocity = new Vector2(0f, -ShellFallSpeed);
    }

    /// <summary>Plays the death frames at the animation speed, then removes the enemy unless it stays.</summary>
    public IEnumerator DieAnimationLong(bool fadeOut)
    {
        for (var i = 0; i < dieSprites.Length; i++)
        {
            render.Sprite = dieSprites[i];
            yield return new WaitForSeconds(animationSpeed);
        }

        if (!dontDestroyWhenDie) DisableEnemy();
    }

    public IEnumerator FadeOut()
    {
        yield return new WaitForSeconds(waitSecondsToAnimateDie);
        Tween.AlphaTo(GameObject, 0f, dieFadeOutDuration).OnComplete(disableEnemyCall);
    }

    /// <summary>
    /// The knock-off death of hits from below, shells, bullets and the star: upside down,
    /// thrown up and away, out through the bottom of the level.
    /// </summary>
    public void DieFlipVertical()
    {
        if (IsInActivationRange()) GameManager.Instance.MusicManager?.PlayEnemyDeadSound();

        if (flipAfterDieByBullet)
        {
            Tween.StopAll(GameObject);
            lifes = 0;
            CancelInvoke();
            rigid.GravityScale = 1f;
            rigid.IsKinematic = false;
            coll.IsTrigger = true;
            render.FlipY = true;
            rigid.Velocity = Vector2.Zero;
            if (canSlide)
            {
                if (dieSprites.Length > 0) render.Sprite = dieSprites[0];
                else Log.Error($"Shell enemy '{Name}' has no death frame to fall with.");
            }

            var push = render.FlipX ? new Vector2(-KnockOffImpulse.X, KnockOffImpulse.Y) : KnockOffImpulse;
            rigid.AddForce(push, ForceMode2D.Impulse);
        }
        else if (DestroyImmediatelyAfterDie)
        {
            DisableEnemy();
        }
        else
        {
            lifes = 0;
            Die();
        }

        AddKillScore();
    }

    /// <summary>Gone: hidden now, destroyed at the end of the frame.</summary>
    public void DisableEnemy()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    /// <summary>What killing this enemy is worth.</summary>
    public int KillPoints => isBoss ? Points.Boss : Points.Enemy;

    private void AddKillScore()
    {
        var points = KillPoints;
        var gm = GameManager.Instance;
        if (gm.gameMenusController is { } menus) menus.UpdateScoreText(points, false);
        else gm.score += points;
    }
}
