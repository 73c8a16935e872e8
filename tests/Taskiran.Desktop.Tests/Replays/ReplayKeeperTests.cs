/*
 * Calls ReplayKeeper directly, with a hand-made one-frame recording and a clock the test supplies,
 * so that no game has to run and file names can be compared exactly. Keep only marks the wish;
 * Write puts the recording out with the given digest as its end, works without a Keep before it,
 * and leaves the outcome in Last.
 */
using Taskiran.Desktop.Replays;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Tests.Replays;

/// <summary>The kept replays beside the progress file: named by the time they were kept, at most ten, the oldest giving way.</summary>
public sealed class ReplayKeeperTests
{
    private static RollingRecording Recording()
    {
        var rolling = new RollingRecording(1 << 20);
        // The version has to be GameVersion.Text, because ReplayFiles.Read refuses a file of
        // another version; the cap of 1 << 20 bytes is far above one frame, so it does not come
        // into play.
        rolling.Restart(new ReplayStart { Version = GameVersion.Text, Scene = "savas", Random = new Platform.Timing.GameRandom(1).State() });
        rolling.Append(rolling.Writer.Frame(new ReplayFrame { DeltaTime = 1f / 60f }));
        return rolling;
    }

    [Fact]
    public void Keeping_more_than_ten_removes_the_oldest_and_says_which()
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        var clock = new DateTime(2026, 12, 25, 3, 0, 0, DateTimeKind.Local);
        // Every reading moves the clock on by a second first, so the first name says 03:00:01 and
        // not 03:00:00.
        var keeper = new ReplayKeeper(dir.Path, log, () => clock = clock.AddSeconds(1));
        var rolling = Recording();
        var names = new List<string>();

        for (var i = 0; i < 12; i++)
        {
            keeper.Keep();
            keeper.Write(rolling, new StateDigest((ulong)i, i, "savas"));
            names.Add(keeper.Last!.FileName!);
        }

        // Twelve kept less the ten allowed leaves names 2 to 11; both sides are sorted because
        // Directory.GetFiles promises no order.
        Assert.Equal(names.Skip(2).Order(StringComparer.Ordinal), Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("replay-20261225-030001-000.replay", names[0]);
        Assert.Contains(log.Lines, l => l.Contains("Removed the oldest kept replay", StringComparison.Ordinal) && l.Contains(names[0], StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains(names[1], StringComparison.Ordinal) && l.Contains("Removed", StringComparison.Ordinal));
        Assert.False(keeper.Asked);
    }

    [Fact]
    public void Two_kept_within_the_same_millisecond_get_names_of_their_own_and_both_replay()
    {
        using var dir = new TempFolder();
        var keeper = new ReplayKeeper(dir.Path, new MemoryLog(), () => new DateTime(2026, 12, 25, 3, 0, 0, DateTimeKind.Local));
        var rolling = Recording();

        keeper.Write(rolling, new StateDigest(1, 1, "savas"));
        var first = keeper.Last!.FileName;
        keeper.Write(rolling, new StateDigest(2, 1, "savas"));

        Assert.Equal(("replay-20261225-030000-000.replay", "replay-20261225-030000-000_2.replay"), (first, keeper.Last!.FileName));
        // Different hashes show that the second write made a file of its own and left the first as
        // it was.
        Assert.Equal(2UL, ReplayFiles.Read(dir.File(keeper.Last.FileName!)).End!.Value.Hash);
        Assert.Equal(1UL, ReplayFiles.Read(dir.File(first!)).End!.Value.Hash);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_a_reason_and_a_warning_and_nothing_stops()
    {
        using var dir = new TempFolder();
        // An ordinary file at this path makes writing beneath it fail on any platform, without
        // touching permissions.
        var blocked = dir.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new MemoryLog();
        var keeper = new ReplayKeeper(blocked, log, () => new DateTime(2026, 12, 25, 3, 0, 0, DateTimeKind.Local));

        keeper.Keep();
        keeper.Write(Recording(), new StateDigest(1, 1, "savas"));

        Assert.False(keeper.Last!.Saved);
        Assert.NotNull(keeper.Last.Problem);
        Assert.Contains(log.Lines, l => l.Contains("could not be kept", StringComparison.Ordinal));
    }
}
