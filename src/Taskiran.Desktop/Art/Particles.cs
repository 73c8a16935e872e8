using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// One particle by style, at a life fraction 0 (born) … 1 (gone): a soft puff that swells and fades, a spark that
/// shrinks, a gold coin that spins, a star that turns. Colours come from the emitter, except coins, which are gold.
/// </summary>
public static class Particles
{
    public static IReadOnlyList<string> Styles { get; } = ["puff", "spark", "coin", "star"];

    public static void Draw(string style, Vector2 centre, float size, Color color, float life01)
    {
        if (!(size > 0) || size > SpriteRunner.MaxSide || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return;
        var life = Math.Clamp(float.IsFinite(life01) ? life01 : 1f, 0f, 1f);
        var fade = 1f - life * life;
        switch (style)
        {
            case "puff":
                Puff(centre, size, color, life, fade);
                break;
            case "spark":
                Spark(centre, size, color, life, fade);
                break;
            case "coin":
                Coin(centre, size, color, life, fade);
                break;
            case "star":
                Star(centre, size, color, life, fade);
                break;
            default:
                Raylib.DrawRectangleV(centre - new Vector2(size / 2), new Vector2(size), ArtPalette.Magenta);
                break;
        }
    }

    private static void Puff(Vector2 c, float size, Color color, float life, float fade)
    {
        var r = size * 0.5f * (0.6f + 0.7f * life);
        var inner = Shade.Fade(color, 0.85f * fade);
        Pen.RadialFan(c, r, r, inner, Shade.Alpha(color, 0));
        Pen.RadialFan(c - new Vector2(r * 0.2f, r * 0.2f), r * 0.45f, r * 0.45f, Shade.Fade(Shade.Lighter(color, 0.4f), 0.6f * fade), Shade.Alpha(color, 0));
    }

    private static void Spark(Vector2 c, float size, Color color, float life, float fade)
    {
        var s = size * 0.5f * (1f - 0.6f * life);
        Span<Vector2> pts = stackalloc Vector2[8];
        Pen.StarPoints(pts, c.X, c.Y, s, s * 0.25f, life * 90f);
        Pen.RadialFan(c, s * 1.6f, s * 1.6f, Shade.Fade(color, 0.35f * fade), Shade.Alpha(color, 0));
        Pen.Fan(pts, Shade.Fade(color, fade));
        Raylib.DrawCircleV(c, s * 0.25f, Shade.Fade(ArtPalette.White, fade));
    }

    private static void Coin(Vector2 c, float size, Color color, float life, float fade)
    {
        var r = size * 0.5f;
        var spin = MathF.Abs(MathF.Cos(life * 14f));
        var rx = r * (0.2f + 0.8f * spin);
        var alpha = fade * color.A / 255f;
        DrawEllipse(c, rx + MathF.Max(1f, r * 0.12f), r + MathF.Max(1f, r * 0.12f), Shade.Alpha(ArtPalette.Ink, alpha * 0.8f));
        DrawEllipse(c, rx, r, Shade.Alpha(ArtPalette.GoldDeep, alpha));
        DrawEllipse(c - new Vector2(0, r * 0.08f), rx * 0.78f, r * 0.78f, Shade.Alpha(ArtPalette.Gold, alpha));
        DrawEllipse(c - new Vector2(rx * 0.25f, r * 0.25f), rx * 0.2f, r * 0.25f, Shade.Alpha(ArtPalette.GoldLight, alpha));
    }

    private static void Star(Vector2 c, float size, Color color, float life, float fade)
    {
        var s = size * 0.5f * (life < 0.7f ? 1f : 1f - (life - 0.7f) / 0.3f * 0.7f);
        Span<Vector2> pts = stackalloc Vector2[10];
        Pen.StarPoints(pts, c.X, c.Y, s, s * 0.45f, life * 180f);
        Span<Vector2> rim = stackalloc Vector2[10];
        Pen.StarPoints(rim, c.X, c.Y, s + MathF.Max(1f, s * 0.15f), s * 0.45f + MathF.Max(1f, s * 0.15f), life * 180f);
        Pen.Fan(rim, Shade.Fade(ArtPalette.Ink, fade * 0.7f));
        Pen.Fan(pts, Shade.Fade(color, fade));
        Raylib.DrawCircleV(c - new Vector2(s * 0.12f, s * 0.12f), s * 0.18f, Shade.Fade(ArtPalette.White, fade * 0.8f));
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
