using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Physics;

/// <summary>
/// The nearest neighbours of every collider on a crowd layer, found once per physics step from the step's own grid:
/// cell by cell, each overlapping pair of the layer once, both its members told. A member then reads its list for the
/// price of a copy, where a query of its own every frame would search the grid again, the members one after another
/// in their own order and so all over the grid's memory. Each member keeps its nearest few, nearest first, ties in
/// slot order; for a circle that is what <see cref="PhysicsWorld.FindNeighbours"/> answers for its own layer where
/// the step saw it.
/// </summary>
internal sealed class CrowdNeighbours
{
    /// <summary>Most neighbours a member can be given; a crowd minds a handful.</summary>
    public const int MostKept = 16;

    // Each member's list: PerMember places from member × PerMember, with how many are filled.
    private Kept[] _kept = [];
    private byte[] _counts = [];

    // How many slots the last step's record covers (a collider added since has none), and the list length it used.
    private int _slots;
    private int _stride;

    /// <summary>Layers whose colliders keep neighbours, bit n for layer n.</summary>
    public uint Layers { get; private set; }

    /// <summary>How many each member keeps: the most any caller asked for.</summary>
    public int PerMember { get; private set; }

    public void Ask(int layer, int count)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        if (count is < 1 or > MostKept) throw new ArgumentOutOfRangeException(nameof(count), count, $"A member keeps 1 to {MostKept} neighbours.");
        Layers |= 1u << layer;
        PerMember = Math.Max(PerMember, count);
    }

    public void Clear()
    {
        Layers = 0;
        PerMember = 0;
        _slots = 0;
    }

    /// <summary>Finds every member's neighbours in the grid the step has just built.</summary>
    public void Find(SpatialGrid grid, List<Collider?> slots, GameObject?[] owners, bool[] boxes)
    {
        _slots = 0;
        if (Layers == 0) return;
        var count = slots.Count;
        _stride = PerMember;
        if (_counts.Length < count) _counts = new byte[Math.Max(count, _counts.Length * 2)];
        if (_kept.Length < _counts.Length * _stride) _kept = new Kept[_counts.Length * _stride];
        Array.Clear(_counts, 0, count);
        _slots = count;
        var pairs = new PairKeeper(this, owners, boxes);
        grid.ForEachSameLayerPair(Layers, ref pairs);
    }

    /// <summary>
    /// Writes <paramref name="self"/>'s neighbours from the last step into <paramref name="nearest"/>, nearest first,
    /// leaving out any removed since; returns how many.
    /// </summary>
    public int Copy(Collider self, List<Collider?> slots, Span<Neighbour> nearest)
    {
        var slot = self.Slot;
        if (slot < 0 || slot >= _slots || !ReferenceEquals(slots[slot], self)) return 0;
        var start = slot * _stride;
        var kept = _counts[slot];
        var written = 0;
        for (var i = 0; i < kept && written < nearest.Length; i++)
        {
            ref readonly var k = ref _kept[start + i];
            var collider = slots[(int)(uint)k.Order];
            if (collider == null) continue;
            nearest[written++] = new Neighbour(collider, k.Centre, k.Radius, BitConverter.UInt32BitsToSingle((uint)(k.Order >> 32)));
        }
        return written;
    }

    // One member's list: nearest first, the farthest dropped once it is full.
    private void Keep(int member, int other, in SlotBounds bounds, float distance)
    {
        var order = ((ulong)BitConverter.SingleToUInt32Bits(distance) << 32) | (uint)other;
        var start = member * _stride;
        var kept = _kept;
        int i = _counts[member];
        if (i < _stride) _counts[member]++;
        else if (order >= kept[start + i - 1].Order) return;
        else i--;
        while (i > 0 && order < kept[start + i - 1].Order)
        {
            kept[start + i] = kept[start + i - 1];
            i--;
        }
        kept[start + i] = new Kept(order, bounds.Centre, MathF.Max(bounds.Half.X, bounds.Half.Y));
    }

    // Distance and slot in one number (distance bits above, slot below), so that one comparison orders by distance
    // and then by slot: a distance is never negative, and the bits of non-negative floats order as the floats do.
    private readonly record struct Kept(ulong Order, Vector2 Centre, float Radius);

    private readonly struct PairKeeper(CrowdNeighbours record, GameObject?[] owners, bool[] boxes) : IBoundsPairVisitor
    {
        public void Visit(int slotA, in SlotBounds a, int slotB, in SlotBounds b)
        {
            // Two colliders of one object are not each other's neighbours.
            if (ReferenceEquals(owners[slotA], owners[slotB])) return;
            var d2 = Vector2.DistanceSquared(a.Centre, b.Centre);
            if (!Touch(boxes[slotA], a, boxes[slotB], b, d2)) return;
            var distance = MathF.Sqrt(d2);
            record.Keep(slotA, slotB, b, distance);
            record.Keep(slotB, slotA, a, distance);
        }

        // The grid has already found the bounds overlapping: two boxes touch; a circle needs the exact test.
        private static bool Touch(bool boxA, in SlotBounds a, bool boxB, in SlotBounds b, float d2)
        {
            if (!boxA && !boxB)
            {
                var r = a.Half.X + b.Half.X;
                return d2 <= r * r;
            }
            if (boxA && boxB) return true;
            return boxA
                ? PhysicsWorld.CircleBox(b.Centre, b.Half.X, a.Centre, a.Half)
                : PhysicsWorld.CircleBox(a.Centre, a.Half.X, b.Centre, b.Half);
        }
    }
}
