using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Enemy;

namespace Brightleaf.Game.Game.Player;

/// <summary>Meeting an enemy: the star, the stomp, the kicked shell and the side touch.</summary>
public sealed partial class PlayerController
{
    private void TouchEnemy(Collider2D other)
    {
        var enemy = EnemyControllerBase.EnemyOf(other);
        if (enemy is null)
        {
            Log.Error($"'{other.GameObject.Name}' is tagged \"Enemy\" but has no enemy component; the contact is ignored.");
            return;
        }

        if (isProtectedByStar)
        {
            TouchEnemyWithStar(enemy);
            return;
        }

        if (enemy.isDead() || enemy.GetProtected()) return;

        var kickLeft = Transform.Position.X >= enemy.Transform.Position.X;
        if (isFalling() && isOverOtherObject(other)) StompEnemy(enemy, kickLeft);
        else TouchEnemySide(enemy, kickLeft);
    }

    /// <summary>The star never hurts the player and never bounces it.</summary>
    private static void TouchEnemyWithStar(EnemyControllerBase enemy)
    {
        if (enemy.isDead()) return;
        if (enemy.decreaseLifeWhenCollidedWithPlayer)
        {
            if (enemy.DestroyImmediatelyAfterDie) enemy.DisableEnemy();
            else enemy.DecreaseLife();
        }

        if (!enemy.isKillableWhenPlayerProtectedByStar) return;
        if (enemy.isBoss) enemy.DecreaseLife();
        else enemy.DieFlipVertical();
    }

    private void StompEnemy(EnemyControllerBase enemy, bool kickLeft)
    {
        if (enemy.canSlide && enemy.isPaused())
        {
            enemy.Slide(kickLeft);
            JumpEnemy();
        }
        else if (enemy.canSlide && enemy.GetSliding())
        {
            enemy.StopMovement();
            enemy.ResumeMovementInvoke();
            JumpEnemy();
        }
        else if (enemy.isKillable && enemy.isKillableByStomp)
        {
            JumpEnemy();
            enemy.DecreaseLife();
        }
        else
        {
            // Landing on spikes hurts even while the player still blinks from the last hit.
            if (enemy.decreaseLifeWhenCollidedWithPlayer) enemy.DecreaseLife();
            DecreaseLife();
        }
    }

    private void TouchEnemySide(EnemyControllerBase enemy, bool kickLeft)
    {
        if (enemy.canSlide && enemy.isPaused())
        {
            PlayClip(Music?.enemyStompClip);
            enemy.Slide(kickLeft);
            return;
        }

        if (isProtected) return;
        if (enemy.decreaseLifeWhenCollidedWithPlayer)
        {
            if (enemy.DestroyImmediatelyAfterDie) enemy.DisableEnemy();
            else enemy.DecreaseLife();
        }

        DecreaseLife();
    }

    /// <summary>
    /// The stomp geometry: the two objects' centres are closer than the sum of the two
    /// boxes' half-widths (their own sizes, unscaled). No box on either side, no stomp.
    /// </summary>
    public bool isOverOtherObject(Collider2D other)
    {
        var own = coll ?? GetComponent<BoxCollider2D>();
        var theirs = other as BoxCollider2D ?? other.GameObject.GetComponent<BoxCollider2D>();
        if (own is null || theirs is null) return false;
        var a = Transform.Position;
        var b = other.Transform.Position;
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        return distance < own.Size.X * 0.5f + theirs.Size.X * 0.5f;
    }
}
