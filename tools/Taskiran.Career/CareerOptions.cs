using System.Globalization;
using Taskiran.Desktop.CommandLine;
using Taskiran.Autoplay;

namespace Taskiran.Career;

/// <summary>
/// The command line: <c>--hours H</c> (game hours per profile, default 10), <c>--seed S</c> (default 1),
/// <c>--profile P</c> (one of the profiles, or <c>all</c>, the default: one process per profile, side by side),
/// <c>--out DIR</c> (where the JSON and the chart go, default <c>career-report</c>). <c>--result FILE</c> is how a
/// run of all profiles asks each of its child processes for its result. Both paths go through the game's own checks
/// (<see cref="PathCheck"/>); their folders are made as they are read.
/// </summary>
internal sealed record CareerOptions(double Hours, int Seed, IReadOnlyList<CareerProfile> Profiles, string OutDirectory, string? ResultFile)
{
    public const double MaxHours = 1000;
    public const string AllProfiles = "all";

    public static string Usage =>
        "usage: Taskiran.Career [--hours H] [--seed S] [--profile " + string.Join("|", CareerProfile.All.Select(p => p.Name)) +
        "|all] [--out DIR]";

    /// <summary>The options, or null with one line saying what is wrong.</summary>
    public static CareerOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        double hours = 10;
        var seed = 1;
        IReadOnlyList<CareerProfile> profiles = CareerProfile.All;
        var outDir = "career-report";
        string? result = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is not ("--hours" or "--seed" or "--profile" or "--out" or "--result"))
            {
                error = $"unknown argument '{name}' ({Usage})";
                return null;
            }
            if (!seen.Add(name))
            {
                error = $"{name} is given twice";
                return null;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return null;
            }
            var value = args[++i];
            switch (name)
            {
                case "--hours":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) || !double.IsFinite(hours) ||
                        hours <= 0 || hours > MaxHours)
                    {
                        error = $"--hours wants a number of game hours above 0 and at most {MaxHours}, not '{value}'";
                        return null;
                    }
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
                    {
                        error = $"--seed wants a whole number, not '{value}'";
                        return null;
                    }
                    break;
                case "--profile":
                    if (value.Equals(AllProfiles, StringComparison.OrdinalIgnoreCase)) profiles = CareerProfile.All;
                    else if (CareerProfile.Find(value) is { } p) profiles = [p];
                    else
                    {
                        error = $"--profile wants one of {string.Join(", ", CareerProfile.All.Select(p => p.Name))} or all, not '{value}'";
                        return null;
                    }
                    break;
                case "--out":
                    if (OutFolderProblem(value) is { } outProblem)
                    {
                        error = $"bad value for --out: '{PrintableText.Of(value)}' ({outProblem})";
                        return null;
                    }
                    outDir = value;
                    break;
                default:
                    if (PathCheck.ForWriting(value) is { } resultProblem)
                    {
                        error = $"bad value for --result: '{PrintableText.Of(value)}' ({resultProblem})";
                        return null;
                    }
                    result = value;
                    break;
            }
        }
        if (result != null && profiles.Count != 1)
        {
            error = "--result is for one profile only";
            return null;
        }
        return new CareerOptions(hours, seed, profiles, outDir, result);
    }

    /// <summary>
    /// The output folder takes the report's two files: each goes through the game's checks for a file it writes (not
    /// a folder, nothing under /proc, /sys or /dev, a folder that exists or is made now). A trailing separator is
    /// fine here: this one names a folder.
    /// </summary>
    private static string? OutFolderProblem(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) return "expected a folder";
        foreach (var name in new[] { CareerReport.FileName, CareerChart.FileName })
            if (PathCheck.ForWriting(Path.Combine(folder, name)) is { } problem)
                return $"its {name}: {problem}";
        return null;
    }
}
