using System.Numerics;
using Taskiran.Platform.Input;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Maps the world seen by a camera onto the whole window, in raylib's pixels (origin top left, y down). The world's y
/// points up, so it is flipped; the camera's half extents for the window's shape span the window (see
/// <see cref="Camera2D.HalfExtentsFor"/>).
/// </summary>
public readonly struct WorldView
{
    public WorldView(Vector2 screenSize, Vector2 cameraPosition, float halfHeight)
    {
        ScreenSize = screenSize;
        Camera = cameraPosition;
        PixelsPerUnit = halfHeight > 0 ? screenSize.Y / (2f * halfHeight) : 0f;
    }

    public Vector2 ScreenSize { get; }

    public Vector2 Camera { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The part of the window the world is drawn in, as a raylib rectangle: all of it.</summary>
    public (float X, float Y, float W, float H) ViewportRect => (0, 0, ScreenSize.X, ScreenSize.Y);

    /// <summary>The world's half extents in this view.</summary>
    public Vector2 HalfExtents => PixelsPerUnit > 0 ? ScreenSize / (2f * PixelsPerUnit) : Vector2.Zero;

    public Vector2 ToPixels(Vector2 world)
    {
        var x = ScreenSize.X * 0.5f + (world.X - Camera.X) * PixelsPerUnit;
        var yUp = ScreenSize.Y * 0.5f + (world.Y - Camera.Y) * PixelsPerUnit;
        return new Vector2(x, ScreenSize.Y - yUp);
    }

    /// <summary>Engine rotation (degrees, counter-clockwise with y up) to raylib's (degrees, clockwise with y down).</summary>
    public static float ToRaylibRotation(float degrees) => -degrees;

    /// <summary>True when a circle of the given pixel radius around a pixel point may touch the window.</summary>
    public bool MayShow(Vector2 pixel, float radius) =>
        pixel.X + radius >= 0 && pixel.X - radius <= ScreenSize.X && pixel.Y + radius >= 0 && pixel.Y - radius <= ScreenSize.Y;

    /// <summary>The view of a camera, shifted by its <see cref="Camera2D.ViewOffset"/>.</summary>
    public static WorldView For(ScreenInfo screen, Camera2D camera)
    {
        var p = camera.GameObject.Position;
        return new WorldView(screen.Size, new Vector2(p.X, p.Y) + camera.ViewOffset, camera.HalfExtentsFor(screen.Aspect).Y);
    }
}
