namespace Taskiran.Career;

/// <summary>The figures of a career, from its battles alone.</summary>
internal static class CareerFigures
{
    public static readonly int[] NormalMarks = [5, 10, 15, 20];
    public static readonly int[] StoneMarks = [5, 10];

    /// <summary>
    /// Game hours at which the mode's level first reached <paramref name="level"/> (the level before it won), or null
    /// if it never did. Level 1 is where every career begins.
    /// </summary>
    public static double? HoursToReach(IReadOnlyList<BattleRecord> battles, string mode, int level)
    {
        if (level <= 1) return 0;
        foreach (var b in battles)
            if (b.Mode == mode && b.Won && b.LevelAfter >= level) return b.EndHours;
        return null;
    }

    /// <summary>The most battles lost one after another.</summary>
    public static int LongestLosingRun(IReadOnlyList<BattleRecord> battles)
    {
        var longest = 0;
        var run = 0;
        foreach (var b in battles)
        {
            run = b.Won ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    /// <summary>Battles and wins at each level of the mode that was fought, lowest level first.</summary>
    public static IReadOnlyList<LevelRate> WinRates(IReadOnlyList<BattleRecord> battles, string mode)
    {
        var byLevel = new SortedDictionary<int, (int Battles, int Won)>();
        foreach (var b in battles)
        {
            if (b.Mode != mode) continue;
            var (n, w) = byLevel.GetValueOrDefault(b.Level);
            byLevel[b.Level] = (n + 1, w + (b.Won ? 1 : 0));
        }
        return byLevel.Select(kv => new LevelRate(kv.Key, kv.Value.Battles, kv.Value.Won)).ToList();
    }

    /// <summary>The highest level of the mode reached by the end (1 when none was won).</summary>
    public static int LevelReached(IReadOnlyList<BattleRecord> battles, string mode)
    {
        var level = 1;
        foreach (var b in battles)
            if (b.Mode == mode) level = Math.Max(level, b.LevelAfter);
        return level;
    }
}
