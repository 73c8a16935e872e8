using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Input;

/// <summary>
/// An orthographic camera looking down the depth axis. It shows <see cref="OrthographicSize"/> world units above and
/// below its position, over the letterboxed 16:9 viewport, so every window size sees the same world area.
/// </summary>
public sealed class Camera2D : Component
{
    public float OrthographicSize { get; set; } = 10f;

    public const float Aspect = 16f / 9f;

    public Vector2 HalfExtents => new(OrthographicSize * Aspect, OrthographicSize);

    internal override void OnAttached() => Runtime.RegisterCamera(this);

    internal override void OnRemoved() => Runtime.UnregisterCamera(this);

    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        Runtime.Screen.Viewport(out var offset, out var size);
        var n = (screenPoint - offset) / size - new Vector2(0.5f);
        var p = GameObject.Position;
        var h = HalfExtents;
        return new Vector3(p.X + n.X * 2 * h.X, p.Y + n.Y * 2 * h.Y, 0);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        Runtime.Screen.Viewport(out var offset, out var size);
        var p = GameObject.Position;
        var h = HalfExtents;
        var n = new Vector2((world.X - p.X) / (2 * h.X), (world.Y - p.Y) / (2 * h.Y)) + new Vector2(0.5f);
        return offset + n * size;
    }
}
