namespace Taskiran.Platform.Files;

/// <summary>The outcome of <see cref="SafeFile.Read"/>: the bytes of a regular file, or why there are none.</summary>
public sealed class FileReadResult
{
    private FileReadResult(FileReadStatus status, EntryKind kind, byte[] bytes, string problem, bool privateToUser, long modifiedTicks)
    {
        Status = status;
        Kind = kind;
        Bytes = bytes;
        Problem = problem;
        PrivateToUser = privateToUser;
        ModifiedTicks = modifiedTicks;
    }

    public FileReadStatus Status { get; }

    /// <summary>What was found at the path.</summary>
    public EntryKind Kind { get; }

    /// <summary>The file's bytes when <see cref="Status"/> is Read; empty otherwise.</summary>
    public byte[] Bytes { get; }

    /// <summary>A short reason for a log line ("it is a named pipe, not a file"); empty when read.</summary>
    public string Problem { get; }

    /// <summary>A regular file owned by the user running the game and readable and writable by that user only (0600).</summary>
    public bool PrivateToUser { get; }

    /// <summary>When the file was last written, in UTC ticks; 0 when unknown.</summary>
    public long ModifiedTicks { get; }

    public static FileReadResult Read(byte[] bytes, bool privateToUser, long modifiedTicks) =>
        new(FileReadStatus.Read, EntryKind.RegularFile, bytes, "", privateToUser, modifiedTicks);

    public static FileReadResult Missing { get; } = new(FileReadStatus.Missing, EntryKind.Missing, [], "it does not exist", false, 0);

    public static FileReadResult NotRegular(EntryKind kind) =>
        new(FileReadStatus.NotRegular, kind, [], $"it is {Describe(kind)}, not a regular file", false, 0);

    public static FileReadResult TooLarge(long maxBytes) =>
        new(FileReadStatus.TooLarge, EntryKind.RegularFile, [], $"it is larger than {SizeText(maxBytes)}", false, 0);

    public static FileReadResult Unreadable(string reason) =>
        new(FileReadStatus.Unreadable, EntryKind.RegularFile, [], $"it could not be read ({reason})", false, 0);

    /// <summary>"a folder", "a symbolic link" … for log lines.</summary>
    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Missing => "missing",
        EntryKind.RegularFile => "a regular file",
        EntryKind.Folder => "a folder",
        EntryKind.SymbolicLink => "a symbolic link",
        EntryKind.NamedPipe => "a named pipe",
        EntryKind.Device => "a device",
        EntryKind.Socket => "a socket",
        _ => "a special file",
    };

    private static string SizeText(long bytes) =>
        bytes >= 1024 * 1024 && bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MiB"
        : bytes >= 1024 && bytes % 1024 == 0 ? $"{bytes / 1024} KiB"
        : $"{bytes} bytes";
}
