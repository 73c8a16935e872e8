using System.Numerics;

namespace Taskiran.Platform.Tests.Support;

/// <summary>Where a point of the 1920 × 1080 design space lands in a window: scaled uniformly and centred.</summary>
public static class Letterbox
{
    public static Vector2 ToScreen(Vector2 window, Vector2 designPoint)
    {
        var scale = MathF.Min(window.X / 1920f, window.Y / 1080f);
        var offset = (window - new Vector2(1920, 1080) * scale) / 2;
        return offset + designPoint * scale;
    }
}
