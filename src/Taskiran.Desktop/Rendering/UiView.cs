using System.Numerics;
using Raylib_cs;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>Maps a canvas's design space (y up, covering the whole window) onto raylib's pixels (y down).</summary>
public readonly struct UiView
{
    public UiView(Vector2 screenSize, Canvas canvas) : this(screenSize, canvas.ScaleFor(screenSize)) { }

    public UiView(Vector2 screenSize, float scale)
    {
        ScreenSize = screenSize;
        Scale = scale;
    }

    public Vector2 ScreenSize { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>A design-space rectangle (lower-left corner and size) as a raylib rectangle.</summary>
    public Rectangle ToPixels(Vector2 min, Vector2 size)
    {
        var x = min.X * Scale;
        var top = (min.Y + size.Y) * Scale;
        return new Rectangle(x, ScreenSize.Y - top, size.X * Scale, size.Y * Scale);
    }

    public Vector2 PointToPixels(Vector2 design) => new(design.X * Scale, ScreenSize.Y - design.Y * Scale);
}
