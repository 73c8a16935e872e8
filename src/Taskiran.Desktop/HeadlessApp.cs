using System.Diagnostics;
using Taskiran.Autoplay;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Audio;
using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Services;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop;

/// <summary>
/// <c>--headless</c>: the same frames as the window runs, without a window or sound, at a fixed 1/60 s of frame time,
/// for soak runs, demos played by <c>--autoplay</c> and benchmarks. It needs <c>--frames</c> and exits 0 after them;
/// the store is flushed on the way out as in the window.
/// </summary>
public static class HeadlessApp
{
    public const float FrameTime = 1f / 60f;

    public static int Run(LaunchOptions options, TextWriter console) => Run(options, console, ScenePicker.RegisterAll);

    /// <summary>The headless run over the scenes <paramref name="registerScenes"/> offers.</summary>
    internal static int Run(LaunchOptions options, TextWriter console, Action<GameRuntime> registerScenes)
    {
        if (options.Frames is not { } frames)
            return Refuse(console, "--headless needs --frames N (it runs N frames, then exits)");
        if (options.ScreenshotPath != null)
            return Refuse(console, "--screenshot needs a window; leave out --headless");
        var probe = new GameRuntime(RuntimeServices.Headless());
        registerScenes(probe);
        if (!ScenePicker.TryPick(probe.Scenes, options.Scene, out var scene, out var error)) return Refuse(console, error!);

        var paths = new DataPaths(options.StorePath ?? StoreFactory.DefaultPath());
        using var log = new FileLog(paths.LogPath, echo: console, echoFrom: options.Verbose ? LogLevel.Information : LogLevel.Warning);
        var settings = SettingsLoader.Load(DataPaths.ShippedSettingsPath, paths.UserSettingsPath, log);
        var seed = options.Seed ?? Environment.TickCount;
        var store = StoreFactory.Open(paths.StorePath, log);
        StoreOverrides.Apply(options.StoreSettings, store, log);
        var preferences = Preferences.PreferencesStore.Open(paths.PreferencesPath, log, () => TimeProvider.System.GetLocalNow().DateTime);
        log.Info($"Starting headless: scene {scene}, {frames} frames, seed {seed}, store {paths.StorePath}.");
        using var quit = new QuitSignal();
        var clock = Stopwatch.StartNew();
        var ran = 0;
        try
        {
            var mainThread = new MainThreadQueue();
            var ads = new SimulatedAdService(mainThread, AdSettings(settings, log), log, seed);
            IInputSource input = new ScriptedInput();
            var pilot = options.Autoplay ? new AutoplayInput(input) : null;
            var runtime = new GameRuntime(new RuntimeServices
            {
                Store = store,
                Audio = new SilentAudio(),
                Log = log,
                // Nothing opens a browser from a run without a window; the log says what would have opened.
                Links = new RecordingLinkOpener(log),
                Ads = ads,
                Input = pilot ?? input,
                MainThread = mainThread,
                Seed = seed,
                Settings = settings,
                UserSettings = preferences.Settings,
            });
            pilot?.Attach(runtime);
            registerScenes(runtime);
            runtime.LoadSceneNow(scene);
            for (; ran < frames && !quit.Requested && !runtime.QuitRequested; ran++)
            {
                ads.Tick(ran * (double)FrameTime);
                runtime.Frame(FrameTime);
                preferences.SaveIfDue(ran * (double)FrameTime);
            }
            log.Info($"Headless run: {ran} frames ({ran * FrameTime:F1} s of game) in {clock.ElapsedMilliseconds} ms; scene {runtime.ActiveSceneName}.");
            return ExitCodes.Ok;
        }
        catch (Exception e)
        {
            CrashReport.Log(log, $"The headless run stopped on an error after {ran} frames", e);
            return ran == 0 ? ExitCodes.StartFailed : ExitCodes.Crashed;
        }
        finally
        {
            store.Flush();
            (store as IDisposable)?.Dispose();
            preferences.Flush();
        }
    }

    private static int Refuse(TextWriter console, string error)
    {
        console.WriteLine("taskiran: " + error);
        return ExitCodes.BadArguments;
    }

    private static AdSimulation AdSettings(GameSettings settings, ILog log) => new(
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedLoadSeconds, 0f, 30f, log),
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedFailRate, 0f, 1f, log),
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedViewSeconds, 0f, 60f, log));
}
