/*
 * Fills a sprite book with scenery recipes and draws each one with pen calls measured in sprite
 * sides, with the origin at the centre and y pointing down. Register only stores the drawing
 * methods; SpriteRunner later calls the chosen one twice, for the contour and then for the
 * colours. Both calls must trace the same shape, so the methods keep no state and take their
 * variation from the time and seed in the SpriteDraw. Later pen calls cover earlier ones, so the
 * order inside a method is the stacking order.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Scenery props seen from above, set around the edges of a map: a leafy tree, a boulder, a cactus, a crystal
/// cluster, an ice block, a lava pool and a torch. Trees, rocks, cacti and ice blocks stand still and are painted
/// into the ground; the crystal pulses, lava bubbles and the torch flickers, in loops of their own.
/// </summary>
public static class PropRecipes
{
    /// <summary>
    /// Shared by the registered motion and the waves in Lava, so a new length still holds whole
    /// numbers of waves and bubbles; TorchLoop does the same for Torch.
    /// </summary>
    private const float LavaLoop = 5f;
    private const float TorchLoop = 1.5f;

    /// <summary>
    /// A second call with the same book throws, because SpriteBook.Add refuses a name it already
    /// holds.
    /// </summary>
    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        book.Add("prop.tree", new SpriteRecipe(Tree) { Role = SpriteRole.Ground });
        book.Add("prop.rock", new SpriteRecipe(Rock) { Role = SpriteRole.Ground });
        book.Add("prop.cactus", new SpriteRecipe(Cactus) { Role = SpriteRole.Ground });
        // The loop must fit the pulse in Crystal: 0.8 waves a second over 2.5 seconds is two whole
        // waves. Extent leaves room for the glow, which reaches 0.05 + 0.5 = 0.55 below the
        // centre.
        book.Add("prop.crystal", new SpriteRecipe(Crystal) { Role = SpriteRole.Scenery, Motion = new SpriteMotion { Loop = 2.5f, Frames = 16, Extent = 0.58f } });
        book.Add("prop.ice", new SpriteRecipe(Ice) { Role = SpriteRole.Ground });
        book.Add("prop.lava", new SpriteRecipe(Lava) { Role = SpriteRole.Scenery, Motion = new SpriteMotion { Loop = LavaLoop, Frames = 30, Extent = 0.64f } });
        book.Add("prop.torch", new SpriteRecipe(Torch) { Role = SpriteRole.Scenery, Motion = new SpriteMotion { Loop = TorchLoop, Frames = 18, Extent = 0.73f } });
    }

    private static void Tree(Pen p, in SpriteDraw d)
    {
        var sway = Motion.Wave(d.Time, 0.35f, d.Seed) * 0.015f;
        var leaf = new Color(64, 150, 70, 255);
        var deep = new Color(40, 104, 56, 255);
        var light = new Color(120, 196, 96, 255);
        // Leaf clumps round a middle one; lighter tops catch the sun from the top left.
        for (var i = 0; i < 6; i++)
        {
            var a = (i * 60f + 15f) * (MathF.PI / 180f);
            p.Circle(MathF.Cos(a) * 0.24f + sway, MathF.Sin(a) * 0.24f, 0.2f, leaf);
        }
        p.Circle(sway, 0, 0.24f, leaf);
        // A second loop, because neighbouring clumps overlap (centres 0.24 apart, radius 0.2):
        // shaded in the first loop, a clump would be partly covered by the next one.
        for (var i = 0; i < 6; i++)
        {
            var a = (i * 60f + 15f) * (MathF.PI / 180f);
            p.Spot(MathF.Cos(a) * 0.26f + sway + 0.03f, MathF.Sin(a) * 0.26f + 0.04f, 0.14f, deep);
            p.Spot(MathF.Cos(a) * 0.24f + sway - 0.04f, MathF.Sin(a) * 0.24f - 0.04f, 0.1f, light);
        }
        p.Spot(sway - 0.05f, -0.05f, 0.14f, light);
        p.Spot(sway + 0.12f, 0.08f, 0.035f, ArtPalette.Red);
        p.Spot(sway - 0.16f, 0.14f, 0.035f, ArtPalette.Red);
        p.Spot(sway + 0.02f, -0.22f, 0.035f, ArtPalette.Red);
    }

    private static void Rock(Pen p, in SpriteDraw d)
    {
        Span<Vector2> rim = stackalloc Vector2[8];
        for (var i = 0; i < rim.Length; i++)
        {
            var a = i * MathF.PI * 2f / rim.Length;
            // The radius comes from the seed and the corner number, so a rock keeps its outline in
            // both passes while other seeds give other rocks.
            var r = 0.38f + 0.06f * ArtHash.Signed(d.Seed, i, 4);
            rim[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.85f);
        }
        p.Poly(rim, ArtPalette.Rock);
        CreatureRecipes.Facets(p, rim, ArtPalette.Rock);
        p.Oval(0.12f, 0.14f, 0.12f, 0.07f, new Color(104, 140, 80, 255), 15);
    }

    private static void Cactus(Pen p, in SpriteDraw d)
    {
        var body = new Color(74, 158, 84, 255);
        var rib = new Color(48, 116, 64, 255);
        // The arms go first so that the round body covers their inner ends, which start 0.12 from
        // the middle, inside its 0.24 radius.
        p.Capsule(-0.36f, 0.06f, -0.12f, 0.02f, 0.1f, body);
        p.Capsule(0.12f, -0.04f, 0.34f, -0.16f, 0.1f, body);
        p.Circle(0, 0, 0.24f, body);
        p.Line(-0.34f, 0.06f, -0.14f, 0.03f, 0.02f, rib);
        p.Line(0.14f, -0.04f, 0.32f, -0.15f, 0.02f, rib);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            p.Line(0, 0, MathF.Cos(a) * 0.22f, MathF.Sin(a) * 0.22f, 0.018f, rib);
            // Ribs are 45 degrees (0.785 radians) apart, so 0.4 radians past a rib puts the spine
            // about midway to the next.
            p.Spot(MathF.Cos(a + 0.4f) * 0.16f, MathF.Sin(a + 0.4f) * 0.16f, 0.012f, ArtPalette.White);
        }
        p.PatchStar(0, 0, 5, 0.09f, 0.05f, d.Seed * 20f, ArtPalette.Pink);
        p.Spot(0, 0, 0.035f, ArtPalette.Yellow);
    }

    private static void Crystal(Pen p, in SpriteDraw d)
    {
        var c = new Color(180, 110, 255, 255);
        // Maps a wave of −1 … 1 to 0 … 1, which drives both the glow's strength and the twinkle.
        var pulse = 0.5f + 0.5f * Motion.Wave(d.Time, 0.8f, d.Seed);
        p.Glow(0, 0.05f, 0.5f, Shade.Alpha(c, 0.25f + 0.2f * pulse));
        p.Ellipse(0, 0.18f, 0.3f, 0.14f, ArtPalette.RockDeep);
        CreatureRecipes.Shard(p, -0.18f, 0.18f, -35f, 0.32f, 0.14f, Shade.Darker(c, 0.15f));
        CreatureRecipes.Shard(p, 0.18f, 0.2f, 30f, 0.3f, 0.13f, Shade.Darker(c, 0.1f));
        // The tall shard comes last and undarkened, so it stands in front of the two side ones.
        CreatureRecipes.Shard(p, 0.02f, 0.22f, 4f, 0.6f, 0.18f, c);
        Features.Twinkle(p, 0.1f, -0.22f, 0.12f, pulse, ArtPalette.White);
    }

    private static void Ice(Pen p, in SpriteDraw d)
    {
        var ice = new Color(170, 220, 250, 255);
        Span<Vector2> rim = stackalloc Vector2[6];
        for (var i = 0; i < rim.Length; i++)
        {
            var a = (i * 60f + 10f) * (MathF.PI / 180f);
            var r = 0.38f + 0.05f * ArtHash.Signed(d.Seed, i, 8);
            rim[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.9f);
        }
        p.Poly(rim, ice);
        Span<Vector2> top = stackalloc Vector2[6];
        // The top face is the rim shrunk to 55% and moved up and left; equal indices stay matched,
        // so the edge lines below can join corner to corner. A corner at (0.38, 0) lands at
        // (0.169, −0.06).
        for (var i = 0; i < rim.Length; i++) top[i] = rim[i] * 0.55f + new Vector2(-0.04f, -0.06f);
        p.Patch(top, new Color(222, 244, 255, 255));
        for (var i = 0; i < rim.Length; i++) p.Line(rim[i].X, rim[i].Y, top[i].X, top[i].Y, 0.015f, new Color(120, 180, 222, 255));
        // Corners 3 and 4 lie at 190 and 250 degrees, the upper left with y down, so this edge
        // takes the highlight.
        p.Line(top[3].X, top[3].Y, top[4].X, top[4].Y, 0.025f, ArtPalette.White);
        Features.Twinkle(p, -0.12f, -0.14f, 0.1f, 0.5f + 0.5f * Motion.Wave(d.Time, 0.7f, d.Seed), ArtPalette.White);
    }

    private static void Lava(Pen p, in SpriteDraw d)
    {
        var t = d.Time;
        var glow = 0.5f + 0.5f * Motion.Wave(t, 3f / LavaLoop, d.Seed);
        p.Glow(0, 0, 0.6f, Shade.Alpha(ArtPalette.Orange, 0.3f + 0.2f * glow));
        Span<Vector2> crust = stackalloc Vector2[12];
        Span<Vector2> pool = stackalloc Vector2[12];
        for (var i = 0; i < crust.Length; i++)
        {
            var a = i * MathF.PI * 2f / crust.Length;
            var r = 0.42f + 0.05f * ArtHash.Signed(d.Seed, i, 3);
            crust[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.8f);
            // Scaling the crust's own point by roughly three quarters makes the pool follow the
            // uneven crust and leaves a dark border round it.
            pool[i] = crust[i] * (0.74f + 0.04f * ArtHash.Signed(d.Seed, i, 5));
        }
        p.Poly(crust, new Color(66, 50, 54, 255));
        p.Patch(pool, Shade.Mix(new Color(220, 60, 20, 255), ArtPalette.Orange, glow));
        Span<Vector2> hot = stackalloc Vector2[12];
        for (var i = 0; i < hot.Length; i++) hot[i] = pool[i] * 0.6f;
        p.Patch(hot, Shade.Mix(ArtPalette.Orange, ArtPalette.Yellow, glow));
        // Bubbles rise, swell and pop.
        for (var i = 0; i < 3; i++)
        {
            // The age of a bubble, 0 … 1, wrapping to start again. Each loop adds exactly 4, so
            // every bubble lives 1.25 seconds and the last frame meets the first; the other terms
            // only stagger the three. Without them, t = 1 gives an age of 0.8.
            var life = (t * 4f / LavaLoop + i * 0.33f + ArtHash.Unit(d.Seed, i)) % 1f;
            var bx = ArtHash.Signed(d.Seed, i, 9) * 0.18f;
            var by = ArtHash.Signed(d.Seed, i, 10) * 0.12f;
            // At age 0.8 the ring has radius 0.06 and a fifth of its opacity. It is fully faded by
            // age 1, which hides the jump back to a small ring.
            p.Arc(bx, by, 0.02f + 0.05f * life, 0.015f, 0, 360, Shade.Fade(ArtPalette.Yellow, 1f - life));
        }
    }

    private static void Torch(Pen p, in SpriteDraw d)
    {
        var t = d.Time;
        // A flicker of two waves that fit 4 and 7 times in a loop (about 17 and 29 radians a second).
        var f = 0.5f + 0.3f * MathF.Sin(t * 4f * MathF.Tau / TorchLoop + d.Seed) + 0.2f * MathF.Sin(t * 7f * MathF.Tau / TorchLoop + d.Seed * 0.7f);
        // The flicker stays within 0 … 1, as its weights are 0.5, 0.3 and 0.2. The glow therefore
        // reaches at most 0.66 + 0.04 = 0.7 from the centre, inside the registered Extent of 0.73.
        p.Glow(0, -0.04f, 0.6f + 0.06f * f, Shade.Alpha(ArtPalette.Orange, 0.3f + 0.15f * f));
        p.Circle(0, 0.08f, 0.22f, ArtPalette.RockDeep);
        p.Spot(-0.04f, 0.04f, 0.16f, ArtPalette.Rock);
        p.Circle(0, 0.02f, 0.11f, ArtPalette.Wood);
        // Flame licks, turning with the flicker.
        p.PatchStar(0, -0.02f, 6, 0.2f + 0.05f * f, 0.1f, t * 120f / TorchLoop, ArtPalette.Red);
        // Turns against the red star. In one loop it moves 144 degrees, two of its five 72-degree
        // points, and the red one 120, two of its six 60-degree points, so both look unturned when
        // the loop restarts. Changing a point count means changing its angle too.
        p.PatchStar(0, -0.03f, 5, 0.15f + 0.04f * f, 0.08f, -t * 144f / TorchLoop, ArtPalette.Orange);
        p.Spot(0, -0.03f, 0.07f + 0.02f * f, ArtPalette.Yellow);
        p.Spot(0, -0.03f, 0.035f, ArtPalette.White);
    }
}
