using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>
/// A cached picture is drawn as the polygon that holds it (the clear corners are left out), so that polygon must
/// hold every pixel the look draws: a traced look at every level band, parameter and moment of its loop, and a round
/// look inside the disc of its picture. A shape drawn past the pen's trace would have its tips cut off on screen.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class PictureOutlineTests(ArtCanvas canvas)
{
    private const float Side = 64f;

    /// <summary>The soft edge the cache leaves around a traced polygon, in painted pixels.</summary>
    private const float Margin = 1.5f;

    public static TheoryData<string> Looks
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var name in ArtKit.WorldSprites)
            {
                var recipe = ArtKit.LookRecipe(ArtKit.LookOf(name));
                if (!recipe.Stretch && recipe.Role != SpriteRole.Ground && recipe.Shape != SpriteShape.Square) data.Add(name);
            }
            data.Add(KitParts.Glow);
            foreach (var part in KitParts.ParticleParts) data.Add(part);
            return data;
        }
    }

    [WindowTheory]
    [MemberData(nameof(Looks))]
    public void Everything_a_look_draws_lies_inside_the_polygon_its_picture_is_drawn_as(string name)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var recipe = ArtKit.LookRecipe(ArtKit.LookOf(name));
        var m = recipe.Motion;
        var checkedPictures = 0;
        foreach (var variant in m.Variants ? new[] { 0, 3, 5, 11 } : [0])
            foreach (var param in m.ParamSteps > 1 ? Enumerable.Range(0, m.ParamSteps).Select(i => SpritePlan.ParamAmount(m, i)) : [0.5f])
                foreach (var frame in Enumerable.Range(0, Math.Max(1, m.Frames)))
                    foreach (var seed in Enumerable.Range(0, Math.Max(1, m.SeedLooks)))
                    {
                        var d = new SpriteDraw(name, new Vector2(ArtCanvas.Size / 2f), new Vector2(Side), 0f, Color.White, param, variant,
                            SpritePlan.FrameTime(m, frame), 0f, false, seed) { Blink = 0f };
                        var trace = new SpriteTrace();
                        var pen = new Pen { Trace = trace };
                        var pixels = canvas.Render(() => SpriteRunner.Run(pen, recipe, d));
                        var (min, max, polygon) = Outline(recipe, trace, m.Extent);
                        Assert.True(polygon.Length >= 3, $"{name}: no polygon was traced");
                        var outside = FirstOutside(pixels, min, max, polygon);
                        Assert.True(outside == null,
                            $"{name} (variant {variant}, param {param:F2}, frame {frame}, seed {seed}) draws at {outside} outside its polygon");
                        checkedPictures++;
                    }
        Assert.True(checkedPictures > 0);
    }

    [Fact]
    public void A_polygon_is_cut_to_what_was_drawn_and_holds_it()
    {
        var trace = new SpriteTrace();
        Assert.Empty(trace.Polygon(Vector2.Zero, new Vector2(100), 0f));

        // A small disc in the top-left quarter of a square: the polygon hugs it and leaves the rest of the square out.
        trace.Circle(new Vector2(25, 25), 10f);
        var polygon = trace.Polygon(Vector2.Zero, new Vector2(100), 0f);
        Assert.True(Inside(polygon, new Vector2(0.25f, 0.25f)));
        Assert.True(Inside(polygon, new Vector2(0.25f, 0.349f)), "the disc's rim is inside");
        Assert.False(Inside(polygon, new Vector2(0.5f, 0.5f)), "the square's middle is left out");
        Assert.False(Inside(polygon, new Vector2(0.9f, 0.1f)), "a far corner is left out");

        // The soft margin grows it; a shape out of the square is cut back to the square.
        var grown = trace.Polygon(Vector2.Zero, new Vector2(100), 5f);
        Assert.True(Inside(grown, new Vector2(0.25f, 0.38f)));
        trace.Circle(new Vector2(150, 50), 10f);
        Assert.All(trace.Polygon(Vector2.Zero, new Vector2(100), 0f), p => Assert.InRange(p.X, 0f, 1f));

        // A disc's polygon holds the whole circle inscribed in its square.
        var disc = SpriteTrace.Disc();
        for (var k = 0; k < 64; k++)
        {
            var a = k * MathF.Tau / 64;
            Assert.True(Inside(disc, new Vector2(0.5f + 0.499f * MathF.Cos(a), 0.5f + 0.499f * MathF.Sin(a))), $"the disc misses its circle at {a:F2}");
        }
    }

    /// <summary>The picture's square on the canvas and the polygon the cache would draw it as, in that square's 0 … 1.</summary>
    private static (Vector2 Min, Vector2 Max, Vector2[] Polygon) Outline(SpriteRecipe recipe, SpriteTrace trace, float extent)
    {
        var centre = new Vector2(ArtCanvas.Size / 2f);
        var half = new Vector2(extent * Side);
        var min = centre - half;
        var max = centre + half;
        return recipe.Shape == SpriteShape.Round ? (min, max, SpriteTrace.Disc()) : (min, max, trace.Polygon(min, max, Margin));
    }

    /// <summary>The first drawn pixel whose centre lies outside the polygon, or null.</summary>
    private static Vector2? FirstOutside(Color[] pixels, Vector2 min, Vector2 max, Vector2[] polygon)
    {
        var bg = ArtCanvas.Background;
        var size = max - min;
        for (var y = 0; y < ArtCanvas.Size; y++)
            for (var x = 0; x < ArtCanvas.Size; x++)
            {
                var p = pixels[y * ArtCanvas.Size + x];
                // Faint glows count too: a cut-off glow shows as a hard edge.
                if (Math.Abs(p.R - bg.R) + Math.Abs(p.G - bg.G) + Math.Abs(p.B - bg.B) < 4) continue;
                // The canvas reads back bottom row first; the pen draws with y down.
                var at = new Vector2(x + 0.5f, ArtCanvas.Size - y - 0.5f);
                if (!Inside(polygon, (at - min) / size)) return at;
            }
        return null;
    }

    /// <summary>Inside a convex polygon (either winding), its edges included.</summary>
    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = MathF.Sign(cross);
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
