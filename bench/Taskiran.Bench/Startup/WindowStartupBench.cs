namespace Taskiran.Bench.Startup;

/// <summary>
/// Start-up under a display: the game's executable from process start to the first drawn frame of the menu (it logs
/// "Start-up took N ms"), against a bare raylib window that only clears the screen, measured the same way, as the
/// floor. Runs alternate between the two so a busy moment of the machine falls on both. Needs a display: without one
/// the rows say so.
/// </summary>
internal static class WindowStartupBench
{
    private const string Section = "start-up";
    private const double TargetMs = 1000;
    private const double TargetRatio = 1.5;

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var missing = DisplayProblem();
        if (missing != null)
        {
            table.Add(new BenchRow(Section, "window start-up, game to the menu's first drawn frame", "ms", null, $"≤ {TargetMs} ms",
                Verdict.NotAvailable, $"needs a display: {missing}"));
            return;
        }
        var repo = RepoPaths.Root() ?? throw new InvalidOperationException("The repository was not found from here.");
        var artifacts = Path.Combine(Path.GetTempPath(), "taskiran-bench-window");
        var game = new WindowProgram("the game", Path.Combine("src", "Taskiran.Desktop", "Taskiran.Desktop.csproj"),
            ["--frames", "1", "--mute", "--store", Path.Combine("{folder}", "progress.json")]);
        var bare = new WindowProgram("the bare window", Path.Combine("bench", "Taskiran.BareWindow", "Taskiran.BareWindow.csproj"), []);
        foreach (var program in new[] { game, bare })
        {
            var problem = program.Build(repo, artifacts);
            if (problem == null) continue;
            table.Add(new BenchRow(Section, "window start-up", "ms", null, "", Verdict.NotAvailable, problem));
            return;
        }

        var runs = settings.Quick ? 3 : 9;
        var gameMs = new List<double>();
        var bareMs = new List<double>();
        // One untimed start of each first: the first start after a build also reads every file from disk.
        for (var i = -1; i < runs; i++)
        {
            var g = RunInFreshFolder(game);
            var b = RunInFreshFolder(bare);
            if (i < 0) continue;
            gameMs.Add(g);
            bareMs.Add(b);
        }
        var gameSummary = Summary.Of(gameMs);
        var bareSummary = Summary.Of(bareMs);
        var ratio = gameSummary.Median / bareSummary.Median;
        var note = $"a fresh progress file each run (the first launch: tutorial over the menu), --frames 1 --mute, on DISPLAY "
            + $"{Environment.GetEnvironmentVariable("DISPLAY")}; the process start time is read from the system, in steps of about 10 ms on Linux";
        table.Add(new BenchRow(Section, "window start-up, game to the menu's first drawn frame", "ms", gameSummary, $"≤ {TargetMs} ms",
            gameSummary.Median <= TargetMs ? Verdict.Met : Verdict.Missed, note));
        table.Add(new BenchRow(Section, "window start-up, bare raylib window (the floor)", "ms", bareSummary, "", Verdict.None,
            "a window opened with the game's flags and size, cleared once"));
        table.Add(new BenchRow(Section, "window start-up, game ÷ bare window", "×", new Summary(ratio, ratio, ratio, 1), $"≤ {TargetRatio}×",
            ratio <= TargetRatio ? Verdict.Met : Verdict.Missed, "ratio of the medians"));
    }

    private static double RunInFreshFolder(WindowProgram program)
    {
        var folder = Directory.CreateTempSubdirectory("taskiran-bench-start-").FullName;
        try
        {
            return program.RunOnce(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    private static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(display) ? "DISPLAY is not set (run under a display, for instance xvfb-run)" : null;
    }
}
