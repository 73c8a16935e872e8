using System.Numerics;
using Raylib_cs;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>Maps a canvas's design space (y up, scaled uniformly and centred) onto raylib's pixels (y down).</summary>
public readonly struct UiView
{
    public UiView(Vector2 screenSize, Canvas canvas) : this(screenSize, canvas.ScaleFor(screenSize), canvas.OffsetFor(screenSize)) { }

    public UiView(Vector2 screenSize, float scale, Vector2 offset)
    {
        ScreenSize = screenSize;
        Scale = scale;
        Offset = offset;
    }

    public Vector2 ScreenSize { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>Lower-left corner of the design space in engine pixels (y up).</summary>
    public Vector2 Offset { get; }

    /// <summary>A design-space rectangle (lower-left corner and size) as a raylib rectangle.</summary>
    public Rectangle ToPixels(Vector2 min, Vector2 size)
    {
        var x = Offset.X + min.X * Scale;
        var top = Offset.Y + (min.Y + size.Y) * Scale;
        return new Rectangle(x, ScreenSize.Y - top, size.X * Scale, size.Y * Scale);
    }

    public Vector2 PointToPixels(Vector2 design) =>
        new(Offset.X + design.X * Scale, ScreenSize.Y - (Offset.Y + design.Y * Scale));
}
