namespace Taskiran.Scenes.Battle;

/// <summary>The values of one enemy kind at one level: health, walking speed (units/s), strike damage, score and base kill gold.</summary>
public readonly record struct EnemyKind(float Health, float Speed, float Damage, int Score, float Gold);
