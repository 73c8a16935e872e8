using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// The root of a user interface: a design space with y pointing up that covers the whole window, 1080 units high and
/// as wide as the window's shape asks (see <see cref="ScreenInfo.DesignSizeFor"/>), so rectangles anchored to an edge
/// stay on that edge at every shape. A canvas whose screens need more width than a 4:3 window gives raises
/// <see cref="MinWidth"/>: in narrower windows its space keeps that width and grows in height. Canvases draw in
/// <see cref="SortOrder"/>, then creation order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The design space of the reference 16:9 window (and of a canvas not yet in a runtime).</summary>
    public static readonly Vector2 DefaultDesignSize = new(1920, 1080);

    /// <summary>The least width of the design space, in design units.</summary>
    public float MinWidth { get; set; } = ScreenInfo.MinDesignWidth;

    /// <summary>The design space in the runtime's window now.</summary>
    public Vector2 DesignSize => IsAttached ? ScreenInfo.DesignSizeFor(Runtime.Screen.Size, MinWidth) : DefaultDesignSize;

    public int SortOrder { get; set; }

    internal override void OnAttached() => Runtime.Ui.Register(this);

    internal override void OnRemoved() => Runtime.Ui.Unregister(this);

    /// <summary>Uniform scale from design units to screen pixels for a screen of the given size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        var design = ScreenInfo.DesignSizeFor(screen, MinWidth);
        return design.Y > 0 ? screen.Y / design.Y : 1f;
    }

    /// <summary>Screen point (pixels, origin lower left) to design point; false outside the window.</summary>
    public bool ScreenToCanvas(Vector2 screen, Vector2 screenPoint, out Vector2 canvasPoint)
    {
        canvasPoint = screenPoint / ScaleFor(screen);
        var design = ScreenInfo.DesignSizeFor(screen, MinWidth);
        return canvasPoint.X >= 0 && canvasPoint.Y >= 0 && canvasPoint.X <= design.X && canvasPoint.Y <= design.Y;
    }

    public Vector2 CanvasToScreen(Vector2 screen, Vector2 canvasPoint) => canvasPoint * ScaleFor(screen);
}
