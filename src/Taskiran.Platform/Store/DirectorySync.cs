using System.Runtime.InteropServices;

namespace Taskiran.Platform.Store;

/// <summary>
/// On Linux a rename is only durable once the folder itself is flushed. .NET cannot open a folder as a stream,
/// so this calls open/fsync/close from the C library directly; any failure just means we skip it.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    public static void TrySync(string directory)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var fd = Open(directory, ReadOnly);
            if (fd < 0) return;
            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            // No C library we can reach: the rename is still atomic, only not yet forced to the disk.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
}
