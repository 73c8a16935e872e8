/*
 * Plays every battle case once untimed, then one or five times for the record, and turns the
 * minutes into table rows. RunOneMinute builds a new runtime and pilot for each minute, steps it
 * until the case is ready, warms it up, then times it frame by frame and boils the arrays down to
 * one BattleMinute. Report summarises each of those per-minute figures over the runs. The class
 * itself keeps no state between minutes, though a case's Ready and Hold may write static game
 * fields.
 */
using System.Diagnostics;
using Taskiran.Platform;

namespace Taskiran.Bench.Battle;

/// <summary>
/// Frame cost of the real battle scene in a headless runtime, played by the autoplay pilot with a fixed seed, for each
/// of <see cref="BattleCases.All"/>: after the case is ready and a warm-up, one minute of 60 Hz frames (3 600). Per run:
/// median and 99th-percentile frame time (the pilot's own choosing included, and shown apart), bytes allocated per
/// frame and gen-0 collections in the minute; the figures are medians over runs.
/// </summary>
internal static class BattleFrameBench
{
    private const string Section = "battle";
    public const int MeasuredFrames = 3600;
    private const int WarmupFrames = 600;
    /// <summary>
    /// Two minutes of game time at 60 Hz, 7,200 frames; a case still not ready by then is an error
    /// rather than an endless loop.
    /// </summary>
    private const int MostFramesToReady = 60 * 120;
    private const float FrameTime = 1f / 60f;

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var runs = settings.Quick ? 1 : 5;
        // One untimed minute first, so that every timed run meets code already compiled for speed.
        foreach (var c in BattleCases.All) RunOneMinute(c, settings.Seed);
        foreach (var c in BattleCases.All)
        {
            var minutes = new List<BattleMinute>();
            for (var run = 0; run < runs; run++) minutes.Add(RunOneMinute(c, settings.Seed));
            Report(table, c, minutes, settings.Seed);
        }
    }

    private static void Report(ResultTable table, BattleCase c, List<BattleMinute> minutes, int seed)
    {
        var median = Summary.Of(minutes.Select(m => m.MedianMs).ToList());
        var p99 = Summary.Of(minutes.Select(m => m.P99Ms).ToList());
        var game = Summary.Of(minutes.Select(m => m.GameMedianMs).ToList());
        var pilot = Summary.Of(minutes.Select(m => m.PilotMeanMs).ToList());
        var bytes = Summary.Of(minutes.Select(m => m.MedianBytes).ToList());
        var mean = Summary.Of(minutes.Select(m => m.MeanBytes).ToList());
        var allocating = Summary.Of(minutes.Select(m => (double)m.AllocatingFrames).ToList());
        var gen0 = Summary.Of(minutes.Select(m => (double)m.Gen0).ToList());
        // The walker counts in the note come from the last run alone, while the scenes are the
        // distinct ones over all runs, so a single minute that ended elsewhere still shows.
        var last = minutes[^1];
        var scenes = string.Join(", ", minutes.Select(m => m.SceneAtEnd).Distinct());
        var note = $"{c.Description}; seed {seed}; walkers on the field {last.WalkersAtStart} at the start of the minute and "
            + $"{last.WalkersAtEnd} at its end; scene at the end: {scenes}";
        var name = c.Name;
        // A case without a target gets an empty target and no verdict. With a target of 0.17 ms, a
        // median of exactly 0.17 counts as met.
        table.Add(new BenchRow(Section, $"{name}: frame, median", "ms", median,
            c.TargetMs is { } t ? $"≤ {t} ms" : "",
            c.TargetMs is { } target ? (median.Median <= target ? Verdict.Met : Verdict.Missed) : Verdict.None, note));
        table.Add(new BenchRow(Section, $"{name}: frame, 99th percentile", "ms", p99, "", Verdict.None));
        table.Add(new BenchRow(Section, $"{name}: frame less the pilot's input, median", "ms", game, "", Verdict.None,
            "the same frames without the time the autoplay pilot spends choosing its input, which a player's input does not cost"));
        table.Add(new BenchRow(Section, $"{name}: the pilot's input, mean per frame", "ms", pilot, "", Verdict.None));
        // The median can be 0 while many frames allocate: with 1,000 allocating frames of 3,600
        // the middle one is still 0. The mean and the count of allocating frames below show the
        // rest.
        table.Add(new BenchRow(Section, $"{name}: allocated, median frame", "bytes", bytes, "0 in steady state",
            bytes.Median == 0 ? Verdict.Met : Verdict.Missed));
        table.Add(new BenchRow(Section, $"{name}: allocated, mean per frame", "bytes", mean, "", Verdict.None,
            "includes the frames that create enemies, shots and effects; what the autoplay pilot allocates is left out"));
        // A steady case is judged by its worst run: one allocating frame in any minute misses the
        // target.
        table.Add(new BenchRow(Section, $"{name}: frames that allocate, of {MeasuredFrames}", "", allocating,
            c.Steady ? "0 after warm-up" : "",
            c.Steady ? (allocating.Max == 0 ? Verdict.Met : Verdict.Missed) : Verdict.None,
            c.Steady ? "a steady battle: nothing is born or dies, shots, trails and effects come and go"
                : "enemies are made and die all minute long (the spawner, the kills), and the labels show new numbers"));
        table.Add(new BenchRow(Section, $"{name}: gen-0 collections per minute", "", gen0, "", Verdict.None));
    }

    public static BattleMinute RunOneMinute(BattleCase c, int seed)
    {
        var runtime = PilotedBattle.Start(seed, c.Store, out var pilot);
        var frames = 0;
        // Ready is asked before each frame, the first included, so a case that is ready at once
        // runs none here. It may also change the battle, as the stone case does when it sets the
        // attack to 0.
        while (!c.Ready(runtime))
        {
            if (++frames > MostFramesToReady)
                throw new InvalidOperationException($"{c.Name}: the battle was not ready after {MostFramesToReady} frames.");
            c.Hold(runtime);
            runtime.Frame(FrameTime);
        }
        for (var i = 0; i < WarmupFrames; i++)
        {
            c.Hold(runtime);
            runtime.Frame(FrameTime);
        }

        var walkersAtStart = PilotedBattle.Walkers(runtime);
        var times = new double[MeasuredFrames];
        var gameTimes = new double[MeasuredFrames];
        var pilotMs = 0.0;
        var allocated = new double[MeasuredFrames];
        var allocating = 0;
        // Read after the arrays are made, so making them is not counted. The count is for the
        // whole process, so unlike the byte figures it includes collections the pilot's
        // allocations bring on.
        var gen0Before = GC.CollectionCount(0);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            c.Hold(runtime);
            // Empties the pilot's counters, which have been adding up since they were last taken,
            // so that what is read after the frame belongs to this frame alone.
            pilot.TakeTicks();
            pilot.TakeBytes();
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var pilotFrame = pilot.TakeTicks() * 1000.0 / Stopwatch.Frequency;
            pilotMs += pilotFrame;
            gameTimes[i] = times[i] - pilotFrame;
            // What the pilot allocates choosing its input is not the game's.
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - pilot.TakeBytes();
            if (allocated[i] > 0) allocating++;
        }
        var gen0 = GC.CollectionCount(0) - gen0Before;
        var meanBytes = allocated.Average();
        // Each array is sorted on its own, so from here on one index no longer means the same
        // frame in all three.
        Array.Sort(times);
        Array.Sort(gameTimes);
        Array.Sort(allocated);
        return new BattleMinute(Summary.Percentile(times, 50), Summary.Percentile(times, 99), Summary.Percentile(gameTimes, 50),
            pilotMs / MeasuredFrames, Summary.Percentile(allocated, 50),
            meanBytes, allocating, gen0, walkersAtStart, PilotedBattle.Walkers(runtime), runtime.ActiveSceneName);
    }
}
