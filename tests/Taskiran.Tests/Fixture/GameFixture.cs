using Taskiran.Core;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;

namespace Taskiran.Tests.Fixture;

/// <summary>
/// A fresh game for one test: a headless runtime on its own store, every game-wide value back at its start-of-run
/// value and the record classes reading and writing that store.
/// </summary>
public sealed class GameFixture
{
    public const float FrameTime = 1f / 60f;

    // Test scenes take build indices well away from the game's own scenes.
    private const int FirstTestSceneIndex = 1000;

    private int _testScenes;

    private GameFixture(GameRuntime runtime, IProgressStore store)
    {
        Runtime = runtime;
        Store = store;
    }

    public GameRuntime Runtime { get; }

    public IProgressStore Store { get; }

    /// <summary>The raw keyboard, mouse and pads of a game started with <see cref="StartWithDevices"/>.</summary>
    public ScriptedRawInput Devices { get; private set; } = null!;

    public UserSettings Settings => Runtime.Services.UserSettings;

    /// <summary>
    /// Starts a fresh game on a new in-memory store, or on the given one (a later launch of the same player). The
    /// scripted input can be wrapped (the autoplay pilot plays through it).
    /// </summary>
    public static GameFixture Start(int seed = 1, IProgressStore? store = null, Func<IInputSource, IInputSource>? wrapInput = null) =>
        Start(seed, store, wrapInput == null ? null : (inner, _) => wrapInput(inner));

    /// <summary>
    /// A fresh game played through the raw devices, as the window's keyboard, mouse and pads report them: what
    /// <see cref="Devices"/> is told goes through the game's input mapper with the player's settings.
    /// </summary>
    public static GameFixture StartWithDevices(int seed = 1, IProgressStore? store = null)
    {
        var devices = new ScriptedRawInput();
        var game = Start(seed, store, (_, settings) => new InputMapper(devices, settings));
        game.Devices = devices;
        return game;
    }

    private static GameFixture Start(int seed, IProgressStore? store, Func<IInputSource, UserSettings, IInputSource>? input)
    {
        var services = RuntimeServices.Headless(seed, store ?? new MemoryProgressStore());
        if (input != null)
        {
            services = new RuntimeServices
            {
                Store = services.Store, Audio = services.Audio, Log = services.Log, Links = services.Links, Ads = services.Ads,
                Input = input(services.Input, services.UserSettings), MainThread = services.MainThread, Seed = services.Seed,
                Settings = services.Settings, UserSettings = services.UserSettings,
            };
        }
        var runtime = new GameRuntime(services);
        OyunDurumu.ResetAll();
        Depo.Store = runtime.Store;
        return new GameFixture(runtime, runtime.Store);
    }

    /// <summary>Quits and launches again on the same store: new runtime, statics reset.</summary>
    public GameFixture Relaunch(int seed = 1) => Start(seed, Store);

    /// <summary>Registers a throw-away scene with the given build step and loads it now.</summary>
    public void LoadTestScene(Action<GameRuntime> build)
    {
        var n = _testScenes++;
        var name = "test" + n;
        Runtime.Scenes.Register(name, FirstTestSceneIndex + n, build);
        Runtime.LoadSceneNow(name);
    }

    /// <summary>Loads a throw-away scene holding one object per component, in the given order (their start order).</summary>
    public void LoadSceneWith(params Component[] components) =>
        LoadTestScene(rt =>
        {
            foreach (var c in components) rt.Create(c.GetType().Name).AddComponent(c);
        });

    public void Frames(int count) => Runtime.Frames(count, FrameTime);

    /// <summary>Runs whole frames until at least the given game time has passed.</summary>
    public void RunSeconds(float seconds)
    {
        var end = Runtime.Time.GameTimeExact + seconds - 1e-6;
        while (Runtime.Time.GameTimeExact < end) Runtime.Frame(FrameTime);
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after the given number of frames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.Frame(FrameTime);
        }
        return condition();
    }
}
