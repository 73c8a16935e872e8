using Taskiran.Autoplay;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Audio;
using Taskiran.Desktop.Services;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// A run without a window, recorded as it is played (always in memory since the last scene load, and into a file
/// when one is given): the runtime with its services, and the frame step at a fixed frame time. <c>--headless</c>
/// plays one; tests play one with input of their own.
/// </summary>
internal sealed class RecordedRun : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public RecordedRun(IProgressStore store, ILog log, GameSettings settings, UserSettings userSettings, int seed, IInputSource input,
        bool autoplay, RecordingFile? file, string keepFolder, Action<GameRuntime> registerScenes, long rollingCap = RunRecorder.RollingCap)
    {
        var mainThread = new MainThreadQueue();
        Ads = new SimulatedAdService(mainThread, AdSettings(settings, log), log, seed);
        Keeper = new ReplayKeeper(keepFolder, log, () => TimeProvider.System.GetLocalNow().DateTime);
        Recorder = new RunRecorder(Ads, Keeper, file, log, autoplay, headless: true, rollingCap);
        var pilot = autoplay ? new AutoplayInput(input) : null;
        Runtime = new GameRuntime(new RuntimeServices
        {
            Store = store,
            Audio = new SilentAudio(),
            Log = log,
            // Nothing opens a browser from a run without a window; the log says what would have opened.
            Links = new RecordingLinkOpener(log),
            Ads = Ads,
            Input = Recorder.Watch(pilot ?? input),
            MainThread = mainThread,
            Seed = seed,
            Settings = settings,
            UserSettings = userSettings,
            Replays = Keeper,
        });
        Recorder.Attach(Runtime);
        pilot?.Attach(Runtime);
        registerScenes(Runtime);
    }

    public GameRuntime Runtime { get; }

    public SimulatedAdService Ads { get; }

    public RunRecorder Recorder { get; }

    public ReplayKeeper Keeper { get; }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Real seconds of the run so far: the advert service's clock.</summary>
    public double Now => Frames * (double)FrameTime;

    /// <summary>
    /// One frame. <paramref name="outside"/> is what happens outside the game before it, where the window's advert
    /// card takes the player's input: closing the card there is recorded as the window's closing is.
    /// </summary>
    public void Step(Action<SimulatedAdService>? outside = null)
    {
        var now = Now;
        Recorder.BeginFrame(FrameTime, Runtime.Screen.Size, focused: true, now);
        Ads.Tick(now);
        outside?.Invoke(Ads);
        Runtime.Frame(FrameTime);
        Recorder.EndFrame();
        Frames++;
    }

    public static Ads.AdSimulation AdSettings(GameSettings settings, ILog log) => new(
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedLoadSeconds, 0f, 30f, log),
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedFailRate, 0f, 1f, log),
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedViewSeconds, 0f, 60f, log));

    public void Dispose() => Recorder.Dispose();
}
