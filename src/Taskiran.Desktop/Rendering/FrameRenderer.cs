using Raylib_cs;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Text;
using Taskiran.Platform;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Draws one frame of the runtime: the world through the main camera inside the letterboxed viewport, world
/// particles, every canvas, the letterbox bars, the cross-hair where the scene aims with the mouse, an advert card
/// while one shows, and over everything the notice that progress cannot be saved, while that lasts.
/// </summary>
public sealed class FrameRenderer(TextRenderer text, SimulatedAdService? ads, AdCardController? adInput)
{
    private readonly WorldRenderer _world = new();
    private readonly UiRenderer _ui = new(text);
    private readonly AdCardRenderer _adCard = new(text);
    private readonly CrosshairRenderer _crosshair = new();
    private readonly SaveNoticeRenderer _saveNotice = new(text);

    public WorldRenderer World => _world;

    public void Draw(GameRuntime runtime)
    {
        Raylib.ClearBackground(Colors.Background);
        var camera = runtime.MainCamera;
        if (camera != null)
        {
            var view = WorldView.For(runtime.Screen, camera);
            var (x, y, w, h) = view.ViewportRect;
            Raylib.BeginScissorMode((int)x, (int)y, (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
            _world.Collect(runtime);
            _world.Draw(runtime, view);
            ParticleRenderer.DrawWorld(runtime, view);
            Raylib.EndScissorMode();
        }
        _ui.Draw(runtime);
        DrawLetterbox(runtime);
        var showing = ads?.Showing;
        _crosshair.Draw(runtime, covered: showing != null);
        if (showing != null) _adCard.Draw(showing, ads!.Now, adInput?.CloseHovered() ?? false);
        _saveNotice.Draw(runtime);
    }

    private static void DrawLetterbox(GameRuntime runtime)
    {
        var size = runtime.Screen.Size;
        runtime.Screen.Viewport(out var offset, out var vp);
        var sw = (int)size.X;
        var sh = (int)size.Y;
        if (offset.X >= 1)
        {
            var bar = (int)MathF.Floor(offset.X);
            Raylib.DrawRectangle(0, 0, bar, sh, Colors.Letterbox);
            Raylib.DrawRectangle(sw - bar, 0, bar, sh, Colors.Letterbox);
        }
        if (offset.Y >= 1)
        {
            var bar = (int)MathF.Floor(offset.Y);
            Raylib.DrawRectangle(0, 0, sw, bar, Colors.Letterbox);
            Raylib.DrawRectangle(0, sh - bar, sw, bar, Colors.Letterbox);
        }
        _ = vp;
    }
}
