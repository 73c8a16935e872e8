namespace Taskiran.Bench.Startup;

/// <summary>The game's executable and the bare raylib window, built once per bench run into the run's own folder.</summary>
internal static class WindowPrograms
{
    private static bool _tried;
    private static string? _problem;

    public static WindowProgram Game { get; } = new("the game", Path.Combine("src", "Taskiran.Desktop", "Taskiran.Desktop.csproj"),
        ["--mute", "--verbose", "--store", Path.Combine("{folder}", "progress.json")]);

    public static WindowProgram Bare { get; } = new("the bare window", Path.Combine("bench", "Taskiran.BareWindow", "Taskiran.BareWindow.csproj"), []);

    /// <summary>Builds both on first use; null when they are ready, else why not (a display missing, a build failing).</summary>
    public static string? Problem()
    {
        if (_tried) return _problem;
        _tried = true;
        _problem = DisplayProblem();
        if (_problem != null) return _problem;
        var repo = RepoPaths.Root() ?? throw new InvalidOperationException("The repository was not found from here.");
        var artifacts = BenchTemp.NewFolder("build");
        foreach (var program in new[] { Game, Bare })
        {
            _problem = program.Build(repo, artifacts);
            if (_problem != null) return _problem;
        }
        return null;
    }

    /// <summary>Runs the action in a fresh folder of the bench run's own, removed afterwards.</summary>
    public static T InFreshFolder<T>(Func<string, T> action)
    {
        var folder = BenchTemp.NewFolder("window");
        try
        {
            return action(folder);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // The run's folder goes at the end.
            }
        }
    }

    private static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(display) ? "needs a display: DISPLAY is not set (run under a display, for instance xvfb-run)" : null;
    }
}
