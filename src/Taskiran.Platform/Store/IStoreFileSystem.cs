namespace Taskiran.Platform.Store;

/// <summary>
/// The few file operations the progress store needs. Kept behind an interface so tests can make the disk fail,
/// fill up or tear a write without touching a real drive.
/// </summary>
internal interface IStoreFileSystem
{
    bool Exists(string path);

    long GetLength(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and forces them to the disk before returning.</summary>
    void WriteDurable(string path, ReadOnlySpan<byte> data);

    void Move(string from, string to, bool overwrite);

    void CreateDirectory(string path);

    /// <summary>Best effort: makes a rename inside the folder survive a power cut where the OS allows it. Never throws.</summary>
    void SyncDirectory(string directory);
}
