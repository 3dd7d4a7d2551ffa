using System.Numerics;

namespace Brightleaf.Engine.Physics;

/// <summary>Two colliders touching in one step. A is the one with the lower contact identity.</summary>
internal struct ContactPair
{
    public long Key;
    public Collider2D A;
    public Collider2D B;
    public bool IsTrigger;

    /// <summary>From B towards A.</summary>
    public Vector2 Normal;

    /// <summary>B's velocity minus A's.</summary>
    public Vector2 RelativeVelocity;

    public static long KeyOf(Collider2D a, Collider2D b) => ((long)a.ContactId << 32) | (uint)b.ContactId;
}

/// <summary>A pair's key and its index in the list it was found in: what the sort moves around.</summary>
internal struct PairOrder
{
    public long Key;
    public int Index;
}

internal enum ContactEventKind : byte
{
    CollisionEnter,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}

internal struct ContactEvent
{
    public ContactEventKind Kind;
    public ContactPair Pair;
}
