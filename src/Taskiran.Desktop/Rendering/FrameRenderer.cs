using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Text;
using Taskiran.Platform;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Draws one frame of the runtime: the world through the main camera over the whole window, world particles, every
/// canvas, the cross-hair where the scene aims with the mouse, an advert card while one shows, and over everything the
/// notice that progress cannot be saved, while that lasts. Sprites come from a cache of pictures painted once from their
/// recipes (dropped when the window's size changes), the still scenery from the ground's tiles. Needs a window; dispose
/// it before the window closes.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SpriteCache _cache;
    private readonly SpriteDrawer _sprites;
    private readonly GroundLayer _ground;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly AdCardRenderer _adCard;
    private readonly CrosshairRenderer _crosshair = new();
    private readonly SaveNoticeRenderer _saveNotice;
    private readonly SimulatedAdService? _ads;
    private readonly AdCardController? _adInput;
    private Vector2 _screen;

    public FrameRenderer(TextRenderer text, SimulatedAdService? ads, AdCardController? adInput)
    {
        _ads = ads;
        _adInput = adInput;
        _cache = new SpriteCache();
        _sprites = new SpriteDrawer(_cache);
        _ground = new GroundLayer(_cache.Baker);
        _world = new WorldRenderer(_sprites, _ground);
        _ui = new UiRenderer(text, _sprites);
        _adCard = new AdCardRenderer(text);
        _saveNotice = new SaveNoticeRenderer(text);
    }

    public WorldRenderer World => _world;

    public SpriteCache Sprites => _cache;

    public SpriteDrawer SpritesDrawn => _sprites;

    public GroundLayer Ground => _ground;

    public UiRenderer Ui => _ui;

    public void Draw(GameRuntime runtime)
    {
        // Pictures are painted for the window's scale: a new size starts the cache over.
        var screen = runtime.Screen.Size;
        if (screen != _screen)
        {
            _screen = screen;
            _cache.Reset();
        }
        // What the interface asked for last frame, outside any scissor.
        _cache.BakePending();
        var camera = runtime.MainCamera;
        var cleared = false;
        if (camera != null)
        {
            var view = WorldView.For(runtime.Screen, camera);
            _world.Collect(runtime);
            _world.Prepare(runtime, view);
            // A solid floor over the whole view is painted over every pixel: clearing first would be work for nothing.
            cleared = _world.CoversView;
            // The view covers the whole window at every shape: nothing to cut at its edges.
            if (!cleared) Raylib.ClearBackground(Colors.Background);
            _world.Draw(runtime, view);
            ParticleRenderer.DrawWorld(runtime, view, _sprites);
        }
        if (camera == null) Raylib.ClearBackground(Colors.Background);
        _ui.Draw(runtime);
        var showing = _ads?.Showing;
        _crosshair.Draw(runtime, covered: showing != null);
        if (showing != null) _adCard.Draw(showing, _ads!.Now, _adInput?.CloseHovered() ?? false);
        _saveNotice.Draw(runtime);
    }

    public void Dispose()
    {
        _ground.Dispose();
        _cache.Dispose();
    }
}
