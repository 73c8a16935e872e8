/*
 * Makes writes fail through FaultyFileSystem.WriteFault, then clears the fault and checks that the
 * pending values reach the file. A failed write leaves the change pending and counts in
 * FailedWrites, and the timed retry waits a full interval after the last attempt. Only the first
 * failure of a run is logged, and the save that ends the run adds one more line.
 */
using Taskiran.Platform.Services;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

/// <summary>A failed save loses nothing, is logged once per run of failures and succeeds once the fault is gone.</summary>
public sealed class FileProgressStoreWriteFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Faults => new() { "full disk", "read-only folder" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failing_disk_is_logged_once_retried_at_the_next_due_time_and_recovers(string fault)
    {
        Save(_folder.ProgressFile, ("puanaltin", 100f));
        // The two faults differ in type: UnauthorizedAccessException does not derive from
        // IOException, so handling only the latter would let it escape. The unchecked cast is
        // needed because the hex constant is larger than int.MaxValue.
        var files = new FaultyFileSystem
        {
            WriteFault = fault == "full disk"
                ? new IOException("No space left on device", unchecked((int)0x80070070))
                : new UnauthorizedAccessException($"Access to the path '{_folder.Path}' is denied."),
        };
        using var store = Open(_folder.ProgressFile, _log, files);

        store.SetFloat("puanaltin", 500f);
        // Attempts happen at 10.0, at 11.0 and in the forced Flush, which gives three failures;
        // 10.5 is too soon after 10.0 to try again.
        store.FlushIfDue(10.0);
        store.FlushIfDue(10.5);
        store.SetFloat("puanmod", 2f);
        store.FlushIfDue(11.0);
        store.Flush();

        Assert.Equal(3, store.FailedWrites);
        Assert.Equal(0, store.FileWrites);
        Assert.NotNull(store.LastError);
        Assert.Equal(500f, store.GetFloat("puanaltin"));
        Assert.Equal(2f, store.GetFloat("puanmod"));
        // A separate store on the real disk still finds the old 100, so the failed attempts did
        // not damage the file.
        Assert.Equal(100f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(1, _log.TotalWritten);
        Assert.Contains("Could not save", line, StringComparison.Ordinal);

        files.WriteFault = null;
        // The disk works again, but 11.5 is only half a second after the timed attempt at 11.0, so
        // the write waits until 12.0.
        store.FlushIfDue(11.5);
        Assert.Equal(0, store.FileWrites);
        store.FlushIfDue(12.0);

        Assert.Equal(1, store.FileWrites);
        Assert.Null(store.LastError);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, _log.TotalWritten);
        var reloaded = Open(_folder.ProgressFile, new MemoryLog());
        Assert.Equal(500f, reloaded.GetFloat("puanaltin"));
        Assert.Equal(2f, reloaded.GetFloat("puanmod"));
    }

    [Fact]
    public void A_second_run_of_failures_is_logged_again()
    {
        var files = new FaultyFileSystem { WriteFault = new IOException("disk full") };
        using var store = Open(_folder.ProgressFile, _log, files);
        store.SetFloat("puanaltin", 1f);
        store.Flush();
        files.WriteFault = null;
        // No value is set in between, so this write succeeds only because the failed change was
        // still pending.
        store.Flush();
        files.WriteFault = new IOException("disk full");
        store.SetFloat("puanaltin", 2f);
        store.Flush();

        // Three lines: the first failure, the recovery, and the new failure, which is at index 2.
        Assert.Equal(3, _log.TotalWritten);
        Assert.StartsWith("Could not save", _log.Lines[2], StringComparison.Ordinal);
    }
}
