namespace Brightleaf.Engine.Physics;

/// <summary>Sorting colliders into static level geometry and parts of moving bodies.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>After anything was added, removed, switched or retyped: assigns every collider its body and role.</summary>
    private void RefreshStructure()
    {
        if (!structureChanged) return;
        structureChanged = false;
        staticsMoved = true;
        levelPairsStale = true;
        staticColliders.Clear();
        staticTriggers.Clear();
        movingColliders.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.Order = i;
            b.Colliders.Clear();
            b.HasSolid = false;
            b.BoxesStamp = -1;
            b.InSimulation = b.IsActiveAndEnabled && b.Simulated && b.BodyType != RigidbodyType2D.Static;
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var body = c.GameObject.GetComponentInParent<Rigidbody2D>();
            if (body is not null && body.World != this) body = null;
            var role = RoleOf(c, body);
            if (c.Role == ColliderRole.Static && role != ColliderRole.Static) staticHash.Remove(c.Slot);
            if (c.Role == ColliderRole.Moving && role != ColliderRole.Moving) moverHash.Remove(c.Slot);
            if (role == ColliderRole.Static && c.Role != ColliderRole.Static) c.BoxStamp = -1;
            c.Body = body;
            c.Role = role;
            c.Layer = c.GameObject.Layer;
            c.MovesThisStep = false;
            c.IsDynamicBody = role == ColliderRole.Moving && body!.BodyType == RigidbodyType2D.Dynamic;
            if (role == ColliderRole.Static)
            {
                staticColliders.Add(c);
                if (c.IsTrigger) staticTriggers.Add(c);
                if (c.BoxStamp == -1) RefreshStaticBox(c);
            }
            else if (role == ColliderRole.Moving)
            {
                movingColliders.Add(c);
                body!.Colliders.Add(c);
                if (c.IsSolid) body.HasSolid = true;
            }
        }
    }

    private static ColliderRole RoleOf(Collider2D c, Rigidbody2D? body)
    {
        if (!c.IsActiveAndEnabled) return ColliderRole.None;
        if (body is null) return ColliderRole.Static;
        if (!body.IsActiveAndEnabled || !body.Simulated) return ColliderRole.None;
        return body.BodyType == RigidbodyType2D.Static ? ColliderRole.Static : ColliderRole.Moving;
    }

    internal void StaticTransformChanged() => staticsMoved = true;

    /// <summary>
    /// Re-enters the static colliders whose transform (or a parent) changed since their box
    /// was taken. Their transforms report changes, so a level standing still costs nothing.
    /// </summary>
    private void RefreshStaticBoxes()
    {
        if (!staticsMoved) return;
        staticsMoved = false;
        levelPairsStale = true;
        for (var i = 0; i < watched.Count; i++) watched[i].StaticWatcher = null;
        watched.Clear();
        for (var i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            if (c.Transform.WorldChangeStamp != c.BoxStamp) RefreshStaticBox(c);
            for (var t = c.Transform; t is not null; t = t.Parent)
            {
                if (t.StaticWatcher == this) break;
                t.StaticWatcher = this;
                watched.Add(t);
            }
        }
    }

    private void RefreshStaticBox(Collider2D c)
    {
        c.BoxStamp = c.Transform.WorldChangeStamp;
        c.WorldBox = c.ComputeWorldBox();
        if (c.WorldBox.IsFinite)
        {
            staticHash.Set(c.Slot, c.WorldBox);
            return;
        }

        staticHash.Remove(c.Slot);
        LogBadBox(c);
    }
}
