using Taskiran.Platform.Files;
using Taskiran.Platform.Replays;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// Reads the file <c>--replay</c> names the careful way the game reads its own files (a regular file only, never
/// through a link, stopping at a size cap), and checks it whole before anything plays.
/// </summary>
internal static class ReplaySource
{
    /// <summary>The checked replay, or null with one sentence saying why it cannot be played.</summary>
    public static ReplayContents? Read(string path, out string? problem)
    {
        var read = SafeFile.Read(path, ReplayFile.MaxFileBytes);
        switch (read.Status)
        {
            case FileReadStatus.Read:
                break;
            case FileReadStatus.Missing:
                problem = $"there is no replay file {path}";
                return null;
            default:
                problem = $"{path} cannot be replayed: {read.Problem}";
                return null;
        }
        if (!ReplayFile.TryRead(read.Bytes, GameVersion.Text, out var contents, out var why))
        {
            problem = $"{path} cannot be replayed: {why}";
            return null;
        }
        problem = null;
        return contents;
    }
}
