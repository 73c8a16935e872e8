namespace Taskiran.Scenes.Battle;

/// <summary>Everything one normal-mode level sets: its two common kinds, the rare kind (levels 11 … 20), the boss and the wave targets.</summary>
public sealed record LevelTuning(int Level, EnemyKind CommonA, EnemyKind CommonB, EnemyKind? Rare, BossKind Boss, WaveTargets Waves)
{
    /// <summary>The look band: 0 for levels 1–5, 1 for 6–10, 2 for 11–15, 3 for 16–20.</summary>
    public int Band => (Level - 1) / 5;

    /// <summary>Score targets of waves 1 … 4; the boss wave ends with the boss, whose score meets its target exactly.</summary>
    public int[] Targets() => [Waves.First, Waves.Second, Waves.Third, Boss.Score];
}
