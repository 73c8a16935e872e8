using System.Diagnostics;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.Support;
using Taskiran.StoreChild;
using Xunit.Abstractions;

namespace Taskiran.Reliability.Tests.KillNine;

/// <summary>
/// A child process saves numbered states through the progress store as fast as it can and is killed outright at random
/// moments, over and over on the same file. After every kill the file must load as exactly the last state the child
/// reported saved, or the one it was saving when it died: never a mix, never damaged, never empty again. When to kill
/// is chosen by what the child has reported (loaded, or a number of saves done) plus a random moment after that, so
/// however loaded the machine, every kill lands where it was meant to: during the load, or in the middle of saving.
/// </summary>
public sealed class KillNineTests : IDisposable
{
    private const string MissingMainLine = "is missing.";
    private const string InterruptedSaveLine = "being saved when the game last stopped";
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public KillNineTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_store_killed_at_random_moments_always_loads_one_of_its_last_two_states()
    {
        var cycles = HarnessMode.Pick(200, 1000);
        var random = new Random(314159);
        var tally = new KillTally();
        var verified = 0;
        var clock = Stopwatch.StartNew();

        for (var cycle = 0; cycle < cycles; cycle++)
        {
            var report = RunAndKill(random, tally);
            var where = $"cycle {cycle} (state {verified} before it)";

            Assert.True(report.Other.Count == 0, $"{where}: the child stopped by itself: {string.Join(" | ", report.Other)} {string.Join(" | ", report.Errors)}");
            Assert.All(report.Errors, line => Assert.True(IsKillTrace(line), $"{where}: the child logged {line}"));
            if (report.ReadyState is { } ready) Assert.Equal(verified, ready);
            var committed = report.LastSaved ?? verified;
            tally.Saves += report.SavedCount;

            var log = new MemoryLog();
            int loaded;
            using (var store = new FileProgressStore(_folder.ProgressFile, log))
                loaded = ProgressSequence.StateOf(store);

            Assert.True(loaded >= 0, $"{where}: the file loaded values that are no single saved state");
            Assert.True(loaded == committed || loaded == committed + 1,
                $"{where}: loaded state {loaded}, but the child had saved {committed} and was at most saving {committed + 1}");
            Assert.Empty(_folder.CorruptFiles());
            if (log.TotalWritten > 0)
            {
                // All a kill may leave is a save cut short: its complete temporary file (loaded), and perhaps the file
                // itself gone between the two renames.
                var line = Assert.Single(log.Lines);
                Assert.True(IsKillTrace(line), $"{where}: the start after the kill logged {line}");
                if (line.Contains(MissingMainLine, StringComparison.Ordinal)) tally.MainMissing++;
                if (line.Contains(InterruptedSaveLine, StringComparison.Ordinal)) tally.FromTemporary++;
            }
            if (loaded == committed + 1) tally.InFlightLoaded++;
            verified = loaded;
        }

        _output.WriteLine($"{HarnessMode.Name} mode: {cycles} kills in {clock.Elapsed.TotalSeconds:0.0} s, {tally.BeforeReady} of them while the "
            + $"child was still loading; {tally.Saves} saves reported; the state being saved when killed was the one loaded "
            + $"{tally.InFlightLoaded} times (from its temporary file {tally.FromTemporary} times); the file was missing {tally.MainMissing} "
            + $"times; final state {verified}.");
        // Every reported save survived: the state never went back, so it is at least the number of saves reported.
        Assert.True(verified >= tally.Saves, $"{tally.Saves} saves were reported, yet the final state is only {verified}.");
    }

    private ChildReport RunAndKill(Random random, KillTally tally)
    {
        using var child = StoreChildProcess.Start(_folder.ProgressFile);
        // Mostly kill while it saves; now and then while the runtime starts or the store loads.
        if (random.Next(8) == 0)
        {
            tally.BeforeReady++;
            Spin(random.Next(0, 150_000));
            return child.KillAndCollect();
        }
        Assert.True(child.WaitUntilReady(ChildTimeout), "The store child did not load the store within a minute.");
        // After a number of saves the child has reported, at a random moment of the save that follows.
        var saves = random.Next(0, 4);
        Assert.True(child.WaitForSaves(saves, ChildTimeout), $"The store child did not report {saves} saves within a minute.");
        Spin(random.Next(0, 3_000));
        var report = child.KillAndCollect();
        Assert.True(report.SavedCount >= saves, $"The child was killed after {saves} saves but reported {report.SavedCount}.");
        return report;
    }

    private static bool IsKillTrace(string line) =>
        line.Contains(MissingMainLine, StringComparison.Ordinal) || line.Contains(InterruptedSaveLine, StringComparison.Ordinal);

    /// <summary>Waits a number of microseconds by spinning: sleeping would round every kill to the timer's tick.</summary>
    private static void Spin(int microseconds)
    {
        var until = Stopwatch.GetTimestamp() + microseconds * Stopwatch.Frequency / 1_000_000;
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(50);
    }

    private sealed class KillTally
    {
        public int BeforeReady;
        public int Saves;
        public int InFlightLoaded;
        public int MainMissing;
        public int FromTemporary;
    }
}
