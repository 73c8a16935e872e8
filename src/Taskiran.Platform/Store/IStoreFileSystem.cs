using Taskiran.Platform.Files;

namespace Taskiran.Platform.Store;

/// <summary>
/// The file operations the progress store needs. Kept behind an interface so tests can make the disk fail, fill up
/// or tear a write without touching a real drive; the real one is <see cref="SafeFile"/>.
/// </summary>
internal interface IStoreFileSystem
{
    /// <summary>What is at the path, without following a link.</summary>
    EntryKind KindOf(string path);

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>, or why there are none.</summary>
    FileReadResult Read(string path, long maxBytes);

    /// <summary>The user's own regular file, mode 0600, not a link; asked without opening it.</summary>
    bool IsPrivateFile(string path);

    /// <summary>A new file beside <paramref name="path"/> with an unpredictable name, created exclusively (0600) and forced to the disk.</summary>
    string WriteTemporary(string path, ReadOnlySpan<byte> data);

    /// <summary>Temporary files of <paramref name="path"/> a crash may have left, in name order.</summary>
    IReadOnlyList<string> Temporaries(string path);

    /// <summary>Renames; never copies. Without <paramref name="replace"/> an existing target makes it fail.</summary>
    void Rename(string from, string to, bool replace);

    void Delete(string path);

    void CreateDirectory(string path);

    /// <summary>Best effort: makes a rename inside the folder survive a power cut where the OS allows it. Never throws.</summary>
    void SyncDirectory(string directory);

    /// <summary>The kernel lock that keeps a second running game off the file; null when another process holds it or it cannot be had.</summary>
    IDisposable? TryLock(string lockFile, out bool heldElsewhere, out string? problem);
}
