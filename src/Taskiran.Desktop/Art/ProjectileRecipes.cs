using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The five characters' projectiles, flying up in their own frame, each with its own shape: a round pellet, a
/// fletched bolt, a claw slash of three blades, a crackling electric orb and a spinning shuriken. "echo" is a faint
/// copy of one of them (<see cref="SpriteDraw.Variant"/> 1 … 5) left behind as a trail.
/// </summary>
public static class ProjectileRecipes
{
    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        var flying = new SpriteMotion { Extent = 0.6f };
        book.Add("projectile.1", new SpriteRecipe(Pellet) { Motion = flying });
        book.Add("projectile.2", new SpriteRecipe(Bolt) { Motion = flying });
        book.Add("projectile.3", new SpriteRecipe(Claw) { Motion = flying });
        // The orb crackles into a new rim 24 times a second, eight rims round.
        book.Add("projectile.4", new SpriteRecipe(Orb) { Motion = flying with { Loop = OrbRims / 24f, Frames = OrbRims } });
        // The shuriken spins as a whole, each one from its own angle.
        book.Add("projectile.5", new SpriteRecipe(Shuriken) { Motion = flying with { Spin = 900f, SeedTurn = 37f } });
        book.Add("echo", new SpriteRecipe(Echo, Outlined: false) { Echo = new SpriteEcho(EchoLooks, EchoFade) });
    }

    private const int OrbRims = 8;

    /// <summary>How faint a trail copy is.</summary>
    public const float EchoFade = 0.35f;

    /// <summary>The look a trail copy of each variant repeats (0 and anything unknown: the pellet).</summary>
    private static readonly string[] EchoLooks = ["projectile.1", "projectile.1", "projectile.2", "projectile.3", "projectile.4", "projectile.5"];

    /// <summary>Draws projectile 1 … 5 (anything else draws the pellet).</summary>
    public static void Draw(int kind, Pen p, in SpriteDraw d)
    {
        switch (kind)
        {
            case 2: Bolt(p, d); break;
            case 3: Claw(p, d); break;
            case 4: Orb(p, d); break;
            case 5: Shuriken(p, d); break;
            default: Pellet(p, d); break;
        }
    }

    private static void Echo(Pen p, in SpriteDraw d)
    {
        p.FadeBy(EchoFade);
        Draw(d.Variant, p, d);
    }

    private static void Pellet(Pen p, in SpriteDraw d)
    {
        // A small hot ball with a tapering streak behind it: a teardrop.
        p.Glow(0, -0.1f, 0.4f, Shade.Alpha(ArtPalette.Yellow, 0.45f));
        Span<Vector2> streak = stackalloc Vector2[3];
        streak[0] = new(-0.15f, -0.1f);
        streak[1] = new(0.15f, -0.1f);
        streak[2] = new(0, 0.46f);
        p.Poly(streak, ArtPalette.Orange);
        p.Circle(0, -0.16f, 0.2f, new Color(255, 236, 140, 255));
        Span<Vector2> core = stackalloc Vector2[3];
        core[0] = new(-0.07f, -0.08f);
        core[1] = new(0.07f, -0.08f);
        core[2] = new(0, 0.3f);
        p.Patch(core, ArtPalette.Yellow);
        p.Spot(-0.06f, -0.23f, 0.06f, ArtPalette.White);
    }

    private static void Bolt(Pen p, in SpriteDraw d)
    {
        p.Glow(0, -0.1f, 0.45f, Shade.Alpha(ArtPalette.Cyan, 0.4f));
        // Fletching at the back, shaft, then a barbed head.
        Span<Vector2> fin = stackalloc Vector2[3];
        for (var side = -1; side <= 1; side += 2)
        {
            fin[0] = new(0, 0.22f);
            fin[1] = new(side * 0.16f, 0.46f);
            fin[2] = new(0, 0.38f);
            p.Poly(fin, ArtPalette.White);
        }
        p.Capsule(0, 0.42f, 0, -0.28f, 0.045f, ArtPalette.CyanDeep);
        Span<Vector2> head = stackalloc Vector2[4];
        head[0] = new(0, -0.5f);
        head[1] = new(0.13f, -0.24f);
        head[2] = new(0, -0.3f);
        head[3] = new(-0.13f, -0.24f);
        p.Poly(head, ArtPalette.Cyan);
        p.Line(0, 0.34f, 0, -0.26f, 0.02f, ArtPalette.White);
        p.Spot(0, -0.36f, 0.035f, ArtPalette.White);
    }

    private static void Claw(Pen p, in SpriteDraw d)
    {
        p.Glow(0, -0.05f, 0.5f, Shade.Alpha(ArtPalette.Pink, 0.35f));
        // Three nested curved blades, bowed forward: a triple slash wave.
        for (var k = 0; k < 3; k++)
        {
            var r = 0.44f - k * 0.13f;
            p.Crescent(0, 0.3f, r, 0.075f, 215f + k * 6f, 325f - k * 6f, k == 1 ? ArtPalette.White : ArtPalette.Pink);
        }
    }

    private static void Orb(Pen p, in SpriteDraw d)
    {
        var t = d.Time;
        var flick = (int)(t * 24f) % OrbRims + d.Seed;
        p.Glow(0, 0, 0.55f, Shade.Alpha(ArtPalette.Cyan, 0.55f));
        // A crackling ball: its rim is a ring of uneven sparks that changes every few frames.
        Span<Vector2> rim = stackalloc Vector2[18];
        for (var i = 0; i < rim.Length; i++)
        {
            var a = (i * 20f + flick * 7f) * (MathF.PI / 180f);
            var r = (i & 1) == 0 ? 0.36f + 0.1f * ArtHash.Unit(flick, i) : 0.22f;
            rim[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        p.Poly(rim, ArtPalette.Cyan);
        p.Spot(0, 0, 0.2f, ArtPalette.CyanDeep);
        p.Spot(0, 0, 0.15f, ArtPalette.Cyan);
        p.Spot(0, 0, 0.08f, ArtPalette.White);
        for (var i = 0; i < 3; i++)
        {
            var a = (i * 120f + ArtHash.Unit(flick, i) * 60f) * (MathF.PI / 180f);
            var cx = MathF.Cos(a);
            var sy = MathF.Sin(a);
            Features.Bolt(p, cx * 0.08f, sy * 0.08f, cx * 0.48f, sy * 0.48f, 0.05f, 0.025f, flick + i * 13, i % 2 == 0 ? ArtPalette.Yellow : ArtPalette.White);
        }
    }

    private static void Shuriken(Pen p, in SpriteDraw d)
    {
        // Its spin is a turn of the whole picture.
        p.Arc(0, 0, 0.36f, 0.05f, 0f, 70f, Shade.Alpha(ArtPalette.Steel, 0.45f));
        p.Arc(0, 0, 0.36f, 0.05f, 180f, 250f, Shade.Alpha(ArtPalette.Steel, 0.45f));
        p.Star(0, 0, 4, 0.44f, 0.12f, 0f, ArtPalette.Steel);
        p.PatchStar(0, 0, 4, 0.3f, 0.06f, 8f, ArtPalette.White);
        p.Spot(0, 0, 0.09f, ArtPalette.SteelDeep);
        p.Spot(0, 0, 0.045f, ArtPalette.Ink);
    }
}
