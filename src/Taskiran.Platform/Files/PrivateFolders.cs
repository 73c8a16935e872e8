using System.Runtime.Versioning;

namespace Taskiran.Platform.Files;

/// <summary>Creates a folder and each missing parent one at a time, so that every folder made gets the mode (0700).</summary>
[UnsupportedOSPlatform("windows")]
internal static class PrivateFolders
{
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static void Create(string path)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var missing = new Stack<string>();
        for (var folder = full; !string.IsNullOrEmpty(folder) && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
            missing.Push(folder);
        // .NET gives the mode to the last folder only when it makes several at once.
        while (missing.Count > 0) Directory.CreateDirectory(missing.Pop(), UserOnly);
    }
}
