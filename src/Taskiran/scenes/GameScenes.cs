using Taskiran.Platform;

namespace Taskiran;

/// <summary>Registers the game's scenes in build order.</summary>
public static class GameScenes
{
    public static void Register(GameRuntime runtime)
    {
        runtime.Scenes.Register(GameSetup.MenuScene, GameSetup.MenuSceneIndex, Scenes.Menu.MenuScene.Build);
        runtime.Scenes.Register(GameSetup.BattleScene, GameSetup.BattleSceneIndex, Scenes.Battle.BattleScene.Build);
    }
}
