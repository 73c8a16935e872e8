using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Physics;

/// <summary>
/// Bodies and trigger contacts. Each physics step: velocity bodies move, then the broadphase grid is rebuilt from the
/// active colliders and compared with the previous step's overlapping pairs; pairs that are new begin a contact.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Body> _bodies = new();
    private readonly SpatialGrid _grid;
    private HashSet<ulong> _previous = new();
    private HashSet<ulong> _current = new();
    private readonly List<(Collider A, Collider B)> _begun = new();
    private readonly List<BegunPair> _begunInOrder = new();
    private int _nextId = 1;

    internal PhysicsWorld(float cellSize) => _grid = new SpatialGrid(cellSize);

    public CollisionLayers Layers { get; } = new();

    /// <summary>Grid cell size in world units; about twice a typical collider.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set => _grid.CellSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs that overlap after the last step.</summary>
    public int OverlapCount => _previous.Count;

    internal void Register(Collider c)
    {
        c.Id = _nextId++;
        _colliders.Add(c);
    }

    internal void Unregister(Collider c) => _colliders.Remove(c);

    internal void Register(Body b) => _bodies.Add(b);

    internal void Unregister(Body b) => _bodies.Remove(b);

    internal void Clear()
    {
        _colliders.Clear();
        _bodies.Clear();
        _previous.Clear();
        _current.Clear();
        _grid.Clear();
    }

    /// <summary>Applies velocities for one fixed step.</summary>
    internal void MoveBodies(float dt)
    {
        foreach (var b in _bodies)
        {
            if (b.Velocity == Vector2.Zero || !b.GameObject.ActiveInHierarchy || b.IsMarkedForDestruction) continue;
            var p = b.GameObject.Position;
            b.GameObject.Position = new Vector3(p.X + b.Velocity.X * dt, p.Y + b.Velocity.Y * dt, p.Z);
        }
    }

    /// <summary>Finds the overlapping pairs of active colliders; returns those that began this step.</summary>
    internal List<(Collider A, Collider B)> DetectContacts()
    {
        _begun.Clear();
        _grid.Clear();
        // A collider's slot in the grid is its place in the list, which nothing changes during detection.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Enabled || c.IsMarkedForDestruction || !c.GameObject.ActiveInHierarchy) continue;
            c.WorldBounds(out var centre, out var half);
            _grid.Add(i, centre, half, c.Layer);
        }
        _grid.Build();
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

    // The grid has already checked that the two layers meet.
    private void OnCandidate(uint cell, int slotA, int slotB)
    {
        var a = _colliders[slotA];
        var b = _colliders[slotB];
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

    /// <summary>Collects the active colliders overlapping a circle (a plain scan: for occasional queries, not per-pair work).</summary>
    public void OverlapCircle(Vector2 centre, float radius, List<Collider> results)
    {
        results.Clear();
        foreach (var c in _colliders)
        {
            if (!c.Enabled || c.IsMarkedForDestruction || !c.GameObject.ActiveInHierarchy) continue;
            c.WorldBounds(out var cc, out var half);
            if (ShapeOverlapsCircle(c, cc, half, centre, radius)) results.Add(c);
        }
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

    private static bool CircleBox(Vector2 circle, float radius, Vector2 box, Vector2 half)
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

    /// <summary>A contact that began, with its place in the delivery order: reporting cell and earlier slot, then the later slot.</summary>
    private readonly record struct BegunPair(ulong Order, int Later, Collider A, Collider B);
}
