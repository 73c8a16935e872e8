using System.Numerics;

namespace Taskiran.Desktop.Art;

/// <summary>
/// How far a picture reaches in sixteen directions, gathered from every shape the pen draws while the picture is
/// painted (each shape counted as the circles and corners that hold it). The polygon these reaches fence in holds the
/// whole picture, so the picture can be drawn as that polygon instead of its square: the clear corners around a round
/// creature are never drawn.
/// </summary>
public sealed class SpriteTrace
{
    public const int Directions = 16;

    /// <summary>The most corners a traced polygon has: the square's four, then one more for each cut.</summary>
    public const int MaxCorners = Directions + 4;

    private static readonly Vector2[] Normals = MakeNormals();
    private readonly float[] _reach = new float[Directions];

    public SpriteTrace() => Reset();

    /// <summary>True once a shape has been seen.</summary>
    public bool Any { get; private set; }

    public void Reset()
    {
        Array.Fill(_reach, float.NegativeInfinity);
        Any = false;
    }

    /// <summary>A disc of <paramref name="radius"/> pixels around a point (circles, round ends, joints, glows).</summary>
    public void Circle(Vector2 centre, float radius)
    {
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y) || !float.IsFinite(radius)) return;
        Any = true;
        for (var k = 0; k < Directions; k++)
        {
            var r = Vector2.Dot(centre, Normals[k]) + radius;
            if (r > _reach[k]) _reach[k] = r;
        }
    }

    /// <summary>The corners of a filled or stroked polygon, each grown by <paramref name="grow"/> pixels.</summary>
    public void Points(ReadOnlySpan<Vector2> points, float grow)
    {
        for (var i = 0; i < points.Length; i++) Circle(points[i], grow);
    }

    /// <summary>
    /// The polygon that holds the picture: the square from <paramref name="min"/> to <paramref name="max"/> cut by the
    /// sixteen reaches (each grown by <paramref name="margin"/> for the soft edge), in that square's units 0 … 1,
    /// written to <paramref name="corners"/> (room for <see cref="MaxCorners"/>); its number of corners, 0 when
    /// nothing was drawn.
    /// </summary>
    public int Polygon(Vector2 min, Vector2 max, float margin, Span<Vector2> corners)
    {
        if (!Any) return 0;
        Span<Vector2> a = stackalloc Vector2[MaxCorners];
        Span<Vector2> b = stackalloc Vector2[MaxCorners];
        var n = 4;
        a[0] = min;
        a[1] = new Vector2(max.X, min.Y);
        a[2] = max;
        a[3] = new Vector2(min.X, max.Y);
        for (var k = 0; k < Directions && n > 0; k++)
        {
            n = Clip(a[..n], b, Normals[k], _reach[k] + margin);
            b[..n].CopyTo(a);
        }
        var size = max - min;
        for (var i = 0; i < n; i++) corners[i] = (a[i] - min) / size;
        return n;
    }

    /// <summary>The same polygon as a new array (for tests and tools; the cache writes into its own store).</summary>
    public Vector2[] Polygon(Vector2 min, Vector2 max, float margin)
    {
        Span<Vector2> corners = stackalloc Vector2[MaxCorners];
        return corners[..Polygon(min, max, margin, corners)].ToArray();
    }

    /// <summary>The polygon of a disc (or the ellipse filling a rectangle): sixteen sides around the circle, in 0 … 1.</summary>
    public static Vector2[] Disc()
    {
        var polygon = new Vector2[Directions];
        var corner = 0.5f / MathF.Cos(MathF.PI / Directions);
        for (var k = 0; k < Directions; k++)
        {
            var a = (k + 0.5f) * MathF.Tau / Directions;
            polygon[k] = new Vector2(0.5f + MathF.Cos(a) * corner, 0.5f + MathF.Sin(a) * corner);
        }
        // Corners that stick out of the square are cut back to it: the picture ends there anyway.
        for (var k = 0; k < Directions; k++) polygon[k] = Vector2.Clamp(polygon[k], Vector2.Zero, Vector2.One);
        return polygon;
    }

    /// <summary>Keeps the part of a convex polygon where point · normal ≤ limit.</summary>
    private static int Clip(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept, Vector2 normal, float limit)
    {
        var n = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            var dp = Vector2.Dot(p, normal) - limit;
            var dq = Vector2.Dot(q, normal) - limit;
            if (dp <= 0) kept[n++] = p;
            if ((dp < 0 && dq > 0) || (dp > 0 && dq < 0)) kept[n++] = p + (q - p) * (dp / (dp - dq));
        }
        return n;
    }

    private static Vector2[] MakeNormals()
    {
        var normals = new Vector2[Directions];
        for (var k = 0; k < Directions; k++) normals[k] = new Vector2(MathF.Cos(k * MathF.Tau / Directions), MathF.Sin(k * MathF.Tau / Directions));
        return normals;
    }
}
