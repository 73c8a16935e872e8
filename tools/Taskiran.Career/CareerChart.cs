using ScottPlot;

namespace Taskiran.Career;

/// <summary>
/// The chart of one or more careers: for each mode played, above, the level of each profile against game hours and,
/// below, the gold it has earned so far (battles, missions and adverts). One line per profile; the two modes side by
/// side, since their levels and gold differ by far.
/// </summary>
internal static class CareerChart
{
    public const string FileName = "career.png";

    public static void Write(string path, IReadOnlyList<CareerResult> results)
    {
        var modes = results.Select(r => r.Mode).Distinct().ToList();
        var multi = new Multiplot();
        multi.AddPlots(2 * modes.Count);
        multi.Layout = new ScottPlot.MultiplotLayouts.Grid(rows: 2, columns: modes.Count);
        var palette = new ScottPlot.Palettes.Category10();
        for (var m = 0; m < modes.Count; m++)
        {
            var levels = multi.GetPlot(m);
            var gold = multi.GetPlot(modes.Count + m);
            for (var i = 0; i < results.Count; i++)
            {
                var r = results[i];
                if (r.Mode != modes[m]) continue;
                var (hours, level, earned) = Lines(r);
                var l = levels.Add.ScatterLine(hours, level, palette.GetColor(i));
                l.LegendText = r.Profile;
                l.ConnectStyle = ConnectStyle.StepHorizontal;
                l.LineWidth = 2;
                var g = gold.Add.ScatterLine(hours, earned, palette.GetColor(i));
                g.LegendText = r.Profile;
                g.LineWidth = 2;
            }
            levels.Title($"{modes[m]} level against game hours");
            levels.XLabel("game hours");
            levels.YLabel($"{modes[m]} level");
            levels.ShowLegend(Alignment.UpperLeft);
            gold.Title($"Gold earned against game hours ({modes[m]} mode)");
            gold.XLabel("game hours");
            gold.YLabel("gold earned");
            gold.ShowLegend(Alignment.UpperLeft);
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        multi.SavePng(path, 900 * modes.Count, 1100);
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
