using Taskiran.Platform.Replays;

namespace Taskiran.Desktop.Replays;

/// <summary>Reads the file <c>--replay</c> names: a regular file of a sensible size, checked whole before anything plays.</summary>
internal static class ReplaySource
{
    /// <summary>The checked replay, or null with one sentence saying why it cannot be played.</summary>
    public static ReplayContents? Read(string path, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path)) return Refuse(out problem, $"{path} is a folder, not a replay file");
            if (!info.Exists) return Refuse(out problem, $"there is no replay file {path}");
            if (info.Length > ReplayFile.MaxFileBytes)
                return Refuse(out problem, $"{path} is {info.Length >> 20} MB, larger than any replay ({ReplayFile.MaxFileBytes >> 20} MB)");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            bytes = ReadUpTo(stream, info.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Refuse(out problem, $"{path} could not be read ({e.Message})");
        }
        if (!ReplayFile.TryRead(bytes, GameVersion.Text, out var contents, out var why))
            return Refuse(out problem, $"{path} cannot be replayed: {why}");
        return contents;
    }

    // What the file held when it was looked at: a recording still going on is read up to there, and a device or a
    // system file that says it is empty reads as empty.
    private static byte[] ReadUpTo(FileStream stream, long length)
    {
        var bytes = new byte[length];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read == bytes.Length ? bytes : bytes[..read];
    }

    private static ReplayContents? Refuse(out string? problem, string why)
    {
        problem = why;
        return null;
    }
}
