using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// One particle by style, at a life fraction 0 (born) … 1 (gone): a soft puff that swells and fades, a spark that
/// shrinks, a gold coin that spins, a star that turns. Colours come from the emitter, except coins, which are gold.
/// Each style is one picture (<see cref="DrawPicture"/>) that its <see cref="Pose"/> scales, squashes, turns and fades.
/// </summary>
public static class Particles
{
    public static IReadOnlyList<string> Styles { get; } = ["puff", "spark", "coin", "star"];

    /// <summary>Half the picture's side around a particle of the style, in particle sizes: the spark's glow reaches past it.</summary>
    public static float ExtentOf(string style) => style switch { "spark" => 0.82f, "puff" => 0.5f, _ => 0.61f };

    public static void Draw(string style, Vector2 centre, float size, Color color, float life01)
    {
        if (!(size > 0) || size > SpriteRunner.MaxSide || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return;
        if (!IsStyle(style))
        {
            Raylib.DrawRectangleV(centre - new Vector2(size / 2), new Vector2(size), ArtPalette.Magenta);
            return;
        }
        var pose = Pose(style, life01);
        Shape(style, centre, size * pose.Scale, pose.Across, pose.Turn, Shade.Fade(color, pose.Alpha), 1f);
    }

    /// <summary>The style's picture at a size, as it is cached: unscaled, unturned, not faded.</summary>
    public static void DrawPicture(string style, Vector2 centre, float size, Color color, float pixelScale) =>
        Shape(style, centre, size, 1f, 0f, color, pixelScale);

    public static bool IsStyle(string style) => style is "puff" or "spark" or "coin" or "star";

    /// <summary>How a particle of the style looks at a life fraction: the coin spins, the spark shrinks, the others swell or turn.</summary>
    public static ParticlePose Pose(string style, float life01)
    {
        var life = Math.Clamp(float.IsFinite(life01) ? life01 : 1f, 0f, 1f);
        var fade = 1f - life * life;
        return style switch
        {
            "puff" => new ParticlePose(0.6f + 0.7f * life, 1f, 0f, fade),
            "spark" => new ParticlePose(1f - 0.6f * life, 1f, life * 90f, fade),
            "coin" => new ParticlePose(1f, 0.2f + 0.8f * MathF.Abs(MathF.Cos(life * 14f)), 0f, fade),
            "star" => new ParticlePose(life < 0.7f ? 1f : 1f - (life - 0.7f) / 0.3f * 0.7f, 1f, life * 180f, fade),
            _ => new ParticlePose(1f, 1f, 0f, 1f),
        };
    }

    private static void Shape(string style, Vector2 centre, float size, float across, float turn, Color color, float px)
    {
        switch (style)
        {
            case "puff":
                Puff(centre, size, color);
                break;
            case "spark":
                Spark(centre, size, turn, color);
                break;
            case "coin":
                Coin(centre, size, across, color, px);
                break;
            case "star":
                Star(centre, size, turn, color, px);
                break;
        }
    }

    private static void Puff(Vector2 c, float size, Color color)
    {
        var r = size * 0.5f;
        var inner = Shade.Fade(color, 0.85f);
        Pen.RadialFan(c, r, r, inner, Shade.Alpha(color, 0));
        var light = Shade.Fade(Shade.Lighter(color, 0.4f), 0.6f);
        Pen.RadialFan(c - new Vector2(r * 0.2f, r * 0.2f), r * 0.45f, r * 0.45f, light, Shade.Alpha(color, 0));
    }

    private static void Spark(Vector2 c, float size, float turn, Color color)
    {
        var s = size * 0.5f;
        Span<Vector2> pts = stackalloc Vector2[8];
        Pen.StarPoints(pts, c.X, c.Y, s, s * 0.25f, turn);
        Pen.RadialFan(c, s * 1.6f, s * 1.6f, Shade.Fade(color, 0.35f), Shade.Alpha(color, 0));
        Pen.Fan(pts, color);
        Raylib.DrawCircleV(c, s * 0.25f, Shade.Fade(ArtPalette.White, color.A / 255f));
    }

    private static void Coin(Vector2 c, float size, float across, Color color, float px)
    {
        var r = size * 0.5f;
        var rx = r * across;
        var alpha = color.A / 255f;
        var rim = MathF.Max(px, r * 0.12f);
        DrawEllipse(c, rx + rim, r + rim, Shade.Alpha(ArtPalette.Ink, alpha * 0.8f));
        DrawEllipse(c, rx, r, Shade.Alpha(ArtPalette.GoldDeep, alpha));
        DrawEllipse(c - new Vector2(0, r * 0.08f), rx * 0.78f, r * 0.78f, Shade.Alpha(ArtPalette.Gold, alpha));
        DrawEllipse(c - new Vector2(rx * 0.25f, r * 0.25f), rx * 0.2f, r * 0.25f, Shade.Alpha(ArtPalette.GoldLight, alpha));
    }

    private static void Star(Vector2 c, float size, float turn, Color color, float px)
    {
        var s = size * 0.5f;
        var alpha = color.A / 255f;
        Span<Vector2> pts = stackalloc Vector2[10];
        Pen.StarPoints(pts, c.X, c.Y, s, s * 0.45f, turn);
        Span<Vector2> rim = stackalloc Vector2[10];
        var grow = MathF.Max(px, s * 0.15f);
        Pen.StarPoints(rim, c.X, c.Y, s + grow, s * 0.45f + grow, turn);
        Pen.Fan(rim, Shade.Fade(ArtPalette.Ink, 0.7f * alpha));
        Pen.Fan(pts, color);
        Raylib.DrawCircleV(c - new Vector2(s * 0.12f, s * 0.12f), s * 0.18f, Shade.Fade(ArtPalette.White, 0.8f * alpha));
    }

    private static void DrawEllipse(Vector2 c, float rx, float ry, Color color)
    {
        const int sides = 20;
        Span<Vector2> pts = stackalloc Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.PI * 2f / sides;
            pts[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        Pen.Fan(pts, color);
    }
}
