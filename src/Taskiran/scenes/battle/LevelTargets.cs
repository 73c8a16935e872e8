using Taskiran.Battle;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Gives the battle manager the wave targets of the level being played, from the tuning table, before its first
/// frame step reads them. A level past the table keeps the last row's targets, as the spawner keeps the last list.
/// </summary>
public sealed class LevelTargets : Behaviour
{
    public Gameplaymanager? Manager;

    public LevelTargets() => StartOrder = -50;

    // The level was loaded (and floored) when the scene's seviye object was created.
    public override void Start() => Apply((int)Math.Clamp(seviye.seviyelevel, 1, EnemyTuning.Levels.Length));

    public void Apply(int level)
    {
        if (Manager == null) return;
        var targets = EnemyTuning.For(level).Targets();
        var levels = new Levels[targets.Length];
        for (var i = 0; i < targets.Length; i++) levels[i] = new Levels { scoremax = targets[i] };
        Manager.levels = levels;
    }
}
