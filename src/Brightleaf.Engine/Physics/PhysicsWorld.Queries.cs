using System.Numerics;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Physics;

/// <summary>
/// Questions about the world between steps: what overlaps a box or a point, what a ray
/// or a moving box meets first. They see moving bodies where the last step left them and
/// level geometry as it stands; nothing allocates.
/// </summary>
public sealed partial class PhysicsWorld
{
    public const int AllLayers = ~0;

    private const float MaxCastDistance = 1e5f;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the box, in creation order.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        var half = Vector2.Abs(size) * 0.5f;
        var box = new Box(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
        if (!box.IsFinite) return 0;
        RefreshStructure();
        Gather(box);
        for (var n = 0; n < candidates.Count; n++)
        {
            var c = bySlot[candidates[n]];
            if (c is null || !Accepts(c, layerMask, includeTriggers, null)) continue;
            if (c.WorldBox.Overlap(box, 0) >= 0f && c.WorldBox.Overlap(box, 1) >= 0f) results.Add(c);
        }

        PhysicsSort.ByCreation(results);
        return results.Count;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders containing the point.</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = true) =>
        OverlapBox(point, Vector2.Zero, results, layerMask, includeTriggers);

    /// <summary>
    /// The first collider along the ray within <paramref name="distance"/>. A ray that starts
    /// inside a collider hits it at distance 0. Pass the caller's own body as <paramref name="ignore"/>.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit2D hit,
        int layerMask = AllLayers, bool includeTriggers = false, Rigidbody2D? ignore = null) =>
        Cast(origin, Vector2.Zero, direction, distance, out hit, layerMask, includeTriggers, ignore);

    /// <summary>The first collider a box of <paramref name="size"/> meets moving from <paramref name="center"/> along the direction.</summary>
    public bool BoxCast(Vector2 center, Vector2 size, Vector2 direction, float distance, out RaycastHit2D hit,
        int layerMask = AllLayers, bool includeTriggers = false, Rigidbody2D? ignore = null) =>
        Cast(center, Vector2.Abs(size) * 0.5f, direction, distance, out hit, layerMask, includeTriggers, ignore);

    private bool Cast(Vector2 origin, Vector2 half, Vector2 direction, float distance, out RaycastHit2D hit,
        int layerMask, bool includeTriggers, Rigidbody2D? ignore)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 0f) || !float.IsFinite(length) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || float.IsNaN(distance))
        {
            Log.Error($"Physics: a cast from {origin} along {direction} cannot be made; it hits nothing.");
            return false;
        }

        var dir = direction / length;
        distance = Math.Clamp(distance, 0f, MaxCastDistance);
        var end = origin + dir * distance;
        var region = new Box(
            MathF.Min(origin.X, end.X) - half.X, MathF.Min(origin.Y, end.Y) - half.Y,
            MathF.Max(origin.X, end.X) + half.X, MathF.Max(origin.Y, end.Y) + half.Y);
        RefreshStructure();
        Gather(region);
        Collider2D? best = null;
        var bestDistance = float.MaxValue;
        var bestNormal = Vector2.Zero;
        for (var n = 0; n < candidates.Count; n++)
        {
            var c = bySlot[candidates[n]];
            if (c is null || !Accepts(c, layerMask, includeTriggers, ignore)) continue;
            var target = c.WorldBox;
            target.MinX -= half.X;
            target.MinY -= half.Y;
            target.MaxX += half.X;
            target.MaxY += half.Y;
            if (!RayHitsBox(origin, dir, distance, target, out var at, out var normal)) continue;
            if (at < bestDistance || (at == bestDistance && best is not null && c.CreationId < best.CreationId))
            {
                best = c;
                bestDistance = at;
                bestNormal = normal;
            }
        }

        if (best is null) return false;
        var centreAtHit = origin + dir * bestDistance;
        var point = centreAtHit - new Vector2(bestNormal.X * half.X, bestNormal.Y * half.Y);
        hit = new RaycastHit2D(best, point, bestNormal, bestDistance, distance > 0f ? bestDistance / distance : 0f);
        return true;
    }

    /// <summary>Slab test; a start inside the box is a hit at 0 facing back along the ray.</summary>
    private static bool RayHitsBox(Vector2 origin, Vector2 dir, float maxDistance, in Box box, out float at, out Vector2 normal)
    {
        at = 0f;
        normal = -dir;
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        var enterNormal = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? dir.X : dir.Y;
            var min = box.Min(axis);
            var max = box.Max(axis);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max) return false;
                continue;
            }

            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterNormal = axis == 0 ? new Vector2(d > 0f ? -1f : 1f, 0f) : new Vector2(0f, d > 0f ? -1f : 1f);
            }

            if (t2 < leave) leave = t2;
        }

        if (leave < enter || leave < 0f || enter > maxDistance) return false;
        if (enter <= 0f) return true;
        at = enter;
        normal = enterNormal;
        return true;
    }

    private static bool Accepts(Collider2D c, int layerMask, bool includeTriggers, Rigidbody2D? ignore)
    {
        if (c.Role == ColliderRole.None || (c.IsTrigger && !includeTriggers)) return false;
        if (c.Role == ColliderRole.Moving && !c.MovesThisStep) return false;
        if (ignore is not null && c.Body == ignore) return false;
        var layer = c.Layer is >= 0 and < 32 ? c.Layer : 0;
        return (layerMask & (1 << layer)) != 0;
    }
}
