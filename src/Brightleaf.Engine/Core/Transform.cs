using System.Numerics;

namespace Brightleaf.Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. World values are
/// derived on demand by walking the parents; hierarchies in a 2D level are shallow.
/// </summary>
public sealed class Transform
{
    // Made with the first child: most objects of a level have none.
    private List<Transform>? children;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Every change takes a fresh number from one shared counter, so a cache (the physics
    // grid of static colliders) can tell whether a transform or any parent moved since.
    private static long changeCounter;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>Set by the physics world on transforms that carry static colliders or are their parents.</summary>
    internal Physics.PhysicsWorld? StaticWatcher { get; set; }

    /// <summary>Stamp of this transform's last local change or re-parenting.</summary>
    internal long ChangeStamp { get; private set; }

    /// <summary>The newest change stamp of this transform and its parents.</summary>
    internal long WorldChangeStamp
    {
        get
        {
            var stamp = ChangeStamp;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                if (p.ChangeStamp > stamp) stamp = p.ChangeStamp;
            }

            return stamp;
        }
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children?.Count ?? 0;

    public Transform GetChild(int index) => children is not null ? children[index] : throw new ArgumentOutOfRangeException(nameof(index), $"'{GameObject.Name}' has no children.");

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkChanged();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set
        {
            localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
            MarkChanged();
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring any skew that rotated parents could add.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Rotation about the z axis in degrees, the angle 2D code reads and writes.</summary>
    public float ZAngle
    {
        get => ZAngleOf(Rotation);
        set => Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>Local rotation about the z axis in degrees.</summary>
    public float LocalZAngle
    {
        get => ZAngleOf(localRotation);
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>True when the rotation turns the object's x axis to point left (a 180° turn about y).</summary>
    public bool IsTurnedAround => Vector3.Transform(Vector3.UnitX, Rotation).X < 0f;

    public Vector3 TransformPoint(Vector3 local)
    {
        var world = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return Parent is null ? world : Parent.TransformPoint(world);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(inParent - localPosition, Quaternion.Inverse(localRotation));
        return new Vector3(
            localScale.X == 0 ? 0 : unrotated.X / localScale.X,
            localScale.Y == 0 ? 0 : unrotated.Y / localScale.Y,
            localScale.Z == 0 ? 0 : unrotated.Z / localScale.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>True when this transform is <paramref name="root"/> or lies anywhere below it.</summary>
    public bool IsChildOf(Transform root)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == root) return true;
        }

        return false;
    }

    /// <summary>Moves this transform under a new parent (null for the scene root).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException($"'{GameObject.Name}' cannot become its own descendant.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?.children?.Remove(this);
        Parent = parent;
        if (parent is not null) (parent.children ??= []).Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }

        MarkChanged();
        GameObject.Runtime?.Physics.HierarchyChanged();
        GameObject.OnHierarchyChanged(wasActive);
    }

    /// <summary>Finds a direct child by name, or a path of names split by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walked name by name over the path's own characters, so a look-up makes no strings.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            if (current.children is null) return null;
            foreach (var child in current.children)
            {
                if (part.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    private static float ZAngleOf(Quaternion q)
    {
        var right = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?.children?.Remove(this);
        Parent = null;
        MarkChanged();
    }

    private void MarkChanged()
    {
        ChangeStamp = Interlocked.Increment(ref changeCounter);
        StaticWatcher?.StaticTransformChanged(this);
    }
}
