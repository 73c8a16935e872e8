using Taskiran.Platform.Services;

namespace Taskiran.Platform.Store;

/// <summary>
/// Replaces a progress file so that a crash or power cut at any moment leaves a good file behind:
/// write "&lt;name&gt;.tmp", force it to the disk and read it back, keep the current good file as "&lt;name&gt;.bak",
/// rename the temporary file over the real one, then flush the folder. A crash before the last rename leaves
/// the old file (or its backup) readable; the temporary file is never loaded.
/// </summary>
internal sealed class ProgressFileWriter
{
    private readonly IStoreFileSystem _files;
    private readonly ProgressFileFormat _format;
    private readonly ProgressFileQuarantine _quarantine;
    private readonly ILog _log;

    public ProgressFileWriter(IStoreFileSystem files, ProgressFileFormat format, ProgressFileQuarantine quarantine, ILog log)
    {
        _files = files;
        _format = format;
        _quarantine = quarantine;
        _log = log;
    }

    /// <summary>Throws IOException or UnauthorizedAccessException on failure; the file on disk is then unchanged.</summary>
    public void Write(string path, ReadOnlySpan<byte> contents)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) _files.CreateDirectory(folder);

        var temporary = path + ".tmp";
        _files.WriteDurable(temporary, contents);
        if (!_files.ReadAllBytes(temporary).AsSpan().SequenceEqual(contents))
            throw new IOException($"the temporary file '{temporary}' did not read back as written");

        if (_files.Exists(path)) KeepAsBackup(path);
        _files.Move(temporary, path, overwrite: true);
        if (!string.IsNullOrEmpty(folder)) _files.SyncDirectory(folder);
    }

    // The backup must be a file we could load, so the current file is checked before it takes the backup's place.
    private void KeepAsBackup(string path)
    {
        var current = _format.Parse(_files.ReadAllBytes(path));
        switch (current.State)
        {
            case ProgressFileState.Good:
                _files.Move(path, path + ".bak", overwrite: true);
                break;
            case ProgressFileState.Newer:
                throw new NewerProgressFileException(path, current.Problem);
            default:
                var aside = _quarantine.MoveAside(path);
                _log.Warning($"Progress file '{path}' was damaged when saving ({current.Problem}); moved it to '{aside}' and kept the backup.");
                break;
        }
    }
}
