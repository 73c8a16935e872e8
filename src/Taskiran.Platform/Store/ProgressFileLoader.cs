using Taskiran.Platform.Files;

namespace Taskiran.Platform.Store;

/// <summary>
/// Finds the progress to start from. The newest complete save wins: a temporary file that a save left before its
/// renames (the game was killed in between) when it is the user's own private regular file and its checksum holds,
/// else the real file when it is good, else its backup, else empty progress. A damaged file is moved aside; anything
/// that is not a regular file (a folder, a link, a pipe, a device) is never opened and never moved. A file from a
/// later version of the game is never touched: its progress is read from our own side file "&lt;name&gt;.v1" (or
/// the old backup) and saves go to that side file. Everything unusual is summed up in one log line.
/// </summary>
internal sealed class ProgressFileLoader
{
    public const string SideSuffix = ".v1";
    public const string BackupSuffix = ".bak";

    private readonly IStoreFileSystem _files;
    private readonly ProgressFileFormat _format;
    private readonly ProgressFileQuarantine _quarantine;

    public ProgressFileLoader(IStoreFileSystem files, ProgressFileFormat format, ProgressFileQuarantine quarantine)
    {
        _files = files;
        _format = format;
        _quarantine = quarantine;
    }

    /// <param name="readOnly">Another running game holds the file: read, but move nothing and save nowhere.</param>
    public ProgressLoadResult Load(string path, bool readOnly)
    {
        var notes = new List<string>();
        var main = Inspect(path, "Progress file", mayMoveAside: !readOnly, notes);
        if (main.State == ProgressFileState.Newer) return LoadBesideNewer(path, readOnly, notes);
        var savePath = readOnly ? null : path;

        if (NewestTemporary(path) is { } interrupted)
        {
            if (main.IsMissing) notes.Add($"Progress file '{path}' is missing.");
            return Finish(interrupted.Found, interrupted.Path, savePath, notes, " It was being saved when the game last stopped.", fromTemporary: true);
        }
        if (main.State == ProgressFileState.Good) return Finish(main, path, savePath, notes, "");

        if (main.IsMissing && _files.KindOf(path + BackupSuffix) != EntryKind.Missing) notes.Add($"Progress file '{path}' is missing.");
        var backup = Inspect(path + BackupSuffix, "Backup", mayMoveAside: !readOnly, notes);
        return Finish(backup, path + BackupSuffix, savePath, notes, "");
    }

    private ProgressLoadResult LoadBesideNewer(string path, bool readOnly, List<string> notes)
    {
        var side = path + SideSuffix;
        var savePath = readOnly ? null : side;
        var saving = readOnly ? "" : $" This session's progress is saved to '{side}'.";
        if (NewestTemporary(side) is { } interrupted)
            return Finish(interrupted.Found, interrupted.Path, savePath, notes, saving, fromTemporary: true);
        var sideFile = Inspect(side, "Side file", mayMoveAside: !readOnly, notes);
        if (sideFile.State == ProgressFileState.Good) return Finish(sideFile, side, savePath, notes, saving);
        if (sideFile.State == ProgressFileState.Newer)
            return Finish(Found.Missing, "", null, notes, " This session's progress is kept in memory only.");

        var sideBackup = Inspect(side + BackupSuffix, "Side backup", mayMoveAside: !readOnly, notes);
        if (sideBackup.State == ProgressFileState.Good) return Finish(sideBackup, side + BackupSuffix, savePath, notes, saving);

        // The backup beside the newer file may belong to that later version too: read it, never move it.
        var oldBackup = Inspect(path + BackupSuffix, "Backup", mayMoveAside: false, notes);
        return Finish(oldBackup, path + BackupSuffix, savePath, notes, saving);
    }

    private static ProgressLoadResult Finish(Found found, string foundPath, string? savePath, List<string> notes, string saving, bool fromTemporary = false)
    {
        var used = found.State == ProgressFileState.Good;
        var values = used ? found.Values! : new Dictionary<string, float>(StringComparer.Ordinal);
        if (notes.Count == 0 && !fromTemporary) return new ProgressLoadResult(values, used ? foundPath : null, savePath, null);
        var outcome = used ? $"Loaded progress from '{foundPath}'." : "Started with empty progress.";
        var line = string.Join(" ", notes) + (notes.Count > 0 ? " " : "") + outcome + saving;
        return new ProgressLoadResult(values, used ? foundPath : null, savePath, line, fromTemporary);
    }

    /// <summary>The newest temporary file that passes every check, or null. Files that fail one are ignored, never touched.</summary>
    private (string Path, Found Found)? NewestTemporary(string path)
    {
        (string Path, Found Found, long Ticks)? best = null;
        foreach (var candidate in _files.Temporaries(path))
        {
            // Only the user's own private regular file, never a link: anything else may have been planted by someone
            // else, and is not even opened.
            if (!_files.IsPrivateFile(candidate)) continue;
            var read = _files.Read(candidate, ProgressFileLimits.MaxBytes);
            if (read.Status != FileReadStatus.Read || !read.PrivateToUser) continue;
            var content = _format.Parse(read.Bytes);
            if (content.State != ProgressFileState.Good) continue;
            if (best == null || read.ModifiedTicks >= best.Value.Ticks) best = (candidate, Found.Good(content.Values!), read.ModifiedTicks);
        }
        return best is { } b ? (b.Path, b.Found) : null;
    }

    private Found Inspect(string path, string label, bool mayMoveAside, List<string> notes)
    {
        var read = _files.Read(path, ProgressFileLimits.MaxBytes);
        ProgressFileContent content;
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return Found.Missing;
            case FileReadStatus.NotRegular:
                notes.Add($"{label} '{path}' is {FileReadResult.Describe(read.Kind)}, not a regular file; left it alone.");
                return Found.Refused(ProgressFileState.Damaged);
            case FileReadStatus.Unreadable:
                // Unreadable is not damaged: it may only be a permission problem, so the file stays where it is.
                notes.Add($"{label} '{path}' {read.Problem}; left it in place.");
                return Found.Refused(ProgressFileState.Damaged);
            case FileReadStatus.TooLarge:
                content = ProgressFileContent.Damaged(read.Problem);
                break;
            default:
                content = _format.Parse(read.Bytes);
                break;
        }

        switch (content.State)
        {
            case ProgressFileState.Good:
                return Found.Good(content.Values!);
            case ProgressFileState.Newer:
                notes.Add($"{label} '{path}' was left untouched: {content.Problem}.");
                return Found.Refused(ProgressFileState.Newer);
            default:
                notes.Add(mayMoveAside ? MoveAside(path, label, content.Problem) : $"{label} '{path}' is damaged ({content.Problem}); left it untouched.");
                return Found.Refused(ProgressFileState.Damaged);
        }
    }

    private string MoveAside(string path, string label, string problem) =>
        _quarantine.TryMoveAside(path, "corrupt", out var moved, out var failure)
            ? $"{label} '{path}' is damaged ({problem}); moved it to '{moved}'."
            : $"{label} '{path}' is damaged ({problem}) and could not be moved aside ({failure}); left it in place.";

    private readonly record struct Found(ProgressFileState State, Dictionary<string, float>? Values, bool IsMissing)
    {
        public static Found Missing => new(ProgressFileState.Damaged, null, true);

        public static Found Good(Dictionary<string, float> values) => new(ProgressFileState.Good, values, false);

        public static Found Refused(ProgressFileState state) => new(state, null, false);
    }
}
