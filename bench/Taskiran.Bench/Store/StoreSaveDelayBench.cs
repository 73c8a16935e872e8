using System.Diagnostics;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Bench.Store;

/// <summary>
/// What a save costs the frame now that the writer thread does the file work: the frame's flush check in which a copy
/// of the values is handed to the writer, and the one in which its outcome is taken back. Frames come a quarter of a
/// millisecond apart in real time (the game's are 4 to 17 ms apart) on a simulated 60 Hz clock, with a value changing
/// every frame, so a save falls due every 60 frames and the writer is kept busy at the disk's own pace; every flush
/// check is timed, and the ones that handed over or took back a save are the figure.
/// </summary>
internal static class StoreSaveDelayBench
{
    private const string Section = "store";
    private const double TargetMs = 0.05;

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var saves = settings.Quick ? 60 : 300;
        var spacing = Stopwatch.Frequency / 4000;
        using var folder = new BenchFolder();
        using var store = new FileProgressStore(folder.ProgressFile, new MemoryLog());
        var keys = StoreKeys.Make();
        foreach (var key in keys) store.SetFloat(key, 1f);
        store.Flush();
        store.WaitForWrites();

        var delays = new List<double>(saves * 2);
        // The first saves run code not yet compiled for speed.
        var warmup = 100;
        var frame = 0;
        while (store.FileWrites < saves + warmup)
        {
            frame++;
            var next = Stopwatch.GetTimestamp() + spacing;
            while (Stopwatch.GetTimestamp() < next) Thread.SpinWait(20);
            store.SetFloat(keys[frame % keys.Length], frame);
            var writing = store.IsWriting;
            var writes = store.FileWrites + store.FailedWrites;
            var start = Stopwatch.GetTimestamp();
            store.FlushIfDue(frame / 60.0);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var handedOver = !writing && store.IsWriting;
            var takenBack = store.FileWrites + store.FailedWrites > writes;
            if ((handedOver || takenBack) && store.FileWrites > warmup) delays.Add(elapsed);
        }

        var summary = Summary.Of(delays);
        var sorted = delays.Order().ToArray();
        table.Add(new BenchRow(Section, "a save's delay of a frame (handed to the writer thread, outcome taken back)", "ms", summary,
            $"≤ {TargetMs}", summary.Max <= TargetMs ? Verdict.Met : Verdict.Missed,
            $"{delays.Count} frames over {saves} saves of {keys.Length} values, frames 0.25 ms apart; 99th percentile {Summary.Percentile(sorted, 99):0.0000} ms"));
    }
}
