using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Xunit.Abstractions;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// Every single-bit flip at every byte of a saved file, one at a time: the next start must load either exactly what
/// was saved (the flip changed nothing that matters) or the other good copy, with one log line and the flipped file
/// kept; a flip while the game runs must not stop its next save; and whatever happened, the next save must be what
/// the start after it loads.
/// </summary>
public sealed class BitFlipSweepTests
{
    private static readonly string ProgressPath = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "taskiran-sweep", "progress.json"));
    private static readonly string BackupPath = ProgressPath + ".bak";

    private static readonly (string Key, float Value)[] Older = [("puanaltin", 1250f), ("puanmod", 1f), ("puanseviye", 3f), ("puangorev1yaratik", 17f)];
    private static readonly (string Key, float Value)[] Newer = [("puanaltin", 98765.5f), ("puanmod", 2f), ("puanseviye", 4f), ("puangorev1yaratik", -0f), ("puandil", 1f)];

    private readonly ITestOutputHelper _output;

    public BitFlipSweepTests(ITestOutputHelper output) => _output = output;

    /// <summary>The flipped file, what it holds, and what a start must fall back to when it is refused.</summary>
    public static TheoryData<string> Targets => new() { "file, backup whole", "backup, file missing" };

    [Fact]
    public void Every_single_bit_flip_while_the_game_runs_leaves_the_next_save_intact()
    {
        var (main, backup) = SavedPair();
        var outcomes = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var at = 0; at < main.Length; at++)
            for (var bit = 0; bit < 8; bit++)
            {
                var where = $"byte {at} ('{(char)main[at]}') bit {bit}";
                var disk = new InMemoryDisk(new Random(at));
                disk.Put(ProgressPath, main);
                disk.Put(BackupPath, backup);
                var log = new MemoryLog();
                var flipped = Flip(main, at, bit);
                using (var store = Open(disk, log))
                {
                    disk.Put(ProgressPath, flipped);
                    store.SetFloat("puanaltin", 4242f);
                    store.Flush();
                    // A file that now reads as a later version's turns saving to the side file; the next flush writes it.
                    if (store.HasUnsavedChanges && store.SavePath != ProgressPath) store.Flush();
                    Assert.False(store.HasUnsavedChanges, $"{where}: the save failed: {store.LastError}");
                    Assert.True(log.TotalWritten <= 1, $"{where}: {string.Join(" | ", log.Lines)}");
                }
                // Whatever the flipped file turned out to be, it is still somewhere: as the backup, set aside or left alone.
                Assert.Contains(disk.Paths, p => disk.Contents(p)!.AsSpan().SequenceEqual(flipped));
                using var next = Open(disk, new MemoryLog());
                var expected = ToDictionary(Newer);
                expected["puanaltin"] = 4242f;
                Assert.True(SameValues(Snapshot(next), expected), $"{where}: the next start loaded {Describe(Snapshot(next))}");
                var outcome = disk.CorruptCount == 1 ? "set aside" : disk.Contents(BackupPath)!.SequenceEqual(flipped) ? "kept as the backup" : "left alone";
                outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            }
        _output.WriteLine($"{main.Length * 8} flips while running: " + string.Join(", ", outcomes.Select(p => $"{p.Value} {p.Key}")));
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void Every_single_bit_flip_is_harmless_or_caught_at_start_up_and_saving_goes_on(string target)
    {
        var (main, backup) = SavedPair();
        var flipsBackup = target.StartsWith("backup", StringComparison.Ordinal);
        var original = flipsBackup ? backup : main;
        var saved = ToDictionary(flipsBackup ? Older : Newer);
        var fallback = flipsBackup ? new Dictionary<string, float>(StringComparer.Ordinal) : ToDictionary(Older);
        var flippedPath = flipsBackup ? BackupPath : ProgressPath;
        int harmless = 0, setAside = 0, leftAsNewer = 0;

        for (var at = 0; at < original.Length; at++)
            for (var bit = 0; bit < 8; bit++)
            {
                var where = $"byte {at} ('{(char)original[at]}') bit {bit}";
                var flipped = Flip(original, at, bit);
                var disk = new InMemoryDisk(new Random(at));
                disk.Put(flippedPath, flipped);
                if (!flipsBackup) disk.Put(BackupPath, backup);
                var log = new MemoryLog();

                using (var store = Open(disk, log))
                {
                    var loaded = Snapshot(store);
                    if (SameValues(loaded, saved))
                    {
                        Assert.True(store.LoadedFrom == flippedPath, $"{where}: the same values came from '{store.LoadedFrom}'");
                        Assert.True(log.TotalWritten == (flipsBackup ? 1 : 0), $"{where}: {string.Join(" | ", log.Lines)}");
                        harmless++;
                    }
                    else
                    {
                        Assert.True(SameValues(loaded, fallback), $"{where}: loaded values that were never saved: {Describe(loaded)}");
                        Assert.True(log.TotalWritten == 1, $"{where}: {log.TotalWritten} log lines");
                        if (disk.CorruptCount == 1) setAside++;
                        else
                        {
                            // Read as a file from a later version of the game: left exactly as it is.
                            Assert.Equal(flipped, disk.Contents(flippedPath));
                            Assert.Contains("newer", log.Lines[0], StringComparison.Ordinal);
                            leftAsNewer++;
                        }
                        Assert.Contains(disk.Paths, p => disk.Contents(p)!.AsSpan().SequenceEqual(flipped));
                    }

                    store.SetFloat("puanaltin", 4242f);
                    store.Flush();
                    Assert.False(store.HasUnsavedChanges, $"{where}: the save after the flip failed: {store.LastError}");
                }
                using var next = Open(disk, new MemoryLog());
                Assert.True(next.GetFloat("puanaltin") == 4242f, $"{where}: the next start lost the save made after the flip");
            }

        _output.WriteLine($"{target}: {original.Length * 8} flips; {harmless} harmless, {setAside} caught and set aside, {leftAsNewer} read as a newer version's file");
        Assert.Equal(original.Length * 8, harmless + setAside + leftAsNewer);
        Assert.True(setAside > original.Length * 4, "Most flips should be caught by the checks of the file.");
    }

    private static byte[] Flip(byte[] bytes, int at, int bit)
    {
        var flipped = (byte[])bytes.Clone();
        flipped[at] ^= (byte)(1 << bit);
        return flipped;
    }

    private static (byte[] Main, byte[] Backup) SavedPair()
    {
        var disk = new InMemoryDisk(new Random(1));
        foreach (var values in new[] { Older, Newer })
        {
            using var store = Open(disk, new MemoryLog());
            foreach (var (key, value) in values) store.SetFloat(key, value);
        }
        return (disk.Contents(ProgressPath)!, disk.Contents(BackupPath)!);
    }

    private static FileProgressStore Open(InMemoryDisk disk, MemoryLog log) =>
        new(ProgressPath, log, () => new DateTime(2025, 3, 14, 15, 9, 26), disk);

    private static Dictionary<string, float> ToDictionary((string Key, float Value)[] values) =>
        values.ToDictionary(v => v.Key, v => v.Value, StringComparer.Ordinal);

    private static Dictionary<string, float> Snapshot(FileProgressStore store) =>
        store.Keys.ToDictionary(k => k, store.GetFloat, StringComparer.Ordinal);

    // Bit for bit, so that -0 turning into 0 counts as a change.
    private static bool SameValues(Dictionary<string, float> a, Dictionary<string, float> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && BitConverter.SingleToInt32Bits(v) == BitConverter.SingleToInt32Bits(p.Value));

    private static string Describe(Dictionary<string, float> values) =>
        string.Join(", ", values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));
}
