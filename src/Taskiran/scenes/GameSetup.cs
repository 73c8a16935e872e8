using Taskiran.Core;
using Taskiran.Platform;

namespace Taskiran.Scenes;

/// <summary>Connects the game to a runtime: the store the record classes use and the game's scenes.</summary>
public static class GameSetup
{
    public const string MenuScene = "basla";
    public const int MenuSceneIndex = 0;
    public const string BattleScene = "savas";
    public const int BattleSceneIndex = 1;

    /// <summary>Statics back to their start-of-run values, the runtime's store installed, the scenes registered.</summary>
    public static void Install(GameRuntime runtime)
    {
        OyunDurumu.ResetAll();
        Depo.Store = runtime.Store;
        runtime.Ui.Texts = new Scenes.Texts.InterfaceTexts(runtime.Services.UserSettings);
        GameScenes.Register(runtime);
    }
}
