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

    public ColliderShape Shape { get; set; } = ColliderShape.Circle;

    /// <summary>Circle radius in world units, before scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Box size in world units, before scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>Collision layer, 0 … 31; anything else is refused here rather than failing later in a physics step.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = (uint)value <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    public bool Enabled { get; set; } = true;

    internal int Id { get; set; }

    public static Collider Circle(float radius, int layer = 0) => new() { Shape = ColliderShape.Circle, Radius = radius, Layer = layer };

    public static Collider Box(Vector2 size, int layer = 0) => new() { Shape = ColliderShape.Box, Size = size, Layer = layer };

    internal override void OnAttached() => Runtime.Physics.Register(this);

    internal override void OnRemoved() => Runtime.Physics.Unregister(this);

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
