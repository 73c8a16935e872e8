using System.Diagnostics;
using System.Globalization;

namespace Taskiran.Bench.Contacts;

/// <summary>
/// Physics step cost with N chasing enemies: the engine's broadphase and the naive all-pairs scan, measured side by
/// side on the same moving field. Each run is a batch of steps; figures are the median of the runs' mean step times.
/// </summary>
internal static class ContactScalingBench
{
    private const string Section = "contacts";
    private const double TargetStepMs = 3.0;
    private const double TargetSpeedup = 100.0;

    private static readonly int[] Counts = [1_000, 2_000, 5_000, 10_000];

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var perEnemyUs = new Dictionary<int, double>();
        foreach (var n in Counts)
        {
            var result = Measure(n, settings);
            perEnemyUs[n] = result.Step.Median * 1000 / n;
            var label = n.ToString("N0", CultureInfo.InvariantCulture);
            var isLargest = n == Counts[^1];
            table.Add(new BenchRow(Section, $"physics step, broadphase, {label} enemies", "ms", result.Step,
                isLargest ? $"≤ {TargetStepMs} ms" : "",
                isLargest ? (result.Step.Median <= TargetStepMs ? Verdict.Met : Verdict.Missed) : Verdict.None));
            table.Add(new BenchRow(Section, $"physics step, naive scan, {label} enemies", "ms", result.Naive, "", Verdict.None));
            table.Add(new BenchRow(Section, $"naive ÷ broadphase, {label} enemies", "×", result.Speedup,
                isLargest ? $"≥ {TargetSpeedup}×" : "",
                isLargest ? (result.Speedup.Median >= TargetSpeedup ? Verdict.Met : Verdict.Missed) : Verdict.None,
                (result.PairsAgree
                    ? $"both counted the same overlapping pairs at every compared step ({result.ComparedSteps} steps, {result.Pairs} pairs at the last one)"
                    : $"PAIR COUNTS DIFFER at {result.PairMismatches} of {result.ComparedSteps} compared steps")
                + "; the broadphase figure is the whole physics step (body motion and contact callbacks too), the naive one the contact search alone"));
            table.Add(new BenchRow(Section, $"whole frame, {label} enemies", "ms", result.Frame, "", Verdict.None,
                $"frame steps of every enemy included; {result.AllocatedPerFrame:0} bytes allocated per frame in steady state; "
                + $"{result.ShotHitsPerStep:0.0} projectile contacts began per step"));
            if (!result.PairsAgree)
                table.Add(new BenchRow(Section, $"pair agreement, {label} enemies", "", null, "identical pairs", Verdict.Missed));
        }

        var growth = perEnemyUs[Counts[^1]] / perEnemyUs[Counts[0]];
        table.Add(new BenchRow(Section, "cost per enemy, 10 000 against 1 000", "×", new Summary(growth, growth, growth, 1),
            "≈ 1 (linear), ≤ 1.5", growth <= 1.5 ? Verdict.Met : Verdict.Missed,
            "broadphase step time per enemy at the largest count divided by the same at the smallest; "
            + string.Join(", ", Counts.Select(n => $"{n}: {perEnemyUs[n]:0.000} µs"))));
    }

    private static ScalingResult Measure(int enemies, BenchSettings settings)
    {
        var field = CrowdField.Build(enemies, settings.Seed);
        var naive = new NaivePairScan(field.Colliders, field.Runtime.Physics.Layers);
        var steps = settings.Quick ? 20 : enemies <= 2_000 ? 300 : enemies <= 5_000 ? 150 : 100;
        var naiveSteps = settings.Quick ? 1 : enemies <= 2_000 ? 20 : enemies <= 5_000 ? 4 : 2;
        var runs = settings.Quick ? 3 : 9;

        var compared = 0;
        var mismatches = 0;
        var naiveTicks = 0L;
        var naiveWanted = 0;
        field.Probe.AfterStep = () =>
        {
            if (naiveWanted == 0) return;
            naiveWanted--;
            var start = Stopwatch.GetTimestamp();
            naive.Scan();
            naiveTicks += Stopwatch.GetTimestamp() - start;
            compared++;
            if (naive.Overlaps != field.Runtime.Physics.OverlapCount) mismatches++;
        };

        Warm(field, settings);

        var hitsBefore = field.Hits;
        var measuredSteps = 0;
        var step = new List<double>();
        var frame = new List<double>();
        var naiveMs = new List<double>();
        var speedup = new List<double>();
        var allocated = 0.0;
        for (var run = 0; run < runs; run++)
        {
            // The naive scan's first step only fills its previous-pairs set; it is not timed.
            naiveWanted = 1;
            field.Runtime.Frame(GameTimeStep);
            naiveTicks = 0;
            naiveWanted = naiveSteps;

            var stepTicks = 0L;
            var frameTicks = 0L;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var naiveAllocation = 0L;
            for (var s = 0; s < steps; s++)
            {
                var naiveBefore = naiveTicks;
                var start = Stopwatch.GetTimestamp();
                var bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                field.Runtime.Frame(GameTimeStep);
                var took = Stopwatch.GetTimestamp() - start;
                if (naiveTicks != naiveBefore) naiveAllocation += GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
                frameTicks += took - (naiveTicks - naiveBefore);
                stepTicks += field.Probe.LastStepTicks;
            }
            measuredSteps += steps;
            var engineBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - naiveAllocation;
            allocated = Math.Max(allocated, (double)engineBytes / steps);

            var stepMean = Ms(stepTicks) / steps;
            var naiveMean = Ms(naiveTicks) / naiveSteps;
            step.Add(stepMean);
            frame.Add(Ms(frameTicks) / steps);
            naiveMs.Add(naiveMean);
            speedup.Add(naiveMean / stepMean);
        }

        return new ScalingResult(Summary.Of(step), Summary.Of(naiveMs), Summary.Of(speedup), Summary.Of(frame),
            compared, mismatches, field.Runtime.Physics.OverlapCount, allocated, (double)(field.Hits - hitsBefore) / measuredSteps);
    }

    /// <summary>Frames of one physics step each, until the crowd has settled and the code has been compiled for speed.</summary>
    private static void Warm(CrowdField field, BenchSettings settings)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var minimum = settings.Quick ? 0.3 : 2.0;
        while (frames < 150 || clock.Elapsed.TotalSeconds < minimum)
        {
            field.Runtime.Frame(GameTimeStep);
            frames++;
        }
    }

    private const float GameTimeStep = 0.02f;

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private sealed record ScalingResult(
        Summary Step, Summary Naive, Summary Speedup, Summary Frame,
        int ComparedSteps, int PairMismatches, int Pairs, double AllocatedPerFrame, double ShotHitsPerStep)
    {
        public bool PairsAgree => PairMismatches == 0 && ComparedSteps > 0;
    }
}
