using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// A live player bullet through the thread cuts it: the bullet bursts and the thread is
/// destroyed, which drops its spider. A jump and a shot above a low-hanging spider does it.
/// </summary>
public sealed class SpiderWebCut : Component
{
    public const string BulletTag = "Bullet";

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(BulletTag)) return;
        var bullet = other.GameObject.GetComponent<BulletController>() ?? other.AttachedRigidbody?.GetComponent<BulletController>();
        if (bullet is not { isActive: true }) return;
        bullet.Disable();
        Destroy(GameObject);
    }
}
