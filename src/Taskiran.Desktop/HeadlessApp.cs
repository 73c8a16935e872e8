using System.Diagnostics;
using Taskiran.Autoplay;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Audio;
using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Replays;
using Taskiran.Desktop.Services;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop;

/// <summary>
/// <c>--headless</c>: the same frames as the window runs, without a window or sound, at a fixed 1/60 s of frame time,
/// for soak runs, demos played by <c>--autoplay</c> and benchmarks. It needs <c>--frames</c> and exits 0 after them;
/// the store is flushed on the way out as in the window. With <c>--record</c> the run goes into a replay file as it
/// is played; with <c>--replay</c> a recorded run is played back instead, to its last frame. Both print the state's
/// digest at the end.
/// </summary>
public static class HeadlessApp
{
    public const float FrameTime = RecordedRun.FrameTime;

    public static int Run(LaunchOptions options, TextWriter console, TextWriter output) =>
        Run(options, console, output, ScenePicker.RegisterAll, ScenePicker.Offered);

    /// <summary>A run whose digest line (printed only when recording or replaying) is not wanted.</summary>
    public static int Run(LaunchOptions options, TextWriter console) =>
        Run(options, console, TextWriter.Null, ScenePicker.RegisterAll, ScenePicker.Offered);

    /// <summary>
    /// The headless run over the scenes <paramref name="registerScenes"/> sets up; <paramref name="offered"/> names
    /// the same scenes, so that an unknown --scene is refused before any runtime is built.
    /// </summary>
    internal static int Run(LaunchOptions options, TextWriter console, Action<GameRuntime> registerScenes, Func<SceneRegistry> offered) =>
        Run(options, console, TextWriter.Null, registerScenes, offered);

    /// <summary>A run over the executable's own scene names (a replay plays on whatever scenes it is given).</summary>
    internal static int Run(LaunchOptions options, TextWriter console, TextWriter output, Action<GameRuntime> registerScenes) =>
        Run(options, console, output, registerScenes, ScenePicker.Offered);

    internal static int Run(LaunchOptions options, TextWriter console, TextWriter output, Action<GameRuntime> registerScenes,
        Func<SceneRegistry> offered)
    {
        if (options.ScreenshotPath != null)
            return Refuse(console, "--screenshot needs a window; leave out --headless");
        if (options.ReplayPath != null) return Replay(options, options.ReplayPath, console, output, registerScenes);
        if (options.Frames is not { } frames)
            return Refuse(console, "--headless needs --frames N (it runs N frames, then exits), or --replay FILE");
        if (!ScenePicker.TryPick(offered(), options.Scene, out var scene, out var error)) return Refuse(console, error!);

        var paths = new DataPaths(options.StorePath ?? StoreFactory.DefaultPath());
        if (options.RecordPath != null && RecordingFile.Forbidden(options.RecordPath, paths) is { } forbidden)
            return Refuse(console, "cannot record there: " + forbidden);
        using var log = new FileLog(paths.LogPath, echo: console, echoFrom: options.Verbose ? LogLevel.Information : LogLevel.Warning);
        RecordingFile? file = null;
        if (options.RecordPath != null && (file = RecordingFile.Create(options.RecordPath, RunRecorder.FileCap, log, out var problem)) == null)
            return Refuse(console, $"cannot record into {options.RecordPath} ({problem})");
        var settings = SettingsLoader.Load(DataPaths.ShippedSettingsPath, paths.UserSettingsPath, log);
        var seed = options.Seed ?? Environment.TickCount;
        var store = StoreFactory.Open(paths.StorePath, log);
        StoreOverrides.Apply(options.StoreSettings, store, log);
        var preferences = Preferences.PreferencesStore.Open(paths.PreferencesPath, log, () => TimeProvider.System.GetLocalNow().DateTime);
        log.Info($"Starting headless: scene {scene}, {frames} frames, seed {seed}, store {paths.StorePath}.");
        if (file != null) log.Info($"Recording the run into {file.Path}.");
        using var quit = new QuitSignal();
        var clock = Stopwatch.StartNew();
        var ran = 0;
        RecordedRun? run = null;
        try
        {
            run = new RecordedRun(store, log, settings, preferences.Settings, seed, new ScriptedInput(), options.Autoplay, file, paths.Folder, registerScenes);
            var runtime = run.Runtime;
            runtime.LoadSceneNow(scene);
            for (; ran < frames && !quit.Requested && !runtime.QuitRequested; ran++)
            {
                run.Step();
                preferences.SaveIfDue(run.Now);
            }
            var why = quit.Requested ? "asked to stop" : runtime.QuitRequested ? "the player quit" : "frames done";
            log.Info($"Headless run: {ran} frames ({ran * FrameTime:F1} s of game) in {clock.ElapsedMilliseconds} ms; scene {runtime.ActiveSceneName}.");
            if (file != null) Digest(run.Recorder.Finish(why), $"recorded into {file.Path} ({why})", output, log);
            return ExitCodes.Ok;
        }
        catch (Exception e)
        {
            CrashReport.Log(log, $"The headless run stopped on an error after {ran} frames", e);
            return ran == 0 ? ExitCodes.StartFailed : ExitCodes.Crashed;
        }
        finally
        {
            run?.Dispose();
            file?.Dispose();
            store.Flush();
            (store as IDisposable)?.Dispose();
            preferences.Flush();
        }
    }

    /// <summary><c>--replay</c> without a window: every recorded frame at its recorded frame time, as fast as it goes.</summary>
    private static int Replay(LaunchOptions options, string path, TextWriter console, TextWriter output, Action<GameRuntime> registerScenes)
    {
        var contents = ReplaySource.Read(path, out var problem);
        if (contents == null) return Refuse(console, problem!);
        var start = contents.Start;
        using var folder = ReplayFolder.Create(path, start);
        var paths = folder.Paths;
        using var log = new FileLog(paths.LogPath, echo: console, echoFrom: options.Verbose ? LogLevel.Information : LogLevel.Warning);
        ReplayLog.Starting(log, path, contents);
        var settings = new GameSettings(start.Settings);
        var store = folder.OpenStore(start, log);
        var preferences = Preferences.PreferencesStore.Open(paths.PreferencesPath, log, () => TimeProvider.System.GetLocalNow().DateTime);
        using var quit = new QuitSignal();
        var replay = new ReplayRun(contents, log);
        var limit = options.Frames ?? int.MaxValue;
        try
        {
            var mainThread = new MainThreadQueue();
            var ads = new SimulatedAdService(mainThread, RecordedRun.AdSettings(settings, log), log, start.Random.Seed);
            var runtime = new GameRuntime(new RuntimeServices
            {
                Store = store,
                Audio = new SilentAudio(),
                Log = log,
                Links = new RecordingLinkOpener(log),
                Ads = ads,
                Input = new ReplayInput(replay.Frame),
                MainThread = mainThread,
                Seed = start.Random.Seed,
                Settings = settings,
                UserSettings = preferences.Settings,
                Replays = new NoReplayKeeper("a replay keeps no replay of its own", log),
            });
            registerScenes(runtime);
            replay.Begin(runtime, ads);
            while (replay.Played < limit && !quit.Requested && replay.Next())
            {
                runtime.Frame(replay.Frame.DeltaTime);
                replay.Compare();
            }
            return ReplayLog.Ended(replay, StateDigest.Of(runtime), output, log);
        }
        catch (Exception e)
        {
            CrashReport.Log(log, $"The replay stopped on an error after {replay.Played} frames", e);
            return replay.Played == 0 ? ExitCodes.StartFailed : ExitCodes.Crashed;
        }
        finally
        {
            store.Flush();
            (store as IDisposable)?.Dispose();
        }
    }

    /// <summary>The digest line: on standard output as it is, and in the log with what it belongs to.</summary>
    internal static void Digest(StateDigest digest, string about, TextWriter output, ILog log)
    {
        output.WriteLine(digest.Line);
        log.Info($"The run ends with {digest.Line}; {about}.");
    }

    private static int Refuse(TextWriter console, string error)
    {
        console.WriteLine("taskiran: " + error);
        return ExitCodes.BadArguments;
    }

}
