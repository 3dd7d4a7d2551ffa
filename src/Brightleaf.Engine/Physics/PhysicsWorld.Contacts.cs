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
    // Room for a busy level's pairs from the start, so no step in play grows a list.
    private const int PreparedPairs = 1024;
    private readonly List<ContactPair> foundPairs = new(PreparedPairs);
    private readonly List<PairOrder> levelOrder = [];
    private List<ContactPair> levelPairs = [];
    private List<ContactPair> sortedLevelPairs = [];
    private bool levelPairsStale = true;
    private int levelPairsLayerVersion = -1;
    private readonly List<PairOrder> pairOrder = new(PreparedPairs);
    private List<ContactPair> previousPairs = new(PreparedPairs);
    private List<ContactPair> currentPairs = new(PreparedPairs);

    private void FindContacts()
    {
        foundPairs.Clear();
        pairOrder.Clear();
        for (var i = 0; i < movingColliders.Count; i++)
        {
            var m = movingColliders[i];
            var body = m.Body!;
            if (!body.StepValid) continue;
            if (body.NearbyStep == stepNumber)
            {
                // A dynamic body looked around its whole move after everything before it had moved;
                // whatever moves after it finds it in turn, so the look covers every pair (twice at most).
                var nearby = body.Nearby;
                for (var n = 0; n < nearby.Count; n++)
                {
                    var other = bySlot[nearby[n]];
                    if (other is null || other == m) continue;
                    if (other.Role == ColliderRole.Moving && (!other.MovesThisStep || other.Body == body)) continue;
                    Consider(m, other);
                }

                continue;
            }

            Gather(m.WorldBox.Grown(ContactOffset));
            for (var n = 0; n < candidates.Count; n++)
            {
                var other = bySlot[candidates[n]];
                if (other is null || other == m) continue;
                if (other.Role == ColliderRole.Moving && (!other.MovesThisStep || other.Body == body)) continue;
                Consider(m, other);
            }
        }

        // Level triggers meet level geometry too (a marker touching ground, two markers
        // touching). Those pairs only change when the level does, so they are kept between
        // steps, already sorted; the pairs of moving bodies are sorted and merged in.
        if (levelPairsStale || Layers.Version != levelPairsLayerVersion) FindLevelPairs();
        else if (movedStatics.Count > 0) RedoLevelPairsOfMoved();

        // Sorted by key; a pair met from both of its sides is kept once.
        PhysicsSort.ByKey(CollectionsMarshal.AsSpan(pairOrder));
        currentPairs.Clear();
        int found = 0, level = 0;
        while (found < pairOrder.Count || level < levelPairs.Count)
        {
            var takeLevel = found == pairOrder.Count || (level < levelPairs.Count && levelPairs[level].Key < pairOrder[found].Key);
            var pair = takeLevel ? levelPairs[level++] : foundPairs[pairOrder[found++].Index];
            if (currentPairs.Count > 0 && currentPairs[^1].Key == pair.Key) continue;
            currentPairs.Add(pair);
        }
    }

    private void FindLevelPairs()
    {
        levelPairsStale = false;
        levelPairsLayerVersion = Layers.Version;
        levelPairs.Clear();
        for (var i = 0; i < staticTriggers.Count; i++)
        {
            var t = staticTriggers[i];
            if (!t.WorldBox.IsFinite) continue;
            Gather(t.WorldBox.Grown(ContactOffset), movers: false);
            for (var n = 0; n < candidates.Count; n++)
            {
                var other = bySlot[candidates[n]];
                if (other is null || other == t || (other.IsTrigger && other.ContactId < t.ContactId)) continue;
                if (TryPair(t, other, out var pair)) levelPairs.Add(pair);
            }
        }

        SortLevelPairs();
    }

    /// <summary>Only some level pieces moved: their pairs are dropped and looked for again.</summary>
    private void RedoLevelPairsOfMoved()
    {
        for (var i = 0; i < movedStatics.Count; i++) movedStatics[i].LevelMoved = true;
        var kept = 0;
        for (var i = 0; i < levelPairs.Count; i++)
        {
            if (!levelPairs[i].A.LevelMoved && !levelPairs[i].B.LevelMoved) levelPairs[kept++] = levelPairs[i];
        }

        levelPairs.RemoveRange(kept, levelPairs.Count - kept);
        for (var i = 0; i < movedStatics.Count; i++)
        {
            var c = movedStatics[i];
            if (!c.WorldBox.IsFinite) continue;
            Gather(c.WorldBox.Grown(ContactOffset), movers: false);
            for (var n = 0; n < candidates.Count; n++)
            {
                var other = bySlot[candidates[n]];
                if (other is null || other == c || (!c.IsTrigger && !other.IsTrigger)) continue;

                // A pair of two moved pieces is found once, from the lower identity.
                if (other.LevelMoved && other.ContactId < c.ContactId) continue;
                if (TryPair(c, other, out var pair)) levelPairs.Add(pair);
            }
        }

        for (var i = 0; i < movedStatics.Count; i++) movedStatics[i].LevelMoved = false;

        // The kept pairs are still in order; the few found again are put into place.
        PhysicsSort.InsertByKey(levelPairs, kept);
    }

    /// <summary>Puts the level pairs in key order, once per change of the level, through the pair records the sort moves.</summary>
    private void SortLevelPairs()
    {
        levelOrder.Clear();
        for (var i = 0; i < levelPairs.Count; i++) levelOrder.Add(new PairOrder { Key = levelPairs[i].Key, Index = i });
        PhysicsSort.ByKey(CollectionsMarshal.AsSpan(levelOrder));
        sortedLevelPairs.Clear();
        for (var i = 0; i < levelOrder.Count; i++) sortedLevelPairs.Add(levelPairs[levelOrder[i].Index]);
        (levelPairs, sortedLevelPairs) = (sortedLevelPairs, levelPairs);
    }

    private void Consider(Collider2D x, Collider2D y)
    {
        if (TryPair(x, y, out var pair)) AddPair(pair);
    }

    private void AddPair(in ContactPair pair)
    {
        // The index is read before the pair is added, so it is the position the pair is about to
        // take.
        pairOrder.Add(new PairOrder { Key = pair.Key, Index = foundPairs.Count });
        foundPairs.Add(pair);
    }

    private bool TryPair(Collider2D x, Collider2D y, out ContactPair pair)
    {
        pair = default;
        if (!Layers.Collide(x.Layer, y.Layer)) return false;
        var overlapX = x.WorldBox.Overlap(y.WorldBox, 0);
        var overlapY = x.WorldBox.Overlap(y.WorldBox, 1);
        // A gap shows as a negative overlap: 0.008 apart still touches, 0.02 apart does not.
        if (overlapX < -ContactOffset || overlapY < -ContactOffset) return false;
        var trigger = x.IsTrigger || y.IsTrigger;
        if (!trigger)
        {
            // Solids only meet when one of them is a dynamic body, and corners that merely meet do not count.
            if (!x.IsDynamicBody && !y.IsDynamicBody) return false;
            // A box resting on a floor with overlaps 0.8 and 0 passes; one meeting a corner with
            // 0.001 and 0.001 is rejected.
            if (overlapX <= Skin && overlapY <= Skin) return false;
        }

        // Ordering by ContactId gives a pair the same key from either side. A renewed id changes
        // the key, which is how RenewContacts makes old pairs end and new ones begin.
        var (a, b) = x.ContactId < y.ContactId ? (x, y) : (y, x);
        pair = new ContactPair { Key = ContactPair.KeyOf(a, b), A = a, B = b, IsTrigger = trigger };
        if (!trigger)
        {
            // The axis of smaller overlap wins, Y on a tie, and the normal points from B towards
            // A. Overlaps 0.8 and 0 with A higher give (0, 1).
            pair.Normal = overlapX < overlapY
                ? new Vector2(a.WorldBox.CenterX >= b.WorldBox.CenterX ? 1f : -1f, 0f)
                : new Vector2(0f, a.WorldBox.CenterY >= b.WorldBox.CenterY ? 1f : -1f);
            pair.RelativeVelocity = VelocityOf(b) - VelocityOf(a);
        }

        return true;
    }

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
                if (currentPairs[j].IsTrigger && HearsStay(currentPairs[j])) events.Add(new ContactEvent { Kind = ContactEventKind.TriggerStay, Pair = currentPairs[j] });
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

    // Most lasting pairs are level pieces that nobody on either side listens to every step for.
    private static bool HearsStay(in ContactPair p) =>
        ((p.A.GameObject.HeardMessages | p.B.GameObject.HeardMessages) & MessageKinds.TriggerStay) != 0;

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
                    // The second side sees the same contact mirrored, so both vectors are negated
                    // and each receiver gets a normal pointing towards itself.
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
