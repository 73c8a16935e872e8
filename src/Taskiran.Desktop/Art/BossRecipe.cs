/*
 * Draws the boss as one stack of shapes, back to front, so that later shapes hide the roots of
 * earlier ones: spines, cannon, shoulders, hull, head, then the muzzle. Register stores Draw under
 * "boss" together with its motion settings. Draw first reduces the sprite's Variant to a band,
 * which picks colours and the number and size of spikes, and its Param to a heat from 0 to 1,
 * which drives only the glow and the muzzle. Coordinates centre on the body, with negative y
 * pointing forward.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The boss: a wide armoured brute with horns, spiked shoulders and a cannon pointing forward (up). Its muzzle glows
/// hotter as <see cref="SpriteDraw.Param"/> (the wind-up before a shot) goes from 0 to 1; <see cref="SpriteDraw.Variant"/>
/// is the level band 0 … 3, which changes its armour colour and adds spikes.
/// </summary>
public static class BossRecipe
{
    /// <summary>
    /// Indexed by the band, so it needs four entries, one for each value EnemyRecipes.Band can
    /// return.
    /// </summary>
    private static readonly Color[] Armour =
    [
        new(206, 56, 56, 255), new(136, 56, 200, 255), new(64, 150, 70, 255), new(56, 50, 68, 255),
    ];

    /// <summary>Heavy and slow: it breathes a little and blinks seldom; its pictures follow the wind-up in tenths.</summary>
    private static readonly SpriteMotion Heavy = new() { Blinks = true, BlinkRate = 0.7f, Breath = 0.01f, ParamSteps = 11, Variants = true, Extent = 0.83f };

    public static void Register(SpriteBook<SpriteRecipe> book) => book.Add("boss", new SpriteRecipe(Draw) { Motion = Heavy });

    private static void Draw(Pen p, in SpriteDraw d)
    {
        var band = EnemyRecipes.Band(d.Variant);
        var armour = Armour[band];
        var deep = Shade.Darker(armour, 0.4f);
        var trim = band == 3 ? ArtPalette.Gold : ArtPalette.SteelDeep;
        // The finite test comes first because Math.Clamp hands NaN back unchanged. NaN and both
        // infinities give 0, a cold muzzle; a finite 1.7 gives 1.
        var heat = Math.Clamp(float.IsFinite(d.Param) ? d.Param : 0f, 0f, 1f);

        if (heat > 0.01f) p.Glow(0, -0.1f, 0.6f, Shade.Alpha(ArtPalette.Orange, 0.35f * heat));
        // Back spines, more of them each band.
        var spines = 3 + band;
        // The span is allocated once outside the loop and refilled on each pass, since stackalloc
        // memory is released only when the method returns.
        Span<Vector2> spine = stackalloc Vector2[3];
        for (var i = 0; i < spines; i++)
        {
            // Centres the row whatever its count: band 0 has 3 spines at -0.12, 0 and 0.12; band 3
            // has 6, from -0.3 to 0.3.
            var x = (i - (spines - 1) * 0.5f) * 0.12f;
            spine[0] = new(x - 0.05f, 0.24f);
            spine[1] = new(x + 0.05f, 0.24f);
            // Tips lean outwards by a fifth and get shorter away from the middle: y is 0.46 at x =
            // 0 but 0.37 at x = 0.3.
            spine[2] = new(x * 1.2f, 0.46f - MathF.Abs(x) * 0.3f);
            p.Poly(spine, deep);
        }
        // Cannon.
        p.Capsule(0, -0.1f, 0, -0.44f, 0.085f, ArtPalette.SteelDeep);
        p.Circle(0, -0.45f, 0.11f, new Color(70, 76, 92, 255));
        // Shoulders with spikes.
        Span<Vector2> spike = stackalloc Vector2[3];
        for (var side = -1; side <= 1; side += 2)
        {
            var sx = side * 0.36f;
            // Integer division gives two spikes a shoulder in bands 0 and 1, three in bands 2 and
            // 3.
            for (var k = 0; k < 2 + band / 2; k++)
            {
                // Works out to -40, -5, 30 degrees on the right and 220, 185, 150 on the left,
                // which are mirror images.
                var a = (side < 0 ? 200f : -20f) + side * k * 35f - side * 20f;
                var r = a * (MathF.PI / 180f);
                var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
                var nrm = new Vector2(-dir.Y, dir.X);
                var basePt = new Vector2(sx, 0.02f) + dir * 0.1f;
                spike[0] = basePt + nrm * 0.05f;
                spike[1] = basePt - nrm * 0.05f;
                spike[2] = basePt + dir * (0.11f + 0.02f * band);
                p.Poly(spike, ArtPalette.White);
            }
            // Drawn after the spikes: their bases start 0.1 from this centre, inside the 0.14
            // radius, so the disc hides them.
            p.Circle(sx, 0.02f, 0.14f, trim);
        }
        // Armoured body.
        Span<Vector2> hull = stackalloc Vector2[8];
        hull[0] = new(-0.18f, -0.24f);
        hull[1] = new(0.18f, -0.24f);
        hull[2] = new(0.34f, -0.1f);
        hull[3] = new(0.36f, 0.14f);
        hull[4] = new(0.2f, 0.3f);
        hull[5] = new(-0.2f, 0.3f);
        hull[6] = new(-0.36f, 0.14f);
        hull[7] = new(-0.34f, -0.1f);
        p.Poly(hull, armour);
        Span<Vector2> plate = stackalloc Vector2[6];
        plate[0] = new(-0.12f, -0.16f);
        plate[1] = new(0.12f, -0.16f);
        plate[2] = new(0.22f, 0.02f);
        plate[3] = new(0.12f, 0.2f);
        plate[4] = new(-0.12f, 0.2f);
        plate[5] = new(-0.22f, 0.02f);
        p.Patch(plate, deep);
        p.Spot(-0.22f, 0.16f, 0.025f, trim);
        p.Spot(0.22f, 0.16f, 0.025f, trim);
        p.Spot(-0.25f, -0.06f, 0.025f, trim);
        p.Spot(0.25f, -0.06f, 0.025f, trim);
        // Horned head over the cannon's breech.
        Span<Vector2> horn = stackalloc Vector2[3];
        for (var side = -1; side <= 1; side += 2)
        {
            horn[0] = new(side * 0.07f, -0.12f);
            horn[1] = new(side * 0.15f, -0.02f);
            // Horns grow with the band in both directions, from a tip at (0.26, -0.3) in band 0 to
            // (0.32, -0.36) in band 3.
            horn[2] = new(side * (0.26f + 0.02f * band), -0.3f - 0.02f * band);
            p.Poly(horn, band == 3 ? ArtPalette.Gold : ArtPalette.White);
        }
        p.Circle(0, -0.04f, 0.13f, deep);
        p.Glow(0, -0.07f, 0.16f, Shade.Alpha(ArtPalette.Yellow, 0.5f));
        var blink = Motion.Blink(d);
        // The floor of 0.2 keeps a closed eye visible as a thin slit.
        var open = MathF.Max(0.2f, 1f - blink);
        p.Oval(-0.055f, -0.08f, 0.04f, 0.022f * open, ArtPalette.Yellow, 20);
        p.Oval(0.055f, -0.08f, 0.04f, 0.022f * open, ArtPalette.Yellow, -20);
        // The muzzle, glowing with the wind-up.
        var hole = Shade.Mix(ArtPalette.Ink, new Color(255, 240, 190, 255), heat);
        p.Spot(0, -0.45f, 0.07f, hole);
        p.Arc(0, -0.45f, 0.095f, 0.02f, 0, 360, Shade.Mix(trim, ArtPalette.Orange, heat));
        if (heat > 0.01f)
        {
            p.Glow(0, -0.47f, 0.12f + 0.2f * heat, Shade.Alpha(ArtPalette.Orange, 0.9f * heat));
            // Length, turn and fade all follow heat and not time, so the burst holds still while
            // the wind-up does.
            Features.Rays(p, 0, -0.47f, 8, 0.1f + 0.05f * heat, 0.14f + 0.1f * heat, 0.015f, heat * 90f, Shade.Fade(ArtPalette.Yellow, heat));
        }
    }
}
