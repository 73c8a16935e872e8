using System.Runtime.InteropServices;

namespace Taskiran.Platform.Files;

/// <summary>
/// The C library calls the careful file layer needs on Linux, where .NET offers no way to open a file without
/// following a link or without blocking on a named pipe, and its move falls back to copying. The open flags differ
/// between processor families, so only the families whose values are written here use this layer.
/// </summary>
internal static partial class LinuxNative
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int ReadWrite = 2;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int NoControllingTerminal = 0x100;
    public const int Append = 0x400;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    public const int ErrorInterrupted = 4;
    public const int ErrorExists = 17;
    public const int ErrorNoEntry = 2;
    public const int ErrorLoop = 40;
    public const int ErrorNoSystemCall = 38;
    public const int ErrorInvalid = 22;
    public const int ErrorWouldBlock = 11;
    public const int ErrorNotSupported = 95;

    public const int RenameNoReplace = 1;
    public const int ErrorAccess = 13;

    private const int SetLock = 6;
    private const short WriteLock = 1;

    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint BasicStats = 0x7ff;
    private const int StatxSize = 256;

    /// <summary>True where this layer's flag values and structures are right: 64-bit Linux on x64 and Arm64.</summary>
    public static bool Supported { get; } = OperatingSystem.IsLinux() && StatxWorks();

    /// <summary>O_NOFOLLOW: arm and arm64 give it their own value.</summary>
    public static int NoFollowLinks { get; } = IsArm ? 0x8000 : 0x20000;

    /// <summary>O_DIRECTORY.</summary>
    public static int FolderOnly { get; } = IsArm ? 0x4000 : 0x10000;

    public static uint EffectiveUser { get; } = OperatingSystem.IsLinux() ? GetEffectiveUser() : uint.MaxValue;

    private static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm64;

    public static int LastError => Marshal.GetLastPInvokeError();

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    /// <summary>What is at the path, without following a link; null with the error number when it cannot be told.</summary>
    public static FileStat? StatPath(string path, out int errno) => Stat(CurrentFolder, path, NoFollow, out errno);

    public static FileStat? StatOpen(int fd, out int errno) => Stat(fd, "", EmptyPath, out errno);

    public static int OpenFile(string path, int flags, int mode)
    {
        while (true)
        {
            var fd = Open(path, flags, mode);
            if (fd >= 0 || LastError != ErrorInterrupted) return fd;
        }
    }

    public static unsafe long ReadSome(int fd, Span<byte> into)
    {
        fixed (byte* p = into)
        {
            while (true)
            {
                var n = Read(fd, p, (nuint)into.Length);
                if (n >= 0 || LastError != ErrorInterrupted) return n;
            }
        }
    }

    public static unsafe long WriteSome(int fd, ReadOnlySpan<byte> from)
    {
        fixed (byte* p = from)
        {
            while (true)
            {
                var n = Write(fd, p, (nuint)from.Length);
                if (n >= 0 || LastError != ErrorInterrupted) return n;
            }
        }
    }

    private static unsafe FileStat? Stat(int dirFd, string path, int flags, out int errno)
    {
        var buffer = stackalloc byte[StatxSize];
        if (Statx(dirFd, path, flags, BasicStats, buffer) != 0)
        {
            errno = LastError;
            return null;
        }
        errno = 0;
        var mode = *(ushort*)(buffer + 28);
        var seconds = *(long*)(buffer + 112);
        var nanoseconds = *(uint*)(buffer + 120);
        return new FileStat(
            mode,
            *(uint*)(buffer + 20),
            *(ulong*)(buffer + 32),
            ((ulong)*(uint*)(buffer + 136) << 32) | *(uint*)(buffer + 140),
            *(long*)(buffer + 40),
            DateTime.UnixEpoch.Ticks + seconds * TimeSpan.TicksPerSecond + nanoseconds / 100);
    }

    private static bool StatxWorks()
    {
        if (RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64)) return false;
        try
        {
            return StatPath("/", out _) is { Kind: EntryKind.Folder };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static uint GetEffectiveUser()
    {
        try
        {
            return GetEuid();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return uint.MaxValue;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static unsafe partial nint Read(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static unsafe partial nint Write(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static partial int Close(int fd);

    /// <summary>
    /// Takes a write lock on the whole file without waiting; 0 when taken. A record lock belongs to the process: a
    /// forked child (starting a browser, a test's child) never inherits it, unlike flock, whose lock a child shares
    /// until it starts its program. It is released when the process closes any descriptor of the file, so each file is
    /// opened once per process for it (<see cref="ProcessLock"/>).
    /// </summary>
    public static int LockWhole(int fd)
    {
        var request = new RecordLock { Type = WriteLock };
        while (true)
        {
            var result = FileControl(fd, SetLock, ref request);
            if (result == 0 || LastError != ErrorInterrupted) return result;
        }
    }

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int FileControl(int fd, int command, ref RecordLock request);

    /// <summary>struct flock of 64-bit Linux: type, whence, start, length (0: to the end and beyond), pid.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RecordLock
    {
        public short Type;
        public short Whence;
        public long Start;
        public long Length;
        public int Pid;
    }

    [LibraryImport("libc", EntryPoint = "unlink", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static partial int Unlink(string path);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static partial int Rename(string from, string to);

    [LibraryImport("libc", EntryPoint = "renameat2", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int RenameAt2(int fromFolder, string from, int toFolder, string to, uint flags);

    public static int RenameNoReplacing(string from, string to) => RenameAt2(CurrentFolder, from, CurrentFolder, to, RenameNoReplace);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static unsafe partial int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial uint GetEuid();
}
