using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Desktop.Audio;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>A scene of the game for the drawing tests, as a returning player sees it in a 1280 × 720 window; the autoplay pilot plays battles.</summary>
internal static class DrawnGame
{
    public static GameRuntime Start(string scene, float mode, bool autoplay)
    {
        var store = new MemoryProgressStore();
        store.SetFloat("puanmod", mode);
        // Past the first launch and the tutorial, as a returning player.
        store.SetFloat("puangiris", 1);
        store.SetFloat("puanbaskayit", 5);
        var log = new MemoryLog();
        var mainThread = new MainThreadQueue();
        IInputSource input = new ScriptedInput();
        var pilot = autoplay ? new AutoplayInput(input) : null;
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = store,
            Audio = new SilentAudio(),
            Log = log,
            Links = new RecordingLinkOpener(log),
            Ads = new FakeAdService(mainThread),
            Input = pilot ?? input,
            MainThread = mainThread,
            Seed = 7,
        });
        pilot?.Attach(runtime);
        ScenePicker.RegisterAll(runtime);
        runtime.Screen.Size = new Vector2(1280, 720);
        runtime.LoadSceneNow(scene);
        return runtime;
    }
}
