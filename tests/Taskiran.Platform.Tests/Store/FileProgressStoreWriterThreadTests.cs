using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

/// <summary>
/// The file work runs on the writer thread: the frame hands over a copy of the values and goes on, whatever the disk
/// does; one write is out at a time, and what changed meanwhile follows it; leaving waits for the last write.
/// </summary>
public sealed class FileProgressStoreWriterThreadTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    private readonly TempFolder _folder = new();
    private readonly StalledDisk _disk = new();
    private readonly MemoryLog _log = new();

    public void Dispose()
    {
        _disk.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_scene_change_queues_the_write_and_the_frame_goes_on_while_the_disk_stalls()
    {
        using var store = OnWriterThread();
        store.SetFloat("puanaltin", 1f);

        store.Flush();
        _disk.WaitForWrite();

        // The write is stuck at the disk, and the game carries on in memory.
        Assert.Equal(0, store.FileWrites);
        Assert.True(store.HasUnsavedChanges);
        store.SetFloat("puanaltin", 2f);
        store.SetFloat("puanmod", 2f);
        Assert.Equal(2f, store.GetFloat("puanaltin"));
        store.Flush();
        for (var frame = 0; frame < 240; frame++) store.FlushIfDue(10 + frame / 60.0);
        Assert.Equal(1, _disk.Writes);

        _disk.Open();
        store.WaitForWrites();

        Assert.Equal(2, store.FileWrites);
        Assert.Equal(2, _disk.Writes);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
        Assert.Equal(2f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanmod"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public async Task Frames_run_on_while_a_save_is_stuck_on_the_disk()
    {
        var store = OnWriterThread();
        var runtime = new GameRuntime(RuntimeServices.Headless(1, store));
        runtime.Scenes.Register("writer", 0, rt => rt.Create("writer").Add<GoldEveryFrame>());
        runtime.Scenes.Register("other", 1, rt => rt.Create("writer").Add<GoldEveryFrame>());
        runtime.LoadSceneNow("writer");

        // Three seconds of frames and a scene change, all while the first write waits at the disk.
        var frames = Task.Run(() =>
        {
            runtime.Frames(90);
            runtime.LoadScene("other");
            runtime.Frames(90);
        });
        // A frame that waited for the disk would never get here: the write is held until after this.
        await frames.WaitAsync(Limit);
        // On a busy machine the writer thread may reach the disk only after the frames are done.
        _disk.WaitForWrite();
        Assert.Equal(1, _disk.Writes);
        Assert.Equal(180f, store.GetFloat("puanaltin"));

        _disk.Open();
        store.Dispose();
        Assert.Equal(180f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
    }

    [Fact]
    public async Task Leaving_waits_for_the_last_write()
    {
        var store = OnWriterThread();
        store.SetFloat("puanaltin", 1f);
        store.Flush();
        _disk.WaitForWrite();
        store.SetFloat("puanaltin", 2f);

        var leaving = Task.Run(() =>
        {
            store.Dispose();
            _disk.Events.Enqueue("left");
        });
        _disk.Open();
        await leaving.WaitAsync(Limit);

        Assert.Equal(["write", "renamed", "write", "renamed", "left"], _disk.Events);
        Assert.Equal(2f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
    }

    private FileProgressStore OnWriterThread() => new(_folder.ProgressFile, _log, () => Now, _disk, onWriterThread: true);

    private sealed class GoldEveryFrame : Behaviour
    {
        public override void Update() => Runtime.Store.SetFloat("puanaltin", Runtime.Store.GetFloat("puanaltin") + 1);
    }
}
