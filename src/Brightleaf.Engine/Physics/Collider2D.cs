using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>
/// Base of the colliders: a shape on an object, solid or a trigger, belonging to the
/// nearest body on the object or a parent (no body: part of the static level).
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;

    /// <summary>A trigger reports overlaps and blocks nothing. Changing it ends every contact of the collider.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            World?.RenewContacts(this);
        }
    }

    /// <summary>Centre of the shape relative to the object, scaled and turned with it.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null for static level geometry.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject?.GetComponentInParent<Rigidbody2D>();

    /// <summary>World box of the shape: as the last step left it for a moving body, from the transform now otherwise.</summary>
    public Bounds2D Bounds => (Role == ColliderRole.Moving ? WorldBox : ComputeWorldBox()).ToBounds();

    internal PhysicsWorld? World { get; set; }

    internal Rigidbody2D? Body { get; set; }

    /// <summary>The body was looked up since the last time bodies came or went.</summary>
    internal bool BodyFound { get; set; }

    internal ColliderRole Role { get; set; }

    /// <summary>Slot in the world's arrays and grids; -1 while not registered.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Registration number; orders colliders wherever order matters.</summary>
    internal int CreationId { get; set; }

    /// <summary>Identity of the collider in contact pairs; renewed when its trigger flag changes.</summary>
    internal int ContactId { get; set; }

    internal Box WorldBox;

    // Copies of what the step reads for every candidate, kept on the collider so that a
    // candidate costs one object rather than three (collider, its object, its body).
    internal int Layer;
    internal bool MovesThisStep;
    internal bool IsDynamicBody;

    /// <summary>Marks the level pieces whose pairs are being redone after they moved.</summary>
    internal bool LevelMoved;

    /// <summary>The transform stamp the cached box of a static collider was computed at.</summary>
    internal long BoxStamp { get; set; } = -1;

    internal bool IsSolid => !isTrigger;

    internal abstract Box ComputeWorldBox();

    internal void ShapeChanged()
    {
        BoxStamp = -1;
        if (Body is not null) Body.BoxesStamp = -1;
        if (Role == ColliderRole.Static) World?.StaticTransformChanged(Transform);
    }

    public override void OnEnable() => Rigidbody2D.WorldOf(this)?.MarkStructureChanged();

    public override void OnDisable() => Rigidbody2D.WorldOf(this)?.MarkStructureChanged();
}

internal enum ColliderRole
{
    None,
    Static,
    Moving,
}
