using System.Numerics;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime: axis-aligned boxes, bodies moved per axis with sweeps,
/// kinematic bodies that push and carry, triggers and contact call-backs. The rules are
/// written down in docs/physics.md. Everything runs in registration order, so two runs
/// with the same inputs give the same positions and the same call-backs.
/// </summary>
public sealed partial class PhysicsWorld : IComponentObserver
{
    /// <summary>Shapes this close count as touching: triggers report them and solids hold contacts.</summary>
    public const float ContactOffset = 0.01f;

    /// <summary>Overlap a sweep tolerates; keeps resting and sliding along tile seams free of snags.</summary>
    internal const float Skin = 0.002f;

    private const float CellSize = 2f;

    private readonly Runtime runtime;
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    private readonly List<Collider2D> staticColliders = [];
    private readonly List<Collider2D> staticTriggers = [];
    private readonly List<Collider2D> movingColliders = [];
    private readonly List<int> freeSlots = [];
    private readonly SpatialHash staticHash = new(CellSize);
    private readonly SpatialHash moverHash = new(CellSize);
    private readonly List<int> candidates = new(256);
    private Collider2D?[] bySlot = new Collider2D?[64];
    private int[] seen = new int[64];
    private int slotCount;
    private int queryStamp;
    private int nextCreationId;
    private int nextContactId;
    private readonly List<Transform> watched = [];
    private bool structureChanged;
    private bool bodiesChanged;
    private readonly List<Transform> movedTransforms = new(64);
    private readonly List<Collider2D> movedStatics = new(64);
    private bool rewatchLevel;
    private long stepNumber;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public Runtime Runtime => runtime;

    /// <summary>Which layers meet; also read by the queries' layer masks.</summary>
    public LayerCollisionMatrix Layers { get; } = new();

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => Layers.IgnoreLayerCollision(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => Layers.GetIgnoreLayerCollision(a, b);

    public void ComponentAdded(Component component)
    {
        switch (component)
        {
            case Collider2D c:
                c.World = this;
                c.Slot = TakeSlot();
                bySlot[c.Slot] = c;
                c.CreationId = ++nextCreationId;
                c.ContactId = ++nextContactId;
                colliders.Add(c);
                structureChanged = true;
                break;
            case Rigidbody2D b:
                b.World = this;
                bodies.Add(b);
                structureChanged = true;
                bodiesChanged = true;
                break;
        }
    }

    public void ComponentRemoved(Component component)
    {
        switch (component)
        {
            case Collider2D c when c.World == this:
                if (c.Role == ColliderRole.Static) StaticRemoved();
                staticHash.Remove(c.Slot);
                moverHash.Remove(c.Slot);
                bySlot[c.Slot] = null;
                freeSlots.Add(c.Slot);
                c.Slot = -1;
                c.Role = ColliderRole.None;
                c.World = null;
                colliders.Remove(c);
                structureChanged = true;
                break;
            case Rigidbody2D b when b.World == this:
                bodies.Remove(b);
                b.World = null;
                b.InSimulation = false;
                structureChanged = true;
                bodiesChanged = true;
                break;
        }
    }

    internal void MarkStructureChanged() => structureChanged = true;

    /// <summary>How many transforms report their moves to this world; tests read it to see nothing gone is kept.</summary>
    internal int WatchedCount => watched.Count;

    // The watch list holds the transforms of removed pieces until it is rebuilt, so it is
    // rebuilt (once, in the next step) on any frame that removes a piece: a smashed block or
    // a whole unloaded level is let go at once.
    private void StaticRemoved()
    {
        levelPairsStale = true;
        rewatchLevel = true;
    }

    /// <summary>An object changed parents: colliders may now belong to another body.</summary>
    internal void HierarchyChanged()
    {
        structureChanged = true;
        bodiesChanged = true;
        rewatchLevel = true;
    }

    /// <summary>A collider whose trigger flag changed starts over: its old pairs end, overlaps found again begin anew.</summary>
    internal void RenewContacts(Collider2D c)
    {
        c.ContactId = ++nextContactId;
        structureChanged = true;
        if (c.Role == ColliderRole.Static) levelPairsStale = true;
    }

    /// <summary>One fixed step: kinematic bodies move, then dynamic ones, then contacts are found and reported.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        stepNumber++;
        RefreshStructure();
        RefreshStaticBoxes();
        PrepareMovers(dt);
        MoveKinematicBodies(dt);
        MoveDynamicBodies(dt);
        NoteSettledBoxes();
        FindContacts();
        DeliverContacts();
    }

    /// <summary>
    /// Makes room for <paramref name="extra"/> more colliders than are in the world now, so
    /// colliders made in play (after a level has loaded) enter it without growing its tables.
    /// </summary>
    public void ReserveColliders(int extra)
    {
        var wanted = slotCount - freeSlots.Count + extra;
        if (wanted > bySlot.Length) GrowSlots(Math.Max(bySlot.Length * 2, wanted));

        EnsureCapacity(colliders, colliders.Count + extra);
        EnsureCapacity(bodies, bodies.Count + extra);
        EnsureCapacity(freeSlots, bySlot.Length);
        // Sorted afresh from every collider: each may hold them all.
        var all = colliders.Count + extra;
        EnsureCapacity(staticColliders, all);
        EnsureCapacity(staticTriggers, all);
        EnsureCapacity(movingColliders, all);
        EnsureCapacity(watched, watched.Count + all);
        EnsureCapacity(movedStatics, all);

        // A collider covers a cell or a few: room for four each in either grid.
        staticHash.ReserveEntries(extra * 4);
        moverHash.ReserveEntries(extra * 4);
    }

    private static void EnsureCapacity<T>(List<T> list, int count)
    {
        if (list.Capacity < count) list.Capacity = count;
    }

    private int TakeSlot()
    {
        if (freeSlots.Count > 0)
        {
            var slot = freeSlots[^1];
            freeSlots.RemoveAt(freeSlots.Count - 1);
            return slot;
        }

        if (slotCount == bySlot.Length) GrowSlots(slotCount * 2);
        return slotCount++;
    }

    // The grids get room for every slot too, so a collider spawned in play (a bullet, a coin
    // out of a block) enters them without growing their tables.
    private void GrowSlots(int size)
    {
        Array.Resize(ref bySlot, size);
        Array.Resize(ref seen, size);
        staticHash.ReserveSlots(size);
        moverHash.ReserveSlots(size);
    }

    /// <summary>Collects the slots of colliders whose grid cells meet the box, each once.</summary>
    private void Gather(in Box region, bool statics = true, bool movers = true)
    {
        candidates.Clear();
        if (++queryStamp == int.MaxValue)
        {
            Array.Clear(seen);
            queryStamp = 1;
        }

        if (statics) staticHash.Query(region, queryStamp, seen, candidates);
        if (movers) moverHash.Query(region, queryStamp, seen, candidates);
    }

    private static void LogBadBox(Collider2D c) =>
        Log.Error($"Physics: collider on '{c.GameObject.Name}' has no finite position or size; it is left out until fixed.");
}
