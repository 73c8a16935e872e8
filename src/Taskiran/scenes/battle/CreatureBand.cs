namespace Taskiran.Scenes.Battle;

/// <summary>
/// The stone's creatures of one stone-level band: kind A (swarming, quick), kind B (tougher; at stone level 1 the
/// releases mix it with A) and the elite C that the sixth release sends alone.
/// </summary>
public sealed record CreatureBand(int Band, string StoneLevels, EnemyKind A, EnemyKind B, EnemyKind C);
