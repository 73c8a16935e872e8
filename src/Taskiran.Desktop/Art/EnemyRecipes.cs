/*
 * Draws the slime, the beetle and the rare star, and supplies the glow that swells under them
 * before an attack. Register pairs each drawing with its motion and with a glow function made by
 * WindUp, which reads Param; the drawings themselves don't. Band and Growth are used by both
 * sides, so glow and body scale together, and the boss borrows Band as well. Movement is written
 * as whole turns per loop, or as a turn onto an identical pose, so the last frame leads back into
 * the first.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The wave enemies, facing up. <see cref="SpriteDraw.Variant"/> is the level band 0 … 3 (levels 1–5, 6–10, 11–15,
/// 16–20): each band is bigger inside the sprite and adds menace (horns, spikes, a crown, glowing eyes).
/// "enemy.a" is a slime, "enemy.b" a beetle, "enemy.rare" a floating star with one eye inside a turning halo.
/// <see cref="SpriteDraw.Param"/> 0 … 1 is the wind-up before an attack: a red glow swells under the body.
/// </summary>
public static class EnemyRecipes
{
    /// <summary>Seconds of a wave enemy's idle loop: the slime's wobble, the beetle's steps, the star's turn.</summary>
    public const float Loop = 2.5f;

    /// <summary>
    /// Shared by slime and beetle; the star overrides its loop, frame count, blink rate and extent.
    /// </summary>
    private static readonly SpriteMotion Idle = new() { Loop = Loop, Frames = 20, Blinks = true, Variants = true, Extent = 0.7f };

    /// <summary>
    /// One colour for each band from 0 to 3; Band guarantees the index fits.
    /// </summary>
    private static readonly Color[] SlimeColors =
    [
        new(120, 220, 80, 255), new(40, 200, 190, 255), new(255, 128, 40, 255), new(150, 60, 210, 255),
    ];

    private static readonly Color[] BeetleColors =
    [
        new(232, 152, 40, 255), new(64, 112, 232, 255), new(214, 40, 64, 255), new(58, 46, 70, 255),
    ];

    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        // The zoom passed to WindUp must equal any extra zoom in the drawing: none for slime and
        // beetle, RareZoom for the star.
        book.Add("enemy.a", new SpriteRecipe(Slime) { Motion = Idle, Underglow = WindUp(1f) });
        book.Add("enemy.b", new SpriteRecipe(Beetle) { Motion = Idle, Underglow = WindUp(1f) });
        // The star turns one point in its loop, whatever its number of points.
        book.Add("enemy.rare", new SpriteRecipe(Rare) { Motion = Idle with { Loop = RareLoop, Frames = 40, BlinkRate = 0.8f, Extent = 0.67f }, Underglow = WindUp(RareZoom) });
    }

    /// <summary>
    /// Raising the upper limit needs a further entry in both tables here and in the boss's armour
    /// table.
    /// </summary>
    public static int Band(int variant) => Math.Clamp(variant, 0, 3);

    /// <summary>How much of the sprite a band fills: the first band is small, the last fills it.</summary>
    public static float Growth(int band) => 0.78f + 0.075f * band;

    /// <summary>
    /// The star's rates are written as turns divided by this, so its length can change without
    /// breaking the loop.
    /// </summary>
    private const float RareLoop = 4f;

    /// <summary>
    /// Used in both the star's drawing and its glow; a separate number in either would let the two
    /// drift apart in size.
    /// </summary>
    private const float RareZoom = 1.06f;

    /// <summary>The glow of the wind-up before an attack, under the body, as large as the body's band.</summary>
    private static SpriteGlow WindUp(float zoom) => (in SpriteDraw d, out float radius, out Color color) =>
    {
        // NaN and infinities count as no wind-up, tested first because Math.Clamp would let NaN
        // through.
        var param = float.IsFinite(d.Param) ? Math.Clamp(d.Param, 0f, 1f) : 0f;
        // Grows with both wind-up and band: band 0 at rest gives 0.55 × 0.78, about 0.43; band 3
        // at full gives 0.65 × 1.005, about 0.65.
        radius = (0.55f + 0.1f * param) * Growth(Band(d.Variant)) * zoom;
        color = Shade.Alpha(ArtPalette.Red, 0.55f * param);
        // False up to 0.01, where the glow would be too faint to see. Both out values are set by
        // then, as C# demands on every path.
        return param > 0.01f;
    };

    private static void Slime(Pen p, in SpriteDraw d)
    {
        var band = Band(d.Variant);
        // Comes before any shape so that spikes, horns and face grow with the body.
        p.Zoom(Growth(band));
        var body = SlimeColors[band];
        var deep = Shade.Darker(body, 0.35f);
        var t = d.Time;
        var wob = Motion.Wave(t, 1.2f, d.Seed);
        if (band >= 2)
        {
            // Spikes along the back.
            Span<Vector2> spike = stackalloc Vector2[3];
            // Three spikes, the outer two leaning outwards and 0.04 shorter. The blob is drawn
            // later and covers their bases.
            for (var i = -1; i <= 1; i++)
            {
                spike[0] = new(i * 0.16f - 0.07f, 0.2f);
                spike[1] = new(i * 0.16f + 0.07f, 0.2f);
                spike[2] = new(i * 0.2f, 0.46f - MathF.Abs(i) * 0.04f);
                p.Poly(spike, deep);
            }
        }
        if (band >= 1)
        {
            Span<Vector2> horn = stackalloc Vector2[3];
            for (var side = -1; side <= 1; side += 2)
            {
                horn[0] = new(side * 0.12f, -0.24f);
                horn[1] = new(side * 0.26f, -0.16f);
                // Tips move out and forward with the band: (0.33, -0.45) in band 1, (0.39, -0.51)
                // in band 3.
                horn[2] = new(side * (0.3f + 0.03f * band), -0.42f - 0.03f * band);
                p.Poly(horn, band == 3 ? ArtPalette.Gold : ArtPalette.White);
            }
        }
        Span<Vector2> blob = stackalloc Vector2[20];
        for (var i = 0; i < blob.Length; i++)
        {
            var a = i * MathF.PI * 2f / blob.Length;
            // The sine of 3a makes three bulges that travel round the blob; the time term adds one
            // full turn a loop. The radius stays between about 0.344 and 0.376.
            var r = 0.36f * (1f + 0.045f * MathF.Sin(a * 3f + t * MathF.Tau / Loop + d.Seed));
            // Width and height change in opposite directions, so the slime squashes instead of
            // swelling: at wob = 1 it is 5 percent wider and 5 percent flatter.
            blob[i] = new Vector2(MathF.Cos(a) * r * (1f + 0.05f * wob), MathF.Sin(a) * r * (1f - 0.05f * wob) + 0.02f);
        }
        p.Poly(blob, body);
        p.Oval(0.02f, 0.12f, 0.26f, 0.16f, deep);
        p.Oval(-0.12f, -0.12f, 0.1f, 0.06f, Shade.Lighter(body, 0.5f), -30);
        // Turns 60 degrees a loop, one step of a six-pointed star, so it ends looking as it began.
        if (band == 3) p.PatchStar(0, 0.08f, 6, 0.1f, 0.05f, t * 60f / Loop, ArtPalette.Gold);
        var blink = Motion.Blink(d);
        if (band == 3)
        {
            p.Glow(0, -0.16f, 0.2f, Shade.Alpha(ArtPalette.Red, 0.6f));
            Features.Eyes(p, 0, -0.16f, 0.2f, 0.055f, blink, ArtPalette.Red, white: false);
        }
        else Features.Eyes(p, 0, -0.16f, 0.2f, 0.07f, blink, ArtPalette.Ink);
        if (band >= 2) Features.Brows(p, 0, -0.25f, 0.2f, 0.12f, 0.03f, ArtPalette.Ink);
        if (band >= 1)
        {
            // A mouth with little fangs.
            p.Line(-0.08f, -0.05f, 0.08f, -0.05f, 0.025f, ArtPalette.Ink);
            Span<Vector2> fang = stackalloc Vector2[3];
            for (var side = -1; side <= 1; side += 2)
            {
                fang[0] = new(side * 0.06f - 0.02f, -0.05f);
                fang[1] = new(side * 0.06f + 0.02f, -0.05f);
                fang[2] = new(side * 0.06f, -0.01f);
                p.Patch(fang, ArtPalette.White);
            }
        }
    }

    private static void Beetle(Pen p, in SpriteDraw d)
    {
        var band = Band(d.Variant);
        p.Zoom(Growth(band));
        var shell = BeetleColors[band];
        var deep = Shade.Darker(shell, 0.4f);
        var legs = new Color(40, 30, 44, 255);
        var t = d.Time;
        // Four steps and two bites a loop.
        var stepSpeed = 4f * MathF.Tau / Loop;
        for (var side = -1; side <= 1; side += 2)
        {
            for (var k = 0; k < 3; k++)
            {
                // An offset of 2.1 radians is about a third of a turn, so the three legs on a side
                // move one after another; side shifts left against right.
                var step = MathF.Sin(t * stepSpeed + k * 2.1f + side + d.Seed) * 0.04f;
                var y = -0.12f + k * 0.16f;
                // The k term splays the feet: the front one reaches 0.04 forward, the middle stays
                // level, the rear goes 0.04 back.
                p.Capsule(side * 0.14f, y, side * 0.36f, y + step - 0.04f + k * 0.04f, 0.03f, legs);
            }
        }
        // Head and mandibles in front.
        for (var side = -1; side <= 1; side += 2)
        {
            // Taken off the half-width before side mirrors it, so the mandibles close together.
            // The tips stay 0.02 to 0.06 from the middle and never cross.
            var bite = MathF.Sin(t * 2f * MathF.Tau / Loop + d.Seed) * 0.02f;
            p.Capsule(side * 0.07f, -0.34f, side * (0.1f - bite), -0.46f, 0.03f, legs);
            p.Capsule(side * (0.1f - bite), -0.46f, side * (0.04f - bite), -0.52f, 0.025f, legs);
        }
        if (band >= 1)
        {
            Span<Vector2> horn = stackalloc Vector2[3];
            horn[0] = new(-0.05f, -0.36f);
            horn[1] = new(0.05f, -0.36f);
            // The tip runs from -0.54 in band 1 to -0.62 in band 3; the head drawn next hides the
            // base.
            horn[2] = new(0, -0.5f - 0.04f * band);
            p.Poly(horn, band == 3 ? ArtPalette.Gold : deep);
        }
        p.Circle(0, -0.3f, 0.13f, legs);
        if (band >= 2)
        {
            Span<Vector2> spike = stackalloc Vector2[3];
            for (var side = -1; side <= 1; side += 2)
            {
                for (var k = 0; k < 3; k++)
                {
                    var y = -0.1f + k * 0.15f;
                    spike[0] = new(side * 0.2f, y - 0.06f);
                    spike[1] = new(side * 0.2f, y + 0.06f);
                    spike[2] = new(side * 0.33f, y + 0.02f);
                    p.Poly(spike, deep);
                }
            }
        }
        // Drawn over the legs and side spikes, so only their outer parts show.
        p.Ellipse(0, 0.06f, 0.26f, 0.34f, shell);
        p.Line(0, -0.2f, 0, 0.38f, 0.025f, deep);
        p.Oval(-0.1f, -0.06f, 0.06f, 0.12f, Shade.Lighter(shell, 0.45f), 12);
        var spots = band == 3 ? ArtPalette.Gold : deep;
        p.Spot(-0.12f, 0.14f, 0.045f, spots);
        p.Spot(0.12f, 0.14f, 0.045f, spots);
        p.Spot(0.1f, 0.0f, 0.035f, spots);
        p.Spot(-0.1f, 0.28f, 0.035f, spots);
        var eye = band >= 2 ? ArtPalette.Red : ArtPalette.Yellow;
        if (band >= 2) p.Glow(0, -0.33f, 0.14f, Shade.Alpha(ArtPalette.Red, 0.6f));
        Features.Eyes(p, 0, -0.34f, 0.12f, 0.035f, Motion.Blink(d), eye, white: false);
    }

    private static void Rare(Pen p, in SpriteDraw d)
    {
        var band = Band(d.Variant);
        p.Zoom(Growth(band) * RareZoom);
        var t = d.Time;
        var points = 5 + band;
        // Moves on by one point a loop: 72 degrees with five points in band 0, 45 with eight in
        // band 3. The star then looks the same as at the start.
        var spin = t * (360f / points) / RareLoop;
        var pulse = 0.5f + 0.5f * Motion.Wave(t, 5f / RareLoop, d.Seed);
        var body = new Color(236, 64, 200, 255);
        var rim = ArtPalette.Gold;
        p.Glow(0, 0, 0.6f, Shade.Alpha(ArtPalette.Gold, 0.25f + 0.2f * pulse));
        // Halo: a broken ring turning the other way, two of its arcs a loop.
        for (var i = 0; i < 6; i++)
        {
            // Six arcs 60 degrees apart, 38 long, leave gaps of 22. Turning back 120 degrees a
            // loop puts every arc where another one was.
            var a = -t * 120f / RareLoop + i * 60f;
            p.Arc(0, 0, 0.46f, 0.035f, a, a + 38f, ArtPalette.GoldLight);
        }
        p.Star(0, 0, points, 0.42f, 0.25f, spin, rim);
        // Smaller than the gold star beneath and turned by the same spin, so an even gold border
        // remains.
        p.PatchStar(0, 0, points, 0.34f, 0.2f, spin, body);
        p.Circle(0, 0, 0.17f, ArtPalette.White);
        var blink = Motion.Blink(d);
        var open = MathF.Max(0.1f, 1f - blink);
        p.Oval(0, 0, 0.17f, 0.17f * open, ArtPalette.White);
        // The offset shrinks with the opening as the size does, which keeps iris and pupil inside
        // the closing eye.
        p.Oval(0, -0.02f * open, 0.1f, 0.1f * open, ArtPalette.PurpleDeep);
        p.Oval(0, -0.02f * open, 0.03f, 0.08f * open, ArtPalette.Ink);
        p.Spot(-0.04f, -0.06f * open, 0.025f * open, ArtPalette.White);
        for (var i = 0; i < 3; i++)
        {
            // Once round a loop, each twinkle back at its own place.
            var a = (t * 360f / RareLoop + i * 120f) * (MathF.PI / 180f);
            // Three whole flickers a loop; adding i keeps the twinkles from peaking together. The
            // strength passed on runs from 0.2 to 1.
            var flicker = MathF.Sin(t * 3f * MathF.Tau / RareLoop + i);
            Features.Twinkle(p, MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f, 0.08f, 0.6f + 0.4f * flicker, ArtPalette.White);
        }
    }
}
