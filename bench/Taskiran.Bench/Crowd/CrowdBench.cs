using System.Globalization;

namespace Taskiran.Bench.Crowd;

/// <summary>
/// The headless battle frame with crowds of the game's real enemies, 100 to 3 200 (<see cref="CrowdBattle"/>). Every
/// run builds each crowd afresh, lets it settle, then times its frames in batches, the autoplay pilot's own time left
/// out, and keeps the median batch; the counts take turns within a run, so the cost per enemy at 3 200 and at 200
/// are compared run by run (paired). A machine's speed can drift a long way within seconds (here a plain loop over a
/// small array, timed every half second, once went from 2.6 to 1.6 ns a step between two samples), so the two counts
/// of a pair are timed back to back, each run putting the other one first.
/// </summary>
internal static class CrowdBench
{
    private const string Section = "crowd";
    private const double TargetFrameMs = 3.0;
    private const double TargetGrowth = 1.5;
    private const float StrikeDistance = 3f;
    private const int Small = 200;
    private const int Large = 3_200;

    /// <summary>Frames timed together; a run's figure is its median batch.</summary>
    private const int Batch = 30;

    private static readonly int[] Counts = [100, Small, 400, 800, 1_600, Large];

    // The order of a run: the counts outside the pair first, then the pair, the larger first in every other run.
    private static readonly int[][] Orders = [[100, 400, 800, 1_600, Small, Large], [100, 400, 800, 1_600, Large, Small]];

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var runs = settings.Quick ? 1 : 9;
        var warm = settings.Quick ? 60 : 1200;
        var timed = settings.Quick ? 60 : 240;
        var frameMs = Counts.ToDictionary(n => n, _ => new List<double>());
        var growth = new List<double>();
        var shapes = new Dictionary<int, CrowdShape>();
        var farthest = 0f;
        var strikes = 0;
        var walkers = new Dictionary<int, int>();

        // A first untimed pass at the largest count, so that every timed run meets code already compiled for speed.
        CrowdBattle.Start(Large, settings.Seed).Warm(warm);
        for (var run = 0; run < runs; run++)
        {
            foreach (var n in Orders[run % 2])
            {
                Settle();
                var battle = CrowdBattle.Start(n, settings.Seed + run);
                battle.Warm(warm);
                frameMs[n].Add(battle.TimeFrames(timed, Batch));
                farthest = MathF.Max(farthest, battle.FarthestStrike);
                strikes += battle.Strikes;
                walkers[n] = battle.Walkers;
                if (run == runs - 1) shapes[n] = battle.Shape();
            }
            growth.Add(frameMs[Large][run] / Large / (frameMs[Small][run] / Small));
        }

        foreach (var n in Counts)
        {
            var label = n.ToString("N0", CultureInfo.InvariantCulture);
            var frame = Summary.Of(frameMs[n]);
            var shape = shapes[n];
            var isLargest = n == Large;
            table.Add(new BenchRow(Section, $"frame less the pilot, {label} enemies", "ms", frame,
                isLargest ? $"≤ {TargetFrameMs} ms" : "",
                isLargest ? (frame.Median <= TargetFrameMs ? Verdict.Met : Verdict.Missed) : Verdict.None,
                $"{frame.Median * 1000 / n:0.00} µs per enemy; {walkers[n]} walkers; nearest neighbour at {shape.MedianGap:0.00} × the two radii "
                + $"(median; 5th percentile {shape.LowGap:0.00}); {shape.MeanNear:0.0} others within 2 units on average, {shape.MostNear} at most"));
        }
        table.Add(new BenchRow(Section, $"cost per enemy, {Large:N0} against {Small} (paired)", "×", Summary.Of(growth),
            $"≤ {TargetGrowth}×", Summary.Of(growth).Median <= TargetGrowth ? Verdict.Met : Verdict.Missed,
            $"per run: the frame per enemy at {Large:N0} over the frame per enemy at {Small}, both measured in that run"));
        table.Add(new BenchRow(Section, "farthest strike from the avatar", "units", new Summary(farthest, farthest, farthest, 1),
            $"≤ {StrikeDistance}", farthest <= StrikeDistance + 1e-4f ? Verdict.Met : Verdict.Missed,
            $"the enemy's drawn position when it struck, over {strikes} strikes in every timed and warm-up frame of every crowd"));
    }

    // The previous crowd's objects are garbage now; collecting them here keeps that work out of the next timing.
    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
