using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Taskiran.Platform.Physics;

/// <summary>
/// Uniform-grid broadphase. Each step the entries (cell, layer, collider slot) are rebuilt into reused buffers and
/// grouped by cell with a counting sort on a hash of the cell, then ordered within each hash bucket, so that a cell's
/// entries lie together, grouped by layer; each entry's bounds are then copied beside it in that order, so that a
/// search reads a cell's entries and their bounds from two runs of memory instead of looking each one up by slot.
/// Candidate pairs are the pairs that share a cell and whose layers meet, each reported once: by the cell that holds
/// the lower corner of the two bounds' overlap. Groups of layers that do not
/// meet (a crowd of enemies among themselves) are skipped whole. Allocation-free once the buffers have grown to the
/// scene's size.
/// </summary>
internal sealed class SpatialGrid
{
    private const int SlotBits = 27;
    private const uint SlotMask = (1u << SlotBits) - 1;
    private const int MaxSlots = 1 << SlotBits;
    private const int InsertionSortLimit = 24;

    private ulong[] _entries = new ulong[256];
    private ulong[] _scratch = new ulong[256];
    private int[] _bucketEnds = new int[256];
    private int _bucketBits;
    private int _entryCount;
    private Vector2[] _centre = new Vector2[64];
    private Vector2[] _half = new Vector2[64];

    // The bounds of each entry, in the entries' sorted order.
    private SlotBounds[] _placed = new SlotBounds[256];
    private float[] _lowX = [], _lowY = [], _highX = [], _highY = [];

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize { get; set; }

    public void Clear()
    {
        _entryCount = 0;
        _bucketBits = 0;
    }

    /// <summary>Adds bounds on a collision layer (0 … 31) under the caller's slot number, at most once per slot between clears.</summary>
    public void Add(int slot, Vector2 centre, Vector2 half, int layer)
    {
        if ((uint)slot >= _centre.Length) Grow(slot);
        var min = centre - half;
        var max = centre + half;
        _centre[slot] = centre;
        _half[slot] = half;
        int x0 = Cell(min.X), x1 = Cell(max.X), y0 = Cell(min.Y), y1 = Cell(max.Y);
        var low = ((ulong)(uint)layer << SlotBits) | (uint)slot;
        var count = _entryCount;
        if (x1 - x0 <= 1 && y1 - y0 <= 1)
        {
            // At most two cells each way, the usual case: four writes and no branches on the footprint. Repeated
            // cells are written over by the next write because the count only moves on for a new cell.
            if (count + 4 > _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
            var entries = _entries;
            var tall = y1 != y0 ? 1 : 0;
            var wide = x1 != x0 ? 1 : 0;
            entries[count] = ((ulong)CellKey(x0, y0) << 32) | low;
            count++;
            entries[count] = ((ulong)CellKey(x0, y1) << 32) | low;
            count += tall;
            entries[count] = ((ulong)CellKey(x1, y0) << 32) | low;
            count += wide;
            entries[count] = ((ulong)CellKey(x1, y1) << 32) | low;
            count += tall & wide;
            _entryCount = count;
            return;
        }
        var needed = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        while (count + needed > _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                _entries[count++] = ((ulong)CellKey(x, y) << 32) | low;
        _entryCount = count;
    }

    private void Grow(int slot)
    {
        if ((uint)slot >= MaxSlots) throw new ArgumentOutOfRangeException(nameof(slot), slot, $"The broadphase holds at most {MaxSlots} colliders.");
        var size = _centre.Length;
        while (size <= slot) size *= 2;
        Array.Resize(ref _centre, size);
        Array.Resize(ref _half, size);
    }

    /// <summary>Groups the entries by cell: a counting sort on the cell's hash, then each (small) bucket in key order.</summary>
    public void Build()
    {
        var n = _entryCount;
        var bits = 4;
        while (bits < 30 && (1 << bits) < n / 4) bits++;
        _bucketBits = bits;
        var buckets = 1 << bits;
        if (_bucketEnds.Length < buckets) _bucketEnds = new int[buckets];
        if (_scratch.Length < _entries.Length) _scratch = new ulong[_entries.Length];

        // Count per bucket into the next bucket's place, sum up to bucket starts, then scatter: each start advances
        // to its bucket's end, which is what the pair search and the queries need.
        var ends = _bucketEnds.AsSpan(0, buckets);
        ends.Clear();
        var entries = _entries;
        for (var i = 0; i < n; i++)
        {
            var b = Bucket((uint)(entries[i] >> 32), bits) + 1;
            if (b < buckets) ends[b]++;
        }
        for (var b = 1; b < buckets; b++) ends[b] += ends[b - 1];
        var sorted = _scratch;
        for (var i = 0; i < n; i++)
        {
            var e = entries[i];
            sorted[ends[Bucket((uint)(e >> 32), bits)]++] = e;
        }

        var begin = 0;
        for (var b = 0; b < buckets; b++)
        {
            var end = ends[b];
            if (end - begin > 1) SortRange(sorted, begin, end);
            begin = end;
        }
        (_entries, _scratch) = (sorted, entries);

        if (_placed.Length < n) _placed = new SlotBounds[_entries.Length];
        var placed = _placed;
        for (var i = 0; i < n; i++)
        {
            var s = (int)((uint)sorted[i] & SlotMask);
            placed[i] = new SlotBounds(_centre[s], _half[s]);
        }
    }

    /// <summary>
    /// Calls the visitor once for every pair of slots whose layers meet and whose bounds overlap (boxes touching
    /// count), with the cell that reports the pair.
    /// </summary>
    public void ForEachCandidatePair<TVisitor>(CollisionLayers layers, ref TVisitor visitor) where TVisitor : struct, IPairVisitor
    {
        for (var i = 0; i < _entryCount;)
        {
            var end = CellEnd(i);
            if (end - i > 1) VisitCell(CellKeyOf(i), i, end, layers, ref visitor);
            i = end;
        }
    }

    /// <summary>
    /// Calls the visitor once for every pair of slots on the same one of the layers in <paramref name="layerMask"/>
    /// whose bounds overlap, with both bounds; the layer table is not consulted. Cell by cell, so that a crowd's
    /// neighbours are found walking memory in order instead of one scattered query per member.
    /// </summary>
    public void ForEachSameLayerPair<TVisitor>(uint layerMask, ref TVisitor visitor) where TVisitor : struct, IBoundsPairVisitor
    {
        SpreadBounds();
        for (var i = 0; i < _entryCount;)
        {
            var end = CellEnd(i);
            if (end - i > 1)
            {
                var (cx, cy) = Decode(CellKeyOf(i));
                for (var a = i; a < end;)
                {
                    var aEnd = GroupEnd(a, end);
                    if ((layerMask & (1u << LayerOf(_entries[a]))) != 0)
                        for (var x = a; x < aEnd - 1; x++)
                            VisitLaterOverlapping(x, aEnd, cx, cy, ref visitor);
                    a = aEnd;
                }
            }
            i = end;
        }
    }

    // Entry x against every later one of its group, four at a time: in a crowd, which boxes overlap cannot be foreseen,
    // and comparing four at once leaves one guess per four instead of one per comparison.
    private void VisitLaterOverlapping<TVisitor>(int x, int end, int cx, int cy, ref TVisitor visitor) where TVisitor : struct, IBoundsPairVisitor
    {
        var lowX = Vector128.Create(_lowX[x]);
        var lowY = Vector128.Create(_lowY[x]);
        var highX = Vector128.Create(_highX[x]);
        var highY = Vector128.Create(_highY[x]);
        ref var lx = ref MemoryMarshal.GetArrayDataReference(_lowX);
        ref var ly = ref MemoryMarshal.GetArrayDataReference(_lowY);
        ref var hx = ref MemoryMarshal.GetArrayDataReference(_highX);
        ref var hy = ref MemoryMarshal.GetArrayDataReference(_highY);
        for (var y = x + 1; y < end; y += 4)
        {
            // The arrays run at least three places past the last entry, so four can always be read.
            var at = (nuint)y;
            var overlap = Vector128.LessThanOrEqual(lowX, Vector128.LoadUnsafe(ref hx, at))
                & Vector128.LessThanOrEqual(Vector128.LoadUnsafe(ref lx, at), highX)
                & Vector128.LessThanOrEqual(lowY, Vector128.LoadUnsafe(ref hy, at))
                & Vector128.LessThanOrEqual(Vector128.LoadUnsafe(ref ly, at), highY);
            var found = overlap.ExtractMostSignificantBits() & ((1u << Math.Min(4, end - y)) - 1);
            while (found != 0)
            {
                var other = y + BitOperations.TrailingZeroCount(found);
                found &= found - 1;
                if (!HoldsLowerCorner(cx, cy, x, other)) continue;
                visitor.Visit(SlotOf(x), _placed[x], SlotOf(other), _placed[other]);
            }
        }
    }

    // The entries' bounds as four runs of numbers, in the entries' order, for comparing several at once.
    private void SpreadBounds()
    {
        var n = _entryCount;
        if (_lowX.Length < n + 3)
        {
            var size = _entries.Length + 3;
            _lowX = new float[size];
            _lowY = new float[size];
            _highX = new float[size];
            _highY = new float[size];
        }
        for (var i = 0; i < n; i++)
        {
            var low = _placed[i].Min;
            var high = _placed[i].Max;
            _lowX[i] = low.X;
            _lowY[i] = low.Y;
            _highX[i] = high.X;
            _highY[i] = high.Y;
        }
    }

    /// <summary>
    /// Visits every slot on one of the layers in <paramref name="layerMask"/> (bit n for layer n) whose bounds overlap
    /// the given box, each once, with the bounds it was added with; valid after <see cref="Build"/>.
    /// </summary>
    public void Query<TVisitor>(Vector2 min, Vector2 max, uint layerMask, ref TVisitor visitor) where TVisitor : struct, ISlotVisitor, allows ref struct
    {
        if (_bucketBits == 0) return;
        int x0 = Cell(min.X), x1 = Cell(max.X), y0 = Cell(min.Y), y1 = Cell(max.Y);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                var key = CellKey(x, y);
                var b = Bucket(key, _bucketBits);
                var end = _bucketEnds[b];
                for (var i = b == 0 ? 0 : _bucketEnds[b - 1]; i < end; i++)
                {
                    var entry = _entries[i];
                    if ((uint)(entry >> 32) != key || (layerMask & (1u << LayerOf(entry))) == 0) continue;
                    ref readonly var bounds = ref _placed[i];
                    var low = bounds.Min;
                    var high = bounds.Max;
                    if (high.X < min.X || low.X > max.X || high.Y < min.Y || low.Y > max.Y) continue;
                    // Visit once: in the cell holding the lower corner of the overlap with the query box.
                    var ox = MathF.Max(low.X, min.X);
                    var oy = MathF.Max(low.Y, min.Y);
                    if (Cell(ox) != x || Cell(oy) != y) continue;
                    visitor.Visit((int)((uint)entry & SlotMask), bounds);
                }
            }
    }

    /// <summary>One cell's entries, grouped by layer: each group with itself and with every later group, when their layers meet.</summary>
    private void VisitCell<TVisitor>(uint key, int begin, int end, CollisionLayers layers, ref TVisitor visitor) where TVisitor : struct, IPairVisitor
    {
        var (cx, cy) = Decode(key);
        for (var a = begin; a < end;)
        {
            var layerA = LayerOf(_entries[a]);
            var aEnd = GroupEnd(a, end);
            if (layers.Collide(layerA, layerA))
                for (var i = a; i < aEnd; i++)
                    for (var j = i + 1; j < aEnd; j++)
                        Candidate(key, cx, cy, i, j, ref visitor);
            for (var b = aEnd; b < end;)
            {
                var bEnd = GroupEnd(b, end);
                if (layers.Collide(layerA, LayerOf(_entries[b])))
                    for (var i = a; i < aEnd; i++)
                        for (var j = b; j < bEnd; j++)
                            Candidate(key, cx, cy, i, j, ref visitor);
                b = bEnd;
            }
            a = aEnd;
        }
    }

    private void Candidate<TVisitor>(uint key, int cx, int cy, int i, int j, ref TVisitor visitor) where TVisitor : struct, IPairVisitor
    {
        if (BoundsOverlap(i, j) && HoldsLowerCorner(cx, cy, i, j)) visitor.Visit(key, SlotOf(i), SlotOf(j));
    }

    private bool BoundsOverlap(int i, int j)
    {
        var minA = _placed[i].Min;
        var maxA = _placed[i].Max;
        var minB = _placed[j].Min;
        var maxB = _placed[j].Max;
        return minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y;
    }

    // Whether cell (cx, cy) holds the lower corner of the overlap of entries i and j: the one cell that reports a pair
    // sharing several.
    private bool HoldsLowerCorner(int cx, int cy, int i, int j)
    {
        var ox = MathF.Max(_placed[i].Min.X, _placed[j].Min.X);
        var oy = MathF.Max(_placed[i].Min.Y, _placed[j].Min.Y);
        return Wrap(Cell(ox)) == cx && Wrap(Cell(oy)) == cy;
    }

    private int SlotOf(int entry) => (int)((uint)_entries[entry] & SlotMask);

    private uint CellKeyOf(int entry) => (uint)(_entries[entry] >> 32);

    // The end of the run of entries in the cell of entry start.
    private int CellEnd(int start)
    {
        var key = CellKeyOf(start);
        var i = start + 1;
        while (i < _entryCount && CellKeyOf(i) == key) i++;
        return i;
    }

    private int GroupEnd(int start, int end)
    {
        var layer = LayerOf(_entries[start]);
        var i = start + 1;
        while (i < end && LayerOf(_entries[i]) == layer) i++;
        return i;
    }

    private static int LayerOf(ulong entry) => (int)((uint)entry >> SlotBits);

    private static void SortRange(ulong[] items, int begin, int end)
    {
        if (end - begin > InsertionSortLimit)
        {
            items.AsSpan(begin, end - begin).Sort();
            return;
        }
        for (var i = begin + 1; i < end; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= begin && items[j] > item)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    // Fibonacci hashing of the cell key onto 2^bits buckets.
    private static int Bucket(uint cellKey, int bits) => (int)((cellKey * 0x9E3779B1u) >> (32 - bits));

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v / CellSize, -30000f, 30000f));

    private static int Wrap(int c) => (short)c;

    private static uint CellKey(int x, int y) => ((uint)(ushort)(short)x << 16) | (ushort)(short)y;

    private static (int X, int Y) Decode(uint key) => ((short)(key >> 16), (short)(key & 0xFFFF));
}

internal interface IPairVisitor
{
    void Visit(uint cell, int slotA, int slotB);
}

internal interface IBoundsPairVisitor
{
    void Visit(int slotA, in SlotBounds a, int slotB, in SlotBounds b);
}

internal interface ISlotVisitor
{
    void Visit(int slot, in SlotBounds bounds);
}

/// <summary>The centre and half extents a slot was added with; its box's corners are worked out as they were then.</summary>
internal readonly record struct SlotBounds(Vector2 Centre, Vector2 Half)
{
    public Vector2 Min => Centre - Half;

    public Vector2 Max => Centre + Half;
}
