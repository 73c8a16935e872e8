using System.Globalization;

namespace Taskiran.Platform.Store;

/// <summary>
/// Moves a damaged progress file out of the way as "&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;". It is never deleted:
/// it may still hold progress someone can recover by hand.
/// </summary>
internal sealed class ProgressFileQuarantine
{
    private const int MaxSameSecondSuffix = 100;

    private readonly IStoreFileSystem _files;
    private readonly Func<DateTime> _clock;

    public ProgressFileQuarantine(IStoreFileSystem files, Func<DateTime> clock)
    {
        _files = files;
        _clock = clock;
    }

    /// <summary>Returns the new name. Throws the file system's exception when the move fails; the file then stays where it was.</summary>
    public string MoveAside(string path) => MoveAside(path, "corrupt");

    /// <summary>The same move under another word: "&lt;name&gt;.&lt;why&gt;-&lt;stamp&gt;" (a reset of progress keeps the old file as "reset").</summary>
    public string MoveAside(string path, string why)
    {
        var stamp = _clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{why}-{stamp}";
        // Two damaged files in the same second (or a clock set back) must not overwrite each other.
        for (var n = 2; _files.Exists(target) && n <= MaxSameSecondSuffix; n++) target = $"{path}.{why}-{stamp}-{n}";
        _files.Move(path, target, overwrite: false);
        return target;
    }
}
