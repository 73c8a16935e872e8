using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>Rounded boxes in pixels with a radius in pixels, and the pen set up to draw icons inside a rectangle.</summary>
public static class UiShapes
{
    private static readonly Pen IconPen = new();

    /// <summary>
    /// Drawn pixels per screen pixel: above 1 while the sprite cache paints an interface drawing large, so contours
    /// and hairlines keep their widths on screen. Drawing runs on one thread, one picture at a time.
    /// </summary>
    public static float PixelScale { get; set; } = 1f;

    /// <summary>A width in screen pixels, in the pixels being drawn.</summary>
    public static float Px(float pixels) => pixels * PixelScale;

    public static void Rounded(Rectangle r, float radius, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0 || c.A == 0) return;
        var side = MathF.Min(r.Width, r.Height);
        var roundness = Math.Clamp(radius * 2f / side, 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, Segments(radius), c);
    }

    public static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - by * 2, r.Height - by * 2);

    public static Rectangle Move(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);

    public static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>A soft shadow under a rounded box: two widening, fading layers.</summary>
    public static void Shadow(Rectangle r, float radius, float drop, float alpha)
    {
        Rounded(Move(Inset(r, -drop * 0.6f), 0, drop), radius + drop * 0.6f, Shade.Alpha(ArtPalette.Shadow, alpha * 0.35f));
        Rounded(Move(r, 0, drop * 0.6f), radius, Shade.Alpha(ArtPalette.Shadow, alpha * 0.6f));
    }

    /// <summary>Runs a shape recipe inside a rectangle (icons, markers, knobs): contour, then colours.</summary>
    public static void Icon(SpriteDrawing draw, Rectangle rect, Color tint, UiLook look, float time, float contourScale = 1f)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        if (!(side > 0)) return;
        if (look == UiLook.Disabled) tint = Shade.Multiply(Shade.Grey(tint), new Color(170, 170, 170, 200));
        var d = new SpriteDraw("", Centre(rect), new Vector2(side), 0f, tint, 0f, 0, time, 0f, false, 0);
        var contour = Math.Clamp(side / PixelScale * 0.055f, 1.25f, 5f) * PixelScale * contourScale;
        IconPen.Begin(d.Centre, d.Size, 0f, tint, 0f, contour, PixelScale);
        IconPen.Pass = PenPass.Outline;
        draw(IconPen, d);
        IconPen.Begin(d.Centre, d.Size, 0f, tint, 0f, contour, PixelScale);
        draw(IconPen, d);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 3f) + 3, 4, 16);
}
