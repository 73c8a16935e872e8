/*
 * Draws four floating spirits, each a private method that Register pairs with a "companion" key
 * and a variation of one shared motion. Every drawing starts with a soft glow, builds its body
 * around the Lift height and adds the eyes late, so they lie over the body. Only the lightning and
 * coin drawings read the time, which is why only those two get a Loop and a frame count. The sword
 * and shield change in their own drawing by blinking alone.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The four helpers that float beside the character: a sword spirit, a shield spirit, a lightning spirit and a coin
/// spirit. They bob higher than anything else and glow faintly, so they read as floating, not standing: the bob
/// (and the sword's rocking) is done to the cached picture; the storm's glow and the coin's wings loop in a second.
/// </summary>
public static class CompanionRecipes
{
    /// <summary>
    /// The base for all four; a with expression copies it, so one spirit's extra settings don't
    /// reach the others.
    /// </summary>
    private static readonly SpriteMotion Floating = new() { Blinks = true, Bob = 0.05f, BobHertz = 0.9f, Extent = 0.6f };

    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        book.Add("companion.1", new SpriteRecipe(Sword) { Motion = Floating with { Sway = 8f, SwayHertz = 0.45f } });
        book.Add("companion.2", new SpriteRecipe(Shield) { Motion = Floating });
        // The rates given to Motion.Wave, 2 here and 2 and 3 for the coin, times the one-second
        // Loop are whole numbers. Keep them so, or the last frame won't lead back into the first.
        book.Add("companion.3", new SpriteRecipe(Lightning) { Motion = Floating with { Loop = 1f, Frames = 12 } });
        // Twice the lightning's frames, since the wings beat faster: three beats in 24 frames
        // leave eight for each.
        book.Add("companion.4", new SpriteRecipe(Coin) { Motion = Floating with { Loop = 1f, Frames = 24 } });
    }

    /// <summary>Where the spirit floats in its picture: a little above the middle (the bob goes on top).</summary>
    private const float Lift = -0.03f;

    private static void Sword(Pen p, in SpriteDraw d)
    {
        var y = Lift;
        p.Glow(0, y, 0.5f, Shade.Alpha(ArtPalette.Accent, 0.3f));
        Span<Vector2> blade = stackalloc Vector2[5];
        // Runs round the outline from the tip; Lift is added to every y so that the whole spirit
        // shifts as one.
        blade[0] = new Vector2(0, -0.46f + y);
        blade[1] = new Vector2(0.08f, -0.36f + y);
        blade[2] = new Vector2(0.07f, 0.08f + y);
        blade[3] = new Vector2(-0.07f, 0.08f + y);
        blade[4] = new Vector2(-0.08f, -0.36f + y);
        p.Poly(blade, ArtPalette.Steel);
        var g1 = new Vector2(-0.22f, 0.1f + y);
        var g2 = new Vector2(0.22f, 0.1f + y);
        // Laid over the blade's foot at 0.08, so the bar covers the joint; the eyes later sit on
        // this same bar.
        p.Capsule(g1.X, g1.Y, g2.X, g2.Y, 0.05f, ArtPalette.Gold);
        var h1 = new Vector2(0, 0.14f + y);
        var h2 = new Vector2(0, 0.32f + y);
        p.Capsule(h1.X, h1.Y, h2.X, h2.Y, 0.04f, ArtPalette.WoodDeep);
        var pommel = new Vector2(0, 0.36f + y);
        p.Circle(pommel.X, pommel.Y, 0.06f, ArtPalette.Gold);
        var ridge1 = new Vector2(0, -0.38f + y);
        var ridge2 = new Vector2(0, 0.04f + y);
        p.Line(ridge1.X, ridge1.Y, ridge2.X, ridge2.Y, 0.02f, ArtPalette.White);
        var eyes = new Vector2(0, 0.1f + y);
        Features.Eyes(p, eyes.X, eyes.Y, 0.15f, 0.04f, Motion.Blink(d), ArtPalette.Ink);
    }

    private static void Shield(Pen p, in SpriteDraw d)
    {
        var y = Lift;
        p.Glow(0, y, 0.5f, Shade.Alpha(ArtPalette.Accent, 0.3f));
        Span<Vector2> shape = stackalloc Vector2[7];
        shape[0] = new(-0.3f, -0.32f + y);
        shape[1] = new(0f, -0.38f + y);
        shape[2] = new(0.3f, -0.32f + y);
        shape[3] = new(0.3f, 0.02f + y);
        shape[4] = new(0.16f, 0.28f + y);
        shape[5] = new(0f, 0.4f + y);
        shape[6] = new(-0.16f, 0.28f + y);
        p.Poly(shape, ArtPalette.Steel);
        Span<Vector2> face = stackalloc Vector2[7];
        // Shrinks the outline to 78 percent about the spirit's own centre. Lift is taken off
        // before scaling and put back after, or it would shrink too: the lower tip, 0.4 below
        // centre, lands at 0.312, then 0.01 lower.
        for (var i = 0; i < face.Length; i++) face[i] = new Vector2(shape[i].X * 0.78f, (shape[i].Y - y) * 0.78f + y + 0.01f);
        p.Patch(face, ArtPalette.Blue);
        p.Line(0, -0.26f + y, 0, 0.28f + y, 0.05f, ArtPalette.Gold);
        p.Line(-0.2f, -0.1f + y, 0.2f, -0.1f + y, 0.05f, ArtPalette.Gold);
        Features.Eyes(p, 0, 0.06f + y, 0.2f, 0.05f, Motion.Blink(d), ArtPalette.Ink);
    }

    private static void Lightning(Pen p, in SpriteDraw d)
    {
        var y = Lift;
        // Turns a wave of -1 … 1 into 0 … 1, so the glow's strength runs from 0.25 to 0.45 and the
        // twinkle shares its beat.
        var pulse = 0.5f + 0.5f * Motion.Wave(d.Time, 2f, d.Seed);
        p.Glow(0, y, 0.55f, Shade.Alpha(ArtPalette.Yellow, 0.25f + 0.2f * pulse));
        // A small storm cloud with a bolt hanging from it.
        Span<Vector2> bolt = stackalloc Vector2[6];
        // The order matters: BoltShape picks these six corners by index to cut the zig-zag in two.
        bolt[0] = new(0.02f, 0.02f + y);
        bolt[1] = new(0.16f, 0.02f + y);
        bolt[2] = new(0.04f, 0.2f + y);
        bolt[3] = new(0.14f, 0.2f + y);
        bolt[4] = new(-0.1f, 0.46f + y);
        bolt[5] = new(-0.04f, 0.16f + y);
        // Drawn before the cloud, whose lower edge then hides the bolt's flat top.
        BoltShape(p, bolt);
        var cloud = new Color(226, 228, 255, 255);
        p.Circle(-0.2f, -0.06f + y, 0.14f, cloud);
        p.Circle(0.2f, -0.06f + y, 0.14f, cloud);
        p.Circle(0, -0.14f + y, 0.2f, cloud);
        p.Ellipse(0, -0.02f + y, 0.32f, 0.12f, cloud);
        p.Oval(0.06f, 0.04f + y, 0.26f, 0.06f, new Color(186, 190, 236, 255));
        Features.Eyes(p, 0, -0.08f + y, 0.16f, 0.045f, Motion.Blink(d), ArtPalette.Ink);
        Features.Twinkle(p, 0.3f, 0.2f + y, 0.08f, pulse, ArtPalette.Yellow);
    }

    private static void Coin(Pen p, in SpriteDraw d)
    {
        var y = Lift;
        var flap = Motion.Wave(d.Time, 3f, d.Seed);
        p.Glow(0, y, 0.5f, Shade.Alpha(ArtPalette.Gold, 0.3f));
        // Multiplying x and tilt by side mirrors the wings. With flap from -1 to 1 the tilt swings
        // from 5 to 35 degrees and the half-height from 0.05 to 0.11. The coin comes afterwards
        // and covers their inner ends.
        for (var side = -1; side <= 1; side += 2)
            p.Ellipse(side * 0.3f, -0.08f + y, 0.16f, 0.08f + 0.03f * flap, ArtPalette.White, side * (20f + 15f * flap));
        p.Circle(0, y, 0.27f, ArtPalette.GoldDeep);
        // Set 0.015 above the rim's centre, so the dark rim shows 0.02 wide at the top and 0.05 at
        // the bottom, like a thick edge.
        p.Spot(0, y - 0.015f, 0.235f, ArtPalette.Gold);
        p.Arc(0, y, 0.18f, 0.025f, 200, 320, ArtPalette.GoldLight);
        p.PatchStar(0, y + 0.08f, 5, 0.075f, 0.032f, 0, ArtPalette.GoldDeep);
        Features.Eyes(p, 0, y - 0.06f, 0.16f, 0.045f, Motion.Blink(d), ArtPalette.Ink);
        Features.Twinkle(p, -0.2f, -0.24f + y, 0.09f, 0.5f + 0.5f * Motion.Wave(d.Time, 2f, d.Seed), ArtPalette.White);
    }

    /// <summary>A zig-zag bolt outline, split into two convex halves so the fan fill stays inside it.</summary>
    private static void BoltShape(Pen p, ReadOnlySpan<Vector2> b)
    {
        // Needs six corners in the caller's order. Both halves use the edge between corners 5 and
        // 2, so they meet without a gap.
        Span<Vector2> top = stackalloc Vector2[4];
        top[0] = b[0];
        top[1] = b[1];
        top[2] = b[2];
        top[3] = b[5];
        Span<Vector2> bottom = stackalloc Vector2[4];
        bottom[0] = b[5];
        bottom[1] = b[2];
        bottom[2] = b[3];
        bottom[3] = b[4];
        p.Poly(top, ArtPalette.Yellow);
        p.Poly(bottom, ArtPalette.Yellow);
    }
}
