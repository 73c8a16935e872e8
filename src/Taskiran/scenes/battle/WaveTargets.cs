namespace Taskiran.Scenes.Battle;

/// <summary>The score targets of the three waves of common enemies; the boss wave's target is the boss's score.</summary>
public readonly record struct WaveTargets(int First, int Second, int Third);
