namespace Taskiran.Platform.Store;

/// <summary>Why progress is not being saved; the in-game notice names it until a save succeeds.</summary>
public enum SaveProblem
{
    None,

    /// <summary>No room left on the drive.</summary>
    DiskFull,

    /// <summary>The folder or the file may not be written (permissions, a read-only drive, an immutable file).</summary>
    NoPermission,

    /// <summary>Another running copy of the game holds the progress file.</summary>
    InUse,

    /// <summary>Something at the progress file's place cannot be replaced (a special file, a damaged file that cannot be moved).</summary>
    Blocked,

    /// <summary>Any other failure of the disk.</summary>
    Other,
}
