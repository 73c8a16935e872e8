namespace Taskiran.Platform.Store;

/// <summary>
/// The bounds of a progress file, shared by the loader and the writer so that the writer never writes what the
/// loader would refuse. The game keeps about a hundred values (a few kilobytes of file).
/// </summary>
internal static class ProgressFileLimits
{
    /// <summary>The largest file the loader reads (reading stops here) and the writer writes.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>Keys the game does not know (a later version's, or junk) that are kept and written back; the rest are dropped.</summary>
    public const int MaxUnknownKeys = 1000;

    /// <summary>An unknown key longer than this is dropped too. With the count above it bounds what unknown keys can add to a file.</summary>
    public const int MaxUnknownKeyLength = 64;
}
