using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>What the enemy's trigger volume meets: other enemies, turn markers, block hits, traps, shells and bullets.</summary>
public sealed partial class EnemyControllerBase
{

    /// <summary>Entries only move a walking enemy: a dead one, or one held still, ignores them.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (isDead() || paused) return;

        if (isSliding)
        {
            if (other.CompareTag(GameTags.Trap)) DieFlipVertical();
            return;
        }

        if (other.CompareTag(GameTags.Enemy))
        {
            if (!collidesWithOtherEnemies) return;
            var enemy = EnemyOf(other);
            if (enemy is not null && !enemy.isDead() && enemy.collidesWithOtherEnemies && !enemy.isSliding && !rigid.IsKinematic) Flip();
        }
        else if (other.CompareTag(GameTags.EnemyObstacle))
        {
            // Only on the ground: an enemy in the air passes markers. Held bodies turn only as bosses.
            var dynamic = rigid.BodyType == RigidbodyType2D.Dynamic;
            if ((dynamic && rigid.Velocity.Y == 0f) || (!dynamic && isBoss)) Flip();
        }
        else if (other.CompareTag(GameTags.BlockTrigger))
        {
            if (!rigid.IsKinematic) DieFlipVertical();
        }
    }

    /// <summary>Staying contacts: a sliding shell meeting enemies, and player bullets. A resting shell still reacts.</summary>
    public void TriggerStay2D(Collider2D other)
    {
        if (isDead()) return;

        if (isSliding && other.CompareTag(GameTags.Enemy) && collidesWithOtherEnemies)
        {
            var enemy = EnemyOf(other);
            if (enemy is not null && enemy != this && !enemy.isDead() && enemy.collidesWithOtherEnemies)
            {
                if (enemy.isSliding)
                {
                    enemy.DieFlipVertical();
                    DieFlipVertical();
                }
                else if (enemy.isKillable)
                {
                    enemy.DieFlipVertical();
                }
                else
                {
                    DieFlipVertical();
                }
            }
        }

        if (other.CompareTag(GameTags.Bullet)) TakeBullet(other);
    }

    /// <summary>The enemy component behind a collider: on its object, or on the body it belongs to.</summary>
    internal static EnemyControllerBase? EnemyOf(Collider2D other) =>
        other.GameObject.GetComponent<EnemyControllerBase>() ?? other.AttachedRigidbody?.GetComponent<EnemyControllerBase>();
}
