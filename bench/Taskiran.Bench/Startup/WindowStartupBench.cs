namespace Taskiran.Bench.Startup;

/// <summary>
/// Start-up under a display: the game's executable from process start to the first drawn frame of the menu (it logs
/// "Start-up took N ms"), against a bare raylib window that only clears the screen, measured the same way, as the
/// floor. Runs alternate between the two and each pair gives a ratio, so a busy moment of the machine falls on both.
/// Needs a display: without one the rows say so.
/// </summary>
internal static class WindowStartupBench
{
    private const string Section = "start-up";
    private const double TargetMs = 600;
    private const double TargetRatio = 1.3;

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var problem = WindowPrograms.Problem();
        if (problem != null)
        {
            table.Add(new BenchRow(Section, "window start-up, game to the menu's first drawn frame", "ms", null, $"≤ {TargetMs} ms",
                Verdict.NotAvailable, problem));
            return;
        }

        var runs = settings.Quick ? 3 : 11;
        var gameMs = new List<double>();
        var bareMs = new List<double>();
        var ratios = new List<double>();
        // One untimed start of each first: the first start after a build also reads every file from disk.
        for (var i = -1; i < runs; i++)
        {
            var g = WindowPrograms.InFreshFolder(f => WindowPrograms.Game.RunOnce(f, ["--frames", "1"]));
            var b = WindowPrograms.InFreshFolder(f => WindowPrograms.Bare.RunOnce(f, []));
            if (i < 0) continue;
            gameMs.Add(g);
            bareMs.Add(b);
            ratios.Add(g / b);
        }
        var gameSummary = Summary.Of(gameMs);
        var ratio = Summary.Of(ratios);
        var note = $"a fresh progress file each run (the first launch: tutorial over the menu), --frames 1 --mute, on DISPLAY "
            + $"{Environment.GetEnvironmentVariable("DISPLAY")}; the process start time is read from the system, in steps of about 10 ms on Linux";
        table.Add(new BenchRow(Section, "window start-up, game to the menu's first drawn frame", "ms", gameSummary, $"≤ {TargetMs} ms",
            gameSummary.Median <= TargetMs ? Verdict.Met : Verdict.Missed, note));
        table.Add(new BenchRow(Section, "window start-up, bare raylib window (the floor)", "ms", Summary.Of(bareMs), "", Verdict.None,
            "a window opened with the game's flags and size, cleared once"));
        table.Add(new BenchRow(Section, "window start-up, game ÷ bare window (paired)", "×", ratio, $"≤ {TargetRatio}×",
            ratio.Median <= TargetRatio ? Verdict.Met : Verdict.Missed, "each run of the game over the bare window's run right after it"));
    }
}
