using Taskiran.Platform.Files;

namespace Taskiran.Desktop.CommandLine;

/// <summary>
/// The checks every path the command line takes goes through, each giving a one-line reason or null. A file the game
/// writes must name a file (not a folder, nor anything ending in a separator), must not lie in the system's own
/// trees (/proc, /sys, /dev; device names on Windows), and its folder must exist or be made (0700) now. A file the
/// game reads must be a regular file when it exists, outside those trees.
/// </summary>
public static class PathCheck
{
    private static readonly string[] SystemTrees = ["/proc", "/sys", "/dev"];

    private static readonly HashSet<string> WindowsDevices = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>Null when the game may write its file at <paramref name="text"/>; makes the folder when it is missing.</summary>
    public static string? ForWriting(string text)
    {
        if (Basic(text) is { } problem) return problem;
        if (Path.EndsInDirectorySeparator(text)) return "it ends in a separator, so it names a folder, not a file";
        var full = Path.GetFullPath(text);
        if (Special(full) is { } special) return special;
        var kind = SafeFile.KindOf(full);
        if (kind == EntryKind.Folder) return "it is a folder, not a file";
        if (kind is EntryKind.Device or EntryKind.Socket or EntryKind.NamedPipe) return $"it is {FileReadResult.Describe(kind)}, not a file";
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder)) return "it names no folder to keep the file in";
        try
        {
            SafeFile.CreateFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"its folder cannot be made ({OneLine(e.Message)})";
        }
        // The folder may be a link into one of the system's trees.
        var real = new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true)?.FullName;
        return real != null ? Special(Path.Combine(real, Path.GetFileName(full))) : null;
    }

    /// <summary>Null when the game may read a file at <paramref name="text"/> (it may be missing; the reader says so then).</summary>
    public static string? ForReading(string text)
    {
        if (Basic(text) is { } problem) return problem;
        var full = Path.GetFullPath(text);
        if (Special(full) is { } special) return special;
        var kind = SafeFile.KindOf(full);
        return kind is EntryKind.Missing or EntryKind.RegularFile ? null : $"it is {FileReadResult.Describe(kind)}, not a regular file";
    }

    private static string? Basic(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "expected a file path";
        if (text.AsSpan().IndexOfAny(Path.GetInvalidPathChars()) >= 0 || text.Contains('\0', StringComparison.Ordinal))
            return "the path holds characters a file name cannot have";
        foreach (var c in text)
            if (char.IsControl(c)) return "the path holds control characters (a line break, an escape)";
        return null;
    }

    private static string? Special(string full)
    {
        if (OperatingSystem.IsWindows())
        {
            if (full.StartsWith(@"\\.\", StringComparison.Ordinal) || full.StartsWith(@"\\?\", StringComparison.Ordinal)) return "it names a device";
            var name = Path.GetFileNameWithoutExtension(full).TrimEnd(' ', '.');
            return WindowsDevices.Contains(name) ? "it names a device" : null;
        }
        foreach (var tree in SystemTrees)
            if (full == tree || full.StartsWith(tree + "/", StringComparison.Ordinal)) return $"it lies under {tree}, where the system keeps no files of the game";
        return null;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
