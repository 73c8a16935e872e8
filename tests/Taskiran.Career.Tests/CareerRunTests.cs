using System.Text.Json;
using Taskiran.Autoplay;

namespace Taskiran.Career.Tests;

/// <summary>
/// Short careers of the real game, headless from a fresh store: the pilot climbs through the real menu and battles,
/// each profile as it should, and a seed gives the same career every time.
/// </summary>
public class CareerRunTests
{
    /// <summary>A quarter of an hour of game time: a few battles, menus and adverts.</summary>
    private const double ShortCareer = 0.25;

    [Theory]
    [InlineData("adverts", BattleRecord.Normal, true)]
    [InlineData("no-adverts", BattleRecord.Normal, false)]
    [InlineData("stone", BattleRecord.Stone, false)]
    public void AShortCareerClimbsThroughTheRealMenu(string profile, string mode, bool watches)
    {
        var r = CareerRunner.Run(CareerProfile.Find(profile)!, ShortCareer, seed: 3);

        Assert.Equal("time", r.Ended);
        Assert.Equal(ShortCareer, r.Hours, 1e-6);
        Assert.NotEmpty(r.Battles);
        Assert.All(r.Battles, b => Assert.Equal(mode, b.Mode));
        Assert.True(CareerFigures.LevelReached(r.Battles, mode) >= 2, $"{profile} stayed at level 1");
        // It spent what it won, claimed missions, and watched adverts only where its profile does.
        Assert.Contains(r.Battles, b => b.Bought.Count > 0 && b.Spent > 0);
        Assert.Contains(r.Battles, b => b.MissionsClaimed > 0);
        Assert.Equal(watches, r.Battles.Sum(b => b.AdvertsWatched) > 0);
        // The clock runs on through every battle and every menu visit between them.
        for (var i = 1; i < r.Battles.Count; i++) Assert.True(r.Battles[i].StartHours > r.Battles[i - 1].EndHours);
        Assert.Equal(0, r.LogWarnings);
    }

    [Fact]
    public void TheSameSeedGivesTheSameCareer()
    {
        var first = CareerRunner.Run(CareerProfile.Adverts, 0.1, seed: 5);
        var second = CareerRunner.Run(CareerProfile.Adverts, 0.1, seed: 5);
        Assert.NotEmpty(first.Battles);
        Assert.Equal(JsonSerializer.Serialize(first.Battles), JsonSerializer.Serialize(second.Battles));
    }

    /// <summary>The report's files: the JSON reads back as the careers written (a run of all profiles relies on it), and the chart is a picture.</summary>
    [Fact]
    public void TheReportWritesItsJsonAndItsChart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "taskiran-career-" + Guid.NewGuid().ToString("N"));
        try
        {
            var career = CareerRunner.Run(CareerProfile.Stone, 0.05, seed: 2);
            var json = Path.Combine(dir, CareerReport.FileName);
            var chart = Path.Combine(dir, CareerChart.FileName);
            CareerReport.Write(json, [career]);
            CareerChart.Write(chart, [career]);

            var back = Assert.Single(CareerReport.Read(json));
            Assert.Equal(JsonSerializer.Serialize(career.Battles), JsonSerializer.Serialize(back.Battles));
            Assert.Equal((career.Profile, career.Mode, career.Hours), (back.Profile, back.Mode, back.Hours));
            using var doc = JsonDocument.Parse(File.ReadAllText(json));
            var figures = doc.RootElement.GetProperty("profiles")[0].GetProperty("figures");
            Assert.Equal(new[] { "5", "10" }, figures.GetProperty("hoursToLevel").EnumerateObject().Select(p => p.Name));
            Assert.Equal(career.Battles.Count, figures.GetProperty("battles").GetInt32());
            var png = File.ReadAllBytes(chart);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png.Take(4));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The command as the README runs it, all profiles at once: each in a process of its own, their progress shown
    /// while they run, one report and one chart holding the three, and the cost at the end.
    /// </summary>
    [Fact]
    public void AllProfilesRunSideBySideIntoOneReport()
    {
        var dir = Path.Combine(Path.GetTempPath(), "taskiran-career-" + Guid.NewGuid().ToString("N"));
        try
        {
            var console = new StringWriter();
            Assert.Equal(CareerCommand.Ok, CareerCommand.Run(["--hours", "0.05", "--seed", "4", "--out", dir], console));

            var text = console.ToString();
            Assert.Contains("battles", text.Split('\n').First(l => l.StartsWith('[')), StringComparison.Ordinal);
            Assert.Contains("cost: ", text, StringComparison.Ordinal);
            var careers = CareerReport.Read(Path.Combine(dir, CareerReport.FileName));
            Assert.Equal(["adverts", "no-adverts", "stone"], careers.Select(c => c.Profile));
            Assert.All(careers, c => Assert.NotEmpty(c.Battles));
            Assert.True(File.Exists(Path.Combine(dir, CareerChart.FileName)));
            // A child process plays the same career as this process would.
            var here = CareerRunner.Run(CareerProfile.NoAdverts, 0.05, seed: 4);
            Assert.Equal(JsonSerializer.Serialize(here.Battles), JsonSerializer.Serialize(careers[1].Battles));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
