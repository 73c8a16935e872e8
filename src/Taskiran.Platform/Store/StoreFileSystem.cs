/*
 * Passes each call straight to the static SafeFile or ProcessLock, so that the loader, writer and
 * quarantine depend only on IStoreFileSystem.
 */
using Taskiran.Platform.Files;

namespace Taskiran.Platform.Store;

/// <summary>The real disk, through the careful file layer.</summary>
internal sealed class StoreFileSystem : IStoreFileSystem
{
    public static StoreFileSystem Instance { get; } = new();

    public EntryKind KindOf(string path) => SafeFile.KindOf(path);

    public FileReadResult Read(string path, long maxBytes) => SafeFile.Read(path, maxBytes);

    public bool IsPrivateFile(string path) => SafeFile.IsPrivateFile(path);

    public string WriteTemporary(string path, ReadOnlySpan<byte> data) => SafeFile.WriteTemporary(path, data);

    public IReadOnlyList<string> Temporaries(string path) => SafeFile.Temporaries(path);

    /// <summary>
    /// The quarantine passes false so that an earlier damaged file is not overwritten; the writer
    /// passes true to put its temporary file over the real one.
    /// </summary>
    public void Rename(string from, string to, bool replace) => SafeFile.Rename(from, to, replace);

    public void Delete(string path) => SafeFile.Delete(path);

    public void CreateDirectory(string path) => SafeFile.CreateFolder(path);

    public void SyncDirectory(string directory) => SafeFile.SyncFolder(directory);

    /// <summary>
    /// The returned lock belongs to the caller, since no reference is kept here to release it by.
    /// </summary>
    public IDisposable? TryLock(string lockFile, out bool heldElsewhere, out string? problem) =>
        ProcessLock.TryTake(lockFile, out heldElsewhere, out problem);
}
