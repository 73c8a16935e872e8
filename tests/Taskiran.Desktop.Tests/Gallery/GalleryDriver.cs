/*
 * Builds a GameRuntime on in-memory, recording and scripted services, loads a gallery scene and
 * lets a test act on its objects by name. Click and Drag get a pixel position from PointOn, hand
 * it to Input and run frames so the runtime can react. Frames moves Clock, the adverts and the
 * runtime on together, a sixtieth of a second at a time.
 */
using System.Numerics;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Gallery;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Tests.Gallery;

/// <summary>A headless runtime with the gallery loaded, and a player's hand to click and drag on it.</summary>
public sealed class GalleryDriver
{
    public GalleryDriver(string scene = GalleryScenes.Main, AdSimulation? ads = null)
    {
        var queue = new MainThreadQueue();
        Log = new MemoryLog();
        Ads = new SimulatedAdService(queue, ads ?? new AdSimulation(0, 0, 5), Log, seed: 1);
        Runtime = new GameRuntime(new RuntimeServices
        {
            Store = Store, Audio = Audio, Log = Log, Links = new RecordingLinkOpener(Log), Ads = Ads, Input = Input, MainThread = queue,
        });
        GalleryScenes.Register(Runtime);
        Runtime.LoadSceneNow(scene);
        // These two frames go straight to the runtime, so Clock is still 0 and the adverts have
        // not been ticked when a test takes over.
        Runtime.Frames(2);
    }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public MemoryProgressStore Store { get; } = new();

    public MemoryLog Log { get; }

    public SimulatedAdService Ads { get; }

    public double Clock { get; private set; }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Clock += 1 / 60.0;
            Ads.Tick(Clock);
            Runtime.Frame(1 / 60f);
        }
    }

    public GameObject Find(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    /// <summary>Screen point (pixels, origin lower left) at a fraction of a UI object's rectangle.</summary>
    public Vector2 PointOn(GameObject o, float fx = 0.5f, float fy = 0.5f)
    {
        var rect = o.Require<UiRect>();
        rect.CanvasRect(out var min, out var size);
        // With min (100, 50) and size (200, 40), fractions 0.25 and 0.5 give canvas point (150,
        // 70), which is then converted to pixels.
        return rect.Canvas!.CanvasToScreen(Runtime.Screen.Size, min + size * new Vector2(fx, fy));
    }

    public void Click(GameObject o)
    {
        var p = PointOn(o);
        Input.PointerDown(0, p);
        // The frame between press and release lets the runtime see the pointer down before it goes
        // up.
        Frames(1);
        Input.PointerUp(0);
        Frames(1);
    }

    /// <summary>
    /// Both points keep the default fy of 0.5, so the drag is level through the middle.
    /// </summary>
    public void Drag(GameObject o, float fromX, float toX)
    {
        Input.PointerDown(0, PointOn(o, fromX));
        Frames(1);
        Input.PointerMove(0, PointOn(o, toX));
        Frames(1);
        Input.PointerUp(0);
        Frames(1);
    }
}
