/*
 * Fills a sprite book with the recipes for hit, death and gold effects. Register pairs a drawing
 * method with motion settings derived from the shared Aging; the method later receives a pen and a
 * SpriteDraw. The recipes keep no state: age, seed and tint alone make the picture, so a draw can
 * be repeated or made out of order. Each takes its clamped age first, derives spread and fade from
 * it, then paints back to front, the glow lowest where there is one.
 */
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Short effects, drawn flat; <see cref="SpriteDraw.Param"/> is the age 0 … 1. Each projectile has its own hit (a
/// spark ring, a cyan cross, claw marks, a lightning burst, a spinning star); a death bursts into blobs of the
/// creature's colour (the tint); gold pops out as coins.
/// </summary>
public static class HitEffectRecipes
{
    private static readonly Color Splash = new(190, 120, 230, 255);

    /// <summary>
    /// Outlined is false because the pen shapes called here are its detail shapes, which draw
    /// nothing in the outline pass.
    /// </summary>
    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        // SeedTurn repeats the 13 degrees per seed that Spark gives its rays, so change the two
        // together; StarFlash and its 7 are paired the same way.
        book.Add("effect.hit.1", new SpriteRecipe(Spark, Outlined: false) { Motion = Aging with { SeedTurn = 13f } });
        book.Add("effect.hit.2", new SpriteRecipe(Cross, Outlined: false) { Motion = Aging });
        book.Add("effect.hit.3", new SpriteRecipe(ClawMarks, Outlined: false) { Motion = Aging });
        // Zap's seed both turns the burst and picks the bolt paths, so it sets a turn and a number
        // of layouts.
        book.Add("effect.hit.4", new SpriteRecipe(Zap, Outlined: false) { Motion = Aging with { SeedTurn = ZapTurn, SeedLooks = Scatter } });
        book.Add("effect.hit.5", new SpriteRecipe(StarFlash, Outlined: false) { Motion = Aging with { SeedTurn = 7f } });
        // A splash takes its creature's colour: the tint picks the picture's colours.
        book.Add("effect.death", new SpriteRecipe(Death, Outlined: false) { Motion = Aging with { SeedLooks = Scatter, TintBaked = true } });
        // Coins fly wide of the spot where they pop.
        book.Add("effect.gold", new SpriteRecipe(Gold, Outlined: false) { Motion = Aging with { SeedLooks = Scatter, Extent = 1.05f } });
    }

    /// <summary>Sixteen pictures over an effect's life; each copy turned by its seed so hits never repeat exactly.</summary>
    private static readonly SpriteMotion Aging = new() { ParamSteps = 16, Extent = 0.56f };

    /// <summary>Scattered bursts (bolts, blobs, coins) come in this many layouts.</summary>
    private const int Scatter = 4;

    /// <summary>
    /// Degrees per seed step, shared by Register and Zap so that the two agree.
    /// </summary>
    private const float ZapTurn = 29f;

    /// <summary>
    /// The finite check comes first because Clamp passes NaN through. A bad age becomes 1, the end
    /// of the effect, where the recipes have faded out.
    /// </summary>
    private static float Age(in SpriteDraw d) => Math.Clamp(float.IsFinite(d.Param) ? d.Param : 1f, 0f, 1f);

    /// <summary>Fast at first, slowing down: how far a burst has spread at an age.</summary>
    private static float Ease(float age) => 1f - (1f - age) * (1f - age);

    private static void Spark(Pen p, in SpriteDraw d)
    {
        var age = Age(d);
        var e = Ease(age);
        var fade = 1f - age;
        p.Glow(0, 0, 0.3f + 0.2f * e, Shade.Alpha(ArtPalette.Yellow, 0.6f * fade));
        // At age 0.5 the ease is 0.75, so the ring's radius is 0.345 and its thickness 0.05. The
        // added 0.01 keeps the width above zero to the end.
        p.Arc(0, 0, 0.12f + 0.3f * e, 0.08f * fade + 0.01f, 0, 360, Shade.Fade(ArtPalette.White, fade));
        Features.Rays(p, 0, 0, 6, 0.15f + 0.2f * e, 0.22f + 0.26f * e, 0.04f * fade + 0.01f, d.Seed * 13f, Shade.Fade(ArtPalette.Yellow, fade));
    }

    private static void Cross(Pen p, in SpriteDraw d)
    {
        var age = Age(d);
        var e = Ease(age);
        var fade = 1f - age;
        p.Glow(0, 0, 0.4f, Shade.Alpha(ArtPalette.Cyan, 0.6f * fade));
        var r = 0.1f + 0.36f * e;
        p.Line(-r, -r, r, r, 0.07f * fade + 0.01f, Shade.Fade(ArtPalette.Cyan, fade));
        p.Line(-r, r, r, -r, 0.07f * fade + 0.01f, Shade.Fade(ArtPalette.Cyan, fade));
        // The white core covers 0.6 of each arm and must follow the cyan strokes to lie on top.
        p.Line(-r * 0.6f, -r * 0.6f, r * 0.6f, r * 0.6f, 0.03f * fade + 0.005f, Shade.Fade(ArtPalette.White, fade));
        p.Line(-r * 0.6f, r * 0.6f, r * 0.6f, -r * 0.6f, 0.03f * fade + 0.005f, Shade.Fade(ArtPalette.White, fade));
        p.Arc(0, 0, 0.3f * e + 0.05f, 0.03f * fade + 0.005f, 0, 360, Shade.Fade(ArtPalette.Cyan, fade));
    }

    private static void ClawMarks(Pen p, in SpriteDraw d)
    {
        var age = Age(d);
        var draw = Math.Min(1f, age * 4f);
        // The slashes reach full length at age 0.25 and only then fade: at 0.625 the fade is 0.5.
        var fade = age < 0.25f ? 1f : 1f - (age - 0.25f) / 0.75f;
        p.Glow(0, 0, 0.45f, Shade.Alpha(ArtPalette.Pink, 0.45f * fade));
        for (var k = -1; k <= 1; k++)
        {
            var x0 = -0.3f + k * 0.13f;
            var y0 = -0.34f;
            var x1 = 0.3f + k * 0.13f;
            var y1 = 0.34f;
            var xe = x0 + (x1 - x0) * draw;
            var ye = y0 + (y1 - y0) * draw;
            p.Line(x0, y0, xe, ye, 0.08f * fade + 0.01f, Shade.Fade(ArtPalette.Pink, fade));
            p.Line(x0, y0, xe, ye, 0.03f * fade + 0.005f, Shade.Fade(ArtPalette.White, fade));
        }
    }

    private static void Zap(Pen p, in SpriteDraw d)
    {
        var age = Age(d);
        var e = Ease(age);
        var fade = 1f - age;
        // The bolts jump to a new path as the burst ages.
        var flick = (int)(age * 16f) + d.Seed;
        p.Glow(0, 0, 0.5f, Shade.Alpha(ArtPalette.Cyan, 0.7f * fade));
        for (var i = 0; i < 6; i++)
        {
            var a = (i * 60f + d.Seed * ZapTurn) * (MathF.PI / 180f);
            var r = 0.12f + 0.36f * e;
            // The step of 7 gives the six bolts different path seeds: at age 0.5 with seed 2,
            // flick is 10 and they get 10, 17, 24 up to 45.
            Features.Bolt(p, 0, 0, MathF.Cos(a) * r, MathF.Sin(a) * r, 0.06f, 0.035f * fade + 0.008f, flick + i * 7,
                Shade.Fade(i % 2 == 0 ? ArtPalette.Yellow : ArtPalette.White, fade));
        }
        p.Spot(0, 0, 0.12f * fade, Shade.Fade(ArtPalette.White, fade));
    }

    private static void StarFlash(Pen p, in SpriteDraw d)
    {
        var age = Age(d);
        var e = Ease(age);
        var fade = 1f - age;
        p.Glow(0, 0, 0.45f, Shade.Alpha(ArtPalette.Steel, 0.5f * fade));
        // The star turns 240 degrees over its life, while the angle of the rays depends on the
        // seed alone.
        p.PatchStar(0, 0, 4, 0.15f + 0.3f * e, 0.05f + 0.06f * e, age * 240f, Shade.Fade(ArtPalette.White, fade));
        Features.Rays(p, 0, 0, 8, 0.2f + 0.2f * e, 0.26f + 0.22f * e, 0.025f * fade + 0.006f, 22.5f + d.Seed * 7f, Shade.Fade(ArtPalette.Steel, fade));
    }

    /// <summary>
    /// The pen multiplies colours by the tint, so a tinted death paints in white to come out in
    /// exactly the tint.
    /// </summary>
    private static void Death(Pen p, in SpriteDraw d)
    {
        var age = Age(d);
        var e = Ease(age);
        var fade = 1f - age;
        // The tint is the creature's colour; untinted deaths splash violet.
        var c = Shade.IsWhite(d.Tint) ? Splash : ArtPalette.White;
        p.Glow(0, 0, 0.3f + 0.2f * e, Shade.Alpha(c, 0.5f * fade));
        p.Spot(0, 0, 0.22f * (1f - e), Shade.Fade(c, fade));
        for (var i = 0; i < 9; i++)
        {
            // Each blob has a 40 degree sector and strays at most 30 into it, so neighbours keep
            // their order. Hashing seed and index, not age, holds a blob on one course through the
            // whole splash.
            var a = (i * 40f + ArtHash.Unit(d.Seed, i) * 30f) * (MathF.PI / 180f);
            var reach = (0.18f + 0.3f * ArtHash.Unit(d.Seed, i, 1)) * e + 0.06f;
            var r = (0.05f + 0.05f * ArtHash.Unit(d.Seed, i, 2)) * (1f - 0.7f * age);
            p.Spot(MathF.Cos(a) * reach, MathF.Sin(a) * reach, r, Shade.Fade(c, fade));
            p.Spot(MathF.Cos(a) * reach - r * 0.3f, MathF.Sin(a) * reach - r * 0.3f, r * 0.35f, Shade.Fade(ArtPalette.White, fade * 0.8f));
        }
    }

    private static void Gold(Pen p, in SpriteDraw d)
    {
        var age = Age(d);
        var fade = age < 0.7f ? 1f : 1f - (age - 0.7f) / 0.3f;
        for (var i = 0; i < 7; i++)
        {
            var spread = (i - 3) * 0.07f + ArtHash.Signed(d.Seed, i) * 0.03f;
            var up = 0.35f + 0.15f * ArtHash.Unit(d.Seed, i, 1);
            // The outermost coins end 0.21 * 4 = 0.84 out, before scatter and their 0.08 radius,
            // which is why gold needs the wider Extent.
            var x = spread * age * 4f;
            // Y grows downward, so subtracting lifts the coin. The hop ends at age 0.83, and the
            // steady rise leaves the coin at -0.1, above its start at 0.1.
            var y = 0.1f - up * MathF.Sin(MathF.PI * Math.Min(1f, age * 1.2f)) - 0.2f * age;
            // The index shifts each coin's spin so they do not flip in step. An edge-on coin still
            // keeps a quarter of its width below.
            var spin = MathF.Abs(MathF.Cos(age * 10f + i * 1.3f));
            var r = 0.08f;
            p.Oval(x, y, r * (0.25f + 0.75f * spin), r, Shade.Fade(ArtPalette.GoldDeep, fade));
            p.Oval(x, y - 0.008f, r * 0.8f * (0.25f + 0.75f * spin), r * 0.8f, Shade.Fade(ArtPalette.Gold, fade));
            p.Oval(x - 0.02f * spin, y - 0.02f, r * 0.25f * spin + 0.005f, r * 0.3f, Shade.Fade(ArtPalette.GoldLight, fade));
        }
        Features.Twinkle(p, 0.1f, -0.3f * Ease(age), 0.14f, fade * (1f - age), ArtPalette.White);
    }
}
