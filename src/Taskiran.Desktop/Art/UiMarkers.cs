using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Markers that read without colour — "marker.green" a filled disc with a tick (selected, owned), "marker.red" a
/// hollow ring with a cross (not selected, not owned) — plus the "Max Upgrade" ribbon and the red hit wash.
/// </summary>
public static class UiMarkers
{
    /// <summary>The drawings here that change with time (the ribbon's stars twinkle): never cached as still pictures.</summary>
    public static readonly HashSet<string> Moving = new(StringComparer.Ordinal);

    public static void Register(SpriteBook<UiDrawing> book)
    {
        book.Add("marker.green", (r, tint, look, s, t) => UiShapes.Icon(Selected, r, tint, look, t));
        book.Add("marker.red", (r, tint, look, s, t) => UiShapes.Icon(NotSelected, r, tint, look, t));
        book.Add("badge.max", Ribbon);
        Moving.Add("badge.max");
        book.Add("overlay.red", (r, tint, look, s, t) => Vignette(r, tint));
    }

    private static void Selected(Pen p, in SpriteDraw d)
    {
        p.Circle(0, 0, 0.44f, ArtPalette.Good);
        p.Spot(-0.1f, -0.14f, 0.18f, Shade.Lighter(ArtPalette.Good, 0.25f));
        p.Line(-0.2f, 0.02f, -0.06f, 0.17f, 0.1f, ArtPalette.White);
        p.Line(-0.06f, 0.17f, 0.22f, -0.16f, 0.1f, ArtPalette.White);
    }

    private static void NotSelected(Pen p, in SpriteDraw d)
    {
        p.Band(0, 0, 0.37f, 0.13f, 0, 360, ArtPalette.Bad);
        p.Capsule(-0.15f, -0.15f, 0.15f, 0.15f, 0.06f, ArtPalette.Bad);
        p.Capsule(-0.15f, 0.15f, 0.15f, -0.15f, 0.06f, ArtPalette.Bad);
    }

    /// <summary>A gold ribbon with folded tails and a star: an achievement, not a plain label.</summary>
    private static void Ribbon(Rectangle r, Color tint, UiLook look, float s, float time)
    {
        var h = r.Height;
        var tail = MathF.Min(h * 0.7f, r.Width * 0.14f);
        var ink = Shade.Fade(ArtPalette.Ink, tint.A / 255f);
        var deep = Shade.Multiply(ArtPalette.GoldDeep, tint);
        var gold = Shade.Multiply(ArtPalette.Gold, tint);
        var edge = MathF.Max(UiShapes.Px(1.5f), 2.5f * s);
        // Tails behind the band, lower and darker, notched at their ends.
        Span<Vector2> t = stackalloc Vector2[5];
        Span<Vector2> lower = stackalloc Vector2[4];
        for (var side = -1; side <= 1; side += 2)
        {
            var outerX = side < 0 ? r.X : r.X + r.Width;
            var innerX = outerX - side * tail * 1.6f;
            var top = r.Y + h * 0.25f;
            var bottom = r.Y + h * 1.05f;
            t[0] = new(innerX, top);
            t[1] = new(outerX, top);
            t[2] = new(outerX - side * tail * 0.45f, (top + bottom) / 2);
            t[3] = new(outerX, bottom);
            t[4] = new(innerX, bottom);
            Pen.StrokeClosed(t, edge * 2, ink, false);
            Pen.Fan(t.Slice(0, 3), deep);
            lower[0] = t[0];
            lower[1] = t[2];
            lower[2] = t[3];
            lower[3] = t[4];
            Pen.Fan(lower, deep);
        }
        var band = new Rectangle(r.X + tail, r.Y, r.Width - tail * 2, h * 0.82f);
        UiShapes.Rounded(UiShapes.Inset(band, -edge), h * 0.18f + edge, ink);
        UiShapes.Rounded(band, h * 0.18f, gold);
        UiShapes.Rounded(new Rectangle(band.X + edge * 2, band.Y + edge * 1.5f, band.Width - edge * 4, band.Height * 0.35f), h * 0.1f,
            Shade.Multiply(ArtPalette.GoldLight, tint));
        Raylib.DrawRectangleRec(new Rectangle(band.X + edge * 2, band.Y + band.Height - edge * 2.5f, band.Width - edge * 4, edge), deep);
        // Stars at both ends of the band, twinkling a little.
        var starR = band.Height * 0.3f;
        Span<Vector2> star = stackalloc Vector2[10];
        for (var side = -1; side <= 1; side += 2)
        {
            var c = new Vector2(side < 0 ? band.X + starR * 1.3f : band.X + band.Width - starR * 1.3f, band.Y + band.Height / 2);
            var twinkle = 1f + 0.08f * MathF.Sin(time * 3f + side);
            Pen.StarPoints(star, c.X, c.Y, starR * twinkle, starR * 0.45f * twinkle, 0);
            Pen.StrokeClosed(star, edge * 1.5f, ink, false);
            Pen.Fan(star, Shade.Multiply(ArtPalette.White, tint));
        }
    }

    /// <summary>The red wash at the screen's edges when the avatar is hit; the middle stays clear.</summary>
    private static void Vignette(Rectangle r, Color tint)
    {
        var red = Shade.IsWhite(tint) ? new Color(230, 20, 30, 200) : tint;
        var clear = Shade.Alpha(red, 0);
        var centre = UiShapes.Centre(r);
        const int perSide = 8;
        Span<Vector2> rim = stackalloc Vector2[perSide * 4];
        for (var i = 0; i < perSide; i++)
        {
            var t = i / (float)perSide;
            rim[i] = new Vector2(r.X + r.Width * t, r.Y);
            rim[perSide + i] = new Vector2(r.X + r.Width, r.Y + r.Height * t);
            rim[perSide * 2 + i] = new Vector2(r.X + r.Width * (1 - t), r.Y + r.Height);
            rim[perSide * 3 + i] = new Vector2(r.X, r.Y + r.Height * (1 - t));
        }
        Rlgl.Begin((int)DrawMode.Triangles);
        for (var i = 0; i < rim.Length; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % rim.Length];
            var ia = centre + (a - centre) * 0.62f;
            var ib = centre + (b - centre) * 0.62f;
            // The rim runs clockwise on screen, so each triangle is given as a, inner b, b.
            Vertex(a, red);
            Vertex(ib, clear);
            Vertex(b, red);
            Vertex(a, red);
            Vertex(ia, clear);
            Vertex(ib, clear);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector2 v, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(v.X, v.Y);
    }
}
