using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A piece of solid ground sized from the map. Its two turn-around markers sit just
/// beyond its upper corners, so walking enemies turn back at its edges instead of
/// walking off.
/// </summary>
public sealed class PhysicsColliderObject : Component
{
    public GameObject? leftEnemyObstacle;
    public GameObject? rightEnemyObstacle;
    private BoxCollider2D? coll;

    /// <summary>Places the markers 0.5 beyond each side edge and 0.5 above the top edge of the collider.</summary>
    public void setEnemyObstaclesPositions()
    {
        coll = GetComponent<BoxCollider2D>();
        if (coll is null) return;
        var p = Transform.Position;
        var c = new Vector2(p.X + coll.Offset.X, p.Y + coll.Offset.Y);
        var half = coll.Size * 0.5f;
        if (leftEnemyObstacle is not null) leftEnemyObstacle.Transform.Position = new Vector3(c.X - half.X - 0.5f, c.Y + half.Y + 0.5f, 0f);
        if (rightEnemyObstacle is not null) rightEnemyObstacle.Transform.Position = new Vector3(c.X + half.X + 0.5f, c.Y + half.Y + 0.5f, 0f);
    }
}
