using System.Diagnostics;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Bench.Store;

/// <summary>
/// Reads and writes per second against the in-memory side of both stores: the game reads values every frame and the
/// mission floors write theirs every frame, so these must never wait for the disk.
/// </summary>
internal static class StoreThroughputBench
{
    private const string Section = "store";

    public static void Run(ResultTable table, BenchSettings settings)
    {
        using var folder = new BenchFolder();
        using var file = new FileProgressStore(folder.ProgressFile, new MemoryLog());
        var memory = new MemoryProgressStore();
        var runs = settings.Quick ? 3 : 9;
        foreach (var (name, store) in new (string, IProgressStore)[] { ("FileProgressStore", file), ("MemoryProgressStore", memory) })
        {
            var keys = StoreKeys.Make();
            foreach (var key in keys) store.SetFloat(key, 1f);
            table.Add(Row($"{name} reads", Measure(runs, () => Reads(store, keys))));
            table.Add(Row($"{name} writes, value changes", Measure(runs, () => ChangingWrites(store, keys))));
            table.Add(Row($"{name} writes, same value", Measure(runs, () => SameWrites(store, keys))));
        }
        if (file.FileWrites != 0)
            table.Add(new BenchRow(Section, "FileProgressStore disk writes during the in-memory runs", "", null, "0", Verdict.Missed));
    }

    private static BenchRow Row(string name, Summary perSecond) =>
        new(Section, name, "million/s", perSecond, "", Verdict.None);

    /// <summary>Repeats a batch of operations for about 50 ms per run, after a warm-up; returns millions of operations per second.</summary>
    private static Summary Measure(int runs, Func<int> batch)
    {
        // Long enough for the code to be recompiled for speed before the first timed run.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 300) batch();
        var rates = new List<double>(runs);
        for (var run = 0; run < runs; run++)
        {
            var operations = 0L;
            var start = Stopwatch.GetTimestamp();
            long elapsed;
            do
            {
                operations += batch();
                elapsed = Stopwatch.GetTimestamp() - start;
            }
            while (elapsed < Stopwatch.Frequency / 20);
            rates.Add(operations / (elapsed / (double)Stopwatch.Frequency) / 1e6);
        }
        return Summary.Of(rates);
    }

    private static float _sink;
    private static float _next;

    private static int Reads(IProgressStore store, string[] keys)
    {
        var sum = 0f;
        for (var i = 0; i < keys.Length; i++) sum += store.GetFloat(keys[i]);
        _sink += sum;
        return keys.Length;
    }

    private static int ChangingWrites(IProgressStore store, string[] keys)
    {
        _next++;
        for (var i = 0; i < keys.Length; i++) store.SetFloat(keys[i], _next + i);
        return keys.Length;
    }

    private static int SameWrites(IProgressStore store, string[] keys)
    {
        for (var i = 0; i < keys.Length; i++) store.SetFloat(keys[i], 1f);
        return keys.Length;
    }
}
