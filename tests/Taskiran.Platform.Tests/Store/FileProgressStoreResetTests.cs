/*
 * Builds up a main file and a backup, calls StartOver, and checks both the memory and the folder.
 * On success the old files are renamed with a time-stamped "reset" suffix and a new progress file
 * without keys takes their place; on failure StartOver returns false and the values stay in
 * memory.
 */
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

/// <summary>The player's reset of all progress: nothing deleted, everything forgotten.</summary>
public sealed class FileProgressStoreResetTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Starting_over_keeps_the_file_and_its_backup_aside_and_a_later_start_finds_a_first_launch()
    {
        // The fixed clock makes the suffix predictable: 2026-05-01 12:30:00 becomes
        // "reset-20260501-123000".
        var store = new FileProgressStore(_folder.ProgressFile, _log, () => new DateTime(2026, 5, 1, 12, 30, 0));
        store.SetFloat("puanaltin", 1234);
        store.Flush();
        store.WaitForWrites();
        // The second save turns the first file into the backup, so the reset has two files to
        // move. Waiting after each Flush makes sure the files are complete before they are listed
        // and read.
        store.SetFloat("puanaltin", 5678);
        store.Flush();
        store.WaitForWrites();
        Assert.Equal(["progress.json", "progress.json.bak", LockName], _folder.Names());
        var oldMain = File.ReadAllBytes(_folder.ProgressFile);
        var oldBackup = File.ReadAllBytes(_folder.ProgressFile + ".bak");

        Assert.True(store.StartOver());

        Assert.Empty(store.Keys);
        Assert.Equal(0, store.GetFloat("puanaltin"));
        store.WaitForWrites();
        // The backup keeps ".bak" in front of the suffix, so the two kept files cannot collide.
        // The names are in ordinal order, which is why the lock file stands between them.
        Assert.Equal(["progress.json", "progress.json.bak.reset-20260501-123000", LockName, "progress.json.reset-20260501-123000"], _folder.Names());
        // Comparing bytes shows that the old files were kept as they were, not written again.
        Assert.Equal(oldMain, File.ReadAllBytes(_folder.File("progress.json.reset-20260501-123000")));
        Assert.Equal(oldBackup, File.ReadAllBytes(_folder.File("progress.json.bak.reset-20260501-123000")));
        Assert.Empty(Open(_folder.ProgressFile, _log).Keys);
        Assert.Contains(_log.Lines, l => l.Contains("kept as", StringComparison.Ordinal));
    }

    [Fact]
    public void A_move_that_fails_changes_nothing_and_says_so()
    {
        var files = new FaultyFileSystem();
        var store = Open(_folder.ProgressFile, _log, files);
        store.SetFloat("puanaltin", 10);
        store.Flush();
        // Set only after the save, so the fault meets the reset and not the Flush above.
        files.MoveFault = new IOException("disk says no");

        Assert.False(store.StartOver());

        Assert.Equal(10, store.GetFloat("puanaltin"));
        Assert.Contains(_log.Lines, l => l.Contains("Could not reset the progress", StringComparison.Ordinal));
    }
}
