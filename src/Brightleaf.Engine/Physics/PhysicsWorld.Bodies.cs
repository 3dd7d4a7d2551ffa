using System.Numerics;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Physics;

/// <summary>Integrating the bodies: turning, forces, kinematic motion with pushing and carrying, dynamic sweeps.</summary>
public sealed partial class PhysicsWorld
{
    // Longest move along an axis in one sweep; a quarter of a tile.
    private const float MaxSlice = 0.25f;
    private const int MaxSlices = 64;

    private readonly List<Rigidbody2D> riders = new(16);
    private readonly List<Rigidbody2D> pushed = new(16);

    /// <summary>Turns the bodies by their angular velocity and takes their colliders' boxes from the transforms.</summary>
    private void PrepareMovers(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.StepValid = false;
            if (!b.InSimulation) continue;
            if (b.AngularVelocity != 0f && (b.Constraints & RigidbodyConstraints2D.FreezeRotation) == 0)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, b.AngularVelocity * dt * MathF.PI / 180f);
                b.Transform.Rotation = turn * b.Transform.Rotation;
            }

            var own = b.Colliders;
            if (b.BoxesStamp == b.Transform.WorldChangeStamp)
            {
                MarkMoving(b, true);
                continue;
            }

            var valid = true;
            for (var n = 0; n < own.Count; n++)
            {
                own[n].WorldBox = own[n].ComputeWorldBox();
                if (!own[n].WorldBox.IsFinite) valid = false;
            }

            if (!valid)
            {
                MarkMoving(b, false);
                b.BoxesStamp = -1;
                for (var n = 0; n < own.Count; n++) moverHash.Remove(own[n].Slot);
                if (!b.BadBoxReported) LogBadBox(own[0]);
                b.BadBoxReported = true;
                continue;
            }

            b.BadBoxReported = false;
            MarkMoving(b, true);
            Reindex(b);
        }
    }

    private static void MarkMoving(Rigidbody2D b, bool valid)
    {
        b.StepValid = valid;
        var own = b.Colliders;
        for (var n = 0; n < own.Count; n++) own[n].MovesThisStep = valid;
    }

    private void MoveKinematicBodies(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var k = bodies[i];
            if (!k.StepValid || k.BodyType != RigidbodyType2D.Kinematic) continue;
            var delta = k.RawVelocity * dt;
            if (k.PendingMove is { } target)
            {
                delta = target - k.Position;
                k.PendingMove = null;
            }

            delta = Frozen(delta, k.Constraints);
            k.StepVelocity = delta / dt;
            k.Support = null;
            if (delta.X != 0f) MoveKinematic(k, 0, delta.X);
            if (delta.Y != 0f) MoveKinematic(k, 1, delta.Y);
            Reindex(k);
        }
    }

    /// <summary>
    /// Moves a kinematic body along one axis. Dynamic bodies that stood on it at the end of
    /// the last step go along (swept, so walls stop them); dynamic bodies it moves into are
    /// pushed out of its way (swept too: a body pinned against a wall stays pinned).
    /// </summary>
    private void MoveKinematic(Rigidbody2D k, int axis, float delta)
    {
        riders.Clear();
        var carries = axis == 0 ? (k.CarryRiders & RiderCarry.Horizontal) != 0 : (k.CarryRiders & RiderCarry.Vertical) != 0;
        if (carries && k.HasSolid)
        {
            var top = SolidBox(k);
            top.MaxY += ContactOffset;
            Gather(top, statics: false);
            for (var n = 0; n < candidates.Count; n++)
            {
                var rb = bySlot[candidates[n]]?.Body;
                if (rb is null || !rb.StepValid || rb.BodyType != RigidbodyType2D.Dynamic) continue;
                if (rb.Support?.Body == k && !riders.Contains(rb)) riders.Add(rb);
            }

            SortByOrder(riders);
        }

        Translate(k, axis, delta);
        for (var r = 0; r < riders.Count; r++)
        {
            var moved = Sweep(riders[r], axis, delta, k, out _);
            Translate(riders[r], axis, moved);
            Reindex(riders[r]);
        }

        if (k.HasSolid) PushOutOfTheWay(k, axis, delta);
    }

    private void PushOutOfTheWay(Rigidbody2D k, int axis, float delta)
    {
        pushed.Clear();
        Gather(SolidBox(k), statics: false);
        for (var n = 0; n < candidates.Count; n++)
        {
            var c = bySlot[candidates[n]];
            var rb = c?.Body;
            if (c is null || c.IsTrigger || rb is null || rb == k || !rb.StepValid) continue;
            if (rb.BodyType != RigidbodyType2D.Dynamic || riders.Contains(rb) || pushed.Contains(rb)) continue;
            pushed.Add(rb);
        }

        SortByOrder(pushed);
        var cross = 1 - axis;
        for (var p = 0; p < pushed.Count; p++)
        {
            var d = pushed[p];
            var need = 0f;
            for (var i = 0; i < k.Colliders.Count; i++)
            {
                var ks = k.Colliders[i];
                if (!ks.IsSolid) continue;
                for (var j = 0; j < d.Colliders.Count; j++)
                {
                    var ds = d.Colliders[j];
                    if (!ds.IsSolid || !Layers.Collide(ks.Layer, ds.Layer)) continue;
                    if (ks.WorldBox.Overlap(ds.WorldBox, cross) <= Skin) continue;

                    // Only what this move ran into: a body already inside before the move is left alone.
                    float before, push;
                    if (delta > 0f)
                    {
                        before = ds.WorldBox.Min(axis) - (ks.WorldBox.Max(axis) - delta);
                        push = ks.WorldBox.Max(axis) - ds.WorldBox.Min(axis);
                    }
                    else
                    {
                        before = (ks.WorldBox.Min(axis) - delta) - ds.WorldBox.Max(axis);
                        push = ds.WorldBox.Max(axis) - ks.WorldBox.Min(axis);
                    }

                    if (before >= -Skin && push > need) need = push;
                }
            }

            if (need <= 0f) continue;
            var moved = Sweep(d, axis, delta > 0f ? need : -need, k, out _);
            Translate(d, axis, moved);
            Reindex(d);
        }
    }

    private void MoveDynamicBodies(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.StepValid || b.BodyType != RigidbodyType2D.Dynamic) continue;
            var v = b.RawVelocity;
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            {
                Log.Error($"Physics: '{b.GameObject.Name}' had the velocity {v}; it is stopped.");
                v = Vector2.Zero;
            }

            v += (Gravity * b.GravityScale + b.PendingForce / b.Mass) * dt;
            b.PendingForce = Vector2.Zero;
            if (b.Drag > 0f) v *= 1f / (1f + dt * b.Drag);
            v = Frozen(v, b.Constraints);
            b.StepVelocity = v;

            var delta = v * dt;
            var steered = false;
            if (b.PendingMove is { } target)
            {
                steered = true;
                delta = Frozen(target - b.Position, b.Constraints);
                b.PendingMove = null;
            }

            // One look around the whole move serves the sweeps and, later, the contact search.
            GatherAround(b, delta);

            // Diagonal moves go in slices, so x-then-y cannot step around a small block's corner;
            // the corner can only be cut by as much as the shorter axis moves per slice.
            var slices = (int)MathF.Ceiling(MathF.Min(MathF.Abs(delta.X), MathF.Abs(delta.Y)) / MaxSlice);
            slices = Math.Clamp(slices, 1, MaxSlices);
            var slice = delta / slices;
            Collider2D? blockedX = null, blockedY = null;
            for (var s = 0; s < slices; s++)
            {
                if (blockedX is null) Translate(b, 0, SweepAmong(b.Nearby, b, 0, slice.X, null, out blockedX));
                if (blockedY is null) Translate(b, 1, SweepAmong(b.Nearby, b, 1, slice.Y, null, out blockedY));
                if (blockedX is not null && blockedY is not null) break;
            }

            if (!steered)
            {
                if (blockedX is not null) v.X = 0f;
                if (blockedY is not null) v.Y = 0f;
            }

            b.Support = delta.Y < 0f ? blockedY : null;
            b.RawVelocity = v;
            Reindex(b);
        }
    }

    /// <summary>
    /// Collects into the body's own list every collider near any of its boxes along the
    /// whole move, with room for contacts: enough for all sweeps of the step and for
    /// finding its static contacts afterwards.
    /// </summary>
    private void GatherAround(Rigidbody2D b, Vector2 delta)
    {
        var own = b.Colliders;
        b.Nearby.Clear();
        b.NearbyStep = stepNumber;
        if (own.Count == 0) return;
        var region = own[0].WorldBox;
        for (var i = 1; i < own.Count; i++) region = region.Union(own[i].WorldBox);
        region = region.Swept(0, delta.X).Swept(1, delta.Y).Grown(ContactOffset);
        Gather(region);
        b.Nearby.AddRange(candidates);
    }

    /// <summary>After all moves: the cached boxes of every body now match its transform.</summary>
    private void NoteSettledBoxes()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.StepValid) b.BoxesStamp = b.Transform.WorldChangeStamp;
        }
    }

    private static Box SolidBox(Rigidbody2D b)
    {
        var box = default(Box);
        var first = true;
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            if (!b.Colliders[i].IsSolid) continue;
            box = first ? b.Colliders[i].WorldBox : box.Union(b.Colliders[i].WorldBox);
            first = false;
        }

        return box;
    }

    /// <summary>Puts bodies found through the grid back in registration order, so pushes never depend on cell layout.</summary>
    private static void SortByOrder(List<Rigidbody2D> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Order > item.Order)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
