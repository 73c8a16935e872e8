using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Physics;

/// <summary>
/// Bodies and trigger contacts. Each physics step: velocity bodies move, then the broadphase grid is rebuilt from the
/// active colliders and compared with the previous step's overlapping pairs; pairs that are new begin a contact.
/// The grid also answers queries: <see cref="FindNeighbours"/> from the step's own record, and
/// <see cref="OverlapCircle"/> from a second grid brought up to date whenever anything has moved since it was built.
/// Adding and removing a collider or a body costs the same whatever their number: a removal leaves a hole that the
/// next step closes, keeping the order things were added in.
/// </summary>
public sealed class PhysicsWorld
{
    private const uint AllLayers = uint.MaxValue;

    // Closed by the step only, so that the places the last step's grid holds still name the same colliders.
    private readonly SlotList<Collider> _colliderList = new(static c => ref c.Slot, closeWhenHalfEmpty: false);
    private readonly SlotList<Body> _bodyList = new(static b => ref b.Slot);

    // The bodies with a velocity, in the order they were added: a crowd moved by position is never looked at by the step.
    private readonly List<Body> _moving = new();
    private bool _movingUnordered;
    private readonly SpatialGrid _grid;
    private readonly SpatialGrid _queryGrid;
    private readonly CrowdNeighbours _crowd = new();

    // The object each slot's collider belonged to when the step's grid was built, so that the neighbour search tells
    // an asker's own colliders apart without looking at any collider.
    private GameObject?[] _owners = new GameObject?[64];
    private bool[] _boxes = new bool[64];
    private HashSet<ulong> _previous = new();
    private HashSet<ulong> _current = new();
    private readonly List<(Collider A, Collider B)> _begun = new();
    private readonly List<BegunPair> _begunInOrder = new();
    private int _nextId = 1;
    private long _version;
    private long _queryGridVersion = -1;

    internal PhysicsWorld(float cellSize)
    {
        _grid = new SpatialGrid(cellSize);
        _queryGrid = new SpatialGrid(cellSize);
    }

    public CollisionLayers Layers { get; } = new();

    /// <summary>Grid cell size in world units; about twice a typical collider.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value));
            _grid.CellSize = value;
            _queryGrid.CellSize = value;
            Changed();
        }
    }

    public int ColliderCount => _colliderList.Count;

    // Holes stay until the next step, so that the slots the last step's grid holds still name the same colliders.
    private List<Collider?> ColliderSlots => _colliderList.WithHoles;

    /// <summary>Pairs that overlap after the last step.</summary>
    public int OverlapCount => _previous.Count;

    /// <summary>Something that decides where a collider is or whether it counts has changed: the query grid is out of date.</summary>
    internal void Changed() => _version++;

    internal void Register(Collider c)
    {
        c.Id = _nextId++;
        _colliderList.Add(c);
        Changed();
    }

    internal void Unregister(Collider c)
    {
        if (_colliderList.Remove(c)) Changed();
    }

    internal void Register(Body b)
    {
        _bodyList.Add(b);
        if (b.Velocity == Vector2.Zero) return;
        // One still listed from before it left comes back at the end of the order.
        if (b.Moving) _movingUnordered = true;
        else NoteMoving(b);
    }

    // A body that leaves stays in the moving list until the next step drops it.
    internal void Unregister(Body b) => _bodyList.Remove(b);

    internal void NoteMoving(Body b)
    {
        b.Moving = true;
        _moving.Add(b);
        _movingUnordered = true;
    }

    internal void Clear()
    {
        _colliderList.Clear();
        _bodyList.Clear();
        foreach (var b in _moving) b.Moving = false;
        _moving.Clear();
        Array.Clear(_owners);
        _previous.Clear();
        _current.Clear();
        _grid.Clear();
        _queryGrid.Clear();
        _crowd.Clear();
        Changed();
    }

    /// <summary>Applies velocities for one fixed step.</summary>
    internal void MoveBodies(float dt)
    {
        if (_moving.Count == 0) return;
        // Bodies that stopped or left drop out; the rest move in the order they were added, as the body list has them.
        var bodies = _bodyList.Items;
        var w = 0;
        for (var i = 0; i < _moving.Count; i++)
        {
            var b = _moving[i];
            if (b.Velocity == Vector2.Zero || b.Slot < 0 || b.Slot >= bodies.Count || !ReferenceEquals(bodies[b.Slot], b))
            {
                b.Moving = false;
                continue;
            }
            _moving[w++] = b;
        }
        _moving.RemoveRange(w, _moving.Count - w);
        if (_movingUnordered)
        {
            _moving.Sort(static (a, b) => a.Slot.CompareTo(b.Slot));
            _movingUnordered = false;
        }
        foreach (var b in _moving)
        {
            if (!b.GameObject.ActiveInHierarchy || b.IsMarkedForDestruction) continue;
            var p = b.GameObject.Position;
            b.GameObject.Position = new Vector3(p.X + b.Velocity.X * dt, p.Y + b.Velocity.Y * dt, p.Z);
        }
    }

    /// <summary>Finds the overlapping pairs of active colliders; returns those that began this step.</summary>
    internal List<(Collider A, Collider B)> DetectContacts()
    {
        _begun.Clear();
        if (_colliderList.Holes > 0)
        {
            _colliderList.CloseHoles();
            Changed();
        }
        // A collider's slot in the grid is its place in the list, which nothing changes until the next step.
        Fill(_grid, noteOwners: true);
        _crowd.Find(_grid, ColliderSlots, _owners, _boxes);
        _begunInOrder.Clear();
        var visitor = new PairCollector(this);
        _grid.ForEachCandidatePair(Layers, ref visitor);
        // Contacts begin in the order of cell, then the colliders' order within it, whatever order the grid visited them in.
        _begunInOrder.Sort(static (x, y) => x.Order != y.Order ? x.Order.CompareTo(y.Order) : x.Later.CompareTo(y.Later));
        foreach (var pair in _begunInOrder) _begun.Add(pair.A.Id < pair.B.Id ? (pair.A, pair.B) : (pair.B, pair.A));
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        return _begun;
    }

    private void Fill(SpatialGrid grid, bool noteOwners = false)
    {
        grid.Clear();
        if (noteOwners && _owners.Length < ColliderSlots.Count)
        {
            var size = Math.Max(ColliderSlots.Count, _owners.Length * 2);
            Array.Resize(ref _owners, size);
            Array.Resize(ref _boxes, size);
        }
        for (var i = 0; i < ColliderSlots.Count; i++)
        {
            var c = ColliderSlots[i];
            if (c == null || !Counts(c)) continue;
            if (noteOwners)
            {
                _owners[i] = c.GameObject;
                _boxes[i] = c.Shape == ColliderShape.Box;
            }
            c.WorldBounds(out var centre, out var half);
            grid.Add(i, centre, half, c.Layer);
        }
        grid.Build();
    }

    private static bool Counts(Collider c) => c.Enabled && !c.IsMarkedForDestruction && c.GameObject.ActiveInHierarchy;

    // The grid has already checked that the two layers meet.
    private void OnCandidate(uint cell, int slotA, int slotB)
    {
        var a = ColliderSlots[slotA]!;
        var b = ColliderSlots[slotB]!;
        if (a.GameObject == b.GameObject) return;
        if (!Overlap(a, b)) return;
        var key = PairKey(a.Id, b.Id);
        _current.Add(key);
        if (!_previous.Contains(key))
        {
            var (first, later) = slotA < slotB ? (slotA, slotB) : (slotB, slotA);
            _begunInOrder.Add(new BegunPair(((ulong)cell << 32) | (uint)first, later, a, b));
        }
    }

    /// <summary>
    /// Collects the active colliders overlapping a circle now, on the layers of <paramref name="layerMask"/> (bit n
    /// for layer n; every layer by default). Only the grid cells the circle covers are looked at; the grid is rebuilt
    /// first when anything has been added, removed, moved, scaled, switched or marked since it was built.
    /// </summary>
    public void OverlapCircle(Vector2 centre, float radius, List<Collider> results, uint layerMask = AllLayers)
    {
        results.Clear();
        if (_queryGridVersion != _version)
        {
            Fill(_queryGrid);
            _queryGridVersion = _version;
        }
        var r = new Vector2(MathF.Max(0, radius));
        var visitor = new CircleCollector(this, centre, radius, results);
        _queryGrid.Query(centre - r, centre + r, layerMask, ref visitor);
        // Cells come in grid order; the colliders come back in the order they were added.
        results.Sort(static (a, b) => a.Slot.CompareTo(b.Slot));
    }

    private void OnCircleCandidate(int slot, Vector2 centre, float radius, List<Collider> results)
    {
        var c = ColliderSlots[slot];
        if (c == null || !Counts(c)) return;
        c.WorldBounds(out var cc, out var half);
        if (ShapeOverlapsCircle(c, cc, half, centre, radius)) results.Add(c);
    }

    /// <summary>
    /// The colliders on the layers of <paramref name="layerMask"/> (bit n for layer n) that overlapped the circle of
    /// <paramref name="self"/> at the last physics step, nearest centre first, as many as <paramref name="nearest"/>
    /// holds at most; returns how many were written. Others on <paramref name="self"/>'s own object are left out, and
    /// so is a collider removed since. Everything else is as the step's contact search saw it (where each collider
    /// was, and that it took part), read from that search's own grid: nothing is rebuilt, only the cells the circle
    /// covers are looked at and no other collider is touched, so every member of a crowd can ask in every frame.
    /// </summary>
    public int FindNeighbours(Collider self, uint layerMask, Span<Neighbour> nearest)
    {
        ArgumentNullException.ThrowIfNull(self);
        if (nearest.Length == 0 || self.Slot < 0) return 0;
        self.WorldBounds(out var centre, out var half);
        var search = new NeighbourSearch(this, self, centre, half.X, nearest);
        _grid.Query(centre - half, centre + half, layerMask, ref search);
        return search.Found;
    }

    /// <summary>
    /// From the next physics step on (until the scene changes), every step finds for each collider on
    /// <paramref name="layer"/> the others on it that its shape overlaps, and keeps the nearest
    /// <paramref name="count"/> (at most <see cref="CrowdNeighbours.MostKept"/>; several callers: the most any asked
    /// for) for <see cref="KeptNeighbours"/>. Meant for crowds whose every member wants its neighbours every frame.
    /// </summary>
    public void KeepNeighbours(int layer, int count) => _crowd.Ask(layer, count);

    /// <summary>
    /// The neighbours the last physics step kept for <paramref name="self"/> (see <see cref="KeepNeighbours"/>):
    /// the colliders on its layer, of other objects, whose shapes overlapped its own where that step saw them, nearest
    /// centre first (ties in the order they were added), as many as <paramref name="nearest"/> holds; a collider
    /// removed since is left out. None for a collider on a layer not kept or added since the step. Reading them costs
    /// a copy: the search itself was done by the step, for the whole crowd at once.
    /// </summary>
    public int KeptNeighbours(Collider self, Span<Neighbour> nearest)
    {
        ArgumentNullException.ThrowIfNull(self);
        return _crowd.Copy(self, ColliderSlots, nearest);
    }

    /// <summary>Exact overlap test of two colliders in world space (touching counts).</summary>
    public static bool Overlap(Collider a, Collider b)
    {
        a.WorldBounds(out var ca, out var ha);
        b.WorldBounds(out var cb, out var hb);
        if (a.Shape == ColliderShape.Circle && b.Shape == ColliderShape.Circle)
        {
            var r = ha.X + hb.X;
            return Vector2.DistanceSquared(ca, cb) <= r * r;
        }
        if (a.Shape == ColliderShape.Box && b.Shape == ColliderShape.Box)
            return MathF.Abs(ca.X - cb.X) <= ha.X + hb.X && MathF.Abs(ca.Y - cb.Y) <= ha.Y + hb.Y;
        return a.Shape == ColliderShape.Circle
            ? CircleBox(ca, ha.X, cb, hb)
            : CircleBox(cb, hb.X, ca, ha);
    }

    private static bool ShapeOverlapsCircle(Collider c, Vector2 cc, Vector2 half, Vector2 centre, float radius) =>
        c.Shape == ColliderShape.Circle
            ? Vector2.DistanceSquared(cc, centre) <= (half.X + radius) * (half.X + radius)
            : CircleBox(centre, radius, cc, half);

    internal static bool CircleBox(Vector2 circle, float radius, Vector2 box, Vector2 half)
    {
        var nearest = Vector2.Clamp(circle, box - half, box + half);
        return Vector2.DistanceSquared(nearest, circle) <= radius * radius;
    }

    private static ulong PairKey(int a, int b) =>
        a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    private readonly struct PairCollector(PhysicsWorld world) : IPairVisitor
    {
        public void Visit(uint cell, int slotA, int slotB) => world.OnCandidate(cell, slotA, slotB);
    }

    private readonly struct CircleCollector(PhysicsWorld world, Vector2 centre, float radius, List<Collider> results) : ISlotVisitor
    {
        public void Visit(int slot, in SlotBounds bounds) => world.OnCircleCandidate(slot, centre, radius, results);
    }

    /// <summary>Keeps the nearest overlapping colliders in distance order, ties in slot order.</summary>
    private ref struct NeighbourSearch(PhysicsWorld world, Collider self, Vector2 centre, float radius, Span<Neighbour> nearest) : ISlotVisitor
    {
        private readonly Span<Neighbour> _nearest = nearest;
        private float _farthest;

        public int Found { get; private set; }

        public void Visit(int slot, in SlotBounds bounds)
        {
            // The grid's own record first: most candidates fail on it without the collider being looked at.
            var cc = bounds.Centre;
            var half = bounds.Half;
            var d = Vector2.DistanceSquared(cc, centre);
            if (Found == _nearest.Length && d >= _farthest) return;
            // A circle round the bounds holds circles and boxes alike.
            var reach = half.Length() + radius;
            if (d > reach * reach) return;
            var c = world.ColliderSlots[slot];
            if (c == null || world._owners[slot] == self.GameObject) return;
            var touches = world._boxes[slot] ? CircleBox(centre, radius, cc, half) : d <= (half.X + radius) * (half.X + radius);
            if (!touches) return;
            var distance = MathF.Sqrt(d);
            var i = Found < _nearest.Length ? Found++ : _nearest.Length - 1;
            while (i > 0 && Farther(_nearest[i - 1], distance, slot))
            {
                _nearest[i] = _nearest[i - 1];
                i--;
            }
            _nearest[i] = new Neighbour(c, cc, MathF.Max(half.X, half.Y), distance);
            _farthest = Vector2.DistanceSquared(_nearest[Found - 1].Centre, centre);
        }

        private static bool Farther(in Neighbour n, float distance, int slot) =>
            n.Distance > distance || (n.Distance == distance && n.Collider.Slot > slot);
    }

    /// <summary>A contact that began, with its place in the delivery order: reporting cell and earlier slot, then the later slot.</summary>
    private readonly record struct BegunPair(ulong Order, int Later, Collider A, Collider B);
}
