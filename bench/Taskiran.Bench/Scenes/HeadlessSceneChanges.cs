using System.Diagnostics;
using Taskiran.Autoplay;
using Taskiran.Bench.Store;
using Taskiran.Platform;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Scenes;

namespace Taskiran.Bench.Scenes;

/// <summary>
/// A first launch played by the autoplay pilot in a headless runtime on a real progress file in a folder of its own,
/// from the menu into a battle of level 20 (lost within seconds by the starting character) and back to the menu from
/// the defeat screen. Each change is timed by the frame that made it and the new scene's first frame: the longer
/// of them, and both together.
/// </summary>
internal static class HeadlessSceneChanges
{
    private const float FrameTime = 1f / 60f;
    private const int MostFrames = 60 * 180;

    public static List<SceneChange> Play(int seed)
    {
        using var folder = new BenchFolder();
        var log = new MemoryLog();
        var store = new FileProgressStore(folder.ProgressFile, log);
        store.SetFloat("puanseviyelevel", 20);
        var headless = RuntimeServices.Headless(seed, store);
        var pilot = new AutoplayInput(headless.Input);
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = store,
            Audio = headless.Audio,
            Log = log,
            Links = headless.Links,
            Ads = headless.Ads,
            Input = pilot,
            MainThread = headless.MainThread,
            Seed = seed,
        });
        pilot.Attach(runtime);
        GameSetup.Install(runtime);
        runtime.LoadSceneNow(GameSetup.MenuSceneIndex);

        var changes = new List<SceneChange>();
        var pendingFrom = "";
        var pendingMs = 0.0;
        for (var frame = 0; frame < MostFrames; frame++)
        {
            var loads = runtime.SceneLoads;
            var from = runtime.ActiveSceneName;
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(FrameTime);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (pendingFrom.Length > 0)
            {
                changes.Add(new SceneChange(pendingFrom, runtime.ActiveSceneName, Math.Max(pendingMs, ms), pendingMs + ms));
                pendingFrom = "";
                if (changes.Count == 2) break;
            }
            if (runtime.SceneLoads != loads)
            {
                pendingFrom = from;
                pendingMs = ms;
            }
        }
        store.Dispose();
        return changes;
    }
}
