namespace Taskiran.Platform.Files;

/// <summary>How a careful read of a file ended.</summary>
public enum FileReadStatus
{
    /// <summary>A regular file, read whole: its bytes are in the result.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>Something other than a regular file is at the path (a folder, a link, a pipe, a device): never opened for reading.</summary>
    NotRegular,

    /// <summary>A regular file larger than the cap; reading stopped at the cap.</summary>
    TooLarge,

    /// <summary>The file is there but could not be read (no permission, an I/O error).</summary>
    Unreadable,
}
