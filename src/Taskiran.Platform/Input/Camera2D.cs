using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Input;

/// <summary>
/// An orthographic camera looking down the depth axis, over the whole window. At the reference 16:9 shape it shows
/// <see cref="OrthographicSize"/> world units above and below its position; a narrower window keeps the reference width
/// and shows more height, a wider one keeps the height and shows more width, so every window sees at least the
/// reference area.
/// </summary>
public sealed class Camera2D : Component
{
    public float OrthographicSize { get; set; } = 10f;

    /// <summary>
    /// A shift of what is drawn, in world units (a screen shake): the picture moves, the camera's place and its
    /// conversions between the window and the world do not.
    /// </summary>
    public System.Numerics.Vector2 ViewOffset { get; set; }

    /// <summary>Half the width and half the height of what the camera shows in the runtime's window.</summary>
    public Vector2 HalfExtents => HalfExtentsFor(Runtime.Screen.Aspect);

    /// <summary>Half the width and half the height of what the camera shows in a window of the given shape.</summary>
    public Vector2 HalfExtentsFor(float aspect)
    {
        if (!(aspect > 0)) aspect = ScreenInfo.ReferenceAspect;
        var half = OrthographicSize * MathF.Max(1f, ScreenInfo.ReferenceAspect / aspect);
        return new Vector2(half * aspect, half);
    }

    internal override void OnAttached() => Runtime.RegisterCamera(this);

    internal override void OnRemoved() => Runtime.UnregisterCamera(this);

    /// <summary>A window point (pixels, origin lower left) to the world point under it.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var size = Runtime.Screen.Size;
        var n = screenPoint / size - new Vector2(0.5f);
        var p = GameObject.Position;
        var h = HalfExtents;
        return new Vector3(p.X + n.X * 2 * h.X, p.Y + n.Y * 2 * h.Y, 0);
    }

    /// <summary>A world point to the window point (pixels, origin lower left) it shows at.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var size = Runtime.Screen.Size;
        var p = GameObject.Position;
        var h = HalfExtents;
        var n = new Vector2((world.X - p.X) / (2 * h.X), (world.Y - p.Y) / (2 * h.Y)) + new Vector2(0.5f);
        return n * size;
    }
}
