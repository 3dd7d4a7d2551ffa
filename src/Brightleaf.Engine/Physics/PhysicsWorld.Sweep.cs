using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>Moving a body along one axis until the first solid in the way.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// How far the body's solids can move along the axis, up to <paramref name="delta"/>,
    /// before one meets a solid of another body or of the level. A solid counts when it
    /// overlaps the mover across the axis by more than the skin and lies ahead (overlapping
    /// along the axis by at most the skin); a solid the body is already inside lets it out.
    /// </summary>
    private float Sweep(Rigidbody2D body, int axis, float delta, Rigidbody2D? ignore, out Collider2D? blocker)
    {
        blocker = null;
        if (delta == 0f) return 0f;

        // A body made only of triggers meets nothing and moves freely (a body falling through the level).
        if (!body.HasSolid) return delta;
        var own = body.Colliders;
        var region = default(Box);
        var first = true;
        for (var i = 0; i < own.Count; i++)
        {
            if (!own[i].IsSolid) continue;
            var swept = own[i].WorldBox.Swept(axis, delta);
            region = first ? swept : region.Union(swept);
            first = false;
        }

        Gather(region.Grown(Skin));
        var limit = MathF.Abs(delta);
        var cross = 1 - axis;
        for (var n = 0; n < candidates.Count; n++)
        {
            var other = bySlot[candidates[n]];
            if (other is null || other.IsTrigger) continue;
            var otherBody = other.Role == ColliderRole.Moving ? other.Body : null;
            if (otherBody is not null && (otherBody == body || otherBody == ignore || !otherBody.StepValid)) continue;
            var otherLayer = other.GameObject.Layer;
            for (var i = 0; i < own.Count; i++)
            {
                var mine = own[i];
                if (!mine.IsSolid || !Layers.Collide(mine.GameObject.Layer, otherLayer)) continue;
                if (mine.WorldBox.Overlap(other.WorldBox, cross) <= Skin) continue;
                var gap = delta > 0f
                    ? other.WorldBox.Min(axis) - mine.WorldBox.Max(axis)
                    : mine.WorldBox.Min(axis) - other.WorldBox.Max(axis);
                if (gap < -Skin) continue;
                if (gap < 0f) gap = 0f;
                if (gap < limit || (gap == limit && blocker is not null && other.CreationId < blocker.CreationId))
                {
                    limit = gap;
                    blocker = other;
                }
            }
        }

        return delta > 0f ? limit : -limit;
    }

    /// <summary>Moves the body's object and its cached collider boxes by the same amount.</summary>
    private static void Translate(Rigidbody2D body, int axis, float delta)
    {
        if (delta == 0f) return;
        var t = body.Transform;
        var p = t.Position;
        if (axis == 0) p.X += delta;
        else p.Y += delta;
        t.Position = p;
        var own = body.Colliders;
        for (var i = 0; i < own.Count; i++) own[i].WorldBox.Shift(axis, delta);
    }

    /// <summary>Brings the body's grid cells up to date after it moved.</summary>
    private void Reindex(Rigidbody2D body)
    {
        var own = body.Colliders;
        for (var i = 0; i < own.Count; i++) moverHash.Set(own[i].Slot, own[i].WorldBox);
    }

    private static Vector2 Frozen(Vector2 v, RigidbodyConstraints2D constraints)
    {
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        return v;
    }
}
