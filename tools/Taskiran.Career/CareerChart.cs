using ScottPlot;

namespace Taskiran.Career;

/// <summary>
/// The chart of one or more careers: above, the level of each profile's mode against game hours; below, the gold it
/// has earned so far (battles, missions and adverts) against game hours. One line per profile.
/// </summary>
internal static class CareerChart
{
    public const string FileName = "career.png";

    public static void Write(string path, IReadOnlyList<CareerResult> results)
    {
        var multi = new Multiplot();
        multi.AddPlots(2);
        var levels = multi.GetPlot(0);
        var gold = multi.GetPlot(1);
        foreach (var r in results)
        {
            var (hours, level, earned) = Lines(r);
            var l = levels.Add.ScatterLine(hours, level);
            l.LegendText = $"{r.Profile} ({r.Mode} level)";
            l.ConnectStyle = ConnectStyle.StepHorizontal;
            l.LineWidth = 2;
            var g = gold.Add.ScatterLine(hours, earned);
            g.LegendText = r.Profile;
            g.LineWidth = 2;
            g.Color = l.Color;
        }
        levels.Title("Level against game hours");
        levels.XLabel("game hours");
        levels.YLabel("level");
        levels.ShowLegend(Alignment.UpperLeft);
        gold.Title("Gold earned against game hours");
        gold.XLabel("game hours");
        gold.YLabel("gold earned");
        gold.ShowLegend(Alignment.UpperLeft);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        multi.SavePng(path, 1400, 1100);
    }

    /// <summary>The points of a career: its start, then every battle's end with the level after it and the gold earned so far.</summary>
    public static (double[] Hours, double[] Level, double[] Earned) Lines(CareerResult r)
    {
        var n = r.Battles.Count + 2;
        var hours = new double[n];
        var level = new double[n];
        var earned = new double[n];
        level[0] = 1;
        double total = 0;
        for (var i = 0; i < r.Battles.Count; i++)
        {
            var b = r.Battles[i];
            total += b.MenuIncome + b.GoldEarned;
            hours[i + 1] = b.EndHours;
            level[i + 1] = b.LevelAfter;
            earned[i + 1] = total;
        }
        // The line runs on to the end of the career.
        hours[n - 1] = Math.Max(r.Hours, hours[n - 2]);
        level[n - 1] = level[n - 2];
        earned[n - 1] = earned[n - 2];
        return (hours, level, earned);
    }
}
