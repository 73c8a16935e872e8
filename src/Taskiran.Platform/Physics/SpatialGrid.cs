using System.Numerics;

namespace Taskiran.Platform.Physics;

/// <summary>
/// Uniform-grid broadphase. Each step the entries (cell, collider slot) are rebuilt into reused buffers and sorted;
/// candidate pairs are the pairs that share a cell, each reported once: by the cell that holds the lower corner of the
/// two bounds' overlap. Allocation-free once the buffers have grown to the scene's size.
/// </summary>
internal sealed class SpatialGrid
{
    private ulong[] _entries = new ulong[256];
    private int _entryCount;
    private Vector2[] _min = new Vector2[64];
    private Vector2[] _max = new Vector2[64];
    private int _count;

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize { get; set; }

    public int Count => _count;

    public void Clear()
    {
        _count = 0;
        _entryCount = 0;
    }

    /// <summary>Adds bounds under the next slot (0, 1, 2 …) and returns that slot.</summary>
    public int Add(Vector2 centre, Vector2 half)
    {
        if (_count == _min.Length)
        {
            Array.Resize(ref _min, _count * 2);
            Array.Resize(ref _max, _count * 2);
        }
        var slot = _count++;
        var min = centre - half;
        var max = centre + half;
        _min[slot] = min;
        _max[slot] = max;
        int x0 = Cell(min.X), x1 = Cell(max.X), y0 = Cell(min.Y), y1 = Cell(max.Y);
        var needed = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        while (_entryCount + needed > _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                _entries[_entryCount++] = ((ulong)CellKey(x, y) << 32) | (uint)slot;
        return slot;
    }

    public void Build() => _entries.AsSpan(0, _entryCount).Sort();

    /// <summary>Calls the visitor once for every pair of slots whose bounds overlap (boxes touching count).</summary>
    public void ForEachCandidatePair<TVisitor>(ref TVisitor visitor) where TVisitor : struct, IPairVisitor
    {
        var i = 0;
        while (i < _entryCount)
        {
            var key = (uint)(_entries[i] >> 32);
            var end = i + 1;
            while (end < _entryCount && (uint)(_entries[end] >> 32) == key) end++;
            if (end - i > 1)
            {
                var (cx, cy) = Decode(key);
                for (var a = i; a < end; a++)
                {
                    var sa = (int)(uint)_entries[a];
                    for (var b = a + 1; b < end; b++)
                    {
                        var sb = (int)(uint)_entries[b];
                        if (!BoundsOverlap(sa, sb)) continue;
                        // Report the pair only in the cell holding the lower corner of the overlap.
                        var ox = MathF.Max(_min[sa].X, _min[sb].X);
                        var oy = MathF.Max(_min[sa].Y, _min[sb].Y);
                        if (Wrap(Cell(ox)) != cx || Wrap(Cell(oy)) != cy) continue;
                        visitor.Visit(sa, sb);
                    }
                }
            }
            i = end;
        }
    }

    /// <summary>Visits every slot whose bounds overlap the given box (each once).</summary>
    public void Query<TVisitor>(Vector2 min, Vector2 max, ref TVisitor visitor) where TVisitor : struct, ISlotVisitor
    {
        int x0 = Cell(min.X), x1 = Cell(max.X), y0 = Cell(min.Y), y1 = Cell(max.Y);
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                var key = CellKey(x, y);
                var i = LowerBound((ulong)key << 32);
                for (; i < _entryCount && (uint)(_entries[i] >> 32) == key; i++)
                {
                    var s = (int)(uint)_entries[i];
                    if (_max[s].X < min.X || _min[s].X > max.X || _max[s].Y < min.Y || _min[s].Y > max.Y) continue;
                    // Visit once: in the cell holding the lower corner of the overlap with the query box.
                    var ox = MathF.Max(_min[s].X, min.X);
                    var oy = MathF.Max(_min[s].Y, min.Y);
                    if (Cell(ox) != x || Cell(oy) != y) continue;
                    visitor.Visit(s);
                }
            }
    }

    private int LowerBound(ulong value)
    {
        int lo = 0, hi = _entryCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_entries[mid] < value) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private bool BoundsOverlap(int a, int b) =>
        _min[a].X <= _max[b].X && _min[b].X <= _max[a].X && _min[a].Y <= _max[b].Y && _min[b].Y <= _max[a].Y;

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v / CellSize, -30000f, 30000f));

    private static int Wrap(int c) => (short)c;

    private static uint CellKey(int x, int y) => ((uint)(ushort)(short)x << 16) | (ushort)(short)y;

    private static (int X, int Y) Decode(uint key) => ((short)(key >> 16), (short)(key & 0xFFFF));
}

internal interface IPairVisitor
{
    void Visit(int slotA, int slotB);
}

internal interface ISlotVisitor
{
    void Visit(int slot);
}
