/*
 * Implements the file operations directly on Linux descriptors, so the kernel's own answers decide
 * each case. Questions about a path go through one stat call, while reading, appending and locking
 * check the opened descriptor again, since the path may have changed hands in between. Appending
 * and locking share OpenRegular and pass the descriptor on to a stream or a lock holder, which
 * then owns it; the other methods close what they open before returning. The layer itself keeps no
 * state. Reads, appends and locks report failure in their result, whereas creating, renaming and
 * deleting throw through FileErrors.
 */
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Taskiran.Platform.Files;

/// <summary>
/// The careful file layer on Linux, on the C library: what a path is, is asked without following a link; files are
/// opened without following one and without blocking (a named pipe opens at once and is then refused); a new file is
/// created exclusively with mode 0600; a rename is a rename, nothing else.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class LinuxFileLayer : IFileLayer
{
    /// <summary>
    /// Serves both as the mode for new files and as the exact value that the privacy checks compare
    /// with, so 0400 or 0700 does not count as private.
    /// </summary>
    private const int UserOnly = 0x180; // 0600
    /// <summary>
    /// ENOTDIR: an earlier part of the path is not a folder, so nothing can exist at the full path.
    /// </summary>
    private const int ErrorNotFolder = 20;

    public EntryKind KindOf(string path)
    {
        var stat = LinuxNative.StatPath(path, out var errno);
        if (stat is { } s) return s.Kind;
        // Other errors, such as a parent folder that may not be searched, leave the question open;
        // answering Other keeps callers from taking the path as free.
        return errno is LinuxNative.ErrorNoEntry or ErrorNotFolder ? EntryKind.Missing : EntryKind.Other;
    }

    /// <summary>
    /// A failed stat matches no pattern and so gives false.
    /// </summary>
    public bool IsPrivateFile(string path) =>
        LinuxNative.StatPath(path, out _) is { Kind: EntryKind.RegularFile } stat && stat.Owner == LinuxNative.EffectiveUser && stat.Permissions == UserOnly;

    public FileReadResult Read(string path, long maxBytes)
    {
        // Looked at first, so that a pipe or a device is never even opened.
        var before = LinuxNative.StatPath(path, out var errno);
        if (before == null) return errno == LinuxNative.ErrorNoEntry ? FileReadResult.Missing : FileReadResult.Unreadable(Reason(errno));
        if (before.Value.Kind != EntryKind.RegularFile) return FileReadResult.NotRegular(before.Value.Kind);

        // If a link or a pipe replaces the file after the look, NoFollowLinks makes the open fail
        // with ErrorLoop and NonBlocking keeps it from waiting for a writer.
        var fd = LinuxNative.OpenFile(path, LinuxNative.ReadOnly | LinuxNative.NoFollowLinks | LinuxNative.NonBlocking
            | LinuxNative.CloseOnExec | LinuxNative.NoControllingTerminal, 0);
        if (fd < 0)
        {
            errno = LinuxNative.LastError;
            return errno switch
            {
                LinuxNative.ErrorNoEntry => FileReadResult.Missing,
                LinuxNative.ErrorLoop => FileReadResult.NotRegular(EntryKind.SymbolicLink),
                _ => FileReadResult.Unreadable(Reason(errno)),
            };
        }
        try
        {
            // Something else may have been put there between the look and the open: judge what was opened.
            if (LinuxNative.StatOpen(fd, out errno) is not { } opened) return FileReadResult.Unreadable(Reason(errno));
            if (opened.Kind != EntryKind.RegularFile) return FileReadResult.NotRegular(opened.Kind);
            // Refuses early by the reported size; ReadCapped still counts the bytes, because the
            // file may grow meanwhile.
            if (opened.Size > maxBytes) return FileReadResult.TooLarge(maxBytes);
            var bytes = ReadCapped(fd, opened.Size, maxBytes, out var problem);
            // The problem has to be tested first: null bytes without a problem mean that the cap
            // was passed.
            if (problem != null) return FileReadResult.Unreadable(problem);
            if (bytes == null) return FileReadResult.TooLarge(maxBytes);
            // Taken from the opened descriptor, so owner and mode belong to the same file as the
            // bytes.
            var mine = opened.Owner == LinuxNative.EffectiveUser && opened.Permissions == UserOnly;
            return FileReadResult.Read(bytes, mine, opened.ModifiedTicks);
        }
        finally
        {
            _ = LinuxNative.Close(fd);
        }
    }

    public void CreateNew(string path, ReadOnlySpan<byte> data)
    {
        var fd = LinuxNative.OpenFile(path, LinuxNative.WriteOnly | LinuxNative.Create | LinuxNative.Exclusive | LinuxNative.NoFollowLinks
            | LinuxNative.CloseOnExec | LinuxNative.NoControllingTerminal, UserOnly);
        // Thrown before the try block, so that the cleanup below cannot unlink a file that was
        // already there.
        if (fd < 0) throw FileErrors.From(LinuxNative.LastError, "Could not create", path);
        var open = true;
        try
        {
            // One write may take only part of the data, so the loop goes on from what was
            // accepted. Empty data skips it and leaves an empty file.
            for (var done = 0; done < data.Length;)
            {
                var n = LinuxNative.WriteSome(fd, data[done..]);
                if (n < 0) throw FileErrors.From(LinuxNative.LastError, "Could not write", path);
                if (n == 0) throw new IOException($"Could not write '{path}': the system wrote nothing.");
                done += (int)n;
            }
            if (LinuxNative.FSync(fd) != 0) throw FileErrors.From(LinuxNative.LastError, "Could not flush", path);
            // Cleared before closing because Linux gives the descriptor up even when close reports
            // an error; a second close could hit a number already reused by another thread.
            open = false;
            // A network drive may report a failed write only now.
            if (LinuxNative.Close(fd) != 0) throw FileErrors.From(LinuxNative.LastError, "Could not close", path);
        }
        catch
        {
            if (open) _ = LinuxNative.Close(fd);
            _ = LinuxNative.Unlink(path);
            throw;
        }
    }

    public void Rename(string from, string to, bool replace)
    {
        if (replace)
        {
            if (LinuxNative.Rename(from, to) != 0) throw FileErrors.From(LinuxNative.LastError, "Could not rename", from);
            return;
        }
        if (LinuxNative.RenameNoReplacing(from, to) == 0) return;
        var errno = LinuxNative.LastError;
        // These three errors mean that the kernel or the file system lacks the no-replace rename.
        // Any other, such as an existing target, is final.
        if (errno is not (LinuxNative.ErrorNoSystemCall or LinuxNative.ErrorInvalid or LinuxNative.ErrorNotSupported))
            throw FileErrors.From(errno, "Could not rename", from);
        // A drive that cannot refuse to replace: look first. Only this game names files this way, so the gap is harmless.
        if (KindOf(to) != EntryKind.Missing) throw new IOException($"Could not rename '{from}': '{to}' already exists.", LinuxNative.ErrorExists);
        if (LinuxNative.Rename(from, to) != 0) throw FileErrors.From(LinuxNative.LastError, "Could not rename", from);
    }

    public void Delete(string path)
    {
        if (LinuxNative.Unlink(path) != 0 && LinuxNative.LastError != LinuxNative.ErrorNoEntry)
            throw FileErrors.From(LinuxNative.LastError, "Could not remove", path);
    }

    public void CreateFolder(string path) => PrivateFolders.Create(path);

    /// <summary>
    /// Flushing a file does not by itself store its name in the folder, hence the separate flush
    /// here. Failures are ignored.
    /// </summary>
    public void SyncFolder(string folder)
    {
        var fd = LinuxNative.OpenFile(folder, LinuxNative.ReadOnly | LinuxNative.FolderOnly | LinuxNative.CloseOnExec, 0);
        if (fd < 0) return;
        _ = LinuxNative.FSync(fd);
        _ = LinuxNative.Close(fd);
    }

    public FileStream? OpenAppend(string path, out string? problem)
    {
        var fd = OpenRegular(path, LinuxNative.WriteOnly | LinuxNative.Append, out problem);
        if (fd < 0) return null;
        try
        {
            // The handle now owns the descriptor. With no buffer, each write goes to the system at
            // once.
            var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 0);
            // The Append flag already sends writes to the end; the seek brings the stream's own
            // position into line.
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public LockAttempt TryLock(string path)
    {
        var fd = OpenRegular(path, LinuxNative.ReadWrite, out var problem);
        if (fd < 0) return LockAttempt.Failed(problem!);
        if (LinuxNative.LockWhole(fd) == 0) return LockAttempt.Taken(new Descriptor(fd));
        // Saved before Close, which overwrites the last error.
        var errno = LinuxNative.LastError;
        _ = LinuxNative.Close(fd);
        // The system may report a lock held by another process with either of these two errors.
        return errno is LinuxNative.ErrorWouldBlock or LinuxNative.ErrorAccess ? LockAttempt.InUse : LockAttempt.Failed(Reason(errno));
    }

    // Opens (creating with 0600 when missing) a regular file that is not a link; -1 with the reason otherwise.
    private static int OpenRegular(string path, int access, out string? problem)
    {
        problem = null;
        var fd = LinuxNative.OpenFile(path, access | LinuxNative.Create | LinuxNative.NoFollowLinks | LinuxNative.NonBlocking
            | LinuxNative.CloseOnExec | LinuxNative.NoControllingTerminal, UserOnly);
        if (fd < 0)
        {
            var errno = LinuxNative.LastError;
            problem = errno == LinuxNative.ErrorLoop ? "it is a symbolic link, not a regular file" : Reason(errno);
            return -1;
        }
        var stat = LinuxNative.StatOpen(fd, out var statError);
        // The caller takes over the open descriptor and must close it.
        if (stat is { Kind: EntryKind.RegularFile }) return fd;
        _ = LinuxNative.Close(fd);
        problem = stat is { } s ? FileReadResult.NotRegular(s.Kind).Problem : Reason(statError);
        return -1;
    }

    private static byte[]? ReadCapped(int fd, long size, long maxBytes, out string? problem)
    {
        problem = null;
        // One byte more than the cap is room enough to notice a file that grew past it while being read.
        var limit = maxBytes + 1;
        // With a size of 5000 and a cap of 10000 this allocates 5001 bytes: the spare byte lets
        // the next read return 0 without growing the buffer. The 4096 minimum serves files that
        // report a size of 0.
        var buffer = new byte[(int)Math.Min(limit, Math.Max(size + 1, 4096))];
        var total = 0;
        while (total < limit)
        {
            // Here the total is below the limit, so the buffer really grows, for example 5001 to
            // 10001. The span to read into is thus never empty, and a result of 0 can only mean
            // the end of the file.
            if (total == buffer.Length) Array.Resize(ref buffer, (int)Math.Min(limit, (long)buffer.Length * 2));
            var n = LinuxNative.ReadSome(fd, buffer.AsSpan(total));
            if (n < 0)
            {
                problem = Reason(LinuxNative.LastError);
                return null;
            }
            if (n == 0) break;
            total += (int)n;
        }
        return total > maxBytes ? null : buffer[..total];
    }

    private static string Reason(int errno) => LinuxNative.Describe(errno);

    /// <summary>An open file descriptor whose closing releases its lock.</summary>
    private sealed class Descriptor(int fd) : IDisposable
    {
        private int _fd = fd;

        public void Dispose()
        {
            // The exchange lets only the first Dispose close the descriptor, even across threads;
            // its number may since belong to another file.
            var fd = Interlocked.Exchange(ref _fd, -1);
            if (fd >= 0) _ = LinuxNative.Close(fd);
        }
    }
}
