using System.Collections.Concurrent;
using Taskiran.Platform.Files;
using Taskiran.Platform.Store;

namespace Taskiran.Platform.Tests.Store;

/// <summary>
/// The real disk, except that a write of a temporary file waits at a gate the test opens, like a disk that stalls for
/// a moment. It says when a write reached the gate, so a test waits for what happened, never for a length of time.
/// </summary>
internal sealed class StalledDisk : IStoreFileSystem, IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    private readonly IStoreFileSystem _disk = new StoreFileSystem();
    private readonly ManualResetEventSlim _open = new(initialState: false);
    private readonly SemaphoreSlim _arrived = new(0);

    /// <summary>What happened, in order, from whichever thread: "write", "renamed", and whatever the test adds.</summary>
    public ConcurrentQueue<string> Events { get; } = new();

    public int Writes;

    public void Open() => _open.Set();

    /// <summary>Waits until the next write has reached the gate (or passed it, when it is open).</summary>
    public void WaitForWrite() => Assert.True(_arrived.Wait(Limit), "No write reached the disk within a minute.");

    public EntryKind KindOf(string path) => _disk.KindOf(path);

    public FileReadResult Read(string path, long maxBytes) => _disk.Read(path, maxBytes);

    public bool IsPrivateFile(string path) => _disk.IsPrivateFile(path);

    public string WriteTemporary(string path, ReadOnlySpan<byte> data)
    {
        Interlocked.Increment(ref Writes);
        Events.Enqueue("write");
        _arrived.Release();
        Assert.True(_open.Wait(Limit), "The test never let the write through.");
        return _disk.WriteTemporary(path, data);
    }

    public IReadOnlyList<string> Temporaries(string path) => _disk.Temporaries(path);

    public void Rename(string from, string to, bool replace)
    {
        _disk.Rename(from, to, replace);
        if (to.EndsWith(".json", StringComparison.Ordinal)) Events.Enqueue("renamed");
    }

    public void Delete(string path) => _disk.Delete(path);

    public void CreateDirectory(string path) => _disk.CreateDirectory(path);

    public void SyncDirectory(string directory) => _disk.SyncDirectory(directory);

    public IDisposable? TryLock(string lockFile, out bool heldElsewhere, out string? problem) => _disk.TryLock(lockFile, out heldElsewhere, out problem);

    public void Dispose()
    {
        _open.Set();
        _open.Dispose();
        _arrived.Dispose();
    }
}
