using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Taskiran.Autoplay;
using Taskiran.Desktop.Audio;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Desktop.Text;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>
/// Drawing, once warmed up, puts nothing on the heap: a frame whose drawing allocates is a one-off (something drawn
/// for the first time), never a habit. The real scenes are drawn into the art canvas's hidden window.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class SteadyDrawingTests(ArtCanvas canvas)
{
    private const int WarmFrames = 180;
    private const int MeasuredFrames = 300;

    [WindowTheory]
    [InlineData(GameSetup.MenuScene, 1f, false)]
    [InlineData(GameSetup.BattleScene, 1f, true)]
    [InlineData(GameSetup.BattleScene, 2f, true)]
    public void The_menu_and_both_battle_modes_draw_without_allocating_once_warm(string scene, float mode, bool autoplay)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var runtime = DrawnGame.Start(scene, mode, autoplay);
        using var text = new TextRenderer();
        using var renderer = new FrameRenderer(text, null, null);
        for (var i = 0; i < WarmFrames; i++) Step(runtime, renderer);

        var allocating = 0;
        long bytes = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var drawn = Step(runtime, renderer);
            if (drawn > 0) allocating++;
            bytes += drawn;
        }

        // Still the same scene, with the battle going on: what was measured is the steady state, not a scene change.
        Assert.Equal(scene, runtime.ActiveSceneName);
        Assert.True(allocating <= MeasuredFrames / 50,
            $"drawing {scene} (mode {mode}) allocated in {allocating} of {MeasuredFrames} frames, {bytes} bytes in all");
    }

    [WindowFact]
    public void A_number_counting_in_a_best_fit_label_is_drawn_without_allocating()
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        using var text = new TextRenderer();
        // The texts exist before drawing, as a label's do: only what drawing them costs is measured.
        var numbers = new string[TextRenderer.MaxFitEntries - 1];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = (i * 37).ToString(CultureInfo.InvariantCulture);
        var box = new Rectangle(10, 50, 140, 40);
        void Draw(string s) => text.Draw(s, box, 40, Color.White, TextAlign.Center, false, true, 22, true, true, true);
        canvas.Render(() => Draw("0"));

        // A collection started by another test's thread during a call books the rest of this thread's allocation
        // block as allocated: such calls are left out of the count, and nearly all calls must be free of them.
        var allocated = 0L;
        var counted = 0;
        var where = new System.Text.StringBuilder(1024);
        // A background collection still running from an earlier test's drawing stops this thread at moments the gen0
        // count does not show: a full blocking collection lets the draws start without one, and none starts during them.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        var quiet = GC.TryStartNoGCRegion(16L * 1024 * 1024);
        try
        {
            canvas.Render(() =>
            {
                foreach (var n in numbers)
                {
                    var collections = GC.CollectionCount(0);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    Draw(n);
                    var drawn = GC.GetAllocatedBytesForCurrentThread() - before;
                    if (GC.CollectionCount(0) != collections) continue;
                    counted++;
                    allocated += drawn;
                    if (drawn > 0 && where.Length < 500) where.Append(n).Append(": ").Append(drawn).Append(" bytes; ");
                }
            });
        }
        finally
        {
            if (quiet && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }

        Assert.True(counted >= numbers.Length * 9 / 10, $"only {counted} of {numbers.Length} draws ran without a collection beside them");
        Assert.True(allocated == 0, $"{allocated} bytes: {where}");
    }

    /// <summary>One frame of the game and its drawing; the bytes the drawing allocated.</summary>
    private static long Step(GameRuntime runtime, FrameRenderer renderer)
    {
        runtime.Frame(1f / 60f);
        Raylib.BeginDrawing();
        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(runtime);
        var drawn = GC.GetAllocatedBytesForCurrentThread() - before;
        Raylib.EndDrawing();
        return drawn;
    }
}
