using System.Text.Json;
using System.Text.RegularExpressions;
using Taskiran.Desktop.Replays;
using Taskiran.Platform.Replays;

namespace Taskiran.Desktop.Tests.Replays;

/// <summary>Reading what the game wrote: replay files, the digest line, the progress file's values.</summary>
internal static partial class ReplayFiles
{
    public static ReplayContents Read(string path)
    {
        Assert.True(ReplayFile.TryRead(ReadShared(path), GameVersion.Text, out var contents, out var problem), problem);
        return contents!;
    }

    /// <summary>The file as far as it has been written, or null while it does not read as a replay yet.</summary>
    public static ReplayContents? TryRead(string path) =>
        File.Exists(path) && ReplayFile.TryRead(ReadShared(path), GameVersion.Text, out var contents, out _) ? contents : null;

    public static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    /// <summary>The one digest line a recording or a replay prints on standard output.</summary>
    public static string DigestLine(string stdout)
    {
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.Matches(Digest(), line);
        return line;
    }

    public static int FrameOf(string digestLine) => int.Parse(Digest().Match(digestLine).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^state digest [0-9a-f]{16} at frame (\d+) in scene \S+$")]
    private static partial Regex Digest();

    public static float Value(string progressFile, string key)
    {
        using var doc = JsonDocument.Parse(ReadShared(progressFile));
        return doc.RootElement.GetProperty("values").TryGetProperty(key, out var v) ? v.GetSingle() : 0;
    }
}
