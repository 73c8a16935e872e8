using System.Diagnostics;
using System.Globalization;

namespace Taskiran.Career;

/// <summary>
/// The career report from the command line: runs the careers asked for (all profiles side by side by default),
/// shows their progress while they run, then writes <c>career.json</c> and <c>career.png</c> into the output folder
/// and prints the figures and what the run cost. Exit codes: 0 done, 2 a bad argument (one line says which), 1 a
/// career that could not be run or written.
/// </summary>
internal static class CareerCommand
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadArguments = 2;

    /// <summary>Progress lines on the console no more often than this (wall-clock seconds).</summary>
    private const double ProgressEvery = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter console)
    {
        if (args.Count == 1 && args[0] is "--help" or "-h")
        {
            console.WriteLine(CareerOptions.Usage);
            return Ok;
        }
        var options = CareerOptions.Parse(args, out var error);
        if (options == null)
        {
            console.WriteLine("career: " + error);
            return BadArguments;
        }
        try
        {
            if (options.ResultFile != null) return RunChild(options, console);
            return RunReport(options, console);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or InvalidDataException)
        {
            console.WriteLine("career: " + e.Message);
            return Failed;
        }
    }

    /// <summary>One profile for a run of all: progress lines for the parent, the result into its file.</summary>
    private static int RunChild(CareerOptions options, TextWriter console)
    {
        var profile = options.Profiles[0];
        var result = CareerRunner.Run(profile, options.Hours, options.Seed, p =>
        {
            console.WriteLine(ProfileProcesses.ProgressLine(p));
            console.Flush();
        });
        CareerReport.Write(options.ResultFile!, [result]);
        return Ok;
    }

    private static int RunReport(CareerOptions options, TextWriter console)
    {
        var clock = Stopwatch.StartNew();
        var shown = new Dictionary<string, CareerProgress>();
        var lastShown = double.NegativeInfinity;
        void Show(CareerProgress p)
        {
            lock (shown)
            {
                shown[p.Profile] = p;
                var now = clock.Elapsed.TotalSeconds;
                if (now - lastShown < ProgressEvery) return;
                lastShown = now;
                console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{now,5:F0} s] ") + string.Join(" | ",
                    options.Profiles.Select(pr => shown.TryGetValue(pr.Name, out var s)
                        ? string.Create(CultureInfo.InvariantCulture, $"{pr.Name}: {s.Battles} battles, {s.Hours:F2} h, level {s.Level}")
                        : $"{pr.Name}: starting")));
            }
        }

        console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"career: {string.Join(", ", options.Profiles.Select(p => p.Name))}, {options.Hours} game hours each, seed {options.Seed}"));
        var results = options.Profiles.Count == 1
            ? [CareerRunner.Run(options.Profiles[0], options.Hours, options.Seed, Show)]
            : ProfileProcesses.Run(options, Path.Combine(options.OutDirectory, "profiles"), Show, console);

        var json = Path.Combine(options.OutDirectory, CareerReport.FileName);
        var chart = Path.Combine(options.OutDirectory, CareerChart.FileName);
        CareerReport.Write(json, results);
        CareerChart.Write(chart, results);
        CareerSummary.Write(console, results);
        console.WriteLine($"report: {Path.GetFullPath(json)}");
        console.WriteLine($"chart: {Path.GetFullPath(chart)}");
        CareerSummary.WriteCost(console, results, clock.Elapsed.TotalSeconds);
        return Ok;
    }
}
