using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>The first collider a ray or a box cast met.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
