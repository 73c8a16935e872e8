namespace Taskiran.Enemies;

/// <summary>
/// The stone's strength by stone level, and which creatures it releases. Ranges include both ends; a level in no row
/// (0, a fractional level between rows, a level above 999) keeps the stone's own values and releases nothing.
/// </summary>
public static class TasSeviyeleri
{
    /// <summary>Index of the gold drop among the stone's templates.</summary>
    public const int GoldDusmesi = 36;

    private static readonly (float Alt, float Ust, float Gold, float Can)[] Satirlar =
    [
        (1, 1, 15000, 20000),
        (2, 2, 20000, 35000),
        (3, 3, 30000, 50000),
        (4, 4, 40000, 75000),
        (5, 5, 50000, 100000),
        (6, 8, 75000, 200000),
        (9, 11, 100000, 300000),
        (12, 14, 125000, 400000),
        (15, 17, 150000, 500000),
        (18, 20, 175000, 600000),
        (21, 25, 200000, 750000),
        (26, 30, 200000, 1000000),
        (31, 35, 200000, 1250000),
        (36, 40, 200000, 1500000),
        (41, 50, 200000, 2000000),
        (51, 999, 300000, 5000000),
    ];

    // The first creature template of each band; the band's third template (base + 2) is the release-6 creature.
    private static readonly (float Alt, float Ust, int Taban)[] Bantlar =
    [
        (1, 1, 0),
        (2, 3, 3),
        (4, 4, 6),
        (5, 6, 9),
        (7, 8, 12),
        (9, 10, 15),
        (11, 15, 18),
        (16, 20, 21),
        (21, 24, 24),
        (25, 30, 27),
        (31, 35, 30),
        (36, 999, 33),
    ];

    /// <summary>The destruction gold and the full health of a level's stone; false for a level in no row.</summary>
    public static bool Guc(float seviyeNo, out float gold, out float can)
    {
        foreach (var s in Satirlar)
        {
            if (seviyeNo < s.Alt || seviyeNo > s.Ust) continue;
            gold = s.Gold;
            can = s.Can;
            return true;
        }
        gold = 0;
        can = 0;
        return false;
    }

    /// <summary>The first creature template of the level's band; false for a level in no band.</summary>
    public static bool Taban(float seviyeNo, out int taban)
    {
        foreach (var b in Bantlar)
        {
            if (seviyeNo < b.Alt || seviyeNo > b.Ust) continue;
            taban = b.Taban;
            return true;
        }
        taban = 0;
        return false;
    }
}
