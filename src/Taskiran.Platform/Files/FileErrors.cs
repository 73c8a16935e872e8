namespace Taskiran.Platform.Files;

/// <summary>
/// Turns a C library error number into the exception .NET would throw for it, with the number as the HResult of an
/// IOException so that a full disk can be told from other failures (<see cref="IsDiskFull"/>).
/// </summary>
public static class FileErrors
{
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;
    private const int PermissionDenied = 13;
    private const int NotPermitted = 1;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>No room left on the drive (or the user's quota is used up).</summary>
    public static bool IsDiskFull(Exception e) =>
        e is IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull };

    /// <summary>The user may not write there: a permission, an immutable file or a read-only drive.</summary>
    public static bool IsNoPermission(Exception e) =>
        e is UnauthorizedAccessException || e is IOException { HResult: ReadOnlyFileSystem or PermissionDenied or NotPermitted };

    internal static Exception From(int errno, string what, string path)
    {
        var message = $"{what} '{path}': {LinuxNative.Describe(errno)}";
        return errno switch
        {
            PermissionDenied or NotPermitted => new UnauthorizedAccessException(message),
            LinuxNative.ErrorNoEntry => new FileNotFoundException(message, path),
            _ => new IOException(message, errno),
        };
    }
}
