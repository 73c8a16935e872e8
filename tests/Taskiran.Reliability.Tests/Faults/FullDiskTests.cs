/*
 * Takes one store through a good save, three saves on a full disk, a recovery and an exit with
 * changes pending, and reads the saved value back at each stage. The same steps serve both cases:
 * a null disk means the mounted drive, and anything else is the disk in memory, which Fill and
 * Peek also go by. Fill must come after the first save, so that there is a good file to keep, and
 * the action it returns must run before the save that is to succeed.
 */
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// A full disk: saves fail, nothing on disk changes, the store says why (for the player's notice) until a save
/// succeeds again, and leaving says how many changes were not saved. On a small drive of its own where mounting is
/// allowed (root); elsewhere on the store's fault-injecting disk in memory.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ITestOutputHelper _output;
    private readonly string _drive;
    private bool _mounted;

    public FullDiskTests(ITestOutputHelper output)
    {
        _output = output;
        _drive = _folder.File("drive");
        Directory.CreateDirectory(_drive);
    }

    public void Dispose()
    {
        // The drive is mounted inside the temporary folder, so it has to be unmounted before the
        // folder can be deleted.
        if (_mounted) NonRegularFiles.Unmount(_drive);
        _folder.Dispose();
    }

    [Theory]
    [InlineData("a real drive where allowed")]
    [InlineData("the disk in memory")]
    public void A_full_disk_is_told_until_a_save_succeeds_and_the_unsaved_changes_are_counted_at_exit(string where)
    {
        _mounted = where.StartsWith("a real", StringComparison.Ordinal) && NonRegularFiles.TryMountSmallDrive(_drive, kilobytes: 64);
        _output.WriteLine(_mounted ? "On a 64 KiB drive of its own."
            : "On the store's fault-injecting disk in memory" + (where.StartsWith("a real", StringComparison.Ordinal) ? " (mounting is not allowed here)." : "."));
        var path = Path.Combine(_drive, "progress.json");
        var disk = _mounted ? null : new InMemoryDisk(new Random(1));
        var log = new MemoryLog();
        // The disk in memory looks files up by their exact path string, so the store gets the same
        // full path that Peek uses later.
        var store = disk == null ? new FileProgressStore(path, log) : new FileProgressStore(Path.GetFullPath(path), log, null, disk, onWriterThread: true);
        try
        {
            store.SetFloat("puanaltin", 100f);
            Save(store);
            Assert.Equal(SaveProblem.None, store.Problem);

            var filler = Fill(disk);
            // One change and one save per pass: three failed writes and three unsaved changes, but
            // a single "Could not save" line.
            for (var gold = 101; gold <= 103; gold++)
            {
                store.SetFloat("puanaltin", gold);
                Save(store);
            }

            Assert.Equal(SaveProblem.DiskFull, store.Problem);
            Assert.Equal(3, store.UnsavedChanges);
            Assert.Equal(3, store.FailedWrites);
            Assert.Single(log.Lines, l => l.StartsWith("Could not save", StringComparison.Ordinal));
            Assert.Equal(100f, Peek(path, disk));
            if (disk == null) Assert.Empty(Directory.GetFiles(_drive, "*.tmp-*"));

            // No value is set after space returns, so reading 103 proves the store kept the
            // pending change.
            filler?.Invoke();
            Save(store);
            Assert.Equal(SaveProblem.None, store.Problem);
            Assert.Equal(0, store.UnsavedChanges);
            Assert.Equal(103f, Peek(path, disk));

            // Filled again and left full: the two changes below meet their first save in Dispose,
            // which gives the count of 2.
            Fill(disk);
            store.SetFloat("puanaltin", 104f);
            store.SetFloat("puanmod", 2f);
        }
        finally
        {
            store.Dispose();
        }

        Assert.Equal("2 change(s) to progress were not saved (the disk is full); '" + Path.GetFullPath(path) + "' keeps the last good save.", log.Lines[^1]);
        Assert.Equal(103f, Peek(path, disk));
    }

    private static void Save(FileProgressStore store)
    {
        store.Flush();
        store.WaitForWrites();
    }

    /// <summary>Takes every free byte; returns what gives them back.</summary>
    private Action? Fill(InMemoryDisk? disk)
    {
        if (disk != null)
        {
            // Each failing write uses up one armed fault, so the largest count outlasts any
            // retries; zero disarms it.
            disk.Arm(WriteFault.FullDisk, int.MaxValue);
            return () => disk.Arm(WriteFault.FullDisk, 0);
        }
        var filler = Path.Combine(_drive, "filler");
        var block = new byte[1024];
        try
        {
            // Without a buffer each block goes straight to the drive, so running out of space
            // throws inside this try.
            using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        return () => File.Delete(filler);
    }

    private static float Peek(string path, InMemoryDisk? disk)
    {
        if (disk == null) return StoreFiles.Peek(path).Gold;
        // A second store with its own log keeps this look out of the lines the test counts.
        using var store = new FileProgressStore(Path.GetFullPath(path), new MemoryLog(), null, disk);
        return store.GetFloat("puanaltin");
    }
}
