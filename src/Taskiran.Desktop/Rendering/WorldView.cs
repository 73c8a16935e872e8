using System.Numerics;
using Taskiran.Platform.Input;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Maps the world seen by a camera onto the letterboxed viewport of the window, in raylib's pixels (origin top left,
/// y down). The world's y points up, so it is flipped; the camera shows its orthographic size above and below its position.
/// </summary>
public readonly struct WorldView
{
    public WorldView(Vector2 screenSize, Vector2 cameraPosition, float orthographicSize)
    {
        ScreenSize = screenSize;
        Camera = cameraPosition;
        var scale = MathF.Min(screenSize.X / 1920f, screenSize.Y / 1080f);
        ViewportSize = new Vector2(1920f * scale, 1080f * scale);
        // Lower-left corner in engine pixels (y up), as ScreenInfo.Viewport gives it.
        ViewportOffset = (screenSize - ViewportSize) * 0.5f;
        PixelsPerUnit = orthographicSize > 0 ? ViewportSize.Y / (2f * orthographicSize) : 0f;
    }

    public Vector2 ScreenSize { get; }

    public Vector2 Camera { get; }

    public Vector2 ViewportOffset { get; }

    public Vector2 ViewportSize { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The viewport as a raylib rectangle (top-left corner, y down).</summary>
    public (float X, float Y, float W, float H) ViewportRect =>
        (ViewportOffset.X, ScreenSize.Y - ViewportOffset.Y - ViewportSize.Y, ViewportSize.X, ViewportSize.Y);

    public Vector2 ToPixels(Vector2 world)
    {
        var x = ViewportOffset.X + ViewportSize.X * 0.5f + (world.X - Camera.X) * PixelsPerUnit;
        var yUp = ViewportOffset.Y + ViewportSize.Y * 0.5f + (world.Y - Camera.Y) * PixelsPerUnit;
        return new Vector2(x, ScreenSize.Y - yUp);
    }

    /// <summary>Engine rotation (degrees, counter-clockwise with y up) to raylib's (degrees, clockwise with y down).</summary>
    public static float ToRaylibRotation(float degrees) => -degrees;

    /// <summary>True when a circle of the given pixel radius around a pixel point may touch the viewport.</summary>
    public bool MayShow(Vector2 pixel, float radius)
    {
        var (x, y, w, h) = ViewportRect;
        return pixel.X + radius >= x && pixel.X - radius <= x + w && pixel.Y + radius >= y && pixel.Y - radius <= y + h;
    }

    public static WorldView For(ScreenInfo screen, Camera2D camera)
    {
        var p = camera.GameObject.Position;
        return new WorldView(screen.Size, new Vector2(p.X, p.Y), camera.OrthographicSize);
    }
}
