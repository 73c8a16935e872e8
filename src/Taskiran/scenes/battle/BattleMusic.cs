using Taskiran.Battle;
using Taskiran.Core;

namespace Taskiran.Scenes.Battle;

/// <summary>What the battle's music follows: the boss wave of a normal-mode battle, until the battle is won.</summary>
public static class BattleMusic
{
    public static bool BossWave =>
        Gameplaymanager.instance is { } m && oyunmodu.mod == 1 && m.levelnumber >= m.maxlevel && !Gameplaymanager.oyunbitme;
}
