using System.Globalization;
using Taskiran.Platform.Files;

namespace Taskiran.Platform.Store;

/// <summary>
/// Moves a damaged (or unreadable) progress file out of the way as "&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;"
/// ("unreadable-" for one that could not be read). It is never deleted: it may still hold progress someone can
/// recover by hand. The move is a rename only, never a copy, and one that failed is not tried again in the same run,
/// so a file that cannot be moved (another user's, or immutable) stays where it is instead of being copied again and again.
/// </summary>
internal sealed class ProgressFileQuarantine
{
    private const int MaxSameSecondSuffix = 100;

    private readonly IStoreFileSystem _files;
    private readonly Func<DateTime> _clock;
    private readonly Dictionary<string, string> _failed = new(StringComparer.Ordinal);

    public ProgressFileQuarantine(IStoreFileSystem files, Func<DateTime> clock)
    {
        _files = files;
        _clock = clock;
    }

    /// <summary>True with the new name; false with the reason when it cannot be moved (then it stays where it was).</summary>
    public bool TryMoveAside(string path, string kind, out string moved, out string problem)
    {
        moved = "";
        if (_failed.TryGetValue(path, out problem!)) return false;
        var stamp = _clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{kind}-{stamp}";
        // Two damaged files in the same second (or a clock set back) must not overwrite each other.
        for (var n = 2; _files.KindOf(target) != EntryKind.Missing && n <= MaxSameSecondSuffix; n++) target = $"{path}.{kind}-{stamp}-{n}";
        try
        {
            _files.Rename(path, target, replace: false);
            moved = target;
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            _failed[path] = problem;
            return false;
        }
    }
}
