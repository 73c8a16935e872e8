using System.Numerics;
using Taskiran.Platform.Physics;

namespace Taskiran.Bench.Contacts;

/// <summary>
/// The all-pairs contact search the broadphase replaces, written as well as such a loop can be: bounds gathered once
/// per step, the layer test before any arithmetic, then the circle test; begun contacts found against the previous
/// step's pairs, as the engine does.
/// </summary>
internal sealed class NaivePairScan
{
    private readonly List<Collider> _colliders;
    private readonly CollisionLayers _layers;
    private readonly Vector2[] _centre;
    private readonly float[] _radius;
    private readonly int[] _layer;
    private HashSet<ulong> _previous = new();
    private HashSet<ulong> _current = new();

    public NaivePairScan(List<Collider> colliders, CollisionLayers layers)
    {
        _colliders = colliders;
        _layers = layers;
        _centre = new Vector2[colliders.Count];
        _radius = new float[colliders.Count];
        _layer = new int[colliders.Count];
    }

    /// <summary>Pairs overlapping in the last scan.</summary>
    public int Overlaps => _previous.Count;

    /// <summary>Pairs that began in the last scan.</summary>
    public int Begun { get; private set; }

    public void Scan()
    {
        var n = 0;
        foreach (var c in _colliders)
        {
            if (!c.Enabled || c.IsMarkedForDestruction || !c.GameObject.ActiveInHierarchy) continue;
            var o = c.GameObject;
            var p = o.Position;
            var s = o.WorldScale;
            var sx = MathF.Abs(s.X);
            var sy = MathF.Abs(s.Y);
            _centre[n] = new Vector2(p.X + c.Offset.X * sx, p.Y + c.Offset.Y * sy);
            _radius[n] = c.Radius * MathF.Max(sx, sy);
            _layer[n] = c.Layer;
            n++;
        }

        _current.Clear();
        var begun = 0;
        for (var i = 0; i < n; i++)
        {
            var li = _layer[i];
            var ci = _centre[i];
            var ri = _radius[i];
            for (var j = i + 1; j < n; j++)
            {
                if (!_layers.Collide(li, _layer[j])) continue;
                var r = ri + _radius[j];
                if (Vector2.DistanceSquared(ci, _centre[j]) > r * r) continue;
                var key = ((ulong)(uint)i << 32) | (uint)j;
                _current.Add(key);
                if (!_previous.Contains(key)) begun++;
            }
        }
        Begun = begun;
        (_previous, _current) = (_current, _previous);
    }
}
