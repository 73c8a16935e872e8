using Taskiran.Core;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// Keys the game does not know are kept and written back, but never so many that the file grows past what the loader
/// reads: the writer never writes what the next start would refuse, so a run's progress is never lost to its own save.
/// </summary>
public sealed class UnknownKeyTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>How many unknown keys the file holds, and what the first start must make of it.</summary>
    public static TheoryData<int, bool> Files => new()
    {
        // Within the size the loader reads: loaded, the surplus dropped with one line.
        { 20_000, true },
        // A file of 700 000 such keys (about 18 MB): more than any progress file may be, so damaged; the backup loads.
        { 700_000, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_full_of_unknown_keys_is_saved_back_within_what_the_next_start_reads(int unknownKeys, bool loadable)
    {
        var values = GameValues(gold: 500f);
        for (var i = 0; i < unknownKeys; i++) values[$"puanjunk{i:D7}"] = i;
        StoreFiles.SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        using (var format = new ProgressFileFormat()) File.WriteAllBytes(_folder.ProgressFile, format.Serialize(values).ToArray());

        var first = new MemoryLog();
        using (var store = Open(first))
        {
            Assert.Equal(loadable ? 500f : 100f, store.GetFloat("puanaltin"));
            var kept = store.Keys.Count(k => k.StartsWith("puanjunk", StringComparison.Ordinal));
            Assert.Equal(loadable ? ProgressFileLimits.MaxUnknownKeys : 0, kept);
            var line = Assert.Single(first.Lines);
            Assert.Contains(loadable ? $"dropped {unknownKeys - ProgressFileLimits.MaxUnknownKeys}" : "is damaged", line, StringComparison.Ordinal);
            store.SetFloat("puanaltin", 777f);
        }

        Assert.True(new FileInfo(_folder.ProgressFile).Length <= ProgressFileLimits.MaxBytes);
        var second = new MemoryLog();
        using (var store = Open(second))
        {
            Assert.Equal(777f, store.GetFloat("puanaltin"));
            Assert.Equal(_folder.ProgressFile, store.LoadedFrom);
            Assert.Equal(loadable ? 1f : 0f, store.GetFloat("puanseviyelevel"));
        }
        Assert.Empty(second.Lines);
    }

    [Fact]
    public void Unknown_keys_set_during_play_stop_at_the_cap_with_one_line()
    {
        var log = new MemoryLog();
        using (var store = Open(log))
            for (var i = 0; i < ProgressFileLimits.MaxUnknownKeys + 50; i++) store.SetFloat($"puanjunk{i:D7}", 1f);

        var line = Assert.Single(log.Lines);
        Assert.Equal(1, log.TotalWritten);
        Assert.Contains($"'puanjunk{ProgressFileLimits.MaxUnknownKeys:D7}'", line, StringComparison.Ordinal);
        using var reloaded = Open(new MemoryLog());
        Assert.Equal(ProgressFileLimits.MaxUnknownKeys, reloaded.Keys.Count);
    }

    [Fact]
    public void The_writer_never_writes_a_file_the_loader_would_refuse()
    {
        StoreFiles.SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        var log = new MemoryLog();
        // Without a list of its keys every key counts as the game's own, so only the size guard stands in the way.
        using (var store = new FileProgressStore(_folder.ProgressFile, log))
        {
            for (var i = 0; i < 60_000; i++) store.SetFloat($"puanmany{i:D7}", i);
            store.Flush();
            store.WaitForWrites();
            Assert.Equal(SaveProblem.Blocked, store.Problem);
            Assert.Equal(0, store.FileWrites);
        }

        Assert.Equal((_folder.ProgressFile, 200f), StoreFiles.Peek(_folder.ProgressFile));
        Assert.Contains(log.Lines, l => l.Contains("more than the", StringComparison.Ordinal));
    }

    private FileProgressStore Open(MemoryLog log) =>
        new(_folder.ProgressFile, log, new ProgressStoreOptions { IsKnownKey = Anahtarlar.Bilinen });

    private static Dictionary<string, float> GameValues(float gold) => new(StringComparer.Ordinal)
    {
        ["puanaltin"] = gold,
        ["puanseviyelevel"] = 1f,
        ["puangiris"] = 1f,
    };
}
