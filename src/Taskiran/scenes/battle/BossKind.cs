namespace Taskiran.Scenes.Battle;

/// <summary>
/// The boss of one level: health, approach speed (units/s), seconds between shots, the speed of its round bullets
/// (the heavy shell flies faster, see <see cref="EnemyTuning.HeavyBulletFactor"/>), score and base kill gold.
/// </summary>
public readonly record struct BossKind(float Health, float Speed, float Cadence, float BulletSpeed, int Score, float Gold);
