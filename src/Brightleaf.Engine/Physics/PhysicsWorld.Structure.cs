namespace Brightleaf.Engine.Physics;

/// <summary>Sorting colliders into static level geometry and parts of moving bodies.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>After anything was added, removed, switched or retyped: assigns every collider its body and role.</summary>
    private void RefreshStructure()
    {
        if (!structureChanged) return;
        structureChanged = false;
        staticColliders.Clear();
        staticTriggers.Clear();
        movingColliders.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.Order = i;
            b.Colliders.Clear();
            b.HasSolid = false;
            b.InSimulation = b.LiveEnabled && b.Simulated && b.BodyType != RigidbodyType2D.Static;
        }

        // Which body a collider belongs to only changes when bodies come or go.
        var findBodies = bodiesChanged;
        bodiesChanged = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var body = c.Body;
            if (findBodies || !c.BodyFound)
            {
                body = c.GameObject.GetComponentInParent<Rigidbody2D>();
                if (body is not null && body.World != this) body = null;
                c.BodyFound = true;
            }

            var role = RoleOf(c, body);
            var layer = c.GameObject.Layer;
            var wasStatic = c.Role == ColliderRole.Static;
            var isStatic = role == ColliderRole.Static;
            if (wasStatic != isStatic || (isStatic && layer != c.Layer)) levelPairsStale = true;
            if (wasStatic && !isStatic)
            {
                staticHash.Remove(c.Slot);
                // Its transforms may be watched for it alone; the watch is set up afresh so
                // a destroyed level (every scene change destroys one) is not held on to.
                rewatchLevel = true;
            }

            if (c.Role == ColliderRole.Moving && role != ColliderRole.Moving) moverHash.Remove(c.Slot);
            if (isStatic && !wasStatic)
            {
                c.BoxStamp = -1;
                WatchTransforms(c);
            }

            // A body that gained a collider takes all its boxes afresh; the others keep theirs,
            // and queries before the next step keep seeing them.
            var keepsBox = role == ColliderRole.Moving && c.Role == ColliderRole.Moving && c.Body == body;
            if (role == ColliderRole.Moving && !keepsBox) body!.BoxesStamp = -1;
            c.Body = body;
            c.Role = role;
            c.Layer = layer;
            c.MovesThisStep = keepsBox && body!.StepValid;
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

    // LiveEnabled is the runtime's own record of OnEnable without OnDisable: active and enabled, without walking parents.
    private static ColliderRole RoleOf(Collider2D c, Rigidbody2D? body)
    {
        if (!c.LiveEnabled || c.IsDestroyed) return ColliderRole.None;
        if (body is null) return ColliderRole.Static;
        if (!body.LiveEnabled || body.IsDestroyed || !body.Simulated) return ColliderRole.None;
        return body.BodyType == RigidbodyType2D.Static ? ColliderRole.Static : ColliderRole.Moving;
    }

    internal void StaticTransformChanged(Transform t)
    {
        if (!movedTransforms.Contains(t)) movedTransforms.Add(t);
    }

    /// <summary>
    /// Re-enters the level colliders under the transforms that reported a change since the
    /// last step, and notes them for the level pairs. A level standing still costs nothing.
    /// After a re-parenting the watch is set up afresh over the whole level.
    /// </summary>
    private void RefreshStaticBoxes()
    {
        movedStatics.Clear();
        if (rewatchLevel)
        {
            rewatchLevel = false;
            movedTransforms.Clear();
            for (var i = 0; i < watched.Count; i++) watched[i].StaticWatcher = null;
            watched.Clear();
            for (var i = 0; i < staticColliders.Count; i++)
            {
                var c = staticColliders[i];
                if (c.Transform.WorldChangeStamp != c.BoxStamp)
                {
                    RefreshStaticBox(c);
                    movedStatics.Add(c);
                }

                WatchTransforms(c);
            }

            return;
        }

        for (var i = 0; i < movedTransforms.Count; i++) RefreshUnder(movedTransforms[i]);
        movedTransforms.Clear();
    }

    private void RefreshUnder(Transform t)
    {
        var list = t.GameObject.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider2D c || c.World != this || c.Role != ColliderRole.Static) continue;
            if (c.Transform.WorldChangeStamp == c.BoxStamp || movedStatics.Contains(c)) continue;
            RefreshStaticBox(c);
            movedStatics.Add(c);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.StaticWatcher == this) RefreshUnder(child);
        }
    }

    /// <summary>Asks the collider's transform and its parents to report their changes.</summary>
    private void WatchTransforms(Collider2D c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.StaticWatcher == this) break;
            t.StaticWatcher = this;
            watched.Add(t);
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
