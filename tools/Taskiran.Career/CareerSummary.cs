/*
 * Prints finished careers as plain text. Write gets each result's figures from CareerReport and
 * prints them per profile, while WriteCost reduces the whole list to one line of totals. Both
 * share no state and send their text to the writer they are given.
 */
using System.Globalization;

namespace Taskiran.Career;

/// <summary>The report as the console shows it at the end: a line per profile, its win rate per level, and the cost.</summary>
internal static class CareerSummary
{
    public static void Write(TextWriter o, IReadOnlyList<CareerResult> results)
    {
        foreach (var r in results)
        {
            var f = CareerReport.Figures(r);
            var marks = string.Join("  ", f.HoursToLevel.Select(kv => $"L{kv.Key} {Hours(kv.Value)}"));
            o.WriteLine($"{r.Profile} ({r.Mode}{(r.WatchesAdverts ? ", watches adverts" : "")}): {f.Battles} battles, {f.Won} won, " +
                $"level {f.LevelReached} after {r.Hours.ToString("F2", CultureInfo.InvariantCulture)} h ({r.Ended}); hours to {marks}; " +
                $"longest losing run {f.LongestLosingRun}");
            // Every level fought is in the JSON; here only those that took more than one battle.
            var hard = f.WinRates.Where(w => w.Won < w.Battles).ToList();
            // Level 7 fought three times and won once prints as "7:1/3"; levels without a loss are
            // just counted.
            o.WriteLine($"  win rate per level (won/battles), levels lost at least once: " +
                (hard.Count == 0 ? "none" : string.Join(" ", hard.Select(w => $"{w.Level}:{w.Won}/{w.Battles}"))) +
                $"; {f.WinRates.Count - hard.Count} levels won at the first try");
            // LogProblems can be empty although the count is above zero, and the text after
            // "first:" is then blank.
            if (r.LogWarnings > 0) o.WriteLine($"  the game logged {r.LogWarnings} warnings or errors; first: {(r.LogProblems.Count > 0 ? r.LogProblems[0] : "")}");
        }
    }

    /// <summary>
    /// The caller measures wallSeconds, since profiles can run side by side and their times
    /// overlap.
    /// </summary>
    public static void WriteCost(TextWriter o, IReadOnlyList<CareerResult> results, double wallSeconds)
    {
        var frames = results.Sum(r => r.Cost.Frames);
        var cpu = results.Sum(r => r.Cost.CpuSeconds);
        var hours = results.Sum(r => r.Hours);
        // The largest single profile, not a sum: 157286400 bytes give 150 MiB.
        var peak = results.Max(r => r.Cost.PeakMemoryBytes) / (1024.0 * 1024.0);
        // The 1e-9 floor keeps the division finite when no processor time was recorded.
        o.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cost: {wallSeconds:F1} s of wall time, {cpu:F1} s of processor time for {hours:F2} game hours ({frames} frames, " +
            $"{frames / Math.Max(cpu, 1e-9):F0} frames per processor second), peak memory {peak:F0} MiB per profile"));
    }

    /// <summary>
    /// Null means the level was never reached; 1.5 gives "1.50 h" in any culture.
    /// </summary>
    public static string Hours(double? h) => h is { } v ? v.ToString("F2", CultureInfo.InvariantCulture) + " h" : "not reached";
}
