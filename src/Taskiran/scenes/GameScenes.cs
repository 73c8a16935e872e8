/*
 * Pairs each scene's name and index from GameSetup with its build method; GameSetup.Install calls
 * this last, after setting the store and texts.
 */
using Taskiran.Platform;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes;

/// <summary>Registers the game's scenes in build order.</summary>
public static class GameScenes
{
    public static void Register(GameRuntime runtime) => Register(runtime.Scenes);

    /// <summary>
    /// Needs only the registry, so scenes can be registered without a GameRuntime.
    /// </summary>
    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(GameSetup.MenuScene, GameSetup.MenuSceneIndex, Scenes.Menu.MenuScene.Build);
        scenes.Register(GameSetup.BattleScene, GameSetup.BattleSceneIndex, Scenes.Battle.BattleScene.Build);
    }
}
