using Taskiran.Desktop.Services;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Store;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// The file <c>--record</c> writes: each record appended with one write and handed to the system at once, so the
/// file reads up to its last whole record whenever the game is killed. It holds at most <see cref="Cap"/> bytes; a
/// write that fails ends the recording with one line in the log, and the game plays on.
/// </summary>
internal sealed class RecordingFile : IDisposable
{
    private readonly FileStream? _stream;
    private readonly ILog _log;

    private RecordingFile(string path, FileStream stream, long cap, ILog log)
    {
        Path = path;
        _stream = stream;
        Cap = cap;
        _log = log;
    }

    public string Path { get; }

    public long Cap { get; }

    public long Length { get; private set; }

    public ReplayWriter Writer { get; } = new();

    /// <summary>The recording has ended (its end written, the cap reached, or a write failed).</summary>
    public bool Closed { get; private set; }

    public bool Started { get; private set; }

    /// <summary>
    /// Why a recording may not go to this path: it is one of the game's own files (the progress file and its copies,
    /// the settings, the log), which a recording would overwrite; or null.
    /// </summary>
    public static string? Forbidden(string path, DataPaths paths)
    {
        var full = System.IO.Path.GetFullPath(path);
        string[] own = [paths.StorePath, paths.StorePath + ".bak", paths.StorePath + ".tmp", paths.StorePath + FileProgressStore.LockSuffix, paths.PreferencesPath, paths.UserSettingsPath, paths.LogPath];
        return own.Any(p => string.Equals(p, full, StringComparison.Ordinal))
            ? $"{full} is one of the game's own files, which a recording would overwrite"
            : null;
    }

    /// <summary>Creates (or empties) the file; null with the reason when it cannot be written.</summary>
    public static RecordingFile? Create(string path, long cap, ILog log, out string? problem)
    {
        problem = null;
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            var folder = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.Read, BufferSize = 1 << 16 };
            // It holds the player's progress and settings: readable by the player only, as the game's own files are.
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            var stream = new FileStream(full, options);
            return new RecordingFile(full, stream, cap, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Begin(ReplayStart start)
    {
        Started = true;
        Append(Writer.Opening());
        Append(Writer.Start(start));
    }

    public void Append(ReadOnlySpan<byte> record)
    {
        if (Closed || _stream == null) return;
        try
        {
            _stream.Write(record);
            _stream.Flush();
            Length += record.Length;
        }
        catch (IOException e)
        {
            _log.Error($"The recording '{Path}' stopped: it could not be written ({e.Message}); the frames before stay playable.");
            Close();
        }
    }

    /// <summary>Writes the end with the state's digest and closes the file.</summary>
    public void End(StateDigest digest, string why)
    {
        Append(Writer.Mark(ReplayRecordKind.End, digest, why));
        Close();
    }

    private void Close()
    {
        if (Closed) return;
        Closed = true;
        try
        {
            _stream?.Dispose();
        }
        catch (IOException e)
        {
            _log.Error($"The recording '{Path}' could not be closed ({e.Message}).");
        }
    }

    public void Dispose() => Close();
}
