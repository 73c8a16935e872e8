namespace Taskiran.Platform.Files;

/// <summary>
/// The file operations beneath <see cref="SafeFile"/>, one implementation per kind of system. None of them follows
/// a link at the last part of a path, opens anything but a regular file for reading or writing, or copies a file
/// when a rename fails.
/// </summary>
internal interface IFileLayer
{
    EntryKind KindOf(string path);

    /// <summary>A regular file (not a link) owned by the user running the game, readable and writable by that user only (0600); asked without opening it.</summary>
    bool IsPrivateFile(string path);

    /// <summary>Reads a regular file of at most <paramref name="maxBytes"/>; never blocks on a pipe or a device.</summary>
    FileReadResult Read(string path, long maxBytes);

    /// <summary>
    /// Creates a file readable and writable by the user only, failing when anything (a link included) is already at
    /// the path, writes the bytes and forces them to the disk. A file left half written is removed again.
    /// </summary>
    void CreateNew(string path, ReadOnlySpan<byte> data);

    /// <summary>Renames within one drive; throws when it cannot, and never falls back to a copy.</summary>
    void Rename(string from, string to, bool replace);

    /// <summary>Removes a file, or the link itself; nothing there is no error.</summary>
    void Delete(string path);

    /// <summary>Creates the folder and any missing parents, each readable by the user only (0700).</summary>
    void CreateFolder(string path);

    /// <summary>Best effort: makes renames inside the folder survive a power cut where the system allows it.</summary>
    void SyncFolder(string folder);

    /// <summary>Opens a regular file for appending (created 0600 when missing), or null with the reason.</summary>
    FileStream? OpenAppend(string path, out string? problem);

    /// <summary>Takes an exclusive lock on the file (created when missing) that the kernel drops when the process ends.</summary>
    LockAttempt TryLock(string path);
}
