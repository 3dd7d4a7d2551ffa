using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// A falling stone: it crashes in with its sound when near the camera and drops straight
/// down through everything at a fixed speed until it leaves the level.
/// </summary>
public sealed class EnemyStone : Component
{
    public const float FallSpeed = 15f;

    public override void Start()
    {
        if (EnemySoundRange.Contains(this)) GameManager.Instance.MusicManager?.PlayEnemyStoneSound();
        var rigid = GetComponent<Rigidbody2D>();
        if (rigid is null)
        {
            Log.Error($"Stone '{Name}' has no physics body; it cannot fall.");
            return;
        }

        rigid.Velocity = new Vector2(0f, -FallSpeed);
    }

    // Like everything that falls out of the level, the stone goes at y -14.
    public override void FixedUpdate()
    {
        if (Transform.Position.Y <= EnemyControllerBase.RemoveBelowY) Destroy(GameObject);
    }
}
