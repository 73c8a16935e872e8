using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Draws a sprite's shapes in the sprite's own frame: local units where 1 is the sprite's size, x to the right and y
/// down, turned and placed on the screen. A recipe runs twice: in the outline pass every body shape draws a little
/// larger in ink, so the whole figure gets one dark contour; in the fill pass the colours go on top. Detail shapes
/// (eyes, cracks, sparkles) draw in the fill pass only. Colours are tinted and flashed white here, once for all recipes.
/// </summary>
public sealed class Pen
{
    public const int MaxPoints = 64;
    private const int EllipseSides = 28;

    private Vector2 _origin;
    private Vector2 _scale = Vector2.One;
    private float _cos = 1f;
    private float _sin;
    private float _degrees;
    private Color _tint = Color.White;
    private float _flash;
    private float _outline;
    private float _pixel = 1f;

    public PenPass Pass { get; set; } = PenPass.Fill;

    /// <summary>While set, every shape drawn is also told to it: the outline of a picture being painted for the cache.</summary>
    public SpriteTrace? Trace { get; set; }

    /// <summary>Pixels per local unit (the smaller axis when the sprite is stretched).</summary>
    public float Unit => MathF.Min(_scale.X, _scale.Y);

    /// <summary>Contour width in pixels.</summary>
    public float OutlinePixels => _outline;

    /// <summary>
    /// Places the frame: centre in pixels, pixels per local unit on each axis, turn in degrees clockwise; drawn
    /// pixels per screen pixel (2 for a picture drawn large for the sprite cache), so hairlines stay hairlines.
    /// </summary>
    public void Begin(Vector2 centre, Vector2 scale, float degrees, Color tint, float flash, float outlinePixels, float pixelScale = 1f)
    {
        _pixel = pixelScale is >= 1f and <= 8f ? pixelScale : 1f;
        _origin = centre;
        _scale = scale;
        _degrees = float.IsFinite(degrees) ? degrees : 0f;
        var r = _degrees * (MathF.PI / 180f);
        _cos = MathF.Cos(r);
        _sin = MathF.Sin(r);
        _tint = tint;
        _flash = Math.Clamp(float.IsFinite(flash) ? flash : 0f, 0f, 1f);
        _outline = outlinePixels;
        Pass = PenPass.Fill;
    }

    /// <summary>Grows or shrinks everything drawn after it about the sprite's centre (until the next <see cref="Begin"/>).</summary>
    public void Zoom(float factor)
    {
        if (factor > 0 && float.IsFinite(factor)) _scale *= factor;
    }

    /// <summary>Makes everything drawn after it more see-through (trail copies), until the next <see cref="Begin"/>.</summary>
    public void FadeBy(float factor) => _tint = Shade.Fade(_tint, factor);

    /// <summary>A local point on the screen.</summary>
    public Vector2 At(float x, float y)
    {
        var sx = x * _scale.X;
        var sy = y * _scale.Y;
        return new Vector2(_origin.X + sx * _cos - sy * _sin, _origin.Y + sx * _sin + sy * _cos);
    }

    public Vector2 At(Vector2 p) => At(p.X, p.Y);

    /// <summary>A local length in pixels.</summary>
    public float Px(float length) => length * Unit;

    /// <summary>The colour a fill shape gets: tinted, then flashed toward white.</summary>
    public Color Paint(Color c)
    {
        var t = Shade.Multiply(c, _tint);
        return _flash > 0 ? Shade.Mix(t, new Color(255, 255, 255, (int)t.A), _flash) : t;
    }

    private Color Ink(Color c) => new(ArtPalette.Ink.R, ArtPalette.Ink.G, ArtPalette.Ink.B, (byte)(c.A * _tint.A / 255));

    // ---- Body shapes: contoured in the outline pass, coloured in the fill pass.

    public void Circle(float x, float y, float r, Color c)
    {
        var radius = Pass == PenPass.Outline ? Px(r) + _outline : Px(r);
        Trace?.Circle(At(x, y), radius);
        if (Pass == PenPass.Outline) Raylib.DrawCircleV(At(x, y), radius, Ink(c));
        else Raylib.DrawCircleV(At(x, y), radius, Paint(c));
    }

    public void Ellipse(float x, float y, float rx, float ry, Color c, float turnDegrees = 0f)
    {
        if (Pass == PenPass.Outline)
        {
            var grow = _outline / Unit;
            FillEllipse(x, y, rx + grow, ry + grow, turnDegrees, Ink(c));
        }
        else FillEllipse(x, y, rx, ry, turnDegrees, Paint(c));
    }

    /// <summary>A polygon whose every point can be seen from its centroid (convex shapes, stars, blades).</summary>
    public void Poly(ReadOnlySpan<Vector2> local, Color c)
    {
        var n = Math.Min(local.Length, MaxPoints);
        if (n < 3) return;
        Span<Vector2> pts = stackalloc Vector2[n];
        for (var i = 0; i < n; i++) pts[i] = At(local[i]);
        Trace?.Points(pts, Pass == PenPass.Outline ? _outline : 0f);
        if (Pass == PenPass.Outline) StrokeClosed(pts, _outline * 2f, Ink(c), true);
        else Fan(pts, Paint(c));
    }

    /// <summary>A thick rounded stroke (limbs, blades, barrels).</summary>
    public void Capsule(float x1, float y1, float x2, float y2, float r, Color c)
    {
        var a = At(x1, y1);
        var b = At(x2, y2);
        var w = Px(r);
        Trace?.Circle(a, w + (Pass == PenPass.Outline ? _outline : 0f));
        Trace?.Circle(b, w + (Pass == PenPass.Outline ? _outline : 0f));
        if (Pass == PenPass.Outline)
        {
            w += _outline;
            var ink = Ink(c);
            Raylib.DrawLineEx(a, b, w * 2f, ink);
            Raylib.DrawCircleV(a, w, ink);
            Raylib.DrawCircleV(b, w, ink);
        }
        else
        {
            var col = Paint(c);
            Raylib.DrawLineEx(a, b, w * 2f, col);
            Raylib.DrawCircleV(a, w, col);
            Raylib.DrawCircleV(b, w, col);
        }
    }

    /// <summary>A thick ring or part of one, contoured like a body shape (lock shackles, hollow markers).</summary>
    public void Band(float x, float y, float radius, float thickness, float fromDegrees, float toDegrees, Color c)
    {
        var r = Px(radius);
        var t = Px(thickness);
        var grow = Pass == PenPass.Outline ? _outline : 0f;
        var col = Pass == PenPass.Outline ? Ink(c) : Paint(c);
        var full = MathF.Abs(toDegrees - fromDegrees) >= 359.9f;
        var ends = full ? 0f : grow / MathF.Max(1f, r) * (180f / MathF.PI);
        var segments = Math.Clamp((int)(MathF.Abs(toDegrees - fromDegrees) / 8f) + 6, 6, 64);
        Trace?.Circle(At(x, y), r + t * 0.5f + grow);
        Raylib.DrawRing(At(x, y), MathF.Max(0, r - t * 0.5f - grow), r + t * 0.5f + grow,
            fromDegrees + _degrees - ends, toDegrees + _degrees + ends, segments, col);
    }

    /// <summary>A curved blade: an arc that is thickest in the middle and sharp at both ends.</summary>
    public void Crescent(float x, float y, float radius, float thickness, float fromDegrees, float toDegrees, Color c)
    {
        const int steps = 12;
        var grow = Pass == PenPass.Outline ? _outline / Unit : 0f;
        var col = Pass == PenPass.Outline ? Ink(c) : Paint(c);
        Span<Vector2> quad = stackalloc Vector2[4];
        var from = fromDegrees - (grow > 0 ? 4f : 0f);
        var to = toDegrees + (grow > 0 ? 4f : 0f);
        for (var i = 0; i < steps; i++)
        {
            var t0 = i / (float)steps;
            var t1 = (i + 1) / (float)steps;
            var a0 = (from + (to - from) * t0) * (MathF.PI / 180f);
            var a1 = (from + (to - from) * t1) * (MathF.PI / 180f);
            var w0 = thickness * MathF.Sin(MathF.PI * t0) + grow;
            var w1 = thickness * MathF.Sin(MathF.PI * t1) + grow;
            quad[0] = At(x + MathF.Cos(a0) * (radius + grow), y + MathF.Sin(a0) * (radius + grow));
            quad[1] = At(x + MathF.Cos(a1) * (radius + grow), y + MathF.Sin(a1) * (radius + grow));
            quad[2] = At(x + MathF.Cos(a1) * (radius - w1), y + MathF.Sin(a1) * (radius - w1));
            quad[3] = At(x + MathF.Cos(a0) * (radius - w0), y + MathF.Sin(a0) * (radius - w0));
            Trace?.Points(quad, 0f);
            Fan(quad, col);
        }
    }

    /// <summary>A rectangle centred on (x, y), turned with the sprite.</summary>
    public void Box(float x, float y, float w, float h, Color c, float turnDegrees = 0f)
    {
        Span<Vector2> pts = stackalloc Vector2[4];
        BoxPoints(pts, x, y, w, h, turnDegrees);
        Poly(pts, c);
    }

    /// <summary>A regular or star polygon: <paramref name="points"/> tips at <paramref name="outer"/>, dents at <paramref name="inner"/>.</summary>
    public void Star(float x, float y, int points, float outer, float inner, float turnDegrees, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[Math.Min(points * 2, MaxPoints)];
        StarPoints(pts, x, y, outer, inner, turnDegrees);
        Poly(pts, c);
    }

    // ---- Details: fill pass only, no contour.

    public void Spot(float x, float y, float r, Color c)
    {
        if (Pass != PenPass.Fill) return;
        Trace?.Circle(At(x, y), Px(r));
        Raylib.DrawCircleV(At(x, y), Px(r), Paint(c));
    }

    public void Oval(float x, float y, float rx, float ry, Color c, float turnDegrees = 0f)
    {
        if (Pass == PenPass.Fill) FillEllipse(x, y, rx, ry, turnDegrees, Paint(c));
    }

    public void Patch(ReadOnlySpan<Vector2> local, Color c)
    {
        if (Pass != PenPass.Fill) return;
        var n = Math.Min(local.Length, MaxPoints);
        if (n < 3) return;
        Span<Vector2> pts = stackalloc Vector2[n];
        for (var i = 0; i < n; i++) pts[i] = At(local[i]);
        Trace?.Points(pts, 0f);
        Fan(pts, Paint(c));
    }

    public void PatchStar(float x, float y, int points, float outer, float inner, float turnDegrees, Color c)
    {
        if (Pass != PenPass.Fill) return;
        Span<Vector2> pts = stackalloc Vector2[Math.Min(points * 2, MaxPoints)];
        StarPoints(pts, x, y, outer, inner, turnDegrees);
        Patch(pts, c);
    }

    public void PatchBox(float x, float y, float w, float h, Color c, float turnDegrees = 0f)
    {
        if (Pass != PenPass.Fill) return;
        Span<Vector2> pts = stackalloc Vector2[4];
        BoxPoints(pts, x, y, w, h, turnDegrees);
        Patch(pts, c);
    }

    /// <summary>A straight line <paramref name="width"/> local units thick, with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, float width, Color c)
    {
        if (Pass != PenPass.Fill) return;
        var col = Paint(c);
        var a = At(x1, y1);
        var b = At(x2, y2);
        var w = MathF.Max(_pixel, Px(width));
        Trace?.Circle(a, w * 0.5f);
        Trace?.Circle(b, w * 0.5f);
        Raylib.DrawLineEx(a, b, w, col);
        if (w > 2.5f * _pixel)
        {
            Raylib.DrawCircleV(a, w * 0.5f, col);
            Raylib.DrawCircleV(b, w * 0.5f, col);
        }
    }

    /// <summary>Part of a ring; angles in degrees, 0 to the right, growing clockwise, turned with the sprite.</summary>
    public void Arc(float x, float y, float radius, float thickness, float fromDegrees, float toDegrees, Color c)
    {
        if (Pass != PenPass.Fill) return;
        var r = Px(radius);
        var t = MathF.Max(_pixel, Px(thickness));
        var segments = Math.Clamp((int)(MathF.Abs(toDegrees - fromDegrees) / 10f) + 4, 4, 48);
        Trace?.Circle(At(x, y), r + t * 0.5f);
        Raylib.DrawRing(At(x, y), MathF.Max(0, r - t * 0.5f), r + t * 0.5f, fromDegrees + _degrees, toDegrees + _degrees, segments, Paint(c));
    }

    /// <summary>A soft round glow: the colour in the middle fading to nothing at the rim.</summary>
    public void Glow(float x, float y, float r, Color c)
    {
        if (Pass != PenPass.Fill) return;
        var col = Paint(c);
        Trace?.Circle(At(x, y), Px(r));
        RadialFan(At(x, y), Px(r), Px(r), col, Shade.Alpha(col, 0));
    }

    /// <summary>A soft ground shadow under a sprite, in screen space (not turned).</summary>
    public static void GroundShadow(Vector2 centre, float rx, float ry, float alpha)
    {
        var inner = Shade.Alpha(ArtPalette.Shadow, alpha);
        RadialFan(centre, rx, ry, inner, Shade.Alpha(ArtPalette.Shadow, 0));
        RadialFan(centre, rx * 0.7f, ry * 0.7f, Shade.Alpha(ArtPalette.Shadow, alpha * 0.6f), Shade.Alpha(ArtPalette.Shadow, 0));
    }

    // ---- Helpers shared with the flat recipes.

    public static void BoxPoints(Span<Vector2> pts, float x, float y, float w, float h, float turnDegrees)
    {
        var r = turnDegrees * (MathF.PI / 180f);
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        var hx = w * 0.5f;
        var hy = h * 0.5f;
        pts[0] = new Vector2(x + (-hx * c - -hy * s), y + (-hx * s + -hy * c));
        pts[1] = new Vector2(x + (hx * c - -hy * s), y + (hx * s + -hy * c));
        pts[2] = new Vector2(x + (hx * c - hy * s), y + (hx * s + hy * c));
        pts[3] = new Vector2(x + (-hx * c - hy * s), y + (-hx * s + hy * c));
    }

    public static void StarPoints(Span<Vector2> pts, float x, float y, float outer, float inner, float turnDegrees)
    {
        var n = pts.Length;
        var start = (turnDegrees - 90f) * (MathF.PI / 180f);
        for (var i = 0; i < n; i++)
        {
            var a = start + i * MathF.PI * 2f / n;
            var r = (i & 1) == 0 ? outer : inner;
            pts[i] = new Vector2(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
    }

    /// <summary>Fills a polygon (in pixels) as a fan around its centroid; each triangle is put in raylib's winding.</summary>
    public static void Fan(ReadOnlySpan<Vector2> pts, Color c)
    {
        var centre = Vector2.Zero;
        for (var i = 0; i < pts.Length; i++) centre += pts[i];
        centre /= pts.Length;
        for (var i = 0; i < pts.Length; i++) Triangle(centre, pts[i], pts[(i + 1) % pts.Length], c);
    }

    /// <summary>A triangle in any winding (raylib culls the other one).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>Strokes a closed outline (in pixels) with round joints; with <paramref name="fill"/> the inside too.</summary>
    public static void StrokeClosed(ReadOnlySpan<Vector2> pts, float width, Color c, bool fill)
    {
        if (fill) Fan(pts, c);
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            Raylib.DrawLineEx(a, b, width, c);
            Joint(a, width * 0.5f, c);
        }
    }

    /// <summary>A round joint; small ones are octagons, which look the same at contour width and cost far less.</summary>
    public static void Joint(Vector2 at, float radius, Color c)
    {
        if (radius < 5f) Raylib.DrawPoly(at, 8, radius, 0f, c);
        else Raylib.DrawCircleV(at, radius, c);
    }

    private void FillEllipse(float x, float y, float rx, float ry, float turnDegrees, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[EllipseSides];
        var turn = turnDegrees * (MathF.PI / 180f);
        var ct = MathF.Cos(turn);
        var st = MathF.Sin(turn);
        for (var i = 0; i < EllipseSides; i++)
        {
            var a = i * MathF.PI * 2f / EllipseSides;
            var ex = MathF.Cos(a) * rx;
            var ey = MathF.Sin(a) * ry;
            pts[i] = At(x + ex * ct - ey * st, y + ex * st + ey * ct);
        }
        Trace?.Points(pts, 0f);
        Fan(pts, c);
    }

    /// <summary>A disc or ellipse in pixels whose colour runs from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the rim.</summary>
    public static void RadialFan(Vector2 centre, float rx, float ry, Color inner, Color outer)
    {
        const int sides = 32;
        // Quads (the centre and two rim points, the last one twice), as raylib draws its own shapes: a batch that
        // switched to triangles would lose the texture of the next textured quad.
        Rlgl.CheckRenderBatchLimit(4 * sides);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.PI * 2f / sides;
            var a1 = (i + 1) * MathF.PI * 2f / sides;
            // Raylib's winding on screen: centre, then the next rim point counter-clockwise.
            Rlgl.Color4ub(inner.R, inner.G, inner.B, inner.A);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Color4ub(outer.R, outer.G, outer.B, outer.A);
            Rlgl.Vertex2f(centre.X + MathF.Cos(a1) * rx, centre.Y + MathF.Sin(a1) * ry);
            Rlgl.Vertex2f(centre.X + MathF.Cos(a0) * rx, centre.Y + MathF.Sin(a0) * ry);
            Rlgl.Vertex2f(centre.X + MathF.Cos(a0) * rx, centre.Y + MathF.Sin(a0) * ry);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
