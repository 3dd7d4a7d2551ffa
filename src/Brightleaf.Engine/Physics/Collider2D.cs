using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>Base of the colliders: a trigger flag and the body it belongs to.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    public Vector2 Offset { get; set; }
}
