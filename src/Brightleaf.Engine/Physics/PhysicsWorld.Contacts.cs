using System.Numerics;
using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Physics;

/// <summary>
/// Finding the touching pairs after the bodies moved, comparing them with the last step's
/// and reporting what began, went on and ended.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<ContactEvent> events = [];
    private readonly Collision2D collision = new();
    private List<ContactPair> previousPairs = [];
    private List<ContactPair> currentPairs = [];

    private void FindContacts()
    {
        currentPairs.Clear();
        for (var i = 0; i < movingColliders.Count; i++)
        {
            var m = movingColliders[i];
            var body = m.Body!;
            if (!body.StepValid) continue;

            // Level geometry does not move during the step: a dynamic body's look around its move covers it.
            var reuse = body.NearbyStep == stepNumber;
            Gather(m.WorldBox.Grown(ContactOffset), statics: !reuse);
            if (reuse)
            {
                var nearby = body.Nearby;
                for (var n = 0; n < nearby.Count; n++)
                {
                    var other = bySlot[nearby[n]];
                    if (other is not null && other.Role == ColliderRole.Static) Consider(m, other);
                }
            }

            for (var n = 0; n < candidates.Count; n++)
            {
                var other = bySlot[candidates[n]];
                if (other is null || other == m) continue;
                if (other.Role == ColliderRole.Moving)
                {
                    // Each pair of moving colliders is met from both sides; keep the one from the lower identity.
                    if (other.Body == body || !other.Body!.StepValid || other.ContactId < m.ContactId) continue;
                }

                Consider(m, other);
            }
        }

        // Level triggers meet level geometry too (a marker touching ground, two markers touching).
        for (var i = 0; i < staticTriggers.Count; i++)
        {
            var t = staticTriggers[i];
            if (!t.WorldBox.IsFinite) continue;
            Gather(t.WorldBox.Grown(ContactOffset), movers: false);
            for (var n = 0; n < candidates.Count; n++)
            {
                var other = bySlot[candidates[n]];
                if (other is null || other == t || (other.IsTrigger && other.ContactId < t.ContactId)) continue;
                Consider(t, other);
            }
        }

        PhysicsSort.ByKey(CollectionsMarshal.AsSpan(currentPairs));
    }

    private void Consider(Collider2D x, Collider2D y)
    {
        if (!Layers.Collide(x.GameObject.Layer, y.GameObject.Layer)) return;
        var overlapX = x.WorldBox.Overlap(y.WorldBox, 0);
        var overlapY = x.WorldBox.Overlap(y.WorldBox, 1);
        if (overlapX < -ContactOffset || overlapY < -ContactOffset) return;
        var trigger = x.IsTrigger || y.IsTrigger;
        if (!trigger)
        {
            // Solids only meet when one of them is a dynamic body, and corners that merely meet do not count.
            if (!IsDynamic(x) && !IsDynamic(y)) return;
            if (overlapX <= Skin && overlapY <= Skin) return;
        }

        var (a, b) = x.ContactId < y.ContactId ? (x, y) : (y, x);
        var pair = new ContactPair { Key = ContactPair.KeyOf(a, b), A = a, B = b, IsTrigger = trigger };
        if (!trigger)
        {
            pair.Normal = overlapX < overlapY
                ? new Vector2(a.WorldBox.CenterX >= b.WorldBox.CenterX ? 1f : -1f, 0f)
                : new Vector2(0f, a.WorldBox.CenterY >= b.WorldBox.CenterY ? 1f : -1f);
            pair.RelativeVelocity = VelocityOf(b) - VelocityOf(a);
        }

        currentPairs.Add(pair);
    }

    private static bool IsDynamic(Collider2D c) => c.Role == ColliderRole.Moving && c.Body!.BodyType == RigidbodyType2D.Dynamic;

    private static Vector2 VelocityOf(Collider2D c) => c.Role == ColliderRole.Moving ? c.Body!.StepVelocity : Vector2.Zero;

    /// <summary>
    /// Reports collision enters, then trigger enters, stays and exits, each group in pair
    /// order. The pair lists are swapped first, so a call-back that throws leaves them sound.
    /// </summary>
    private void DeliverContacts()
    {
        events.Clear();
        int i = 0, j = 0;
        while (i < previousPairs.Count || j < currentPairs.Count)
        {
            if (j >= currentPairs.Count || (i < previousPairs.Count && previousPairs[i].Key < currentPairs[j].Key))
            {
                if (previousPairs[i].IsTrigger) events.Add(new ContactEvent { Kind = ContactEventKind.TriggerExit, Pair = previousPairs[i] });
                i++;
            }
            else if (i >= previousPairs.Count || currentPairs[j].Key < previousPairs[i].Key)
            {
                var kind = currentPairs[j].IsTrigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter;
                events.Add(new ContactEvent { Kind = kind, Pair = currentPairs[j] });
                j++;
            }
            else
            {
                if (currentPairs[j].IsTrigger) events.Add(new ContactEvent { Kind = ContactEventKind.TriggerStay, Pair = currentPairs[j] });
                i++;
                j++;
            }
        }

        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        if (events.Count == 0) return;
        Deliver(ContactEventKind.CollisionEnter);
        Deliver(ContactEventKind.TriggerEnter);
        Deliver(ContactEventKind.TriggerStay);
        Deliver(ContactEventKind.TriggerExit);
    }

    private void Deliver(ContactEventKind kind)
    {
        for (var e = 0; e < events.Count; e++)
        {
            if (events[e].Kind != kind) continue;
            var p = events[e].Pair;
            switch (kind)
            {
                case ContactEventKind.CollisionEnter:
                    SendCollision(p.A, p.B, p.Normal, p.RelativeVelocity);
                    SendCollision(p.B, p.A, -p.Normal, -p.RelativeVelocity);
                    break;
                case ContactEventKind.TriggerEnter:
                    runtime.SendTriggerEnter(p.A.GameObject, p.B);
                    runtime.SendTriggerEnter(p.B.GameObject, p.A);
                    break;
                case ContactEventKind.TriggerStay:
                    runtime.SendTriggerStay(p.A.GameObject, p.B);
                    runtime.SendTriggerStay(p.B.GameObject, p.A);
                    break;
                default:
                    runtime.SendTriggerExit(p.A.GameObject, p.B);
                    runtime.SendTriggerExit(p.B.GameObject, p.A);
                    break;
            }
        }
    }

    private void SendCollision(Collider2D own, Collider2D other, Vector2 normal, Vector2 relativeVelocity)
    {
        collision.Collider = other;
        collision.OtherCollider = own;
        collision.Rigidbody = other.Body;
        collision.Normal = normal;
        collision.RelativeVelocity = relativeVelocity;
        runtime.SendCollisionEnter(own.GameObject, collision);
    }
}
