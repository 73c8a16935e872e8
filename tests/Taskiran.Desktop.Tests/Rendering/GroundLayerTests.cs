using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>The ground paints its tiles once, again only when the scenery changes, and shows what the recipes draw.</summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class GroundLayerTests(ArtCanvas canvas)
{
    private static readonly Rectangle View = new(0, 0, ArtCanvas.Size, ArtCanvas.Size);

    [WindowFact]
    public void Scenery_is_painted_once_and_again_only_when_it_changes()
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        using var cache = new SpriteCache();
        var ground = new GroundLayer(cache.Baker);
        try
        {
            var first = Frame(ground, Color.White, Vector2.Zero);
            var painted = ground.TilesPainted;
            var again = Frame(ground, Color.White, Vector2.Zero);

            Assert.True(painted >= 1);
            Assert.Equal(painted, ground.TilesPainted);
            Assert.Equal(first, again);

            // Another tint is other scenery: painted again, and it shows.
            var dim = Frame(ground, new Color(120, 120, 120, 255), Vector2.Zero);
            Assert.True(ground.TilesPainted > painted);
            Assert.True(ArtCanvas.MeanLuminance(dim, ArtCanvas.Mask(dim)) < ArtCanvas.MeanLuminance(first, ArtCanvas.Mask(first)) * 0.7);
        }
        finally
        {
            ground.Dispose();
        }
    }

    [WindowFact]
    public void The_ground_shows_the_floor_its_recipe_draws_wherever_the_camera_stands()
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        using var cache = new SpriteCache();
        var ground = new GroundLayer(cache.Baker);
        try
        {
            // The camera a little way off, so the view straddles tiles.
            var offset = new Vector2(-437, -291);
            var tiled = Frame(ground, Color.White, offset);
            Color[] Direct(Vector2 shift) => canvas.Render(() =>
                SpriteRunner.Run(new Pen(), ArtKit.LookRecipe(ArtKit.LookOf(FloorLook)), Floor(Color.White) with { Centre = Floor(Color.White).Centre + offset + shift }));

            var differing = Differing(tiled, Direct(Vector2.Zero));
            // The same floor a few pixels off differs far more: the comparison sees a misplaced ground.
            var misplaced = Differing(tiled, Direct(new Vector2(3, 2)));
            Assert.True(differing < tiled.Length / 40, $"{differing} of {tiled.Length} pixels differ from the floor drawn directly ({misplaced} a few pixels off)");
            Assert.True(misplaced > differing * 2 + 100, $"a floor a few pixels off differs in only {misplaced} pixels ({differing} in place)");
        }
        finally
        {
            ground.Dispose();
        }
    }

    /// <summary>The bare arena floor: a grid of tiles with seams, where a misplaced pixel shows.</summary>
    private const string FloorLook = "floor.5";

    private static SpriteDraw Floor(Color tint) =>
        new(FloorLook, new Vector2(300, 200), new Vector2(1400, 900), 0f, tint, 0f, 5, 0f, 0f, false, 0);

    private static int Differing(Color[] a, Color[] b) =>
        a.Zip(b).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 24);

    private Color[] Frame(GroundLayer ground, Color tint, Vector2 offset)
    {
        ground.Clear();
        ground.Add(ArtKit.LookRecipe(ArtKit.LookOf(FloorLook)), Floor(tint), 96f);
        Assert.True(ground.Prepare(offset, View), "the tiles in view could not be painted");
        return canvas.Render(() => ground.Draw(offset, View));
    }
}
