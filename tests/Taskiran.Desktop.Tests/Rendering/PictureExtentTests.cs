using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>
/// Every look stays inside the picture the cache paints for it (its extent around the centre), at every level band,
/// parameter and moment of its loop: a recipe that reaches further would be cut off at the picture's edge.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class PictureExtentTests(ArtCanvas canvas)
{
    private const float Side = 64f;

    public static TheoryData<string> Looks
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var name in ArtKit.WorldSprites)
            {
                var recipe = ArtKit.LookRecipe(ArtKit.LookOf(name));
                if (!recipe.Stretch && recipe.Role != SpriteRole.Ground) data.Add(name);
            }
            data.Add(KitParts.Glow);
            foreach (var part in KitParts.ParticleParts) data.Add(part);
            return data;
        }
    }

    [WindowTheory]
    [MemberData(nameof(Looks))]
    public void A_look_never_reaches_past_its_picture(string name)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var recipe = ArtKit.LookRecipe(ArtKit.LookOf(name));
        var m = recipe.Motion;
        var reach = 0f;
        foreach (var variant in m.Variants ? new[] { 0, 3, 5, 11 } : [0])
            foreach (var param in m.ParamSteps > 1 ? Enumerable.Range(0, m.ParamSteps).Select(i => SpritePlan.ParamAmount(m, i)) : [0.5f])
                foreach (var frame in Frames(m))
                    foreach (var seed in Enumerable.Range(0, Math.Max(1, m.SeedLooks)))
                    {
                        var d = new SpriteDraw(name, new Vector2(ArtCanvas.Size / 2f), new Vector2(Side), 0f, Color.White, param, variant,
                            SpritePlan.FrameTime(m, frame), 0f, false, seed) { Blink = 0f };
                        reach = MathF.Max(reach, Reach(canvas.Render(() => SpriteRunner.Run(new Pen(), recipe, d))));
                    }

        // The outer ring of the picture is where smooth sampling fades it out: the look must stop short of it. A soft
        // gradient (one picture for all sizes) fades to nothing at its own rim, which is the picture's.
        var room = m.FixedSize > 0 ? 0f : 1.5f / Side;
        Assert.True(reach <= m.Extent - room, $"{name} reaches {reach:F3} sides from its centre; its picture holds {m.Extent:F3}");
    }

    private static IEnumerable<int> Frames(SpriteMotion m) => Enumerable.Range(0, Math.Max(1, m.Frames));

    /// <summary>The farthest drawn pixel from the centre along either axis, in sprite sides (faint glows included).</summary>
    private static float Reach(Color[] pixels)
    {
        var bg = ArtCanvas.Background;
        var far = 0f;
        for (var y = 0; y < ArtCanvas.Size; y++)
            for (var x = 0; x < ArtCanvas.Size; x++)
            {
                var p = pixels[y * ArtCanvas.Size + x];
                if (Math.Abs(p.R - bg.R) + Math.Abs(p.G - bg.G) + Math.Abs(p.B - bg.B) < 4) continue;
                var dx = MathF.Abs(x + 0.5f - ArtCanvas.Size / 2f);
                var dy = MathF.Abs(y + 0.5f - ArtCanvas.Size / 2f);
                far = MathF.Max(far, MathF.Max(dx, dy) / Side);
            }
        return far;
    }
}
