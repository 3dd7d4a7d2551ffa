using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>Moving a body along one axis until the first solid in the way.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// How far the body's solids can move along the axis, up to <paramref name="delta"/>,
    /// before one meets a solid of another body or of the level. A solid counts when it
    /// overlaps the mover across the axis by more than the skin and lies ahead (overlapping
    /// along the axis by at most the skin); a solid the body is already inside lets it out
    /// but not further in.
    /// </summary>
    private float Sweep(Rigidbody2D body, int axis, float delta, Rigidbody2D? ignore, out Collider2D? blocker)
    {
        blocker = null;
        if (delta == 0f || !body.HasSolid) return delta;
        Gather(SolidBox(body).Swept(axis, delta).Grown(Skin));
        return SweepAmong(candidates, body, axis, delta, ignore, out blocker);
    }

    /// <summary>The sweep against colliders gathered beforehand around the whole move.</summary>
    private float SweepAmong(List<int> nearby, Rigidbody2D body, int axis, float delta, Rigidbody2D? ignore, out Collider2D? blocker)
    {
        blocker = null;

        // Triggers block nothing: a body without solids (a dead enemy falling out) moves freely.
        if (delta == 0f || !body.HasSolid) return delta;
        var own = body.Colliders;
        var limit = MathF.Abs(delta);
        var cross = 1 - axis;
        for (var n = 0; n < nearby.Count; n++)
        {
            var other = bySlot[nearby[n]];
            if (other is null || other.IsTrigger) continue;
            if (other.Role == ColliderRole.Moving && (!other.MovesThisStep || other.Body == body || other.Body == ignore)) continue;
            var otherLayer = other.Layer;
            for (var i = 0; i < own.Count; i++)
            {
                var mine = own[i];
                if (!mine.IsSolid || !Layers.Collide(mine.Layer, otherLayer)) continue;
                if (mine.WorldBox.Overlap(other.WorldBox, cross) <= Skin) continue;
                var gap = delta > 0f
                    ? other.WorldBox.Min(axis) - mine.WorldBox.Max(axis)
                    : mine.WorldBox.Min(axis) - other.WorldBox.Max(axis);
                if (gap < -Skin)
                {
                    // Already inside along the axis (placed there, or squeezed by a kinematic body):
                    // a move that would go deeper stops at once, any other move is free.
                    var deeper = delta > 0f
                        ? mine.WorldBox.Max(axis) < other.WorldBox.Max(axis) && mine.WorldBox.Min(axis) < other.WorldBox.Min(axis)
                        : mine.WorldBox.Min(axis) > other.WorldBox.Min(axis) && mine.WorldBox.Max(axis) > other.WorldBox.Max(axis);
                    if (!deeper) continue;
                }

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
