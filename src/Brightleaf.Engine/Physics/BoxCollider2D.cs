using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>
/// An axis-aligned box. Size and offset scale with the object's world scale; the offset
/// turns with the object (a 180° turn about y mirrors it), the box itself stays axis-aligned.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override Box ComputeWorldBox()
    {
        var t = Transform;
        var centre = t.TransformPoint(new Vector3(Offset.X, Offset.Y, 0f));
        var scale = t.LossyScale;
        var halfX = MathF.Abs(size.X * scale.X) * 0.5f;
        var halfY = MathF.Abs(size.Y * scale.Y) * 0.5f;
        return new Box(centre.X - halfX, centre.Y - halfY, centre.X + halfX, centre.Y + halfY);
    }
}
