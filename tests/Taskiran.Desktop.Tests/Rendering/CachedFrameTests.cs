using Raylib_cs;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Desktop.Text;
using Taskiran.Platform;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>
/// Once a scene has been on screen for a moment, its frames are put together from cached pictures: sprites are not
/// drawn from their recipes, and the scenery's ground tiles are each painted once.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class CachedFrameTests(ArtCanvas canvas)
{
    private const int WarmFrames = 240;
    private const int WatchedFrames = 180;

    [WindowTheory]
    [InlineData(GameSetup.BattleScene, 1f, true)]
    [InlineData(GameSetup.BattleScene, 2f, true)]
    [InlineData(GameSetup.MenuScene, 1f, false)]
    public void A_warm_scene_draws_its_sprites_from_cached_pictures_and_paints_each_ground_tile_once(string scene, float mode, bool autoplay)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var runtime = DrawnGame.Start(scene, mode, autoplay);
        using var text = new TextRenderer();
        using var renderer = new FrameRenderer(text, null, null);
        for (var i = 0; i < WarmFrames; i++) Step(runtime, renderer);
        var directBefore = renderer.SpritesDrawn.DirectDraws;
        var plannedBefore = renderer.SpritesDrawn.Planned;
        var tilesBefore = renderer.Ground.TilesPainted;

        for (var i = 0; i < WatchedFrames; i++) Step(runtime, renderer);
        var sprites = renderer.SpritesDrawn.Planned - plannedBefore;

        Assert.Equal(scene, runtime.ActiveSceneName);
        // A look seen for the first time (a new blink, a flash) is drawn once from its recipe while it is painted.
        var direct = renderer.SpritesDrawn.DirectDraws - directBefore;
        Assert.True(direct <= sprites / 100 + 5, $"{direct} of {sprites} sprites were drawn from their recipes after warming up");
        if (scene == GameSetup.BattleScene)
        {
            Assert.True(renderer.World.GroundItems > 10, $"only {renderer.World.GroundItems} pieces of scenery in the ground");
            Assert.True(renderer.Ground.Tiles > 0);
            Assert.True(renderer.Ground.TilesPainted == renderer.Ground.Tiles,
                $"{renderer.Ground.TilesPainted} tiles painted for {renderer.Ground.Tiles} ({tilesBefore} before the last {WatchedFrames} frames)");
        }
    }

    private static void Step(GameRuntime runtime, FrameRenderer renderer)
    {
        runtime.Frame(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw(runtime);
        Raylib.EndDrawing();
    }
}
