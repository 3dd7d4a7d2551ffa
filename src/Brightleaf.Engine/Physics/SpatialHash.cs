namespace Brightleaf.Engine.Physics;

/// <summary>
/// A uniform grid over the unbounded plane, hashed into buckets. Each slot (a collider)
/// is entered into every cell its box covers; a move that stays in the same cells costs
/// nothing. Boxes too large for cells, and queries too large for cells, fall back to lists.
/// Storage grows when needed and is reused afterwards, so the steady step allocates nothing.
/// </summary>
internal sealed class SpatialHash
{
    private const int MaxCellsPerBox = 256;
    private const int MaxCellsPerQuery = 4096;
    /// <summary>
    /// Below this bound a float still holds whole numbers exactly, and the casts to int in RangeOf
    /// cannot overflow.
    /// </summary>
    private const float MaxCellCoordinate = 1e6f;

    private readonly float inverseCellSize;
    private readonly List<int> oversized = [];
    private readonly List<int> present = [];
    /// <summary>
    /// First entry index of each bucket's chain, -1 when empty. The length stays a power of two
    /// because Bucket masks with length - 1.
    /// </summary>
    private int[] heads;
    private int mask;
    private Entry[] entries = new Entry[256];
    /// <summary>
    /// Entries ever handed out, freed ones included; liveEntries counts just those linked into
    /// chains.
    /// </summary>
    private int entryCount;
    private int freeEntry = -1;
    private int liveEntries;
    private CellRange[] ranges = new CellRange[64];
    private int[] presentIndex = new int[64];

    public SpatialHash(float cellSize)
    {
        inverseCellSize = 1f / cellSize;
        heads = new int[1024];
        mask = heads.Length - 1;
        Array.Fill(heads, -1);
    }

    public bool Contains(int slot) => slot < ranges.Length && ranges[slot].Kind != RangeKind.Absent;

    /// <summary>Enters the slot, or moves it to the cells of its new box.</summary>
    public void Set(int slot, in Box box)
    {
        // Must come before the ref is taken: a resize replaces the array, and the ref would keep
        // pointing into the old one.
        EnsureSlot(slot);
        var next = RangeOf(box);
        ref var current = ref ranges[slot];
        if (current.Kind != RangeKind.Absent && current.SameCells(next)) return;
        // Remove reads the stored range to find the old entries, so it has to run before that
        // range is overwritten.
        if (current.Kind != RangeKind.Absent) Remove(slot);
        AddPresent(slot);
        ranges[slot] = next;
        if (next.Kind == RangeKind.Oversized)
        {
            oversized.Add(slot);
            return;
        }

        for (var y = next.MinY; y <= next.MaxY; y++)
        {
            for (var x = next.MinX; x <= next.MaxX; x++) AddEntry(slot, x, y);
        }
    }

    public void Remove(int slot)
    {
        if (!Contains(slot)) return;
        ref var range = ref ranges[slot];
        if (range.Kind == RangeKind.Oversized) oversized.Remove(slot);
        else
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var x = range.MinX; x <= range.MaxX; x++) RemoveEntry(slot, x, y);
            }
        }

        range.Kind = RangeKind.Absent;
        RemovePresent(slot);
    }

    /// <summary>Adds every slot whose cells meet the box and that is not yet marked with this query's stamp.</summary>
    public void Query(in Box box, int stamp, int[] seen, List<int> results)
    {
        // The caller passes a stamp not yet in seen, and seen must reach past the highest slot.
        // Results are appended, not cleared.
        var range = RangeOf(box);
        if (range.Kind == RangeKind.Oversized || range.CellCount > MaxCellsPerQuery)
        {
            for (var i = 0; i < present.Count; i++) Mark(present[i], stamp, seen, results);
            return;
        }

        // Oversized slots are in no chain, so they are reported here whatever their distance.
        for (var i = 0; i < oversized.Count; i++) Mark(oversized[i], stamp, seen, results);
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                var cell = CellKey(x, y);
                for (var e = heads[Bucket(x, y)]; e >= 0; e = entries[e].Next)
                {
                    // Different cells can fall into one bucket, so the full key decides.
                    if (entries[e].Cell == cell) Mark(entries[e].Slot, stamp, seen, results);
                }
            }
        }
    }

    private static void Mark(int slot, int stamp, int[] seen, List<int> results)
    {
        // A slot covering several cells turns up once per cell; the stamp lets only the first
        // through.
        if (seen[slot] == stamp) return;
        seen[slot] = stamp;
        results.Add(slot);
    }

    private CellRange RangeOf(in Box box)
    {
        var minX = MathF.Floor(box.MinX * inverseCellSize);
        var minY = MathF.Floor(box.MinY * inverseCellSize);
        var maxX = MathF.Floor(box.MaxX * inverseCellSize);
        var maxY = MathF.Floor(box.MaxY * inverseCellSize);
        // NaN fails these comparisons too, so such a box becomes oversized instead of reaching the
        // casts.
        var inGrid = MathF.Abs(minX) < MaxCellCoordinate && MathF.Abs(minY) < MaxCellCoordinate
            && MathF.Abs(maxX) < MaxCellCoordinate && MathF.Abs(maxY) < MaxCellCoordinate;
        if (!inGrid) return new CellRange { Kind = RangeKind.Oversized };
        var range = new CellRange { Kind = RangeKind.Cells, MinX = (int)minX, MinY = (int)minY, MaxX = (int)maxX, MaxY = (int)maxY };
        // 16 by 16 cells is 256 and stays in the grid; 17 by 16 is 272 and goes to the list.
        if (range.CellCount > MaxCellsPerBox) range.Kind = RangeKind.Oversized;
        return range;
    }

    /// <summary>
    /// Without the uint cast a negative y would sign-extend and overwrite the x half with ones.
    /// </summary>
    private static long CellKey(int x, int y) => ((long)x << 32) | (uint)y;

    private int Bucket(int x, int y) => (int)(((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u)) & mask;

    private void AddEntry(int slot, int x, int y)
    {
        // Growing changes the mask, so it must happen before the bucket is computed below.
        if (liveEntries >= heads.Length) Rehash(heads.Length * 2);
        int e;
        if (freeEntry >= 0)
        {
            e = freeEntry;
            freeEntry = entries[e].Next;
        }
        else
        {
            if (entryCount == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            e = entryCount++;
        }

        var b = Bucket(x, y);
        entries[e] = new Entry { Cell = CellKey(x, y), Slot = slot, Next = heads[b] };
        heads[b] = e;
        liveEntries++;
    }

    private void RemoveEntry(int slot, int x, int y)
    {
        var b = Bucket(x, y);
        var cell = CellKey(x, y);
        var previous = -1;
        for (var e = heads[b]; e >= 0; previous = e, e = entries[e].Next)
        {
            if (entries[e].Slot != slot || entries[e].Cell != cell) continue;
            if (previous < 0) heads[b] = entries[e].Next;
            else entries[previous].Next = entries[e].Next;
            // The entry is unlinked first, because Next now changes meaning from chain link to
            // free-list link.
            entries[e].Next = freeEntry;
            entries[e].Slot = -1;
            freeEntry = e;
            liveEntries--;
            return;
        }
    }

    private void Rehash(int bucketCount)
    {
        heads = new int[bucketCount];
        mask = bucketCount - 1;
        Array.Fill(heads, -1);

        // Live entries carry a slot, free ones -1; rebuild the chains and the free list from that.
        freeEntry = -1;
        // Walking down leaves the lowest free index at the head of the free list, so it is reused
        // first.
        for (var e = entryCount - 1; e >= 0; e--)
        {
            if (entries[e].Slot < 0)
            {
                entries[e].Next = freeEntry;
                freeEntry = e;
                continue;
            }

            var cell = entries[e].Cell;
            // The shift brings back x with its sign, and the cast keeps the low 32 bits, which are
            // y.
            var b = Bucket((int)(cell >> 32), (int)cell);
            entries[e].Next = heads[b];
            heads[b] = e;
        }
    }

    /// <summary>Makes room for slots below <paramref name="count"/> ahead of their first use.</summary>
    public void ReserveSlots(int count)
    {
        if (count > ranges.Length) EnsureSlot(count - 1);
    }

    /// <summary>
    /// Makes room for <paramref name="extra"/> more cell entries than are live now. The
    /// buckets are left as they are: growing them re-chains the entries, which would change
    /// the order queries find them in from what it would have been.
    /// </summary>
    public void ReserveEntries(int extra)
    {
        var unused = entries.Length - entryCount;
        if (unused + (entryCount - liveEntries) < extra) Array.Resize(ref entries, Math.Max(entries.Length * 2, entryCount + extra));
    }

    private void EnsureSlot(int slot)
    {
        if (slot < ranges.Length) return;
        // Doubling alone may fall short: slot 500 with 64 ranges needs 501, not 128.
        var size = Math.Max(ranges.Length * 2, slot + 1);
        Array.Resize(ref ranges, size);
        Array.Resize(ref presentIndex, size);
    }

    private void AddPresent(int slot)
    {
        presentIndex[slot] = present.Count;
        present.Add(slot);
    }

    private void RemovePresent(int slot)
    {
        // Swap-remove keeps this O(1); the order still follows from the history of calls, so it repeats.
        var index = presentIndex[slot];
        // Removing 7 from [7, 3, 9] gives [9, 3], with 9 now indexed at 0.
        var last = present[^1];
        present[index] = last;
        presentIndex[last] = index;
        present.RemoveAt(present.Count - 1);
    }

    private struct Entry
    {
        public long Cell;
        public int Slot;
        public int Next;
    }

    private enum RangeKind : byte
    {
        /// <summary>
        /// Must stay the zero value, so that new array elements start as absent.
        /// </summary>
        Absent,
        Cells,
        Oversized,
    }

    private struct CellRange
    {
        public RangeKind Kind;
        public int MinX;
        public int MinY;
        public int MaxX;
        public int MaxY;

        /// <summary>
        /// Both ends count, so 2 to 4 is three cells. The long arithmetic holds products near 4e12
        /// that int could not.
        /// </summary>
        public readonly long CellCount => ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1);

        public readonly bool SameCells(in CellRange other) =>
            Kind == other.Kind && MinX == other.MinX && MinY == other.MinY && MaxX == other.MaxX && MaxY == other.MaxY;
    }
}
