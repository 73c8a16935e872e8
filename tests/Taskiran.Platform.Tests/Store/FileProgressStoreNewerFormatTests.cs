/*
 * Puts a file with a higher format number where the store expects its own, either before opening
 * or while a store is open, and checks where values are then read and saved. The store falls back
 * to the backup or to nothing, and its saves go to a path ending in ".v1", which a later start
 * reads. Each test compares the newer file's text afterwards to prove it was not rewritten.
 */
using Taskiran.Platform.Services;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

/// <summary>A file from a later version of the game is never moved or overwritten; this version saves beside it.</summary>
public sealed class FileProgressStoreNewerFormatTests : IDisposable
{
    /// <summary>
    /// Its layout differs too, with "sections" where this version keeps "values". The 99999 would
    /// stand out if any of it were loaded.
    /// </summary>
    private const string NewerFile = "{\"format\": 2, \"sections\": {\"gold\": {\"puanaltin\": 99999}}}\n";

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_newer_file_is_left_untouched_while_progress_runs_from_the_backup_and_saves_to_a_side_file()
    {
        // The 200 in the main file is overwritten on the next line, so only the 100 in the backup
        // is left to load.
        SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        File.WriteAllText(_folder.ProgressFile, NewerFile);
        var written = File.GetLastWriteTimeUtc(_folder.ProgressFile);

        using (var store = Open(_folder.ProgressFile, _log))
        {
            Assert.Equal(100f, store.GetFloat("puanaltin"));
            Assert.Equal(_folder.ProgressFile + ".v1", store.SavePath);
            store.SetFloat("puanaltin", 150f);
            store.Flush();
            Assert.Equal(1, store.FileWrites);
        }

        Assert.Equal(NewerFile, File.ReadAllText(_folder.ProgressFile));
        Assert.Equal(written, File.GetLastWriteTimeUtc(_folder.ProgressFile));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("format 2", line, StringComparison.Ordinal);
        Assert.Contains("progress.json.v1", line, StringComparison.Ordinal);
        // An unreadable newer format must not be treated as damage, which would set the file aside
        // under a "corrupt" name.
        Assert.DoesNotContain(_folder.Names(), name => name.Contains("corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void The_next_start_continues_from_the_side_file()
    {
        File.WriteAllText(_folder.ProgressFile, NewerFile);
        // There is no backup here, so the first store starts empty. It logs to its own MemoryLog,
        // which leaves only the second start's line in _log.
        using (var first = Open(_folder.ProgressFile, new MemoryLog()))
        {
            Assert.Empty(first.Keys);
            first.SetFloat("puanaltin", 42f);
            first.Flush();
        }

        using var second = Open(_folder.ProgressFile, _log);

        Assert.Equal(42f, second.GetFloat("puanaltin"));
        Assert.Equal(_folder.ProgressFile + ".v1", second.LoadedFrom);
        Assert.Equal(NewerFile, File.ReadAllText(_folder.ProgressFile));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_newer_file_written_while_the_game_runs_is_not_replaced()
    {
        Save(_folder.ProgressFile, ("puanaltin", 100f));
        using var store = Open(_folder.ProgressFile, _log);
        // The store has already loaded a format 1 file, so it can notice this one only by looking
        // at the disk again when it saves.
        File.WriteAllText(_folder.ProgressFile, NewerFile);

        store.SetFloat("puanaltin", 250f);
        store.Flush();
        // The first Flush already saved the change to the side file; this one must add neither a
        // write error nor a second log line.
        store.Flush();

        Assert.Equal(NewerFile, File.ReadAllText(_folder.ProgressFile));
        Assert.Equal(250f, Open(_folder.ProgressFile + ".v1", new MemoryLog()).GetFloat("puanaltin"));
        Assert.False(store.HasUnsavedChanges);
        Assert.Single(_log.Lines);
    }
}
