using Taskiran.Platform.Files;

namespace Taskiran.Platform.Store;

/// <summary>
/// Replaces a progress file so that a crash or power cut at any moment leaves a good file behind: write a new
/// temporary file (unpredictable name, 0600, never through a link), force it to the disk and read it back, keep the
/// current good file as "&lt;name&gt;.bak", rename the temporary file over the real one, flush the folder, and clear
/// temporary files earlier crashes left. It runs on the writer thread, with a format instance of its own; what it
/// finds along the way goes into the job for the main thread to log.
/// </summary>
internal sealed class ProgressFileWriter
{
    private readonly IStoreFileSystem _files;
    private readonly ProgressFileFormat _format;
    private readonly ProgressFileQuarantine _quarantine;
    private readonly HashSet<string> _toldNoBackup = new(StringComparer.Ordinal);

    public ProgressFileWriter(IStoreFileSystem files, ProgressFileFormat format, ProgressFileQuarantine quarantine)
    {
        _files = files;
        _format = format;
        _quarantine = quarantine;
    }

    /// <summary>Does one save and records its outcome in the job. Never throws for a disk's failure.</summary>
    public void Save(SaveJob job)
    {
        try
        {
            var contents = _format.Serialize(job.Values);
            if (contents.Length > ProgressFileLimits.MaxBytes)
                throw new SaveBlockedException($"the progress would take {contents.Length} bytes, more than the {ProgressFileLimits.MaxBytes} a progress file may hold");
            Write(job.Path, contents.Span, job.Warnings);
            job.Outcome = SaveOutcome.Saved;
        }
        catch (NewerProgressFileException newer)
        {
            job.Outcome = SaveOutcome.Newer;
            job.NewerFile = newer.FilePath;
            job.NewerProblem = newer.Problem;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            job.Outcome = SaveOutcome.Failed;
            job.Error = e.Message;
            job.Problem = e is SaveBlockedException ? SaveProblem.Blocked
                : FileErrors.IsDiskFull(e) ? SaveProblem.DiskFull
                : FileErrors.IsNoPermission(e) ? SaveProblem.NoPermission
                : SaveProblem.Other;
        }
    }

    /// <summary>Throws IOException or UnauthorizedAccessException on failure; the file on disk is then unchanged.</summary>
    public void Write(string path, ReadOnlySpan<byte> contents, List<string> warnings)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) _files.CreateDirectory(folder);

        var temporary = _files.WriteTemporary(path, contents);
        try
        {
            var back = _files.Read(temporary, ProgressFileLimits.MaxBytes);
            if (back.Status != FileReadStatus.Read || !back.Bytes.AsSpan().SequenceEqual(contents))
                throw new IOException($"the temporary file '{temporary}' did not read back as written");
            KeepAsBackup(path, warnings);
            _files.Rename(temporary, path, replace: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (!string.IsNullOrEmpty(folder)) _files.SyncDirectory(folder);
        ClearLeftovers(path);
    }

    // The backup must be a file we could load, so the current file is checked before it takes the backup's place.
    private void KeepAsBackup(string path, List<string> warnings)
    {
        var current = _files.Read(path, ProgressFileLimits.MaxBytes);
        switch (current.Status)
        {
            case FileReadStatus.Missing:
                return;
            case FileReadStatus.NotRegular:
                throw new SaveBlockedException($"'{path}' is {FileReadResult.Describe(current.Kind)}, not a regular file; left it alone, so progress cannot be saved there");
            case FileReadStatus.Unreadable:
                // It may hold progress: kept aside, never overwritten, and no longer in the way of a new file.
                warnings.Add($"Progress file '{path}' {current.Problem}; moved it to '{MoveAsideOrStop(path, "unreadable", current.Problem)}' and saved a new one.");
                return;
            case FileReadStatus.TooLarge:
                warnings.Add(Damaged(path, current.Problem));
                return;
        }
        var content = _format.Parse(current.Bytes);
        switch (content.State)
        {
            case ProgressFileState.Good:
                MakeBackup(path, warnings);
                break;
            case ProgressFileState.Newer:
                throw new NewerProgressFileException(path, content.Problem);
            default:
                warnings.Add(Damaged(path, content.Problem));
                break;
        }
    }

    private string Damaged(string path, string problem) =>
        $"Progress file '{path}' was damaged when saving ({problem}); moved it to '{MoveAsideOrStop(path, "corrupt", problem)}' and kept the backup.";

    private string MoveAsideOrStop(string path, string kind, string problem) =>
        _quarantine.TryMoveAside(path, kind, out var moved, out var failure)
            ? moved
            : throw new SaveBlockedException($"'{path}' ({problem}) could not be moved aside ({failure}); left it where it is, so progress cannot be saved there");

    private void MakeBackup(string path, List<string> warnings)
    {
        var backup = path + ProgressFileLoader.BackupSuffix;
        var kind = _files.KindOf(backup);
        if (kind is EntryKind.Missing or EntryKind.RegularFile)
        {
            _files.Rename(path, backup, replace: true);
            return;
        }
        // Something planted at the backup's name is never replaced; saving goes on without a backup.
        if (_toldNoBackup.Add(backup))
            warnings.Add($"Backup '{backup}' is {FileReadResult.Describe(kind)}, not a regular file; left it alone and saving without a backup.");
    }

    // Temporary files a crash left behind are the user's own and now older than the file: they go.
    private void ClearLeftovers(string path)
    {
        foreach (var leftover in _files.Temporaries(path))
            if (_files.IsPrivateFile(leftover)) TryDelete(leftover);
    }

    private void TryDelete(string path)
    {
        try
        {
            _files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind: it is never loaded unless it is a complete save of the user's own.
        }
    }
}
