/*
 * Compares pixels read back from the shared canvas to show that sprites painted into the cache
 * match what their recipes draw. Most tests render a sprite through DrawCached and set it against
 * a direct drawing or a second cached one; the loop test runs recipes only. The helpers at the end
 * reduce two pixel arrays to one number, which is held to a tolerance because cached pictures are
 * resampled and need not match exactly.
 */
using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>
/// Sprites drawn from the cache look like their recipes drawn directly: the same shape in the same place, the same
/// colours (soft, see-through parts included), at any turn; and every idle loop comes round without a jump.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class CachedPictureTests(ArtCanvas canvas)
{
    private const float Middle = ArtCanvas.Size / 2f;

    public static TheoryData<string, float, int, float, float> Looks => new()
    {
        // name, param, variant, rotation, size
        { "hero.3", 0f, 0, 0f, 100f },
        { "hero.5", 0f, 0, 35f, 96f },
        { "creature.c", 0f, 5, 0f, 110f },
        { "enemy.b", 0f, 2, -60f, 100f },
        { "boss", 0.8f, 1, 0f, 120f },
        { "stone", 0.6f, 0, 0f, 110f },
        { "goldstone", 0f, 0, 0f, 80f },
        { "projectile.2", 0f, 0, 90f, 100f },
        { "effect.hit.2", 0.3f, 0, 0f, 100f },
        { "prop.torch", 0f, 0, 0f, 100f },
        { "bar.world", 0.35f, 0, 0f, 110f },
    };

    [WindowTheory]
    [MemberData(nameof(Looks))]
    public void A_cached_picture_shows_its_recipe_in_shape_place_and_colour(string name, float param, int variant, float rotation, float size)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var look = ArtKit.LookOf(name);
        var recipe = ArtKit.LookRecipe(look);
        // A stretched recipe gets a height of a fifth of its width, so a size of 110 gives 110 ×
        // 22.
        var extent = recipe.Stretch ? new Vector2(size, size * 0.2f) : new Vector2(size);
        // A moment when the eyes are open; the recipe is drawn as the cache painted that moment's frame.
        var time = OpenEyedMoment(recipe.Motion, 3);
        // The cache holds a limited set of frames, so the time is turned into a frame number and
        // back into that frame's own time; otherwise the two drawings could show different
        // moments.
        var frameTime = SpritePlan.FrameTime(recipe.Motion, SpritePlan.Frame(recipe.Motion, time, 3));
        var step = SpritePlan.Param(recipe.Motion, param);
        // With several parameter steps the cache paints the amount of a step, not the exact value
        // asked for, so the direct drawing must use that amount too.
        var bakedParam = recipe.Motion.ParamSteps > 1 ? SpritePlan.ParamAmount(recipe.Motion, step) : param;
        var draw = new SpriteDraw(name, new Vector2(Middle), extent, rotation, Color.White, bakedParam, variant, (float)time, 0f, false, 3);

        var direct = canvas.Render(() => SpriteRunner.Run(new Pen(), recipe, draw with { Time = frameTime, Seed = 0, Blink = 0f }));
        var cached = DrawCached(look, recipe, draw, time);

        // The overlap is the solid pixels both share divided by those either has, so a shifted,
        // turned or resized picture lowers it.
        var shape = ArtCanvas.Jaccard(ArtCanvas.Solid(direct), ArtCanvas.Solid(cached));
        Assert.True(shape > 0.85, $"{name}: the cached picture shares {shape:P0} of its solid shape with the recipe's");
        var colour = MeanDifference(direct, cached);
        Assert.True(colour < 10, $"{name}: colours differ by {colour:F1} on average");
    }

    [WindowFact]
    public void Soft_see_through_parts_keep_their_strength_in_the_cache()
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        // A wind-up glow is the soft disc, tinted: drawn from the cache it must be as strong as the gradient itself.
        var glow = new Color(240, 58, 58, 140);
        // The radius of 60 is half the side of 120 given to the cached disc below, so both cover
        // the same area.
        var direct = canvas.Render(() => Pen.RadialFan(new Vector2(Middle), 60, 60, glow, Shade.Alpha(glow, 0)));
        var look = ArtKit.LookOf(KitParts.Glow);
        var disc = DrawCached(look, ArtKit.LookRecipe(look), new SpriteDraw(KitParts.Glow, new Vector2(Middle), new Vector2(120), 0f, glow, 0f, 0, 0f, 0f, false, 0), 0);

        // The whole canvas is compared, so faint rim pixels that a mask might leave out count as
        // well.
        var all = Enumerable.Repeat(true, direct.Length).ToArray();
        var red = (double)disc.Sum(p => p.R) / direct.Sum(p => p.R);
        Assert.InRange(red, 0.95, 1.05);
        Assert.True(MeanDifference(direct, disc, all) < 3, "the cached glow's gradient differs from the drawn one");
    }

    [WindowFact]
    public void A_trail_copy_is_its_projectile_s_picture_faded()
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var echo = ArtKit.LookRecipe(ArtKit.LookOf("echo"));
        Assert.NotNull(echo.Echo);
        // The trail has no picture of its own here: its recipe names the look to borrow for
        // variant 3, and only the alpha passed to DrawCached sets the two drawings apart.
        var look = ArtKit.LookOf(echo.Echo!.LookFor(3));
        var draw = new SpriteDraw("projectile.3", new Vector2(Middle), new Vector2(110), 0f, Color.White, 0f, 3, 0f, 0f, false, 0);
        var full = DrawCached(look, ArtKit.LookRecipe(look), draw, 0);
        var faded = DrawCached(look, ArtKit.LookRecipe(look), draw, 0, echo.Echo.Alpha);

        Assert.Equal("projectile.3", ArtKit.LookName(look));
        // Faded to a third, the copy moves every drawn pixel about a third of the way from the floor.
        var mask = ArtCanvas.Solid(full);
        // Both sums run over the same mask, taken from the full picture, so the number of pixels
        // cancels out in the ratio.
        var strength = Strength(faded, mask) / Strength(full, mask);
        Assert.InRange(strength, 0.28, 0.42);
    }

    [WindowFact]
    public void A_hit_flash_shows_the_white_picture()
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var look = ArtKit.LookOf("creature.a");
        var draw = new SpriteDraw("creature.a", new Vector2(Middle), new Vector2(110), 0f, Color.White, 0f, 2, 0f, 0f, false, 0);
        int White(Color[] p) => p.Count(c => c.R > 230 && c.G > 230 && c.B > 230);

        var plain = White(DrawCached(look, ArtKit.LookRecipe(look), draw, 0));
        var hit = White(DrawCached(look, ArtKit.LookRecipe(look), draw with { Flash = 1f }, 0));

        // The fixed 500 keeps the check strict when the plain sprite has little white: 100 white
        // pixels before call for more than 800 when hit.
        Assert.True(hit > plain * 3 + 500, $"{hit} white pixels when hit, {plain} before");
    }

    public static TheoryData<string> LoopingLooks
    {
        get
        {
            var data = new TheoryData<string>();
            // Looks with a loop length of zero are left out, since they have no round to compare.
            foreach (var name in ArtKit.WorldSprites)
                if (ArtKit.LookRecipe(ArtKit.LookOf(name)).Motion.Loop > 0) data.Add(name);
            return data;
        }
    }

    [WindowTheory]
    [MemberData(nameof(LoopingLooks))]
    public void Every_idle_loop_ends_where_it_began(string name)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var recipe = ArtKit.LookRecipe(ArtKit.LookOf(name));
        var loop = recipe.Motion.Loop;
        var start = new SpriteDraw(name, new Vector2(Middle), new Vector2(110), 0f, Color.White, 0f, 1, 0f, 0f, false, 0) { Blink = 0f };
        // Blink and seed stay the same in every drawing, so a changed pixel can come only from the
        // time.
        Color[] At(float time) => canvas.Render(() => SpriteRunner.Run(new Pen(), recipe, start with { Time = time }));

        var first = At(0f);
        var round = At(loop);

        Assert.True(Changed(first, round) < 10, $"{name}: {Changed(first, round)} pixels jump where the loop comes round");
        // And it does move in between (else it should not loop at all).
        var moved = new[] { 0.23f, 0.41f, 0.67f }.Max(f => Changed(first, At(loop * f)));
        Assert.True(moved > 20, $"{name}: its loop moves only {moved} pixels");
    }

    /// <summary>Draws a sprite from a fresh cache: asked for, painted, then drawn from its picture (checked).</summary>
    private Color[] DrawCached(int look, SpriteRecipe recipe, SpriteDraw draw, double time, float alpha = 1f)
    {
        using var cache = new SpriteCache();
        var drawer = new SpriteDrawer(cache);
        // This first drawing only makes the cache note which picture it needs; its pixels are
        // dropped. Painting comes after it, outside the canvas rendering, and the second drawing
        // must ask with the same values to find that picture.
        canvas.Render(() => drawer.PlanAndDraw(look, recipe, draw, time, 1f, alpha));
        cache.BakePending();
        var before = drawer.DirectDraws;
        var pixels = canvas.Render(() => drawer.PlanAndDraw(look, recipe, draw, time, 1f, alpha));
        // A higher count would mean the recipe was drawn again, and the callers would then compare
        // the recipe with itself and pass without testing the cache.
        Assert.Equal(before, drawer.DirectDraws);
        return pixels;
    }

    /// <summary>
    /// Steps on from 1 by 0.05 until the blink amount is exactly 0; the motion must have such a
    /// moment, as nothing else ends the search.
    /// </summary>
    private static double OpenEyedMoment(SpriteMotion m, int seed)
    {
        for (var t = 1.0; ; t += 0.05)
            if (SpritePlan.Blink(m, (float)t, seed) == 0) return t;
    }

    /// <summary>
    /// A pixel drawn in either picture counts, so a part missing from one of them raises the
    /// difference instead of being skipped.
    /// </summary>
    private static double MeanDifference(Color[] a, Color[] b) => MeanDifference(a, b, Union(ArtCanvas.Mask(a), ArtCanvas.Mask(b)));

    private static double MeanDifference(Color[] a, Color[] b, bool[] mask)
    {
        double sum = 0;
        var n = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (!mask[i]) continue;
            // Averages the three channels and ignores alpha: a pixel off by 30 in red alone adds
            // 10. An empty mask gives 0.
            sum += (Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B)) / 3.0;
            n++;
        }
        return n == 0 ? 0 : sum / n;
    }

    private static bool[] Union(bool[] a, bool[] b) => a.Zip(b, (x, y) => x || y).ToArray();

    /// <summary>How far the masked pixels are from the floor colour, on average.</summary>
    private static double Strength(Color[] pixels, bool[] mask)
    {
        var bg = ArtCanvas.Background;
        double sum = 0;
        for (var i = 0; i < pixels.Length; i++)
            if (mask[i]) sum += Math.Abs(pixels[i].R - bg.R) + Math.Abs(pixels[i].G - bg.G) + Math.Abs(pixels[i].B - bg.B);
        return sum;
    }

    /// <summary>
    /// The three channel differences are added before the test: 14 in each makes 42 and counts as
    /// changed, 13 in each makes 39 and does not.
    /// </summary>
    private static int Changed(Color[] a, Color[] b) =>
        a.Zip(b).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 40);
}
