using System.Globalization;
using Taskiran.Platform.Files;

namespace Taskiran.Desktop.Preferences;

/// <summary>
/// Every file operation of the player's settings file, and nothing else, through the careful file layer: it reads a
/// regular file only (never through a link, never blocking on a pipe, the size cap applied while reading), writes it
/// atomically (a new temporary file of an unpredictable name, 0600, flushed, renamed over the old one; folders 0700)
/// and moves a damaged one aside by a rename, never a copy, tried once per run. A moved-aside file is never deleted.
/// </summary>
public sealed class PreferencesFile(string path)
{
    public const long MaxBytes = 64 * 1024;

    private const int MaxSameSecondSuffix = 100;

    private bool _moveTried;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>The file's bytes, or why there are none: missing, not a regular file (never opened), too large, unreadable.</summary>
    public FileReadResult Read() => SafeFile.Read(Path, MaxBytes);

    /// <summary>Why nothing may be written at the path now (a folder, a link, a pipe, a device is there); null when it may.</summary>
    public string? InTheWay()
    {
        var kind = SafeFile.KindOf(Path);
        return kind is EntryKind.Missing or EntryKind.RegularFile ? null : FileReadResult.NotRegular(kind).Problem;
    }

    /// <summary>Replaces the file with <paramref name="content"/> or leaves the old one. Throws IOException or UnauthorizedAccessException.</summary>
    public void Write(ReadOnlySpan<byte> content) => SafeFile.WriteAtomically(Path, content);

    /// <summary>
    /// Renames the file to "&lt;name&gt;.damaged-&lt;time&gt;". True with the new name; false with the reason when it
    /// cannot be renamed (then it stays where it is) or a move was already tried in this run.
    /// </summary>
    public bool TryMoveAside(DateTime now, out string moved, out string problem)
    {
        moved = "";
        if (_moveTried)
        {
            problem = "a move was already tried in this run";
            return false;
        }
        _moveTried = true;
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{Path}.damaged-{stamp}";
        // Two damaged files in the same second (or a clock set back) must not overwrite each other.
        for (var n = 2; SafeFile.KindOf(target) != EntryKind.Missing && n <= MaxSameSecondSuffix; n++) target = $"{Path}.damaged-{stamp}-{n}";
        try
        {
            SafeFile.Rename(Path, target, replace: false);
            moved = target;
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }
}
