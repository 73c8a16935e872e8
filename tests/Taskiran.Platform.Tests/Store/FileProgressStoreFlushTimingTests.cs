/*
 * Counts real file writes while stores receive values and save requests. SetFloat changes memory
 * only, FlushIfDue saves a pending change once enough time has passed, and Flush saves it
 * regardless of the time. The time is passed in as seconds, so the tests make up their own frames
 * and never sleep. xUnit builds a new instance for each test, so the folder and log are not shared
 * between them.
 */
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

/// <summary>The file is written only when something changed, and at most about once a second while values change.</summary>
public sealed class FileProgressStoreFlushTimingTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writing_the_values_already_held_touches_no_disk()
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f), ("puanmod", 0f));
        var written = File.GetLastWriteTimeUtc(_folder.ProgressFile);
        var files = new FaultyFileSystem();
        using var store = Open(_folder.ProgressFile, _log, files);

        // 300 frames at 60 per second cover almost five seconds, so several write intervals pass
        // and a needless write would have had its chance.
        for (var frame = 0; frame < 300; frame++)
        {
            store.SetFloat("puanaltin", 500f);
            store.SetFloat("puanmod", 0f);
            store.FlushIfDue(frame / 60.0);
        }
        store.Flush();

        Assert.Equal(0, store.FileWrites);
        Assert.Equal(0, files.DurableWrites);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(written, File.GetLastWriteTimeUtc(_folder.ProgressFile));
        // A second write would also have left progress.json.bak beside the file.
        Assert.Equal(["progress.json", LockName], _folder.Names());
    }

    /// <summary>
    /// Both rows defeat a plain comparison of values: a missing key already reads as 0, and 0f ==
    /// -0f is true.
    /// </summary>
    [Theory]
    [InlineData("puanyeni", 0f)]
    [InlineData("puanaltin", -0f)]
    public void A_new_key_or_a_changed_bit_pattern_is_a_change(string key, float value)
    {
        Save(_folder.ProgressFile, ("puanaltin", 0f));
        using var store = Open(_folder.ProgressFile, _log);

        store.SetFloat(key, value);

        Assert.True(store.HasUnsavedChanges);
        store.Flush();
        Assert.Equal(1, store.FileWrites);
        Assert.True(float.IsNegative(value) == float.IsNegative(Open(_folder.ProgressFile, new MemoryLog()).GetFloat(key)));
    }

    [Fact]
    public void Changing_a_value_every_frame_writes_about_once_a_second()
    {
        using var store = Open(_folder.ProgressFile, _log);
        var writeTimes = new List<double>();

        for (var frame = 0; frame < 600; frame++)
        {
            var now = frame / 60.0;
            store.SetFloat("puanaltin", frame);
            var before = store.FileWrites;
            store.FlushIfDue(now);
            if (store.FileWrites > before) writeTimes.Add(now);
        }

        // The frames run from 0 to 599 / 60 = 9.98 s, so writes at 0, 1, ... 9 s make ten; nine
        // leaves room for rounding.
        Assert.InRange(writeTimes.Count, 9, 10);
        for (var i = 1; i < writeTimes.Count; i++) Assert.True(writeTimes[i] - writeTimes[i - 1] >= FileProgressStore.WriteInterval - 1e-9);
        // The last timed write came at about 9 s, so the values set after it are still waiting for
        // the Flush below.
        Assert.True(store.HasUnsavedChanges);

        store.Flush();
        Assert.Equal(599f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
    }

    [Fact]
    public void Flush_writes_at_once_even_right_after_a_timed_write()
    {
        using var store = Open(_folder.ProgressFile, _log);
        store.SetFloat("puanaltin", 1f);
        store.FlushIfDue(5.0);
        store.SetFloat("puanaltin", 2f);

        // Only 0.1 s after the timed write, so the 2f stays pending until Flush.
        store.FlushIfDue(5.1);
        Assert.Equal(1, store.FileWrites);
        store.Flush();

        Assert.Equal(2, store.FileWrites);
        Assert.Equal(2f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
    }

    [Fact]
    public void A_real_time_that_starts_over_does_not_hold_back_saving()
    {
        using var store = Open(_folder.ProgressFile, _log);
        store.SetFloat("puanaltin", 1f);
        store.FlushIfDue(100.0);
        store.SetFloat("puanaltin", 2f);

        // The elapsed time is 0 - 100 = -100 s; a plain check against the interval would block
        // saving until the clock had passed 100 again.
        store.FlushIfDue(0.0);

        Assert.Equal(2, store.FileWrites);
    }
}
