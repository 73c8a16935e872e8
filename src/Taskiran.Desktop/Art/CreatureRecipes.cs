/*
 * Draws three stone creatures from a few shared pieces: shards, uneven fists, shaded facets and
 * glowing eyes. Register ties each drawing method to its key and gives it the common idle motion
 * with its own Extent. A drawing clamps Variant to a band, takes its rock and crystal colours from
 * two parallel tables, and layers limbs and crystals under the body and the face on top. Uneven
 * outlines come from ArtHash seeded by band and corner, never by time, so a rock keeps its shape
 * from frame to frame while only limbs, glows and eyes move.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Creatures that break out of the stone: rock and crystal beings, nothing like the wave enemies. "creature.a" is a
/// boulder crawler with stubby fists, "creature.b" a crystal mite on four stone legs, "creature.c" the big brute with a
/// glowing cracked core. <see cref="SpriteDraw.Variant"/> 0 … 11 is the stone band: each has its own rock and crystal
/// colours, and every third band adds crystals.
/// </summary>
public static class CreatureRecipes
{
    /// <summary>
    /// Must match the length of both colour tables; Band clamps against it, so a larger number
    /// would index past their ends.
    /// </summary>
    public const int Bands = 12;

    /// <summary>
    /// Paired by index with Crystal: a band takes the same position in both tables, so reorder them
    /// together.
    /// </summary>
    private static readonly Color[] Rock =
    [
        new(198, 168, 118, 255), new(150, 150, 160, 255), new(112, 140, 92, 255), new(96, 116, 150, 255),
        new(176, 92, 70, 255), new(70, 66, 74, 255), new(78, 150, 120, 255), new(120, 92, 150, 255),
        new(186, 216, 236, 255), new(44, 36, 56, 255), new(190, 150, 60, 255), new(30, 26, 34, 255),
    ];

    private static readonly Color[] Crystal =
    [
        new(255, 186, 70, 255), new(130, 210, 255, 255), new(140, 240, 110, 255), new(70, 230, 255, 255),
        new(255, 140, 50, 255), new(255, 110, 30, 255), new(160, 255, 210, 255), new(210, 120, 255, 255),
        new(255, 255, 255, 255), new(255, 60, 200, 255), new(255, 230, 90, 255), new(255, 40, 60, 255),
    ];

    /// <summary>Seconds of a creature's idle loop: punches, steps and the glow of its core.</summary>
    public const float Loop = 2.5f;

    /// <summary>
    /// Twenty frames over 2.5 seconds, or eight a second. Extent is left out because each
    /// registration sets its own.
    /// </summary>
    private static readonly SpriteMotion Idle = new() { Loop = Loop, Frames = 20, Blinks = true, Variants = true };

    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        // Each picture only as large as the creature reaches: a crowd of them is a crowd of small quads.
        book.Add("creature.a", new SpriteRecipe(Crawler) { Motion = Idle with { Extent = 0.56f } });
        book.Add("creature.b", new SpriteRecipe(Mite) { Motion = Idle with { Extent = 0.5f } });
        book.Add("creature.c", new SpriteRecipe(Brute) { Motion = Idle with { Extent = 0.75f } });
    }

    /// <summary>
    /// Out-of-range variants fall to the nearest end: -2 becomes 0 and 40 becomes 11.
    /// </summary>
    public static int Band(int variant) => Math.Clamp(variant, 0, Bands - 1);

    private static void Crawler(Pen p, in SpriteDraw d)
    {
        var band = CreatureRecipes.Band(d.Variant);
        var rock = Rock[band];
        var glow = Crystal[band];
        var t = d.Time;
        // Called before any shape, so the whole crawler scales: 0.86 in band 0, about 0.99 in band
        // 11.
        p.Zoom(0.86f + 0.012f * band);
        // Added to one fist and subtracted from the other, so they punch in turn. A rate of 1.2
        // over the 2.5-second loop gives three whole punches.
        var punch = Motion.Wave(t, 1.2f, d.Seed) * 0.03f;
        // Crystals jut out of its back, behind the body.
        var shards = 1 + band / 3;
        for (var i = 0; i < shards; i++)
        {
            // Spreads the shards evenly over -1 … 1; four land at -1, -1/3, 1/3 and 1. A lone
            // shard takes 0, as the division would otherwise be by zero.
            var spread = shards == 1 ? 0f : (i / (float)(shards - 1) - 0.5f) * 2f;
            // An angle of 180 points straight back; spread 1 gives 145, which leans the right-hand
            // shard out to the right.
            Shard(p, spread * 0.16f, 0.2f, 180f - spread * 35f, 0.26f + 0.02f * (band % 3), 0.1f, glow);
        }
        // Long arms reaching forward to blocky fists.
        var arm = Shade.Darker(rock, 0.12f);
        p.Capsule(-0.22f, -0.02f, -0.3f, -0.3f + punch, 0.06f, arm);
        p.Capsule(0.22f, -0.02f, 0.3f, -0.3f - punch, 0.06f, arm);
        // The two fists get neighbouring seeds, so they differ from one another but stay fixed for
        // a band.
        Fist(p, -0.3f, -0.34f + punch, band, Shade.Darker(rock, 0.2f));
        Fist(p, 0.3f, -0.34f - punch, band + 1, Shade.Darker(rock, 0.2f));
        Span<Vector2> body = stackalloc Vector2[7];
        for (var i = 0; i < body.Length; i++)
        {
            // Starts at the top and goes round in seven steps; the hash then nudges each corner in
            // or out around a radius of 0.27.
            var a = i * MathF.PI * 2f / body.Length - MathF.PI / 2f;
            var r = 0.27f + 0.04f * ArtHash.Signed(band, i, 11);
            body[i] = new Vector2(MathF.Cos(a) * r * 1.05f, MathF.Sin(a) * r + 0.06f);
        }
        p.Poly(body, rock);
        Facets(p, body, rock);
        if (shards > 0) Features.Twinkle(p, 0.1f, 0.3f, 0.07f, 0.5f + 0.5f * Motion.Wave(t, 1.2f, d.Seed), ArtPalette.White);
        GlowEyes(p, 0, -0.1f, 0.14f, 0.04f, glow, Motion.Blink(d));
    }

    private static void Mite(Pen p, in SpriteDraw d)
    {
        var band = Band(d.Variant);
        var rock = Rock[band];
        var glow = Crystal[band];
        var t = d.Time;
        p.Zoom(0.82f + 0.012f * band);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var k = 0; k < 2; k++)
            {
                // Three whole steps fit in a loop, so it closes cleanly. The terms in k and side
                // put the four legs out of step.
                var step = MathF.Sin(t * 3f * MathF.Tau / Loop + k * 2f + side + d.Seed) * 0.04f;
                var y = -0.12f + k * 0.26f;
                var kneeX = side * 0.3f;
                var kneeY = y - 0.08f + step;
                // The hip stays fixed while knee and foot move by the same step. The second
                // capsule starts at the knee, so the leg can't come apart.
                p.Capsule(side * 0.1f, y, kneeX, kneeY, 0.045f, Shade.Darker(rock, 0.15f));
                p.Capsule(kneeX, kneeY, side * 0.4f, y + 0.06f + step, 0.035f, Shade.Darker(rock, 0.3f));
            }
        }
        // A cluster of crystal shards for a body.
        var shards = 3 + band / 3;
        for (var i = 0; i < shards; i++)
        {
            // Places 3 to 6 shards evenly round a ring, turned 17 degrees further for each band so
            // that bands don't share one pose.
            var a = (i / (float)shards) * 360f + band * 17f;
            var r = a * (MathF.PI / 180f);
            var len = 0.22f + 0.06f * ArtHash.Unit(band, i, 3);
            // Here angle 0 lies to the right, but in Shard 0 is up. Adding 90 makes each shard
            // point away from the middle: at a = 0 it sits on the right and points right.
            Shard(p, MathF.Cos(r) * 0.08f, MathF.Sin(r) * 0.08f + 0.05f, a + 90f, len, 0.09f, glow);
        }
        p.Circle(0, -0.12f, 0.14f, rock);
        p.Oval(-0.04f, -0.16f, 0.06f, 0.04f, Shade.Lighter(rock, 0.3f));
        GlowEyes(p, 0, -0.16f, 0.1f, 0.035f, glow, Motion.Blink(d));
    }

    /// <summary>
    /// Unlike the other two creatures it isn't zoomed by band; higher bands show in longer shoulder
    /// shards and extra crystals on the back.
    /// </summary>
    private static void Brute(Pen p, in SpriteDraw d)
    {
        var band = Band(d.Variant);
        var rock = Rock[band];
        var glow = Crystal[band];
        var t = d.Time;
        var pulse = 0.5f + 0.5f * Motion.Wave(t, 0.8f, d.Seed);
        p.Glow(0, 0, 0.55f, Shade.Alpha(glow, 0.2f + 0.15f * pulse));
        // Crystal horns and shoulder shards.
        Shard(p, -0.18f, -0.28f, -30f, 0.26f, 0.1f, glow);
        Shard(p, 0.18f, -0.28f, 30f, 0.26f, 0.1f, glow);
        Shard(p, -0.36f, 0.06f, -80f, 0.2f + 0.01f * band, 0.09f, glow);
        Shard(p, 0.36f, 0.06f, 80f, 0.2f + 0.01f * band, 0.09f, glow);
        // Integer division gives no back crystals in bands 0 to 3, one in 4 to 7 and two in 8 to
        // 11.
        Crystals(p, band, 0, 0.26f, band / 4, glow, t, d.Seed);
        // Arms and fists come before the body, which covers the arms' inner ends.
        p.Capsule(-0.26f, -0.04f, -0.36f, -0.26f, 0.07f, Shade.Darker(rock, 0.15f));
        p.Capsule(0.26f, -0.04f, 0.36f, -0.26f, 0.07f, Shade.Darker(rock, 0.15f));
        Fist(p, -0.37f, -0.3f, band + 3, Shade.Darker(rock, 0.25f));
        Fist(p, 0.37f, -0.3f, band + 4, Shade.Darker(rock, 0.25f));
        Span<Vector2> body = stackalloc Vector2[9];
        for (var i = 0; i < body.Length; i++)
        {
            var a = i * MathF.PI * 2f / body.Length;
            var r = 0.36f + 0.04f * ArtHash.Signed(band, i, 29);
            body[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.92f + 0.02f);
        }
        p.Poly(body, rock);
        Facets(p, body, rock);
        // The glowing core shows through cracks.
        p.Glow(0, 0.06f, 0.2f, Shade.Alpha(glow, 0.7f + 0.3f * pulse));
        // The three cracks start at the core's centre, and their seeds are offset by 5 and 9 so
        // they don't share one zig-zag.
        Features.Bolt(p, 0, 0.06f, 0.2f, 0.22f, 0.03f, 0.022f, band, glow);
        Features.Bolt(p, 0, 0.06f, -0.22f, 0.18f, 0.03f, 0.022f, band + 5, glow);
        Features.Bolt(p, 0, 0.06f, 0.04f, 0.32f, 0.03f, 0.022f, band + 9, glow);
        p.Spot(0, 0.06f, 0.05f, Shade.Lighter(glow, 0.5f));
        GlowEyes(p, 0, -0.16f, 0.16f, 0.045f, glow, Motion.Blink(d));
        Features.Brows(p, 0, -0.22f, 0.16f, 0.1f, 0.03f, ArtPalette.Ink);
    }

    /// <summary>A blocky stone fist: an uneven hexagon with a lit top.</summary>
    private static void Fist(Pen p, float x, float y, int seed, Color rock)
    {
        // Six corners 60 degrees apart, the first at 30, each moved by the hash around a radius of
        // 0.11.
        Span<Vector2> pts = stackalloc Vector2[6];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (i * 60f + 30f) * (MathF.PI / 180f);
            var r = 0.11f + 0.02f * ArtHash.Signed(seed, i, 7);
            pts[i] = new Vector2(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        p.Poly(pts, rock);
        p.Oval(x - 0.02f, y - 0.03f, 0.06f, 0.04f, Shade.Lighter(rock, 0.25f));
    }

    /// <summary>Lighter and darker faces on a rock, light falling from the top left.</summary>
    public static void Facets(Pen p, ReadOnlySpan<Vector2> outline, Color rock)
    {
        // The plain average of the corners. An empty outline draws nothing, since the loop that
        // paints the faces makes no passes.
        var centre = Vector2.Zero;
        for (var i = 0; i < outline.Length; i++) centre += outline[i];
        centre /= outline.Length;
        // The point where all faces meet is moved up and left, towards the light, which gives the
        // rock its slant.
        var peak = centre + new Vector2(-0.05f, -0.06f);
        Span<Vector2> tri = stackalloc Vector2[3];
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var mid = (a + b) * 0.5f - centre;
            // Faces turned to the light are lighter.
            var light = -(mid.X * 0.6f + mid.Y * 0.8f) / (mid.Length() + 1e-4f);
            // The light direction (0.6, 0.8) has length 1, so light stays within -1 … 1. A face
            // straight above the centre gets 0.8 and is lightened by 0.2; one straight below gets
            // -0.8 and is darkened by 0.24, the minus sign making the amount positive.
            var shade = light > 0 ? Shade.Lighter(rock, 0.25f * light) : Shade.Darker(rock, -0.3f * light);
            tri[0] = peak;
            // Pulls the outer corners 12 percent inwards, so a border of plain rock stays visible
            // round the facets.
            tri[1] = Vector2.Lerp(a, peak, 0.12f);
            tri[2] = Vector2.Lerp(b, peak, 0.12f);
            p.Patch(tri, shade);
        }
    }

    /// <summary>A single crystal shard pointing along <paramref name="degrees"/> (0 = up).</summary>
    public static void Shard(Pen p, float x, float y, float degrees, float length, float width, Color c)
    {
        var r = degrees * (MathF.PI / 180f);
        // With y growing downwards, 0 degrees gives (0, -1), up, and 90 gives (1, 0), right.
        var dir = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        var side = new Vector2(-dir.Y, dir.X);
        var basePt = new Vector2(x, y);
        Span<Vector2> s = stackalloc Vector2[5];
        s[0] = basePt - side * width * 0.5f;
        // The sides run parallel for 70 percent of the length, then close to the tip: a shard 0.2
        // long narrows from 0.14.
        s[1] = basePt - side * width * 0.5f + dir * length * 0.7f;
        s[2] = basePt + dir * length;
        s[3] = basePt + side * width * 0.5f + dir * length * 0.7f;
        s[4] = basePt + side * width * 0.5f;
        p.Poly(s, c);
        Span<Vector2> lit = stackalloc Vector2[4];
        lit[0] = basePt;
        lit[1] = basePt - side * width * 0.45f + dir * length * 0.68f;
        lit[2] = basePt + dir * length * 0.97f;
        lit[3] = basePt + dir * length * 0.6f;
        p.Patch(lit, Shade.Lighter(c, 0.45f));
    }

    /// <summary>
    /// A count of 0 draws nothing, not even the twinkle; 1 points straight back; more fan out by up
    /// to 35 degrees a side.
    /// </summary>
    private static void Crystals(Pen p, int band, float x, float y, int count, Color c, float t, int seed)
    {
        // Shards grow out of the back, fanned to both sides.
        for (var i = 0; i < count; i++)
        {
            var spread = count == 1 ? 0f : (i / (float)(count - 1) - 0.5f) * 2f;
            Shard(p, x + spread * 0.14f, y, 180f - spread * 35f, 0.2f + 0.02f * (band % 3), 0.08f, c);
        }
        if (count > 0) Features.Twinkle(p, x + 0.08f, y + 0.18f, 0.07f, 0.5f + 0.5f * Motion.Wave(t, 1.2f, seed), ArtPalette.White);
    }

    private static void GlowEyes(Pen p, float x, float y, float spacing, float r, Color c, float blink)
    {
        p.Glow(x, y, spacing * 1.2f, Shade.Alpha(c, 0.45f));
        // Both the coloured eye and its white centre use this factor, so the centre stays inside
        // as the eye closes to its 0.15 slit.
        var open = MathF.Max(0.15f, 1f - blink);
        p.Oval(x - spacing * 0.5f, y, r, r * open, c);
        p.Oval(x + spacing * 0.5f, y, r, r * open, c);
        p.Oval(x - spacing * 0.5f, y, r * 0.45f, r * 0.45f * open, ArtPalette.White);
        p.Oval(x + spacing * 0.5f, y, r * 0.45f, r * 0.45f * open, ArtPalette.White);
    }
}
