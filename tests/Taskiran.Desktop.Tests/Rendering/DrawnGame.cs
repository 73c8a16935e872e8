using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Platform;
using Taskiran.Platform.Input;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>A scene of the game for the drawing tests, as a returning player sees it in a 1280 × 720 window; the autoplay pilot plays battles.</summary>
internal static class DrawnGame
{
    public static GameRuntime Start(string scene, float mode, bool autoplay)
    {
        IInputSource input = new ScriptedInput();
        var pilot = autoplay ? new AutoplayInput(input) : null;
        var runtime = new GameRuntime(ReturningGame.Services(ReturningGame.Store(("puanmod", mode)), pilot ?? input, seed: 7));
        pilot?.Attach(runtime);
        ScenePicker.RegisterAll(runtime);
        runtime.Screen.Size = new Vector2(1280, 720);
        runtime.LoadSceneNow(scene);
        return runtime;
    }
}
