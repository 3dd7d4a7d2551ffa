namespace Brightleaf.Engine;

/// <summary>
/// Scheduled calls of a component's own operation after a game-time delay, once or
/// repeating. The delegate is the key: two delegates of the same method on the same
/// component are the same operation. Calls belong to their component and die with it.
/// Several calls of one operation may be pending at once.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> entries = new(64);
    private readonly List<Entry> due = new(64);
    private readonly Stack<Entry> free = new();
    private readonly GameTime time;
    private readonly ComponentFaults faults;
    private long sequence;
    private bool hasCancelled;

    // Enough entries for a level's usual pending calls, made with the runtime rather than during play.
    private const int PreparedEntries = 64;

    internal Scheduler(GameTime time, ComponentFaults faults)
    {
        this.time = time;
        this.faults = faults;
        for (var i = 0; i < PreparedEntries; i++) free.Push(new Entry());
    }

    public int PendingCount
    {
        get
        {
            var n = 0;
            foreach (var e in entries)
            {
                if (!e.Cancelled) n++;
            }

            return n;
        }
    }

    internal void Schedule(Component owner, Action operation, float delay, float repeatRate)
    {
        ArgumentNullException.ThrowIfNull(operation);
        if (owner.IsDestroyed) return;
        // Entries are recycled, so a component that schedules its next step every few frames makes no garbage.
        var entry = free.Count > 0 ? free.Pop() : new Entry();
        entry.Set(owner, operation, time.Time + Math.Max(0f, delay), repeatRate, sequence++);
        entries.Add(entry);
    }

    internal void Cancel(Component owner, Action operation)
    {
        foreach (var e in entries)
        {
            if (ReferenceEquals(e.Owner, owner) && e.Operation.Equals(operation)) MarkCancelled(e);
        }
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in entries)
        {
            if (ReferenceEquals(e.Owner, owner)) MarkCancelled(e);
        }
    }

    internal bool IsPending(Component owner, Action operation)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && e.Operation.Equals(operation)) return true;
        }

        return false;
    }

    internal bool IsPending(Component owner)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner)) return true;
        }

        return false;
    }

    /// <summary>Runs every call that was due when the phase began, earliest first, then in scheduling order.</summary>
    internal void Run()
    {
        var now = time.Time;
        due.Clear();
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.DueTime <= now) due.Add(e);
        }

        if (due.Count > 1) due.Sort(EntryOrder.Comparison);
        foreach (var e in due)
        {
            // A call earlier in this phase may have cancelled this one or destroyed its owner.
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed)
            {
                MarkCancelled(e);
                continue;
            }

            if (e.RepeatRate > 0f)
            {
                e.DueTime += e.RepeatRate;
            }
            else
            {
                MarkCancelled(e);
            }

            try
            {
                e.Operation();
            }
            catch (Exception fault)
            {
                faults.Contain(e.Owner, "scheduled call " + e.Operation.Method.Name, fault);
            }
        }

        due.Clear();
        Compact();
    }

    internal void Compact()
    {
        if (!hasCancelled) return;
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
            {
                e.Clear();
                free.Push(e);
            }
            else
            {
                entries[kept++] = e;
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
        hasCancelled = false;
    }

    private void MarkCancelled(Entry e)
    {
        e.Cancelled = true;
        hasCancelled = true;
    }

    private sealed class Entry
    {
        public Component Owner { get; private set; } = null!;

        public Action Operation { get; private set; } = null!;

        public double DueTime { get; set; }

        public float RepeatRate { get; private set; }

        public long Sequence { get; private set; }

        public bool Cancelled { get; set; }

        public void Set(Component owner, Action operation, double dueTime, float repeatRate, long seq)
        {
            Owner = owner;
            Operation = operation;
            DueTime = dueTime;
            RepeatRate = repeatRate;
            Sequence = seq;
            Cancelled = false;
        }

        // Drops the references so a recycled entry keeps no destroyed component alive.
        public void Clear()
        {
            Owner = null!;
            Operation = null!;
        }
    }

    private sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        // Sorting through a cached delegate: List.Sort with an IComparer wraps it in a new delegate every call.
        public static readonly Comparison<Entry> Comparison = Instance.Compare;

        public int Compare(Entry? a, Entry? b)
        {
            var byTime = a!.DueTime.CompareTo(b!.DueTime);
            return byTime != 0 ? byTime : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
