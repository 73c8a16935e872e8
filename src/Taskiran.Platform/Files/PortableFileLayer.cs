using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Taskiran.Platform.Files;

/// <summary>
/// The careful file layer where the Linux one does not apply (Windows, macOS), on .NET's own calls. Links and folders
/// are refused and reads are capped as on Linux; on macOS files are opened without blocking and a pipe is refused
/// once open. Windows has no pipes or devices among ordinary paths. What differs is said in the README.
/// </summary>
internal sealed partial class PortableFileLayer : IFileLayer
{
    private const int MacReadOnlyNoFollowNonBlocking = 0x4 | 0x100 | 0x1000000;
    private const int MacFullSync = 51;

    public EntryKind KindOf(string path)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return EntryKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return EntryKind.Other;
        }
        if ((attributes & FileAttributes.ReparsePoint) != 0) return EntryKind.SymbolicLink;
        return (attributes & FileAttributes.Directory) != 0 ? EntryKind.Folder : EntryKind.RegularFile;
    }

    public bool IsPrivateFile(string path) => KindOf(path) == EntryKind.RegularFile && IsPrivate(path);

    public FileReadResult Read(string path, long maxBytes)
    {
        var kind = KindOf(path);
        if (kind == EntryKind.Missing) return FileReadResult.Missing;
        if (kind != EntryKind.RegularFile) return FileReadResult.NotRegular(kind);
        try
        {
            using var stream = OpenForReading(path);
            if (stream == null) return FileReadResult.NotRegular(EntryKind.Other);
            if (!stream.CanSeek) return FileReadResult.NotRegular(EntryKind.NamedPipe);
            if (stream.Length > maxBytes) return FileReadResult.TooLarge(maxBytes);
            var buffer = new byte[(int)Math.Min(maxBytes + 1, Math.Max(stream.Length + 1, 4096))];
            var total = 0;
            while (total <= maxBytes)
            {
                if (total == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, (long)buffer.Length * 2));
                var n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes) return FileReadResult.TooLarge(maxBytes);
            return FileReadResult.Read(buffer[..total], IsPrivate(path), File.GetLastWriteTimeUtc(path).Ticks);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileReadResult.Unreadable(e.Message);
        }
    }

    public void CreateNew(string path, ReadOnlySpan<byte> data)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var stream = new FileStream(path, options);
        try
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
            if (OperatingSystem.IsMacOS()) FullSync(stream.SafeFileHandle);
            stream.Dispose();
        }
        catch
        {
            stream.Dispose();
            TryDelete(path);
            throw;
        }
    }

    public void Rename(string from, string to, bool replace)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows moves within a drive by renaming and never copies unless asked to.
            File.Move(from, to, replace);
            return;
        }
        if (!replace && KindOf(to) != EntryKind.Missing) throw new IOException($"Could not rename '{from}': '{to}' already exists.");
        // .NET's move copies when a rename is refused; the C library's rename never does.
        if (PosixRename(from, to) != 0) throw new IOException($"Could not rename '{from}' to '{to}': {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }

    public void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (DirectoryNotFoundException)
        {
            // Nothing there.
        }
    }

    public void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else PrivateFolders.Create(path);
    }

    public void SyncFolder(string folder)
    {
        // Neither Windows nor .NET on macOS can flush a folder; the rename is atomic all the same.
    }

    public FileStream? OpenAppend(string path, out string? problem)
    {
        problem = null;
        var kind = KindOf(path);
        if (kind is not (EntryKind.Missing or EntryKind.RegularFile))
        {
            problem = FileReadResult.NotRegular(kind).Problem;
            return null;
        }
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite | FileShare.Delete };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            return new FileStream(path, options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public LockAttempt TryLock(string path)
    {
        var kind = KindOf(path);
        if (kind is not (EntryKind.Missing or EntryKind.RegularFile)) return LockAttempt.Failed(FileReadResult.NotRegular(kind).Problem);
        try
        {
            // FileShare.None is a lock other processes meet: a share lock on Windows, flock on macOS.
            return LockAttempt.Taken(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            return LockAttempt.Failed(e.Message);
        }
        catch (IOException)
        {
            return KindOf(path) == EntryKind.RegularFile ? LockAttempt.InUse : LockAttempt.Failed("the lock file could not be made");
        }
    }

    // The owner cannot be asked here: Windows keeps the data folder per user, and on macOS the mode is checked.
    private static bool IsPrivate(string path) =>
        OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite);

    private static FileStream? OpenForReading(string path)
    {
        if (!OperatingSystem.IsMacOS()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // A pipe would block an ordinary open until someone writes to it: open without waiting, then look.
        var fd = MacOpen(path, MacReadOnlyNoFollowNonBlocking);
        return fd < 0 ? null : new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    private static void FullSync(SafeFileHandle handle)
    {
        try
        {
            // fsync on macOS leaves the data in the drive's cache; F_FULLFSYNC asks the drive to write it.
            _ = MacControl((int)handle.DangerousGetHandle(), MacFullSync);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The plain flush above stands.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next start never loads a half-written temporary file.
        }
    }

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int PosixRename(string from, string to);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int MacOpen(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int MacControl(int fd, int command);
}
