using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The great stone of stone mode and the gold nugget it may drop. The stone is cut like a gem: a bright top face and
/// shaded sides; <see cref="SpriteDraw.Param"/> is its wear 0 (whole) … 1 (nearly destroyed): it darkens, cracks
/// spread from its heart and glow from inside, and chips fall off its rim.
/// </summary>
public static class StoneRecipes
{
    private const int Corners = 10;
    private static readonly Color Body = new(132, 124, 150, 255);
    private static readonly Color Vein = new(120, 230, 255, 255);
    private static readonly Color Core = new(255, 120, 60, 255);

    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        // The stone's pictures follow its wear in twentieths; it shakes by moving, not by being redrawn.
        book.Add("stone", new SpriteRecipe(Stone) { Motion = new SpriteMotion { ParamSteps = 21, Extent = 0.55f } });
        // The nugget floats (a bob of the picture) while its glow and sparkles loop.
        book.Add("goldstone", new SpriteRecipe(GoldNugget) { Motion = new SpriteMotion { Loop = 2f, Frames = 16, Bob = 0.02f, BobHertz = 0.8f, Extent = 0.58f } });
    }

    private static void Stone(Pen p, in SpriteDraw d)
    {
        var wear = Math.Clamp(float.IsFinite(d.Param) ? d.Param : 0f, 0f, 1f);
        var rock = Shade.Darker(Body, 0.5f * wear);
        Span<Vector2> rim = stackalloc Vector2[Corners];
        Outline(rim, 0.46f, 0.06f, 3);
        p.Poly(rim, rock);
        Span<Vector2> top = stackalloc Vector2[Corners];
        for (var i = 0; i < Corners; i++) top[i] = rim[i] * 0.56f + new Vector2(-0.05f, -0.07f);
        Span<Vector2> quad = stackalloc Vector2[4];
        for (var i = 0; i < Corners; i++)
        {
            var j = (i + 1) % Corners;
            quad[0] = rim[i];
            quad[1] = rim[j];
            quad[2] = top[j];
            quad[3] = top[i];
            var mid = (rim[i] + rim[j]) * 0.5f;
            var light = -(mid.X * 0.55f + mid.Y * 0.85f) / (mid.Length() + 1e-4f);
            p.Patch(quad, light > 0 ? Shade.Lighter(rock, 0.22f * light) : Shade.Darker(rock, -0.32f * light));
        }
        p.Patch(top, Shade.Lighter(rock, 0.3f));
        p.Line(top[7].X, top[7].Y, top[9].X, top[9].Y, 0.012f, Shade.Lighter(rock, 0.6f));
        // Crystal veins show on a whole stone; wear hides them under cracks.
        for (var i = 0; i < 3; i++)
        {
            var a = rim[(i * 3 + 1) % Corners] * 0.78f;
            CreatureRecipes.Shard(p, a.X, a.Y, 200f + i * 120f, 0.12f, 0.06f, Shade.Darker(Vein, 0.5f * wear));
        }
        Cracks(p, wear, rim);
        if (wear > 0.55f)
        {
            var chip = (wear - 0.55f) / 0.45f;
            for (var i = 0; i < 3; i++)
            {
                var c = rim[(i * 4 + 2) % Corners];
                p.Spot(c.X * 0.96f, c.Y * 0.96f, 0.05f * chip, Shade.Darker(rock, 0.5f));
            }
        }
    }

    /// <summary>Cracks from the heart outward: more and longer with wear, glowing hot near the end.</summary>
    private static void Cracks(Pen p, float wear, ReadOnlySpan<Vector2> rim)
    {
        if (wear <= 0.05f) return;
        var count = 1 + (int)(wear * 7f);
        var hot = Math.Clamp((wear - 0.45f) / 0.55f, 0f, 1f);
        for (var k = 0; k < count; k++)
        {
            var target = rim[(k * 7 + 3) % Corners] * (0.5f + 0.45f * Math.Min(1f, wear * 1.4f));
            var from = new Vector2(ArtHash.Signed(k, 5) * 0.06f, ArtHash.Signed(k, 6) * 0.06f);
            var prev = from;
            const int steps = 4;
            for (var s = 1; s <= steps; s++)
            {
                var next = Vector2.Lerp(from, target, s / (float)steps);
                if (s < steps) next += new Vector2(ArtHash.Signed(k, s, 1), ArtHash.Signed(k, s, 2)) * 0.035f;
                var width = 0.012f + 0.018f * wear * (1f - s / (steps + 1f));
                if (hot > 0) p.Line(prev.X, prev.Y, next.X, next.Y, width * 2.4f, Shade.Alpha(Core, 0.5f * hot));
                p.Line(prev.X, prev.Y, next.X, next.Y, width, Shade.Mix(ArtPalette.Ink, Core, hot * 0.8f));
                prev = next;
            }
        }
        if (hot > 0) p.Glow(0, 0, 0.22f, Shade.Alpha(Core, 0.5f * hot));
    }

    private static void GoldNugget(Pen p, in SpriteDraw d)
    {
        var t = d.Time;
        var pulse = 0.5f + 0.5f * Motion.Wave(t, 1.5f, d.Seed);
        p.Glow(0, 0, 0.55f, Shade.Alpha(ArtPalette.Gold, 0.25f + 0.25f * pulse));
        Span<Vector2> rim = stackalloc Vector2[7];
        Outline(rim, 0.34f, 0.08f, 17);
        p.Poly(rim, ArtPalette.GoldDeep);
        Span<Vector2> top = stackalloc Vector2[7];
        for (var i = 0; i < rim.Length; i++) top[i] = rim[i] * 0.62f + new Vector2(-0.04f, -0.05f);
        p.Patch(top, ArtPalette.Gold);
        p.Oval(-0.08f, -0.1f, 0.08f, 0.04f, ArtPalette.GoldLight, -25);
        Features.Twinkle(p, 0.14f, -0.16f, 0.14f, 0.3f + 0.7f * MathF.Max(0, MathF.Sin(t * MathF.PI + d.Seed)), ArtPalette.White);
        Features.Twinkle(p, -0.2f, 0.12f, 0.1f, 0.3f + 0.7f * MathF.Max(0, MathF.Sin(t * MathF.PI + d.Seed + 2f)), ArtPalette.White);
    }

    /// <summary>An irregular ring of corners around the middle, the same for the same seed.</summary>
    private static void Outline(Span<Vector2> pts, float radius, float jitter, int seed)
    {
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (i + 0.5f * ArtHash.Signed(seed, i, 1) * 0.4f) * MathF.PI * 2f / pts.Length - MathF.PI / 2f;
            var r = radius + jitter * ArtHash.Signed(seed, i, 2);
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.92f);
        }
    }
}
