using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>
/// The window's drawable size in pixels (1920 × 1080 when headless) and the two spaces laid over all of it, with no
/// bars at any shape: the interface's design space and the world's view (see <see cref="Camera2D"/>).
/// </summary>
public sealed class ScreenInfo
{
    /// <summary>The height of the design space at the reference 16:9 shape, and at every wider or less wide one down to 4:3.</summary>
    public const float DesignHeight = 1080f;

    /// <summary>The narrowest design space by default: below a 4:3 shape the space keeps this width and grows in height instead.</summary>
    public const float MinDesignWidth = 1440f;

    /// <summary>The world's reference shape: every window sees at least what a 16:9 window sees, in both directions.</summary>
    public const float ReferenceAspect = 16f / 9f;

    public Vector2 Size { get; set; } = new(1920, 1080);

    /// <summary>Width over height of the window (the reference shape for an empty window).</summary>
    public float Aspect => Size.X > 0 && Size.Y > 0 ? Size.X / Size.Y : ReferenceAspect;

    /// <summary>
    /// The design space of the interface: 1080 units high and as wide as the window's shape asks (1920 at 16:9, 1728
    /// at 16:10, 1440 at 4:3, 2560 at 21:9); a window narrower than 4:3 keeps 1440 units of width and gets more height.
    /// </summary>
    public Vector2 DesignSize => DesignSizeFor(Size, MinDesignWidth);

    /// <summary>
    /// The design space for a screen of the given size that needs at least <paramref name="minWidth"/> units of width:
    /// 1080 high while the shape gives that width, else that width and as high as the shape asks.
    /// </summary>
    public static Vector2 DesignSizeFor(Vector2 screen, float minWidth)
    {
        var aspect = screen.X > 0 && screen.Y > 0 ? screen.X / screen.Y : ReferenceAspect;
        var width = DesignHeight * aspect;
        return width >= minWidth ? new Vector2(width, DesignHeight) : new Vector2(minWidth, minWidth / aspect);
    }
}
