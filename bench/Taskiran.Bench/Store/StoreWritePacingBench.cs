using System.Diagnostics;
using Taskiran.Platform;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Bench.Store;

/// <summary>
/// How often the progress file is rewritten during one minute of 60 Hz frames on a simulated clock, with a value that
/// changes every frame and with values rewritten unchanged every frame; and what one rewrite costs the writer thread.
/// </summary>
internal static class StoreWritePacingBench
{
    private const string Section = "store";
    private const int FramesPerMinute = 3600;

    public static void Run(ResultTable table)
    {
        var changing = WritesInOneMinute(changing: true);
        table.Add(new BenchRow(Section, "file writes per minute, a value changing every frame", "writes", Single(changing),
            "≤ about 60", changing <= 61 ? Verdict.Met : Verdict.Missed));
        var unchanged = WritesInOneMinute(changing: false);
        table.Add(new BenchRow(Section, "file writes per minute, unchanged values written every frame", "writes", Single(unchanged),
            "0", unchanged == 0 ? Verdict.Met : Verdict.Missed));
        table.Add(new BenchRow(Section, "one file write (temporary file, flush to disk, rename)", "ms", WriteCost(), "", Verdict.None,
            "done on the writer thread, about once a second while values change; the frame pays only the row below"));
    }

    private static double WritesInOneMinute(bool changing)
    {
        using var folder = new BenchFolder();
        using var store = new FileProgressStore(folder.ProgressFile, new MemoryLog());
        var keys = StoreKeys.Make();
        // The values exist on disk before the minute starts, as in a game that has been played before.
        foreach (var key in keys) store.SetFloat(key, 1f);
        store.Flush();
        store.WaitForWrites();

        var runtime = new GameRuntime(RuntimeServices.Headless(1, store));
        runtime.Scenes.Register("writer", 0, rt =>
        {
            var writer = rt.Create("writer").Add<EveryFrameWriter>();
            writer.Keys = keys;
            writer.Changing = changing;
        });
        runtime.LoadSceneNow("writer");
        var before = store.FileWrites;
        for (var frame = 0; frame < FramesPerMinute; frame++)
        {
            runtime.Frame(1f / 60f);
            // The frames here run far faster than 60 a second; waiting for the writer after each keeps the disk as far
            // ahead of the frames as it is in the game, so what is counted is the store's own pace.
            store.WaitForWrites();
        }
        return store.FileWrites - before;
    }

    private static Summary WriteCost()
    {
        using var folder = new BenchFolder();
        using var store = new FileProgressStore(folder.ProgressFile, new MemoryLog());
        var keys = StoreKeys.Make();
        var times = new List<double>();
        for (var i = 0; i < 31; i++)
        {
            foreach (var key in keys) store.SetFloat(key, i);
            var start = Stopwatch.GetTimestamp();
            store.Flush();
            store.WaitForWrites();
            if (i > 0) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Summary.Of(times);
    }

    private static Summary Single(double value) => new(value, value, value, 1);
}
