using Taskiran.Platform.Services;

namespace Taskiran.Platform.Store;

/// <summary>
/// Finds the progress to start from. The real file is used when it is good; a damaged one is moved aside and its
/// backup tried next; failing both the game starts with empty progress. A file from a later version of the game is
/// never touched: its progress is read from our own side file "&lt;name&gt;.v1" (or the old backup) and saves go
/// to that side file. Everything unusual is summed up in one log line.
/// </summary>
internal sealed class ProgressFileLoader
{
    public const string SideSuffix = ".v1";
    internal const string BackupSuffix = ".bak";

    // A progress file is a few kilobytes; anything this large is not one, and reading it whole could exhaust memory.
    private const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly IStoreFileSystem _files;
    private readonly ProgressFileFormat _format;
    private readonly ProgressFileQuarantine _quarantine;

    public ProgressFileLoader(IStoreFileSystem files, ProgressFileFormat format, ProgressFileQuarantine quarantine)
    {
        _files = files;
        _format = format;
        _quarantine = quarantine;
    }

    public ProgressLoadResult Load(string path)
    {
        var notes = new List<string>();
        var main = Inspect(path, "Progress file", mayMoveAside: true, notes);
        if (main.State == ProgressFileState.Good) return new ProgressLoadResult(main.Values!, path, path, null);

        if (main.State == ProgressFileState.Newer) return LoadBesideNewer(path, notes);

        if (main.IsMissing && _files.Exists(path + BackupSuffix)) notes.Add($"Progress file '{path}' is missing.");
        var backup = Inspect(path + BackupSuffix, "Backup", mayMoveAside: true, notes);
        return Finish(backup, path + BackupSuffix, path, notes, "");
    }

    private ProgressLoadResult LoadBesideNewer(string path, List<string> notes)
    {
        var side = path + SideSuffix;
        var saving = $" This session's progress is saved to '{side}'.";
        var sideFile = Inspect(side, "Side file", mayMoveAside: true, notes);
        if (sideFile.State == ProgressFileState.Good) return Finish(sideFile, side, side, notes, saving);
        if (sideFile.State == ProgressFileState.Newer)
            return Finish(Found.Missing, "", null, notes, " This session's progress is kept in memory only.");

        var sideBackup = Inspect(side + BackupSuffix, "Side backup", mayMoveAside: true, notes);
        if (sideBackup.State == ProgressFileState.Good) return Finish(sideBackup, side + BackupSuffix, side, notes, saving);

        // The backup beside the newer file may belong to that later version too: read it, never move it.
        var oldBackup = Inspect(path + BackupSuffix, "Backup", mayMoveAside: false, notes);
        return Finish(oldBackup, path + BackupSuffix, side, notes, saving);
    }

    private static ProgressLoadResult Finish(Found found, string foundPath, string? savePath, List<string> notes, string saving)
    {
        var used = found.State == ProgressFileState.Good;
        var values = used ? found.Values! : new Dictionary<string, float>(StringComparer.Ordinal);
        if (notes.Count == 0) return new ProgressLoadResult(values, used ? foundPath : null, savePath, null);
        var outcome = used ? $"Loaded progress from '{foundPath}'." : "Started with empty progress.";
        return new ProgressLoadResult(values, used ? foundPath : null, savePath, string.Join(" ", notes) + " " + outcome + saving);
    }

    private Found Inspect(string path, string label, bool mayMoveAside, List<string> notes)
    {
        ProgressFileContent content;
        try
        {
            if (!_files.Exists(path)) return Found.Missing;
            content = _files.GetLength(path) > MaxFileBytes
                ? ProgressFileContent.Damaged($"it is larger than {MaxFileBytes / (1024 * 1024)} MB")
                : _format.Parse(_files.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: it may only be a permission problem, so the file stays where it is.
            notes.Add($"{label} '{path}' could not be read ({e.Message}); left it in place.");
            return Found.Refused(ProgressFileState.Damaged);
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

    private string MoveAside(string path, string label, string problem)
    {
        try
        {
            return $"{label} '{path}' is damaged ({problem}); moved it to '{_quarantine.MoveAside(path)}'.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{label} '{path}' is damaged ({problem}) and could not be moved aside ({e.Message}); left it in place.";
        }
    }

    private readonly record struct Found(ProgressFileState State, Dictionary<string, float>? Values, bool IsMissing)
    {
        public static Found Missing => new(ProgressFileState.Damaged, null, true);

        public static Found Good(Dictionary<string, float> values) => new(ProgressFileState.Good, values, false);

        public static Found Refused(ProgressFileState state) => new(state, null, false);
    }
}
