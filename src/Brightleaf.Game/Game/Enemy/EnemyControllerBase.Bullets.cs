using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>A live player bullet inside the enemy's trigger: a hit, or only a spent bullet when the enemy is immune.</summary>
public sealed partial class EnemyControllerBase
{
    private void TakeBullet(Collider2D other)
    {
        var bullet = other.GameObject.GetComponent<BulletController>() ?? other.AttachedRigidbody?.GetComponent<BulletController>();
        if (bullet is null || !bullet.isActive) return;

        if (isProtected || !isKillable || !isKillableByBullet)
        {
            bullet.Disable();
            return;
        }

        if (DestroyImmediatelyAfterDie)
        {
            DisableEnemy();
        }
        else if (firstBulletKill)
        {
            if (flipAfterDieByBullet)
            {
                DieFlipVertical();
            }
            else
            {
                lifes = 0;
                Die();
            }
        }
        else
        {
            DecreaseLife();
        }

        bullet.Disable();
    }
}
