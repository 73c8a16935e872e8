namespace Taskiran.Scenes.Battle;

/// <summary>
/// The normal-mode enemies of every level, one row per level, so balancing is one edit.
/// <para>
/// The curve: a player who keeps playing and spends gold on the best-value upgrade wins every level at the first
/// try and reaches level 10 after about 1.1 hours of game time and level 20 after about 3.9, whether or not they
/// watch adverts; the career report (tools/Taskiran.Career) measures it.
/// </para>
/// <para>
/// Wave targets are the clock: the spawner sends one enemy every 1.5 seconds, so a won battle lasts about 1.5
/// seconds per kill its targets ask for. Level 1 stays a first battle of two minutes (about 14, 20 and 26 kills);
/// from level 2 the waves ask for three times as many kills as that pace gave, rising evenly to seven and a half
/// times at level 20 (about 190 kills a battle at level 2, 880 at level 20).
/// </para>
/// <para>
/// Health follows the strength that the gold of the levels before buys, a third above what a player who never
/// watches adverts needs to keep up with the spawner: a battle lost there pays a small part of a won one (the player
/// falls early), so a level just out of reach would be a wall of lost battles. It grows about 1.6 times a level up to
/// level 6, while upgrades are cheap, and 4 to 15 % a level after, slowest where the next character or companion
/// costs most (levels 9–13 and 17–20). Kind B is 1.8 × A's health, the rare kind of levels 11 … 20 three times
/// A's, the boss twenty times A's early and about 27 times at level 20. Kill gold grows a few percent a level, so a
/// battle pays more because it is longer; the boss pays about 18 % more a level. Damage, speed and score climb
/// steadily. The boss walks at about a third of the avatar's speed and fires slow, easily dodged bullets; it walks,
/// fires and its bullets fly faster as levels rise.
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
        new(1,  K(400, 2.20f, 6, 10, 20), K(720, 1.76f, 8, 15, 32), null, B(8000, 2.00f, 1.600f, 6.00f, 100, 800), W(175, 250, 325)),
        new(2,  K(563, 2.27f, 8, 12, 20.9f), K(1010, 1.82f, 11, 18, 33), null, B(11500, 2.08f, 1.560f, 6.25f, 120, 960), W(675, 945, 1215)),
        new(3,  K(901, 2.34f, 9, 14, 21.2f), K(1620, 1.87f, 13, 21, 34), null, B(18500, 2.16f, 1.520f, 6.50f, 140, 1120), W(910, 1250, 1590)),
        new(4,  K(1440, 2.41f, 11, 16, 21.7f), K(2590, 1.93f, 15, 24, 34.8f), null, B(30300, 2.24f, 1.480f, 6.75f, 160, 1320), W(1190, 1610, 2030)),
        new(5,  K(2310, 2.48f, 12, 18, 22.3f), K(4140, 1.98f, 17, 27, 35.4f), null, B(49200, 2.32f, 1.440f, 7.00f, 180, 1560), W(1520, 2025, 2530)),
        new(6,  K(3660, 2.55f, 14, 20, 22.9f), K(6580, 2.04f, 20, 30, 36.8f), null, B(79000, 2.40f, 1.400f, 7.25f, 200, 1840), W(1900, 2500, 3100)),
        new(7,  K(4210, 2.62f, 16, 22, 23.3f), K(7560, 2.10f, 22, 33, 37.2f), null, B(93300, 2.48f, 1.360f, 7.50f, 220, 2160), W(2340, 3040, 3740)),
        new(8,  K(4840, 2.69f, 17, 24, 24.1f), K(8690, 2.15f, 24, 36, 38.3f), null, B(109000, 2.56f, 1.320f, 7.75f, 240, 2560), W(2835, 3645, 4455)),
        new(9,  K(5350, 2.76f, 19, 26, 24.5f), K(9640, 2.21f, 27, 39, 39.2f), null, B(122000, 2.64f, 1.280f, 8.00f, 260, 3000), W(3395, 4320, 5250)),
        new(10, K(5560, 2.83f, 20, 28, 25.3f), K(10000, 2.26f, 28, 42, 40.4f), null, B(129000, 2.72f, 1.240f, 8.25f, 280, 3560), W(4025, 5075, 6125)),
        new(11, K(5790, 2.90f, 22, 30, 26), K(10400, 2.32f, 31, 45, 41.5f), K(17400, 3.33f, 33, 90, 130), B(136000, 2.80f, 1.200f, 8.50f, 300, 4200), W(6040, 7560, 9080)),
        new(12, K(6480, 2.97f, 24, 32, 26.7f), K(11700, 2.38f, 34, 48, 42.6f), K(19500, 3.42f, 36, 96, 133), B(156000, 2.88f, 1.160f, 8.75f, 320, 4960), W(7040, 8720, 10420)),
        new(13, K(6740, 3.04f, 25, 34, 27.3f), K(12100, 2.43f, 35, 51, 43.7f), K(20200, 3.50f, 38, 102, 136), B(164000, 2.96f, 1.120f, 9.00f, 340, 5840), W(8135, 10005, 11875)),
        new(14, K(7760, 3.11f, 27, 36, 28.7f), K(14000, 2.49f, 38, 54, 45.8f), K(23300, 3.58f, 40, 108, 143), B(192000, 3.04f, 1.080f, 9.25f, 360, 6880), W(9330, 11400, 13470)),
        new(15, K(8920, 3.18f, 28, 38, 32.5f), K(16000, 2.54f, 39, 57, 52), K(26800, 3.66f, 42, 114, 162), B(225000, 3.12f, 1.040f, 9.50f, 380, 8120), W(10625, 12905, 15190)),
        new(16, K(10300, 3.25f, 30, 40, 36.8f), K(18500, 2.60f, 42, 60, 58.8f), K(30800, 3.74f, 45, 120, 184), B(263000, 3.20f, 1.000f, 9.75f, 400, 9560), W(12060, 14560, 17060)),
        new(17, K(11400, 3.32f, 32, 42, 41.9f), K(20400, 2.66f, 45, 63, 67.1f), K(34100, 3.82f, 48, 126, 210), B(296000, 3.28f, 0.960f, 10.00f, 420, 11300), W(13600, 16335, 19035)),
        new(18, K(11800, 3.39f, 33, 44, 47.6f), K(21300, 2.71f, 46, 66, 76.1f), K(35400, 3.90f, 50, 132, 238), B(313000, 3.36f, 0.920f, 10.25f, 440, 13300), W(15260, 18235, 21175)),
        new(19, K(12300, 3.46f, 35, 46, 54.2f), K(22100, 2.77f, 49, 69, 86.8f), K(36900, 3.98f, 52, 138, 271), B(331000, 3.44f, 0.880f, 10.50f, 460, 15700), W(17075, 20265, 23490)),
        new(20, K(12800, 3.53f, 36, 48, 61.9f), K(23000, 2.82f, 50, 72, 98.9f), K(38300, 4.06f, 54, 144, 309), B(350000, 3.52f, 0.840f, 10.75f, 480, 18600), W(19010, 22460, 25910)),
    ];

    /// <summary>The row of a level 1 … 20.</summary>
    public static LevelTuning For(int level) => Levels[level - 1];

    private static EnemyKind K(float health, float speed, float damage, int score, float gold) => new(health, speed, damage, score, gold);

    private static BossKind B(float health, float speed, float cadence, float bulletSpeed, int score, float gold) =>
        new(health, speed, cadence, bulletSpeed, score, gold);

    private static WaveTargets W(int first, int second, int third) => new(first, second, third);
}
