using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>
/// What a collision-enter call-back learns about a new solid contact, seen from the
/// receiving side. The world reuses the instance after the call-back returns: copy what
/// you need to keep.
/// </summary>
public sealed class Collision2D
{
    /// <summary>The collider that was hit (the other side's).</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;

    /// <summary>The other side's body, or null for level geometry without one.</summary>
    public Rigidbody2D? Rigidbody { get; internal set; }

    /// <summary>The other side's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other side's velocity minus the own one, as both moved into the step that made the contact.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>Unit axis pointing from the other collider towards the own one; (0, 1) for landing on ground.</summary>
    public Vector2 Normal { get; internal set; }
}
