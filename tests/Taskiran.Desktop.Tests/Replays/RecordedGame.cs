using System.Numerics;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Replays;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;

namespace Taskiran.Desktop.Tests.Replays;

/// <summary>
/// The game without a window as <c>--headless</c> plays it, recorded, with the raw keyboard and mouse in the test's
/// hands (and the pilot when asked for), its kept replays going into a folder of the test's; and the replay of a file
/// through <c>--headless --replay</c> in this process.
/// </summary>
internal sealed class RecordedGame : IDisposable
{
    private RecordedGame(InterfaceLanguage language, bool autoplay, RecordingFile? file, long rollingCap, Action<GameRuntime>? scenes = null)
    {
        Settings = new UserSettings { Language = language };
        var store = new MemoryProgressStore();
        store.SetFloat("puanmod", 1);
        Run = new RecordedRun(store, Log, new GameSettings(), Settings, seed: 5, new InputMapper(Devices, Settings), autoplay, file,
            Folder.Path, scenes ?? ScenePicker.RegisterAll, rollingCap);
    }

    public TempFolder Folder { get; } = new();

    public MemoryLog Log { get; } = new();

    public ScriptedRawInput Devices { get; } = new();

    public UserSettings Settings { get; }

    public RecordedRun Run { get; }

    public GameRuntime Runtime => Run.Runtime;

    public static RecordedGame Battle(InterfaceLanguage language = InterfaceLanguage.English, bool autoplay = false,
        RecordingFile? file = null, long rollingCap = RunRecorder.RollingCap)
    {
        var game = new RecordedGame(language, autoplay, file, rollingCap);
        game.Runtime.LoadSceneNow(GameSetup.BattleScene);
        return game;
    }

    /// <summary>A scene of the test's own, recorded into a file as --record records.</summary>
    public static RecordedGame Scene(string name, Action<GameRuntime> scenes, RecordingFile file)
    {
        var game = new RecordedGame(InterfaceLanguage.English, autoplay: false, file, RunRecorder.RollingCap, scenes);
        game.Runtime.LoadSceneNow(name);
        return game;
    }

    public void Frames(int count, Action<SimulatedAdService>? outside = null)
    {
        for (var i = 0; i < count; i++) Run.Step(outside);
    }

    public void Until(Func<bool> done, int atMost)
    {
        for (var i = 0; i < atMost && !done(); i++) Run.Step();
        Assert.True(done(), $"not reached within {atMost} frames (at frame {Runtime.Time.FrameCount}, scene {Runtime.ActiveSceneName})");
    }

    /// <summary>A key pressed on one frame and let go on the next.</summary>
    public void Press(string key)
    {
        Devices.HoldKey(key);
        Frames(1);
        Devices.ReleaseKey(key);
        Frames(1);
    }

    /// <summary>A pad button held for one frame and let go on the next.</summary>
    public void PressPad(int button)
    {
        Devices.HoldPadButton(0, button);
        Frames(1);
        Devices.ReleasePadButton(0, button);
        Frames(1);
    }

    /// <summary>A finger on the control's middle for one frame, lifted on the next.</summary>
    public void Tap(string control)
    {
        Devices.Touch(1, Devices.WindowPoint(Middle(control)));
        Frames(1);
        Devices.Lift(1);
        Frames(1);
    }

    private Vector2 Middle(string control)
    {
        var rect = Object(control).Require<UiRect>();
        rect.CanvasRect(out var min, out var size);
        return rect.Canvas!.CanvasToScreen(Runtime.Screen.Size, min + size * 0.5f);
    }

    public GameObject Object(string name) => Runtime.Find(name) ?? throw new Xunit.Sdk.XunitException($"no live object {name}");

    public string Caption(string button) => Object(button).GetInChildren<Label>()!.Text;

    /// <summary>The mouse moves onto the control's middle, goes down there on one frame and up on the next.</summary>
    public void Click(string control)
    {
        Devices.MoveMouseToScreen(Middle(control));
        Devices.PressMouse();
        Frames(1);
        Devices.ReleaseMouse();
        Frames(1);
    }

    /// <summary>Plays a replay file as <c>--headless --replay</c> does, here; its exit code and the line it printed.</summary>
    public static (int Exit, string Printed, string Said) Replay(string file, Action<GameRuntime>? scenes = null)
    {
        var console = new StringWriter();
        var output = new StringWriter();
        var exit = HeadlessApp.Run(new LaunchOptions { Headless = true, ReplayPath = file }, console, output, scenes ?? ScenePicker.RegisterAll);
        return (exit, output.ToString().Trim(), console.ToString());
    }

    public StateDigest Digest() => StateDigest.Of(Runtime);

    public void Dispose()
    {
        Run.Dispose();
        Folder.Dispose();
    }
}
