namespace Taskiran.Bench;

/// <summary>Finds the repository from wherever the bench was started, so results land in bench/ either way.</summary>
internal static class RepoPaths
{
    /// <summary>The folder holding Taskiran.slnx, or null.</summary>
    public static string? Root()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Taskiran.slnx")))
                    return dir.FullName;
        }
        return null;
    }

    public static string ResultsFile() =>
        Root() is { } root ? Path.Combine(root, "bench", "results.json") : Path.Combine(Environment.CurrentDirectory, "results.json");
}
