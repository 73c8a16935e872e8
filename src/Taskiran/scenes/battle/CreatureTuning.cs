namespace Taskiran.Scenes.Battle;

/// <summary>
/// The stone's creatures, one row per stone-level band (the bands the stone's releases use), so balancing is one
/// edit. Kind A has 300 health in the first band and half as much again each band up to stone levels 9–10; B is
/// 1.7 × as tough and slower; the elite C is ten times A's health and pays ten times its gold. From stone level 11,
/// where a stone releases 102 creatures instead of 66 and the stone grows from 300000 health to 1000000 by level 26,
/// creatures grow only 35 % a band and strike one point harder a band (B 1.4 points, C 2): a player's defence barely
/// moves while they save for the next character, and steeper bands made walls of up to 16 lost stones in a row at
/// stone levels 11, 16, 20–22 and 28. Creatures pay gold but no score in stone mode; their score is set all the same,
/// rising with the band, for a creature met in a normal battle.
/// </summary>
public static class CreatureTuning
{
    /// <summary>The stone's score reward: the stone-mode target is this, so destroying the stone wins.</summary>
    public const int StoneScore = 100;

    /// <summary>Where the stone's template values hold (no row of the stone table): the strength of the last row.</summary>
    public const float StoneFallbackHealth = 5000000;

    public const float StoneFallbackGold = 300000;

    //                      band  stone levels   kind A (health, speed, damage, score, gold)   kind B                           elite C
    public static readonly CreatureBand[] Bands =
    [
        new(0, "1", K(300, 2.40f, 5, 5, 15), K(510, 1.92f, 7, 8, 22), K(3000, 1.68f, 10, 40, 150)),
        new(1, "2–3", K(450, 2.52f, 8, 7, 20), K(760, 2.02f, 11, 10, 30), K(4500, 1.76f, 16, 56, 200)),
        new(2, "4", K(680, 2.64f, 11, 9, 27), K(1160, 2.11f, 15, 14, 40), K(6800, 1.85f, 22, 72, 270)),
        new(3, "5–6", K(1010, 2.76f, 14, 11, 37), K(1720, 2.21f, 20, 16, 56), K(10100, 1.93f, 28, 88, 370)),
        new(4, "7–8", K(1520, 2.88f, 17, 13, 50), K(2580, 2.30f, 24, 20, 75), K(15200, 2.02f, 34, 104, 500)),
        new(5, "9–10", K(2280, 3.00f, 20, 15, 67), K(3880, 2.40f, 28, 22, 100), K(22800, 2.10f, 40, 120, 670)),
        new(6, "11–15", K(3080, 3.12f, 21, 17, 91), K(5240, 2.50f, 29, 26, 136), K(30800, 2.18f, 42, 136, 910)),
        new(7, "16–20", K(4160, 3.24f, 22, 19, 123), K(7070, 2.59f, 31, 28, 184), K(41600, 2.27f, 44, 152, 1230)),
        new(8, "21–24", K(5610, 3.36f, 23, 21, 165), K(9550, 2.69f, 32, 32, 248), K(56100, 2.35f, 46, 168, 1650)),
        new(9, "25–30", K(7570, 3.48f, 24, 23, 223), K(12900, 2.78f, 34, 34, 334), K(75700, 2.44f, 48, 184, 2230)),
        new(10, "31–35", K(10200, 3.60f, 25, 25, 302), K(17400, 2.88f, 35, 38, 453), K(102000, 2.52f, 50, 200, 3020)),
        new(11, "36 and up", K(13800, 3.72f, 26, 27, 407), K(23500, 2.98f, 36, 40, 610), K(138000, 2.60f, 52, 216, 4070)),
    ];

    private static EnemyKind K(float health, float speed, float damage, int score, float gold) => new(health, speed, damage, score, gold);
}
