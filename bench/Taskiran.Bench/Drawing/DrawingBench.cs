/*
 * Runs the separately built drawing probe as a child process and turns the figures it prints into
 * table rows. Run checks for a display, has Build compile the probe, calls RunOnce once or five
 * times, and hands the parsed results to Report. A missing display or a failed build ends in one
 * "not available" row, so the other sections still get their turn. Once the probe is built, a
 * failing run throws instead and ends the whole bench, because rows from a partial set of runs
 * would mislead.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Taskiran.Bench.Drawing;

/// <summary>
/// Windowed drawing, under a display: the heaviest stone battle (level 12, all 102 creatures out) drawn by the game's
/// renderer in a window, against a bare raylib loop drawing one full-window texture in the same window, in alternating
/// blocks of one run of <c>bench/Taskiran.DrawingProbe</c> (built in Release into a folder of this run's own). Per run:
/// the median whole frame (game step, drawing, buffer swap), the bare loop's median, their ratio, and the drawing
/// code's own time (issuing the frame's draws, the swap left out); the figures are spread over runs.
/// </summary>
internal static partial class DrawingBench
{
    private const string Section = "drawing";
    private const double DrawTargetMs = 1.0;
    private const double RatioTarget = 1.5;
    /// <summary>
    /// Applies to each probe process separately, not to the five runs together.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(10);

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        // Only Linux is tested for DISPLAY; elsewhere the variable may be null, and it then
        // appears as empty text in Report's note. The test comes before Build, so no time goes
        // into compiling a probe that could not open its window.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(display))
        {
            table.Add(new BenchRow(Section, "stone level 12: drawing code per frame", "ms", null, $"≤ {DrawTargetMs} ms", Verdict.NotAvailable,
                "needs a display: DISPLAY is not set (run under one, for instance xvfb-run)"));
            return;
        }
        var repo = RepoPaths.Root() ?? throw new InvalidOperationException("The repository was not found from here.");
        var folder = BenchTemp.NewFolder("drawing");
        var probe = Build(repo, folder, out var problem);
        if (probe == null)
        {
            table.Add(new BenchRow(Section, "stone level 12: drawing code per frame", "ms", null, $"≤ {DrawTargetMs} ms", Verdict.NotAvailable, problem));
            return;
        }
        var runs = settings.Quick ? 1 : 5;
        // Every run gets the same arguments, seed included, so the spread over runs does not come
        // from different settings.
        string[] arguments = settings.Quick
            ? ["--case", "stone", "--seed", $"{settings.Seed}", "--warm", "200", "--blocks", "2", "--block", "120"]
            : ["--case", "stone", "--seed", $"{settings.Seed}", "--warm", "600", "--blocks", "6", "--block", "300"];
        var results = new List<ProbeResult>();
        var renderer = "";
        for (var i = 0; i < runs; i++)
        {
            var output = RunOnce(probe, folder, arguments);
            // A probe that exits with 0 but prints no result line still stops the bench here; the
            // message carries the end of its output.
            results.Add(ProbeResult.Find(output) ?? throw new InvalidOperationException($"The drawing probe printed no result: {Tail(output)}"));
            // GlRenderer gives "(not reported)" rather than an empty text when nothing matches, so
            // the first run's output settles the name.
            if (renderer.Length == 0) renderer = GlRenderer(output);
        }
        Report(table, results, renderer, display);
    }

    private static void Report(ResultTable table, List<ProbeResult> runs, string renderer, string? display)
    {
        // Takes one figure from each run and summarises them, so a median row is the median over
        // runs of the probe's own medians. A key missing from any run throws.
        Summary Of(Func<ProbeResult, double> pick) => Summary.Of(runs.Select(pick).ToList());
        // The window size, creature count and frame count in the notes are read from the first run
        // and stand for all of them, which holds while every run gets equal arguments.
        var first = runs[0];
        var draw = Of(r => r.Number("draw"));
        // Divided within each run before summarising, so a machine that is slow for a whole run
        // largely cancels out: 6 ms over 4 ms and 3 ms over 2 ms both give 1.5, which still meets
        // the target.
        var ratio = Of(r => r.Number("frame") / r.Number("bare"));
        var where = $"{first.Text("width")}×{first.Text("height")} window on DISPLAY {display}, GL {renderer}; "
            + $"{first.Text("walkers")} creatures on the field; {first.Text("frames")} battle frames a run in blocks alternating with as many bare frames; "
            + "no frame cap, no vsync";
        table.Add(new BenchRow(Section, "stone level 12: drawing code per frame, median", "ms", draw, $"≤ {DrawTargetMs} ms",
            draw.Median <= DrawTargetMs ? Verdict.Met : Verdict.Missed,
            "the renderer issuing a battle frame's draws (world, particles, interface, texts), from the end of the game's step to the buffer swap, "
            + "the swap left out; " + where));
        table.Add(new BenchRow(Section, "stone level 12: drawing code per frame, 99th percentile", "ms", Of(r => r.Number("draw99")), "", Verdict.None));
        table.Add(new BenchRow(Section, "stone level 12: whole windowed frame, median", "ms", Of(r => r.Number("frame")), "", Verdict.None,
            "the game's step, its drawing and the buffer swap, as the game's loop runs them"));
        table.Add(new BenchRow(Section, "stone level 12: whole windowed frame, 99th percentile", "ms", Of(r => r.Number("frame99")), "", Verdict.None));
        table.Add(new BenchRow(Section, "bare loop drawing one full-window texture, median", "ms", Of(r => r.Number("bare")), "", Verdict.None,
            "clear, one texture the size of the window, buffer swap; same window and GL, same run"));
        table.Add(new BenchRow(Section, "stone level 12: whole frame ÷ bare loop", "×", ratio, $"≤ {RatioTarget}×",
            ratio.Median <= RatioTarget ? Verdict.Met : Verdict.Missed, "ratio of the two medians of each run, paired in the run"));
        table.Add(new BenchRow(Section, "stone level 12: processor time per frame, all threads", "ms", Of(r => r.Number("cpu")), "", Verdict.None,
            "the whole process (the software GL's threads too) over the battle blocks, per frame"));
        table.Add(new BenchRow(Section, "bare loop: processor time per frame, all threads", "ms", Of(r => r.Number("bareCpu")), "", Verdict.None));
        table.Add(new BenchRow(Section, "stone level 12: the game's step in the windowed frame, median", "ms", Of(r => r.Number("game")), "", Verdict.None));
        // Judged by the maximum, not the median: a single allocating frame in one run is enough to
        // miss the target.
        var allocating = Of(r => r.Number("allocating"));
        table.Add(new BenchRow(Section, $"stone level 12: frames whose drawing allocates, of {first.Text("frames")}", "", allocating, "0 in steady state",
            allocating.Max == 0 ? Verdict.Met : Verdict.Missed, "after the warm-up; bytes the drawing code put on the heap"));
    }

    /// <summary>Builds the probe into the run's own folder; its path, or null with why not.</summary>
    private static string? Build(string repo, string folder, out string problem)
    {
        var project = Path.Combine(repo, "bench", "Taskiran.DrawingProbe", "Taskiran.DrawingProbe.csproj");
        var artifacts = Path.Combine(folder, "artifacts");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList passes each item as one argument, so a repository path with spaces needs no
        // quoting.
        foreach (var a in new[] { "build", project, "-c", "Release", "--artifacts-path", artifacts, "-nologo", "-v", "q" }) info.ArgumentList.Add(a);
        using var build = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        // Both streams are drained while the build runs; waiting first could hang, since a child
        // blocks once a redirected pipe is full.
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        build.WaitForExit();
        problem = "";
        if (build.ExitCode != 0)
        {
            problem = $"the drawing probe did not build (exit {build.ExitCode}): {Tail(output.Result + errors.Result)}";
            return null;
        }
        var name = "Taskiran.DrawingProbe";
        // Follows the layout --artifacts-path produces: bin, the project's name, then the
        // configuration in lower case.
        var exe = Path.Combine(artifacts, "bin", name, "release", OperatingSystem.IsWindows() ? name + ".exe" : name);
        if (File.Exists(exe)) return exe;
        problem = $"the drawing probe built, but {exe} is not there";
        return null;
    }

    private static string RunOnce(string probe, string folder, string[] arguments)
    {
        // Relative paths the probe writes to land in the bench's temporary folder, not in the
        // caller's directory.
        var info = new ProcessStartInfo(probe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var run = Process.Start(info) ?? throw new InvalidOperationException("The drawing probe did not start.");
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(RunLimit))
        {
            // Disposing a Process does not stop it, so the probe and its children are killed
            // before the exception leaves.
            run.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"The drawing probe was still running after {RunLimit.TotalMinutes:0} minutes.");
        }
        // Standard output comes first, then errors; the result and renderer lines are searched for
        // in the joined text.
        var text = output.Result + errors.Result;
        if (run.ExitCode != 0) throw new InvalidOperationException($"The drawing probe exited with {run.ExitCode}: {Tail(text)}");
        return text;
    }

    private static string GlRenderer(string output)
    {
        // The dot stops only at a line feed, so a carriage return would stay in the group; Trim
        // removes it.
        var m = RendererLine().Match(output);
        return m.Success ? m.Groups[1].Value.Trim() : "(not reported)";
    }

    private static string Tail(string text)
    {
        var trimmed = text.Trim();
        // The end is kept, where a failure is usually reported: of 350 characters the first 50
        // give way to an ellipsis.
        return trimmed.Length > 300 ? "…" + trimmed[^300..] : trimmed;
    }

    [GeneratedRegex(@"Renderer:\s*(.+)")]
    private static partial Regex RendererLine();
}
