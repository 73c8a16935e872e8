using Taskiran.Autoplay;

namespace Taskiran.Career.Tests;

/// <summary>
/// The first hour of the tuned curve, played for real: the pilot climbs at the pace the tuning tables set and meets
/// no wall. The whole curve belongs to the career report; this keeps its start from breaking silently.
/// </summary>
public class CareerCurveTests
{
    private const double OneHour = 1.0;

    /// <summary>
    /// With seed 1 both normal profiles play level 9 when the hour ends (they win every battle: a won battle lasts
    /// about 1.5 s per kill the wave targets ask for, so the hour is the clock), the stone profile about stone
    /// level 57. The bounds leave a level or so of room each way: fewer means a wall, more means battles cut short.
    /// </summary>
    [Theory]
    [InlineData("adverts", 8, 10)]
    [InlineData("no-adverts", 8, 10)]
    [InlineData("stone", 45, 70)]
    public void AnHourOfCareerClimbsSteadilyToItsLevel(string profile, int atLeast, int atMost)
    {
        var p = CareerProfile.Find(profile)!;
        var r = CareerRunner.Run(p, OneHour, seed: 1);

        var level = CareerFigures.LevelReached(r.Battles, CareerRunner.ModeName(p));
        Assert.InRange(level, atLeast, atMost);
        Assert.True(CareerFigures.LongestLosingRun(r.Battles) <= 5, $"{profile} lost {CareerFigures.LongestLosingRun(r.Battles)} battles in a row");
    }
}
