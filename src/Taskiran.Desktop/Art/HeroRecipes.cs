using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The five player characters seen from above, facing up: a plain starter with a pistol, a hooded ranger with a
/// crossbow, a panther warrior with claws and a tail, an electric mage with spiky hair and an orb staff, and a ninja
/// with a katana and flying headband tails. Each step up the price ladder carries more gear and more glow.
/// Their idle motion (a sway, a flapping cape, a swishing tail, sparks) loops every <see cref="Loop"/> seconds;
/// they breathe and blink on top of it.
/// </summary>
public static class HeroRecipes
{
    public const float Loop = 2.5f;

    private static readonly SpriteMotion Idle = new() { Loop = Loop, Frames = 20, Blinks = true, Breath = 0.015f, Extent = 0.68f };

    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        book.Add("hero.1", new SpriteRecipe(Starter) { Motion = Idle });
        book.Add("hero.2", new SpriteRecipe(Ranger) { Motion = Idle });
        book.Add("hero.3", new SpriteRecipe(Panther) { Motion = Idle });
        book.Add("hero.4", new SpriteRecipe(Fizz) { Motion = Idle });
        book.Add("hero.5", new SpriteRecipe(Ninja) { Motion = Idle });
    }

    private static void Starter(Pen p, in SpriteDraw d)
    {
        var sway = Motion.Wave(d.Time, 0.4f, d.Seed) * 0.01f;
        // Arms reaching forward, a small pistol in the right hand.
        Arm(p, -1, -0.26f + sway, ArtPalette.BlueDeep, ArtPalette.Skin);
        p.Capsule(0.17f, -0.28f, 0.17f, -0.46f, 0.042f, ArtPalette.SteelDeep);
        Arm(p, 1, -0.26f - sway, ArtPalette.BlueDeep, ArtPalette.Skin);
        p.Ellipse(0, 0.04f, 0.3f, 0.19f, ArtPalette.Blue);
        p.Oval(0, 0.1f, 0.24f, 0.09f, ArtPalette.BlueDeep);
        p.Line(0.17f, -0.36f, 0.17f, -0.45f, 0.018f, ArtPalette.Steel);
        Head(p, d, 0.19f, ArtPalette.Hair);
    }

    private static void Ranger(Pen p, in SpriteDraw d)
    {
        var flap = Motion.Wave(d.Time, 0.8f, d.Seed) * 0.02f;
        Span<Vector2> cape = stackalloc Vector2[5];
        cape[0] = new(-0.27f, 0.02f);
        cape[1] = new(0.27f, 0.02f);
        cape[2] = new(0.3f + flap, 0.4f);
        cape[3] = new(0f, 0.46f);
        cape[4] = new(-0.3f - flap, 0.4f);
        p.Poly(cape, ArtPalette.GreenDeep);
        // Crossbow held in both hands, bow across the front.
        p.Capsule(0, -0.12f, 0, -0.46f, 0.04f, ArtPalette.Wood);
        p.Capsule(-0.26f, -0.33f, 0.26f, -0.33f, 0.032f, ArtPalette.WoodDeep);
        Arm(p, -1, -0.27f, ArtPalette.GreenDeep, ArtPalette.WoodDeep);
        Arm(p, 1, -0.27f, ArtPalette.GreenDeep, ArtPalette.WoodDeep);
        p.Ellipse(0, 0.04f, 0.29f, 0.19f, ArtPalette.Green);
        p.Line(-0.26f, -0.33f, 0, -0.24f, 0.012f, ArtPalette.White);
        p.Line(0.26f, -0.33f, 0, -0.24f, 0.012f, ArtPalette.White);
        Span<Vector2> tip = stackalloc Vector2[3];
        tip[0] = new(0, -0.56f);
        tip[1] = new(-0.045f, -0.45f);
        tip[2] = new(0.045f, -0.45f);
        p.Poly(tip, ArtPalette.Cyan);
        p.Oval(0, 0.1f, 0.07f, 0.05f, ArtPalette.Gold);
        // Hood with a point at the back.
        Span<Vector2> hood = stackalloc Vector2[3];
        hood[0] = new(-0.14f, 0.05f);
        hood[1] = new(0.14f, 0.05f);
        hood[2] = new(0f, 0.3f);
        p.Poly(hood, ArtPalette.GreenDeep);
        Head(p, d, 0.2f, ArtPalette.GreenDeep);
    }

    private static void Panther(Pen p, in SpriteDraw d)
    {
        var swish = Motion.Wave(d.Time, 0.8f, d.Seed);
        var fur = new Color(58, 44, 88, 255);
        // The tail curls behind.
        p.Capsule(0, 0.18f, 0.1f + swish * 0.04f, 0.36f, 0.055f, fur);
        p.Capsule(0.1f + swish * 0.04f, 0.36f, 0.02f + swish * 0.1f, 0.5f, 0.045f, fur);
        p.Spot(0.02f + swish * 0.1f, 0.5f, 0.04f, ArtPalette.Pink);
        Span<Vector2> claw = stackalloc Vector2[3];
        for (var side = -1; side <= 1; side += 2)
        {
            var hx = side * 0.25f;
            p.Capsule(side * 0.2f, -0.02f, hx, -0.2f, 0.07f, fur);
            // Three claws per paw.
            for (var k = -1; k <= 1; k++)
            {
                var cx = hx + k * 0.045f;
                claw[0] = new(cx - 0.018f, -0.25f);
                claw[1] = new(cx + 0.018f, -0.25f);
                claw[2] = new(cx + side * 0.01f, -0.36f);
                p.Poly(claw, ArtPalette.White);
            }
        }
        p.Ellipse(0, 0.05f, 0.3f, 0.2f, ArtPalette.Purple);
        p.Oval(0, 0.07f, 0.12f, 0.13f, ArtPalette.PurpleDeep);
        p.Line(-0.2f, 0.02f, -0.12f, 0.1f, 0.025f, ArtPalette.Pink);
        p.Line(0.2f, 0.02f, 0.12f, 0.1f, 0.025f, ArtPalette.Pink);
        // Cat ears on the head.
        Span<Vector2> ear = stackalloc Vector2[3];
        Span<Vector2> inner = stackalloc Vector2[3];
        for (var side = -1; side <= 1; side += 2)
        {
            ear[0] = new(side * 0.06f, -0.12f);
            ear[1] = new(side * 0.2f, -0.05f);
            ear[2] = new(side * 0.2f, -0.22f);
            p.Poly(ear, fur);
            inner[0] = new(side * 0.11f, -0.12f);
            inner[1] = new(side * 0.18f, -0.08f);
            inner[2] = new(side * 0.18f, -0.18f);
            p.Patch(inner, ArtPalette.Pink);
        }
        p.Circle(0, -0.03f, 0.18f, fur);
        var blink = Motion.Blink(d);
        var open = MathF.Max(0.15f, 1f - blink);
        p.Oval(-0.075f, -0.12f, 0.045f, 0.03f * open, new Color(190, 255, 80, 255), -15);
        p.Oval(0.075f, -0.12f, 0.045f, 0.03f * open, new Color(190, 255, 80, 255), 15);
        p.Oval(-0.075f, -0.12f, 0.012f, 0.028f * open, ArtPalette.Ink);
        p.Oval(0.075f, -0.12f, 0.012f, 0.028f * open, ArtPalette.Ink);
        p.Spot(0, -0.19f, 0.025f, ArtPalette.Pink);
    }

    private static void Fizz(Pen p, in SpriteDraw d)
    {
        var pulse = 0.5f + 0.5f * Motion.Wave(d.Time, 1.2f, d.Seed);
        p.Glow(0, 0, 0.55f, Shade.Alpha(ArtPalette.Cyan, 0.18f + 0.12f * pulse));
        // Staff with a crackling orb.
        p.Capsule(0.22f, 0.05f, 0.22f, -0.38f, 0.032f, ArtPalette.WoodDeep);
        p.Circle(0.22f, -0.44f, 0.085f, ArtPalette.Cyan);
        p.Circle(-0.22f, -0.12f, 0.07f, ArtPalette.Skin);
        p.Circle(0.22f, -0.18f, 0.07f, ArtPalette.Skin);
        // Robe with a zig-zag hem.
        p.Ellipse(0, 0.06f, 0.3f, 0.2f, ArtPalette.CyanDeep);
        Span<Vector2> zig = stackalloc Vector2[7];
        for (var i = 0; i < zig.Length; i++) zig[i] = new(-0.22f + i * 0.0733f, 0.12f + ((i & 1) == 0 ? 0.03f : -0.03f));
        for (var i = 0; i + 1 < zig.Length; i++) p.Line(zig[i].X, zig[i].Y, zig[i + 1].X, zig[i + 1].Y, 0.025f, ArtPalette.Yellow);
        p.Spot(0.22f, -0.44f, 0.05f, ArtPalette.White);
        p.Glow(0.22f, -0.44f, 0.2f, Shade.Alpha(ArtPalette.Cyan, 0.5f + 0.4f * pulse));
        // A new crackle eight times a second, the same twenty over each loop.
        var spark = (int)(d.Time * 8f) % 20;
        Features.Bolt(p, 0.22f, -0.44f, 0.36f, -0.54f, 0.03f, 0.014f, spark, ArtPalette.Yellow);
        Features.Bolt(p, 0.22f, -0.44f, 0.08f, -0.56f, 0.03f, 0.014f, spark + 17, ArtPalette.White);
        // Lightning hair.
        p.Star(0, -0.01f, 7, 0.25f, 0.15f, Motion.Wave(d.Time, 0.4f, d.Seed) * 4f, ArtPalette.Yellow);
        p.Circle(0, -0.02f, 0.16f, ArtPalette.Skin);
        p.PatchStar(0, 0.03f, 7, 0.17f, 0.1f, 180, ArtPalette.Yellow);
        Features.Eyes(p, 0, -0.09f, 0.13f, 0.045f, Motion.Blink(d), ArtPalette.CyanDeep);
    }

    private static void Ninja(Pen p, in SpriteDraw d)
    {
        var wave = Motion.Wave(d.Time, 1.2f, d.Seed);
        var pulse = 0.5f + 0.5f * Motion.Wave(d.Time, 0.8f, d.Seed);
        p.Glow(0, 0.02f, 0.55f, Shade.Alpha(ArtPalette.Red, 0.1f + 0.1f * pulse));
        // Headband tails fly out behind.
        p.Capsule(0.05f, 0.12f, 0.14f + wave * 0.03f, 0.28f, 0.024f, ArtPalette.Red);
        p.Capsule(0.14f + wave * 0.03f, 0.28f, 0.1f - wave * 0.05f, 0.42f, 0.02f, ArtPalette.Red);
        p.Capsule(0.05f, 0.12f, 0.0f - wave * 0.03f, 0.3f, 0.024f, ArtPalette.Red);
        p.Capsule(0.0f - wave * 0.03f, 0.3f, 0.05f + wave * 0.05f, 0.44f, 0.02f, ArtPalette.Red);
        // Katana across the back.
        p.Capsule(-0.3f, 0.34f, 0.28f, -0.28f, 0.028f, ArtPalette.Steel);
        p.Capsule(0.2f, -0.2f, 0.3f, -0.31f, 0.034f, ArtPalette.Ink);
        p.Circle(-0.23f, -0.14f, 0.07f, ArtPalette.NavyDeep);
        p.Circle(0.22f, -0.16f, 0.07f, ArtPalette.NavyDeep);
        p.Star(-0.23f, -0.27f, 4, 0.085f, 0.028f, d.Time * 252f, ArtPalette.Steel);
        p.Ellipse(0, 0.05f, 0.3f, 0.2f, ArtPalette.Navy);
        p.Line(-0.25f, -0.02f, 0.22f, 0.16f, 0.035f, ArtPalette.Red);
        p.Circle(0, -0.02f, 0.19f, ArtPalette.NavyDeep);
        // Eye slit and headband knot.
        p.PatchBox(0, -0.1f, 0.28f, 0.07f, ArtPalette.Skin);
        p.Line(-0.19f, -0.01f, 0.19f, -0.01f, 0.035f, ArtPalette.Red);
        p.Spot(0.05f, 0.12f, 0.04f, ArtPalette.Red);
        var blink = Motion.Blink(d);
        var open = MathF.Max(0.15f, 1f - blink);
        p.Oval(-0.06f, -0.1f, 0.03f, 0.022f * open, ArtPalette.Ink);
        p.Oval(0.06f, -0.1f, 0.03f, 0.022f * open, ArtPalette.Ink);
        Features.Brows(p, 0, -0.135f, 0.12f, 0.07f, 0.018f, ArtPalette.Ink);
    }

    /// <summary>An arm from the shoulder forward to a hand at <paramref name="handY"/>; side −1 left, 1 right.</summary>
    private static void Arm(Pen p, int side, float handY, Color sleeve, Color hand)
    {
        p.Capsule(side * 0.23f, 0.02f, side * 0.17f, handY + 0.04f, 0.055f, sleeve);
        p.Circle(side * 0.17f, handY, 0.065f, hand);
    }

    /// <summary>A round head seen from above: hair over the crown and back, the face a thin crescent at the front with eyes looking up.</summary>
    private static void Head(Pen p, in SpriteDraw d, float r, Color hair)
    {
        p.Circle(0, -0.03f, r, ArtPalette.Skin);
        p.Circle(0, 0.01f, r * 0.97f, hair);
        // A fringe over the forehead and a shine on the crown.
        p.Arc(0, 0.01f, r * 0.85f, r * 0.14f, 205, 335, Shade.Darker(hair, 0.25f));
        p.Arc(-r * 0.1f, 0.03f, r * 0.45f, r * 0.16f, 150, 230, Shade.Lighter(hair, 0.25f));
        Features.Eyes(p, 0, -0.03f - r * 0.8f, r * 0.72f, r * 0.16f, Motion.Blink(d), ArtPalette.Ink);
    }
}
