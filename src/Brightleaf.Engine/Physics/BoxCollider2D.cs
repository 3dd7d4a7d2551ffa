using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>An axis-aligned box collider.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;
}
