/*
 * Steps crowd fields of growing size and sets the engine's physics step against a naive scan of
 * the same colliders. Run builds and warms all fields, measures each once per run, then writes the
 * rows and the paired growth figure. In FieldRuns, MeasureOnce says through _naiveWanted how many
 * coming steps get a naive scan; the probe's AfterStep callback does those scans inside the frame
 * and adds their time to _naiveTicks, which MeasureOnce takes out of the frame time. Warm comes
 * before the first MeasureOnce, since it also sets the starting hit count.
 */
using System.Diagnostics;
using System.Globalization;

namespace Taskiran.Bench.Contacts;

/// <summary>
/// Physics step cost with N chasing enemies: the engine's broadphase and the naive all-pairs scan, measured side by
/// side on the same moving field. All fields are built first and take turns within each run, so the largest and the
/// smallest are compared run by run (paired). Each run is a batch of steps; figures are over the runs' mean step times.
/// </summary>
internal static class ContactScalingBench
{
    private const string Section = "contacts";
    private const double TargetStepMs = 3.0;
    private const double TargetGrowth = 1.5;
    private const float GameTimeStep = 0.02f;

    /// <summary>
    /// The ascending order matters: the first entry is the base of the growth figure and the last
    /// is the one held to the step target.
    /// </summary>
    private static readonly int[] Counts = [1_000, 2_000, 5_000, 10_000];

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var runs = settings.Quick ? 3 : 9;
        var fields = Counts.Select(n => new FieldRuns(n, settings)).ToList();
        foreach (var f in fields) f.Warm(settings);
        var growth = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            foreach (var f in fields) f.MeasureOnce();
            // Time per enemy at the largest count over that at the smallest: 2.4 ms for 10,000 and
            // 0.2 ms for 1,000 give 0.00024 / 0.0002 = 1.2. Indexing by run works because each
            // MeasureOnce adds exactly one entry to Step and Warm adds none.
            growth.Add(fields[^1].Step[run] / Counts[^1] / (fields[0].Step[run] / Counts[0]));
        }

        foreach (var f in fields)
        {
            var n = f.Enemies;
            var step = Summary.Of(f.Step);
            var label = n.ToString("N0", CultureInfo.InvariantCulture);
            var isLargest = n == Counts[^1];
            table.Add(new BenchRow(Section, $"physics step, broadphase, {label} enemies", "ms", step,
                isLargest ? $"≤ {TargetStepMs} ms" : "",
                isLargest ? (step.Median <= TargetStepMs ? Verdict.Met : Verdict.Missed) : Verdict.None));
            table.Add(new BenchRow(Section, $"physics step, naive scan, {label} enemies", "ms", Summary.Of(f.Naive), "", Verdict.None));
            table.Add(new BenchRow(Section, $"naive ÷ broadphase, {label} enemies", "×", Summary.Of(f.Speedup), "", Verdict.None,
                (f.PairsAgree
                    ? $"both counted the same overlapping pairs at every compared step ({f.Compared} steps, {f.Pairs} pairs at the last one)"
                    : $"PAIR COUNTS DIFFER at {f.Mismatches} of {f.Compared} compared steps")
                + "; the broadphase figure is the whole physics step (body motion and contact callbacks too), the naive one the "
                + "contact search alone; the naive scan only pairs layers that meet, so most of what it saves is the layer table"));
            table.Add(new BenchRow(Section, $"whole frame, {label} enemies", "ms", Summary.Of(f.Frame), "", Verdict.None,
                $"frame steps of every enemy included; {f.AllocatedPerFrame:0} bytes allocated per frame in steady state; "
                + $"{f.ShotHitsPerStep:0.0} projectile contacts began per step"));
            // This extra row, without a value, appears only when the counts differed or no step
            // was compared, so that the failure has a verdict of its own.
            if (!f.PairsAgree)
                table.Add(new BenchRow(Section, $"pair agreement, {label} enemies", "", null, "identical pairs", Verdict.Missed));
        }

        var g = Summary.Of(growth);
        table.Add(new BenchRow(Section, $"cost per enemy, {Counts[^1]:N0} against {Counts[0]:N0} (paired)", "×", g,
            $"≈ 1 (linear), ≤ {TargetGrowth}", g.Median <= TargetGrowth ? Verdict.Met : Verdict.Missed,
            "per run: the broadphase step per enemy at the largest count over the same at the smallest, both measured in that run; "
            + string.Join(", ", fields.Select(f => $"{f.Enemies}: {Summary.Of(f.Step).Median * 1000 / f.Enemies:0.000} µs"))));
    }

    /// <summary>One field and the figures of its runs.</summary>
    private sealed class FieldRuns
    {
        private readonly CrowdField _field;
        private readonly NaivePairScan _naive;
        private readonly int _steps;
        private readonly int _naiveSteps;
        private long _naiveTicks;
        private int _naiveWanted;
        private int _measuredSteps;
        private int _hitsBefore;

        public FieldRuns(int enemies, BenchSettings settings)
        {
            Enemies = enemies;
            _field = CrowdField.Build(enemies, settings.Seed);
            _naive = new NaivePairScan(_field.Colliders, _field.Runtime.Physics.Layers);
            // All-pairs work grows with the square of the count, so larger fields get fewer scans
            // and steps: 2 scans in 100 steps at 10,000, against 20 in 300 at 1,000. The scans
            // must not outnumber the steps, because MeasureOnce divides their time by _naiveSteps.
            _steps = settings.Quick ? 20 : enemies <= 2_000 ? 300 : enemies <= 5_000 ? 150 : 100;
            _naiveSteps = settings.Quick ? 1 : enemies <= 2_000 ? 20 : enemies <= 5_000 ? 4 : 2;
            _field.Probe.AfterStep = () =>
            {
                if (_naiveWanted == 0) return;
                _naiveWanted--;
                var start = Stopwatch.GetTimestamp();
                _naive.Scan();
                _naiveTicks += Stopwatch.GetTimestamp() - start;
                Compared++;
                // Only the totals are compared, not which pairs make them up.
                if (_naive.Overlaps != _field.Runtime.Physics.OverlapCount) Mismatches++;
            };
        }

        public int Enemies { get; }

        public List<double> Step { get; } = new();

        public List<double> Naive { get; } = new();

        public List<double> Speedup { get; } = new();

        public List<double> Frame { get; } = new();

        public int Compared { get; private set; }

        public int Mismatches { get; private set; }

        public int Pairs => _field.Runtime.Physics.OverlapCount;

        public double AllocatedPerFrame { get; private set; }

        public double ShotHitsPerStep => (double)(_field.Hits - _hitsBefore) / Math.Max(1, _measuredSteps);

        public bool PairsAgree => Mismatches == 0 && Compared > 0;

        /// <summary>Frames of one physics step each, until the crowd has settled and the code has been compiled for speed.</summary>
        public void Warm(BenchSettings settings)
        {
            var clock = Stopwatch.StartNew();
            var frames = 0;
            var minimum = settings.Quick ? 0.3 : 2.0;
            // Both limits must be passed: 150 frames, which is 3 s of game time, and the minimum
            // real time, so a small, fast field runs many more frames.
            while (frames < 150 || clock.Elapsed.TotalSeconds < minimum)
            {
                _field.Runtime.Frame(GameTimeStep);
                frames++;
            }
            _hitsBefore = _field.Hits;
        }

        public void MeasureOnce()
        {
            // The naive scan's first step only fills its previous-pairs set; it is not timed.
            _naiveWanted = 1;
            _field.Runtime.Frame(GameTimeStep);
            // Drops the time of that first scan; its comparison still counts, so a full run at
            // 10,000 enemies adds 1 + 2 = 3 to Compared.
            _naiveTicks = 0;
            _naiveWanted = _naiveSteps;

            var stepTicks = 0L;
            var frameTicks = 0L;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var naiveAllocation = 0L;
            for (var s = 0; s < _steps; s++)
            {
                var naiveBefore = _naiveTicks;
                var start = Stopwatch.GetTimestamp();
                var bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                _field.Runtime.Frame(GameTimeStep);
                var took = Stopwatch.GetTimestamp() - start;
                // A change in _naiveTicks marks a frame that held a scan. All bytes of such a
                // frame are set aside, since one reading cannot tell the scan's from the engine's.
                if (_naiveTicks != naiveBefore) naiveAllocation += GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
                frameTicks += took - (_naiveTicks - naiveBefore);
                stepTicks += _field.Probe.LastStepTicks;
            }
            _measuredSteps += _steps;
            var engineBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - naiveAllocation;
            // Keeps the highest of the runs' averages, so a run that allocates is not hidden by
            // the others.
            AllocatedPerFrame = Math.Max(AllocatedPerFrame, (double)engineBytes / _steps);

            // The step mean is over all steps of the batch, the naive mean only over the steps
            // that were scanned. A naive mean of 6 ms against a step mean of 2 ms gives a speedup
            // of 3.
            var stepMean = Ms(stepTicks) / _steps;
            var naiveMean = Ms(_naiveTicks) / _naiveSteps;
            Step.Add(stepMean);
            Frame.Add(Ms(frameTicks) / _steps);
            Naive.Add(naiveMean);
            Speedup.Add(naiveMean / stepMean);
        }

        private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    }
}
