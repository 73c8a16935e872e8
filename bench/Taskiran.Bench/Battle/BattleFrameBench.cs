using System.Diagnostics;
using Taskiran.Autoplay;
using Taskiran.Platform;
using Taskiran.Platform.Store;

namespace Taskiran.Bench.Battle;

/// <summary>
/// Frame cost of the real battle scene in a headless runtime: fixed seed, a warm-up, then one minute of 60 Hz frames
/// (3 600) played by the autoplay pilot. Per run: median and 99th-percentile frame time, bytes allocated per frame
/// and gen-0 collections in the minute; the figures are medians over runs. Reports "not available yet" while the
/// battle scene is not registered.
/// </summary>
internal static class BattleFrameBench
{
    private const string Section = "battle";
    private const int MeasuredFrames = 3600;
    private const int WarmupFrames = 600;
    private const float FrameTime = 1f / 60f;

    public static void Run(ResultTable table, BenchSettings settings)
    {
        if (!BattleExists(settings.Seed))
        {
            table.Add(new BenchRow(Section, "battle frame", "ms", null, "", Verdict.NotAvailable,
                $"the battle scene (build index {GameSetup.BattleSceneIndex}) is not registered by GameSetup.Install yet"));
            return;
        }

        var runs = settings.Quick ? 1 : 5;
        var median = new List<double>();
        var p99 = new List<double>();
        var bytes = new List<double>();
        var meanBytes = new List<double>();
        var gen0 = new List<double>();
        var scenes = new HashSet<string>(StringComparer.Ordinal);
        // One untimed minute first, so that every timed run meets code already compiled for speed.
        RunOneMinute(settings.Seed);
        for (var run = 0; run < runs; run++)
        {
            var minute = RunOneMinute(settings.Seed);
            median.Add(minute.MedianMs);
            p99.Add(minute.P99Ms);
            bytes.Add(minute.MedianBytes);
            meanBytes.Add(minute.MeanBytes);
            gen0.Add(minute.Gen0);
            scenes.Add(minute.SceneAtEnd);
        }
        var note = $"normal mode, level 1, played by the autoplay pilot, seed {settings.Seed}; scene at the end of the minute: {string.Join(", ", scenes)}";
        table.Add(new BenchRow(Section, "battle frame, median", "ms", Summary.Of(median), "", Verdict.None, note));
        table.Add(new BenchRow(Section, "battle frame, 99th percentile", "ms", Summary.Of(p99), "", Verdict.None));
        table.Add(new BenchRow(Section, "allocated per battle frame, median frame", "bytes", Summary.Of(bytes), "0 in steady state",
            Summary.Of(bytes).Median == 0 ? Verdict.Met : Verdict.Missed));
        table.Add(new BenchRow(Section, "allocated per battle frame, mean", "bytes", Summary.Of(meanBytes), "", Verdict.None,
            "includes the frames that create enemies, shots and effects"));
        table.Add(new BenchRow(Section, "gen-0 collections per minute", "", Summary.Of(gen0), "", Verdict.None));
    }

    /// <summary>A battle as the menu leaves it (normal mode saved), with the autoplay pilot on the input.</summary>
    private static GameRuntime StartBattle(int seed)
    {
        var store = new MemoryProgressStore();
        store.SetFloat("puanmod", 1f);
        var headless = RuntimeServices.Headless(seed, store);
        var pilot = new AutoplayInput(headless.Input);
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = headless.Store,
            Audio = headless.Audio,
            Log = headless.Log,
            Links = headless.Links,
            Ads = headless.Ads,
            Input = pilot,
            MainThread = headless.MainThread,
            Seed = seed,
        });
        pilot.Attach(runtime);
        GameSetup.Install(runtime);
        runtime.LoadSceneNow(GameSetup.BattleSceneIndex);
        return runtime;
    }

    private static bool BattleExists(int seed)
    {
        var runtime = new GameRuntime(RuntimeServices.Headless(seed));
        GameSetup.Install(runtime);
        return runtime.Scenes.TryGet(GameSetup.BattleSceneIndex, out _);
    }

    private static Minute RunOneMinute(int seed)
    {
        var runtime = StartBattle(seed);
        runtime.Frames(WarmupFrames, FrameTime);

        var times = new double[MeasuredFrames];
        var allocated = new double[MeasuredFrames];
        var gen0Before = GC.CollectionCount(0);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        }
        var gen0 = GC.CollectionCount(0) - gen0Before;
        var meanBytes = allocated.Average();
        Array.Sort(times);
        Array.Sort(allocated);
        return new Minute(Summary.Percentile(times, 50), Summary.Percentile(times, 99), Summary.Percentile(allocated, 50), meanBytes,
            gen0, runtime.ActiveSceneName);
    }

    private sealed record Minute(double MedianMs, double P99Ms, double MedianBytes, double MeanBytes, double Gen0, string SceneAtEnd);
}
