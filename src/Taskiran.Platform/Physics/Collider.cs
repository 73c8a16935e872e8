using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Physics;

public enum ColliderShape
{
    Circle,
    Box,
}

/// <summary>
/// A trigger collider: a circle or an axis-aligned box around the object's world position (plus <see cref="Offset"/>),
/// scaled by the object's world scale. Contacts begin when two active colliders whose layers collide start to overlap.
/// </summary>
public sealed class Collider : Component
{
    private int _layer;
    private ColliderShape _shape = ColliderShape.Circle;
    private float _radius = 0.5f;
    private Vector2 _size = Vector2.One;
    private Vector2 _offset;
    private bool _enabled = true;

    public ColliderShape Shape
    {
        get => _shape;
        set => Set(ref _shape, value);
    }

    /// <summary>Circle radius in world units, before scale.</summary>
    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, value);
    }

    /// <summary>Box size in world units, before scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    public Vector2 Offset
    {
        get => _offset;
        set => Set(ref _offset, value);
    }

    /// <summary>Collision layer, 0 … 31; anything else is refused here rather than failing later in a physics step.</summary>
    public int Layer
    {
        get => _layer;
        set => Set(ref _layer, (uint)value <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31."));
    }

    public bool Enabled
    {
        get => _enabled;
        set => Set(ref _enabled, value);
    }

    internal int Id { get; set; }

    /// <summary>Place in the physics world's list; -1 while not registered.</summary>
    internal int Slot = -1;

    public static Collider Circle(float radius, int layer = 0) => new() { Shape = ColliderShape.Circle, Radius = radius, Layer = layer };

    public static Collider Box(Vector2 size, int layer = 0) => new() { Shape = ColliderShape.Box, Size = size, Layer = layer };

    private (ColliderShape Shape, float Radius, Vector2 Size, Vector2 Offset, int Layer, bool Enabled) _built;

    internal override bool Remember()
    {
        _built = (_shape, _radius, _size, _offset, _layer, _enabled);
        return true;
    }

    // Not attached at this point: nothing to tell the physics world yet.
    internal override void Restore() => (_shape, _radius, _size, _offset, _layer, _enabled) = _built;

    internal override void OnAttached() => Runtime.Physics.Register(this);

    internal override void OnRemoved() => Runtime.Physics.Unregister(this);

    // A change the physics world's query grid must hear of; before the collider is attached there is nothing to tell.
    private void Set<T>(ref T field, T value)
    {
        field = value;
        if (Slot >= 0) Runtime.Physics.Changed();
    }

    /// <summary>The radius in the world: the circle's, scaled; for a box, its larger half side.</summary>
    public float WorldRadius
    {
        get
        {
            WorldBounds(out _, out var half);
            return MathF.Max(half.X, half.Y);
        }
    }

    /// <summary>World-space centre and half extents (circle: radius on both axes).</summary>
    internal void WorldBounds(out Vector2 centre, out Vector2 half)
    {
        var o = GameObject;
        var p = o.Position;
        var s = o.WorldScale;
        var sx = MathF.Abs(s.X);
        var sy = MathF.Abs(s.Y);
        centre = new Vector2(p.X + Offset.X * sx, p.Y + Offset.Y * sy);
        half = Shape == ColliderShape.Circle
            ? new Vector2(Radius * MathF.Max(sx, sy))
            : new Vector2(Size.X * 0.5f * sx, Size.Y * 0.5f * sy);
    }
}
