/*
 * Checks the CareerFigures calculations against one fixed list of thirteen battles, ten normal and
 * then three stone, whose results can be counted by hand. The tests share that list and only read
 * it, and B builds its records. Because the expected values are counted from the list, changing a
 * battle means recounting the rows of each test.
 */
namespace Taskiran.Career.Tests;

/// <summary>The report's figures from a small career of battles written out by hand.</summary>
public class CareerFiguresTests
{
    // Normal: level 1 won, level 2 lost twice then won, 3 and 4 won (level 5 reached at 0.6 h), level 5 lost three
    // times then won. Stone afterwards: level 1 won, level 2 lost once, then won (stone level 3 at 1.3 h).
    private static readonly IReadOnlyList<BattleRecord> Career =
    [
        B(BattleRecord.Normal, 1, true, 0.1), B(BattleRecord.Normal, 2, false, 0.2), B(BattleRecord.Normal, 2, false, 0.3),
        B(BattleRecord.Normal, 2, true, 0.4), B(BattleRecord.Normal, 3, true, 0.5), B(BattleRecord.Normal, 4, true, 0.6),
        B(BattleRecord.Normal, 5, false, 0.7), B(BattleRecord.Normal, 5, false, 0.8), B(BattleRecord.Normal, 5, false, 0.9),
        B(BattleRecord.Normal, 5, true, 1.0),
        B(BattleRecord.Stone, 1, true, 1.1), B(BattleRecord.Stone, 2, false, 1.2), B(BattleRecord.Stone, 2, true, 1.3),
    ];

    /// <summary>
    /// A level counts as reached when the level below it is first won: normal 5 at 0.6, the end of
    /// the win on level 4. Level 1 needs no win and gives 0.0, and a level not reached gives null.
    /// Stone hours run on the career's clock, hence 1.3 for stone level 3.
    /// </summary>
    [Theory]
    [InlineData(BattleRecord.Normal, 1, 0.0)]
    [InlineData(BattleRecord.Normal, 2, 0.1)]
    [InlineData(BattleRecord.Normal, 3, 0.4)]
    [InlineData(BattleRecord.Normal, 5, 0.6)]
    [InlineData(BattleRecord.Normal, 6, 1.0)]
    [InlineData(BattleRecord.Normal, 10, null)]
    [InlineData(BattleRecord.Stone, 3, 1.3)]
    [InlineData(BattleRecord.Stone, 5, null)]
    public void HoursToReachALevelAreWhenItsModeFirstGotThere(string mode, int level, double? hours) =>
        Assert.Equal(hours, CareerFigures.HoursToReach(Career, mode, level));

    [Theory]
    [InlineData(BattleRecord.Normal, "1:1/1 2:1/3 3:1/1 4:1/1 5:1/4", 5, 0.25, 6)]
    [InlineData(BattleRecord.Stone, "1:1/1 2:1/2", 2, 0.5, 3)]
    public void WinRatesAndTheLevelReachedArePerMode(string mode, string rates, int level, double rate, int reached)
    {
        // Both modes sit in the same list, so the result must leave out the other mode's battles:
        // level 2 is 1/3 in normal but 1/2 in stone.
        var r = CareerFigures.WinRates(Career, mode);
        Assert.Equal(rates, string.Join(" ", r.Select(w => $"{w.Level}:{w.Won}/{w.Battles}")));
        // Single also demands exactly one entry for the level. Normal level 5 has one win in four
        // battles, 0.25.
        Assert.Equal(rate, r.Single(w => w.Level == level).Rate, 1e-9);
        // One above the highest level won: normal 5 gives 6, stone 2 gives 3.
        Assert.Equal(reached, CareerFigures.LevelReached(Career, mode));
    }

    /// <summary>
    /// The first three battles are a win and two losses, giving 2; the first ten add the three
    /// losses on level 5, giving 3. The single stone loss leaves 3 standing for all thirteen, and
    /// no battles give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 3)]
    [InlineData(3, 2)]
    [InlineData(13, 3)]
    public void TheLongestLosingRunCountsLostBattlesInARow(int battles, int longest) =>
        Assert.Equal(longest, CareerFigures.LongestLosingRun(Career.Take(battles).ToList()));

    private static BattleRecord B(string mode, int level, bool won, double end) =>
        new(0, mode, level, won, end - 0.05, end, 0, 0, 0, 0, [], 0, 0);
}
