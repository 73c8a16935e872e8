/*
 * Draws straight through raylib, with no pen or recipe; the centre-and-size overload first makes a
 * usable rectangle, then hands it to the rectangle overload, which paints it.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>What an unknown sprite name draws: a magenta box with a cross, impossible to miss and never a crash.</summary>
public static class Placeholder
{
    public static void Draw(Vector2 centre, Vector2 size)
    {
        var w = Sane(size.X);
        var h = Sane(size.Y);
        Draw(new Rectangle(centre.X - w / 2, centre.Y - h / 2, w, h));
    }

    public static void Draw(Rectangle r)
    {
        // The comparisons are negated so that a NaN width or height also returns here, since NaN >
        // 0 is false.
        if (!(r.Width > 0) || !(r.Height > 0) || !float.IsFinite(r.X) || !float.IsFinite(r.Y)) return;
        Raylib.DrawRectangleRec(r, ArtPalette.Magenta);
        var line = MathF.Max(2f, MathF.Min(r.Width, r.Height) * 0.08f);
        Raylib.DrawRectangleLinesEx(r, line, ArtPalette.Ink);
        Raylib.DrawLineEx(new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), line, ArtPalette.Ink);
        Raylib.DrawLineEx(new Vector2(r.X + r.Width, r.Y), new Vector2(r.X, r.Y + r.Height), line, ArtPalette.Ink);
    }

    /// <summary>
    /// Zero, negative, NaN and infinite sides become 16, and 5000 is cut to 4096.
    /// </summary>
    private static float Sane(float v) => float.IsFinite(v) && v > 0 ? MathF.Min(v, 4096f) : 16f;
}
