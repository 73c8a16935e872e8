using System.Numerics;

namespace Taskiran.Platform.Tests.Support;

/// <summary>
/// Where a point of the design space lands in a window: the space is 1080 high and as wide as the window's shape
/// (at least 1440, with more height below a 4:3 shape), scaled uniformly over the whole window from its lower-left corner.
/// </summary>
public static class DesignSpace
{
    public static Vector2 Size(Vector2 window)
    {
        var aspect = window.X / window.Y;
        return 1080 * aspect >= 1440 ? new Vector2(1080 * aspect, 1080) : new Vector2(1440, 1440 / aspect);
    }

    public static Vector2 ToScreen(Vector2 window, Vector2 designPoint) => designPoint * (window.Y / Size(window).Y);
}
