using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// The root of a user interface: a design space of fixed size (1920 × 1080 by default) with y pointing up, scaled
/// uniformly and centred in the window. Canvases draw in <see cref="SortOrder"/>, then creation order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultDesignSize = new(1920, 1080);

    public Vector2 DesignSize { get; set; } = DefaultDesignSize;

    public int SortOrder { get; set; }

    internal override void OnAttached() => Runtime.Ui.Register(this);

    internal override void OnRemoved() => Runtime.Ui.Unregister(this);

    /// <summary>Uniform scale from design units to screen pixels for a screen of the given size.</summary>
    public float ScaleFor(Vector2 screen) => MathF.Min(screen.X / DesignSize.X, screen.Y / DesignSize.Y);

    /// <summary>Screen pixel position of the design space's lower-left corner.</summary>
    public Vector2 OffsetFor(Vector2 screen) => (screen - DesignSize * ScaleFor(screen)) * 0.5f;

    /// <summary>Screen point (pixels, origin lower left) to design point; false outside the design space.</summary>
    public bool ScreenToCanvas(Vector2 screen, Vector2 screenPoint, out Vector2 canvasPoint)
    {
        var scale = ScaleFor(screen);
        canvasPoint = (screenPoint - OffsetFor(screen)) / scale;
        return canvasPoint.X >= 0 && canvasPoint.Y >= 0 && canvasPoint.X <= DesignSize.X && canvasPoint.Y <= DesignSize.Y;
    }

    public Vector2 CanvasToScreen(Vector2 screen, Vector2 canvasPoint) => canvasPoint * ScaleFor(screen) + OffsetFor(screen);
}
