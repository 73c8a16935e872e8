using Raylib_cs;
using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// The focus ring around whatever holds the keyboard and pad focus: a thick light band on a dark edge, standing
/// clear of the control, with corner brackets that breathe in and out. It reads by its shape and its motion as much
/// as by its colour, on light and dark controls alike.
/// </summary>
public static class FocusRing
{
    /// <summary>How long one breath of the brackets takes, in seconds.</summary>
    public const float Period = 1.2f;

    /// <summary>How far the brackets stand out from the ring, in design units, at the given time (0 … 6, smooth).</summary>
    public static float BracketOffset(float time) => 3f + 3f * MathF.Sin(time * MathF.Tau / Period);

    public static void Draw(Rectangle control, float scale, float time)
    {
        var gap = 6f * scale;
        var band = MathF.Max(3f, 6f * scale);
        var edge = MathF.Max(1f, 2f * scale);
        var ring = UiShapes.Inset(control, -(gap + band));
        var radius = MathF.Min(18f * scale, MathF.Min(ring.Width, ring.Height) * 0.3f);
        Outline(UiShapes.Inset(ring, -edge), radius + edge, band + edge * 2, ArtPalette.Ink);
        Outline(ring, radius, band, ArtPalette.Focus);

        var reach = BracketOffset(time) * scale + edge;
        var outer = UiShapes.Inset(ring, -reach);
        var length = MathF.Min(26f * scale, MathF.Min(outer.Width, outer.Height) * 0.3f);
        var w = band;
        Corner(outer.X, outer.Y, length, w, 1, 1);
        Corner(outer.X + outer.Width, outer.Y, length, w, -1, 1);
        Corner(outer.X, outer.Y + outer.Height, length, w, 1, -1);
        Corner(outer.X + outer.Width, outer.Y + outer.Height, length, w, -1, -1);
    }

    private static void Outline(Rectangle r, float radius, float width, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        var roundness = Math.Clamp(radius * 2f / MathF.Min(r.Width, r.Height), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 12, width, c);
    }

    /// <summary>An L-shaped bracket at a corner, dark-edged like the ring; dx and dy point into the rectangle.</summary>
    private static void Corner(float x, float y, float length, float w, int dx, int dy)
    {
        var edge = MathF.Max(1f, w * 0.35f);
        Bracket(x, y, length + edge, w + edge * 2, dx, dy, ArtPalette.Ink, -edge);
        Bracket(x, y, length, w, dx, dy, ArtPalette.Focus, 0);
    }

    private static void Bracket(float x, float y, float length, float w, int dx, int dy, Color c, float grow)
    {
        x -= dx * -grow;
        y -= dy * -grow;
        Raylib.DrawRectangleRec(new Rectangle(dx > 0 ? x : x - length, dy > 0 ? y : y - w, length, w), c);
        Raylib.DrawRectangleRec(new Rectangle(dx > 0 ? x : x - w, dy > 0 ? y : y - length, w, length), c);
    }
}
