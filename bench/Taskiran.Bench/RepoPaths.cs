namespace Taskiran.Bench;

/// <summary>Finds the repository from wherever the bench was started, so results land in bench/ either way.</summary>
internal static class RepoPaths
{
    public static string ResultsFile()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Taskiran.slnx")))
                    return Path.Combine(dir.FullName, "bench", "results.json");
        }
        return Path.Combine(Environment.CurrentDirectory, "results.json");
    }
}
