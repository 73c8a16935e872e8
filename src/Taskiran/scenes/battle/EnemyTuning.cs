namespace Taskiran.Scenes.Battle;

/// <summary>
/// The normal-mode enemies of every level, one row per level, so balancing is one edit.
/// <para>
/// The curve: common kind A (quick, light) has 400 health at level 1 — two shots of the first character — and
/// gains a fifth per level; kind B is slower and tougher (1.8 × health, 1.4 × damage, 1.5 × score, 1.6 × gold);
/// the rare kind of levels 11 … 20 is fast, three times as tough and pays five times A's gold. Damage, speed and
/// score climb steadily; gold grows 18 % a level. The boss starts at 8000 health (+22 % a level), walks at about
/// a third of the avatar's speed and fires slow, easily dodged bullets; it walks, fires and its bullets fly faster
/// as levels rise. Wave targets ask for about 14, 20 and 26 kills at level 1 and one more kill per wave each
/// level, so level 1 takes the starting character a few minutes and every level is harder than the one before.
/// </para>
/// </summary>
public static class EnemyTuning
{
    /// <summary>
    /// The boss stands and fires when the player is this close: near enough to be on screen (the view shows 9 units
    /// above and below the avatar). A shot reaches farther, so a nimble player can keep out of its range — which is
    /// why the boss walks quickly.
    /// </summary>
    public const float BossDistance = 8.5f;

    /// <summary>The heavy shell (every sixth bullet) flies this much faster than the round bullets.</summary>
    public const float HeavyBulletFactor = 1.3f;

    /// <summary>Index of the last normal-mode wave: four waves, the last the boss's.</summary>
    public const int LastWave = 3;

    //                     common A (health, speed, damage, score, gold)   common B                            rare (levels 11+)                   boss (health, speed, cadence, bullet speed, score, gold)   wave targets
    public static readonly LevelTuning[] Levels =
    [
        new(1,  K(400, 2.20f, 6, 10, 20),     K(720, 1.76f, 8, 15, 32),     null,                            B(8000, 2.00f, 1.600f, 6.00f, 100, 800),     W(175, 250, 325)),
        new(2,  K(480, 2.27f, 8, 12, 24),     K(860, 1.82f, 11, 18, 38),    null,                            B(9800, 2.08f, 1.560f, 6.25f, 120, 960),     W(225, 315, 405)),
        new(3,  K(580, 2.34f, 9, 14, 28),     K(1040, 1.87f, 13, 21, 45),   null,                            B(11900, 2.16f, 1.520f, 6.50f, 140, 1120),    W(280, 385, 490)),
        new(4,  K(690, 2.41f, 11, 16, 33),    K(1240, 1.93f, 15, 24, 53),   null,                            B(14500, 2.24f, 1.480f, 6.75f, 160, 1320),   W(340, 460, 580)),
        new(5,  K(830, 2.48f, 12, 18, 39),    K(1490, 1.98f, 17, 27, 62),   null,                            B(17700, 2.32f, 1.440f, 7.00f, 180, 1560),   W(405, 540, 675)),
        new(6,  K(1000, 2.55f, 14, 20, 46),   K(1800, 2.04f, 20, 30, 74),   null,                            B(21600, 2.40f, 1.400f, 7.25f, 200, 1840),   W(475, 625, 775)),
        new(7,  K(1190, 2.62f, 16, 22, 54),   K(2140, 2.10f, 22, 33, 86),   null,                            B(26400, 2.48f, 1.360f, 7.50f, 220, 2160),   W(550, 715, 880)),
        new(8,  K(1430, 2.69f, 17, 24, 64),   K(2570, 2.15f, 24, 36, 102),  null,                            B(32200, 2.56f, 1.320f, 7.75f, 240, 2560),   W(630, 810, 990)),
        new(9,  K(1720, 2.76f, 19, 26, 75),   K(3100, 2.21f, 27, 39, 120),  null,                            B(39300, 2.64f, 1.280f, 8.00f, 260, 3000),   W(715, 910, 1105)),
        new(10, K(2060, 2.83f, 20, 28, 89),   K(3710, 2.26f, 28, 42, 142),  null,                            B(47900, 2.72f, 1.240f, 8.25f, 280, 3560),   W(805, 1015, 1225)),
        new(11, K(2480, 2.90f, 22, 30, 105),  K(4460, 2.32f, 31, 45, 168),  K(7440, 3.33f, 33, 90, 525),     B(58400, 2.80f, 1.200f, 8.50f, 300, 4200),   W(1150, 1440, 1730)),
        new(12, K(2970, 2.97f, 24, 32, 124),  K(5350, 2.38f, 34, 48, 198),  K(8910, 3.42f, 36, 96, 620),     B(71300, 2.88f, 1.160f, 8.75f, 320, 4960),   W(1280, 1585, 1895)),
        new(13, K(3570, 3.04f, 25, 34, 146),  K(6430, 2.43f, 35, 51, 234),  K(10710, 3.50f, 38, 102, 730),   B(87000, 2.96f, 1.120f, 9.00f, 340, 5840),   W(1415, 1740, 2065)),
        new(14, K(4280, 3.11f, 27, 36, 172),  K(7700, 2.49f, 38, 54, 275),  K(12840, 3.58f, 40, 108, 860),   B(106100, 3.04f, 1.080f, 9.25f, 360, 6880),   W(1555, 1900, 2245)),
        new(15, K(5140, 3.18f, 28, 38, 203),  K(9250, 2.54f, 39, 57, 325),  K(15420, 3.66f, 42, 114, 1015),  B(129500, 3.12f, 1.040f, 9.50f, 380, 8120),   W(1700, 2065, 2430)),
        new(16, K(6160, 3.25f, 30, 40, 239),  K(11090, 2.60f, 42, 60, 382), K(18480, 3.74f, 45, 120, 1195),  B(157900, 3.20f, 1.000f, 9.75f, 400, 9560), W(1855, 2240, 2625)),
        new(17, K(7400, 3.32f, 32, 42, 283),  K(13320, 2.66f, 45, 63, 453), K(22200, 3.82f, 48, 126, 1415),  B(192700, 3.28f, 0.960f, 10.00f, 420, 11320), W(2015, 2420, 2820)),
        new(18, K(8870, 3.39f, 33, 44, 333),  K(15970, 2.71f, 46, 66, 533), K(26610, 3.90f, 50, 132, 1665),  B(235100, 3.36f, 0.920f, 10.25f, 440, 13320), W(2180, 2605, 3025)),
        new(19, K(10650, 3.46f, 35, 46, 393), K(19170, 2.77f, 49, 69, 629), K(31950, 3.98f, 52, 138, 1965),  B(286800, 3.44f, 0.880f, 10.50f, 460, 15720), W(2355, 2795, 3240)),
        new(20, K(12780, 3.53f, 36, 48, 464), K(23000, 2.82f, 50, 72, 742), K(38340, 4.06f, 54, 144, 2320),  B(349900, 3.52f, 0.840f, 10.75f, 480, 18560), W(2535, 2995, 3455)),
    ];

    /// <summary>The row of a level 1 … 20.</summary>
    public static LevelTuning For(int level) => Levels[level - 1];

    private static EnemyKind K(float health, float speed, float damage, int score, float gold) => new(health, speed, damage, score, gold);

    private static BossKind B(float health, float speed, float cadence, float bulletSpeed, int score, float gold) =>
        new(health, speed, cadence, bulletSpeed, score, gold);

    private static WaveTargets W(int first, int second, int third) => new(first, second, third);
}
