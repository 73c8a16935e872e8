using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Taskiran.Autoplay;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Audio;
using Taskiran.Desktop.Audio.Music;
using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Input;
using Taskiran.Desktop.Preferences;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Replays;
using Taskiran.Desktop.Services;
using Taskiran.Desktop.Text;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;
using Taskiran.Scenes;

namespace Taskiran.Desktop;

/// <summary>
/// The game in a window: opens the window, the sound and the services, then runs the engine's frame once per drawn
/// frame on the real frame time. Leaving by any way (window closed, Ctrl+C, --frames done, an error) flushes the store.
/// The run is recorded as it goes (in memory since the last scene load, for F9 and the pause screen's button; into a
/// file with --record); with --replay a recorded run plays back in the window instead, at its recorded frame times.
/// </summary>
public sealed class DesktopApp
{
    public const string Title = "Taşkıran";

    private readonly LaunchOptions _options;
    private readonly DataPaths _paths;
    private readonly FileLog _log;
    private readonly TextWriter _output;
    private readonly ReplayContents? _replayed;
    private RecordingFile? _file;
    private ReplayKeeper? _keeper;
    private AutoplayInput? _pilot;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _screenshotAsked;
    private bool _fullscreenAsked;
    // Read on the main thread before the window opens; the builder thread waits for them.
    private PreferencesStore? _preferences;
    private WindowKeeper? _window;
    // Opened on the builder thread; the main thread flushes and closes the store once that thread is done.
    private (GameSettings Settings, IProgressStore Store)? _opened;

    private PreferencesStore Preferences => _preferences ?? throw new InvalidOperationException("The player's settings are not read yet.");

    private WindowKeeper Window => _window ?? throw new InvalidOperationException("The window's keeper is not made yet.");

    private DesktopApp(LaunchOptions options, DataPaths paths, FileLog log, TextWriter output, ReplayContents? replayed)
    {
        _options = options;
        _paths = paths;
        _log = log;
        _output = output;
        _replayed = replayed;
    }

    public static int Run(LaunchOptions options, TextWriter console, TextWriter output)
    {
        if (options.ReplayPath != null) return Replay(options, options.ReplayPath, console, output);
        // An unknown scene is a bad argument: say so before anything opens or logs.
        if (!ScenePicker.TryPick(ScenePicker.Offered(), options.Scene, out var scene, out var error))
        {
            console.WriteLine("taskiran: " + error);
            return ExitCodes.BadArguments;
        }
        var paths = new DataPaths(options.StorePath ?? StoreFactory.DefaultPath());
        if (options.RecordPath != null && RecordingFile.Forbidden(options.RecordPath, paths) is { } forbidden)
        {
            console.WriteLine("taskiran: cannot record there: " + forbidden);
            return ExitCodes.BadArguments;
        }
        using var log = new FileLog(paths.LogPath, echo: console, echoFrom: options.Verbose ? LogLevel.Information : LogLevel.Warning);
        var app = new DesktopApp(options, paths, log, output, null);
        if (options.RecordPath != null && (app._file = RecordingFile.Create(options.RecordPath, RunRecorder.FileCap, log, out var problem)) == null)
        {
            console.WriteLine($"taskiran: cannot record into {options.RecordPath} ({problem})");
            return ExitCodes.BadArguments;
        }
        using (app._file)
        {
            return app.Run(scene, options.Seed ?? Environment.TickCount, () =>
            {
                var settings = SettingsLoader.Load(DataPaths.ShippedSettingsPath, paths.UserSettingsPath, log);
                var store = StoreFactory.Open(paths.StorePath, log);
                StoreOverrides.Apply(options.StoreSettings, store, log);
                return (settings, store);
            });
        }
    }

    /// <summary>--replay in the window: the recorded run on copies of its store and settings, in a window of its screen's size.</summary>
    private static int Replay(LaunchOptions options, string path, TextWriter console, TextWriter output)
    {
        var contents = ReplaySource.Read(path, out var problem);
        if (contents == null)
        {
            console.WriteLine("taskiran: " + problem);
            return ExitCodes.BadArguments;
        }
        var start = contents.Start;
        using var folder = ReplayFolder.Create(path, start);
        using var log = new FileLog(folder.Paths.LogPath, echo: console, echoFrom: options.Verbose ? LogLevel.Information : LogLevel.Warning);
        ReplayLog.Starting(log, path, contents);
        // The game lays its screens out for the recorded size: the window takes it (the window's own size is never asked).
        var screen = RunState.FirstScreenOf(contents);
        options.Width = Math.Clamp((int)screen.X, 160, 16384);
        options.Height = Math.Clamp((int)screen.Y, 120, 16384);
        options.SizeGiven = true;
        var app = new DesktopApp(options, folder.Paths, log, output, contents);
        return app.Run(start.Scene, start.Random.Seed, () => (new GameSettings(start.Settings), folder.OpenStore(start, log)));
    }

    /// <summary>The run: <paramref name="open"/> gives the settings and the progress store, on a thread beside the window.</summary>
    private int Run(string scene, int seed, Func<(GameSettings Settings, IProgressStore Store)> open)
    {
        // The window opens first, on this thread, and everything that needs no window is done beside it, on two
        // threads of their own: one reads the settings and the progress file and builds the runtime and the first
        // scene, then draws the first scene's text sizes and makes the renderer; the other chooses the font. Only
        // the player's settings are read here, as they decide the window's size. The store goes to the main loop
        // only once that work is over.
        using var preferencesRead = new ManualResetEventSlim();
        var font = new WorkThread<TextRenderer>("font chooser", () => TextRenderer.Create(_options.FontPath, _log));
        var game = new WorkThread<ReadyGame>("game builder", () => Build(scene, seed, open, font, preferencesRead));
        ReadyGame? ready = null;
        try
        {
            try
            {
                try
                {
                    _preferences = PreferencesStore.Open(_paths.PreferencesPath, _log, () => TimeProvider.System.GetLocalNow().DateTime);
                    // A replay's window keeps its own copy of the settings: what the watcher does to the window stays out of the game's.
                    _window = new WindowKeeper(_replayed == null ? _preferences.Settings : CopyOf(_preferences.Settings));
                }
                finally
                {
                    preferencesRead.Set();
                }
                if (!OpenWindow()) return ExitCodes.StartFailed;
                ready = game.Result();
                return Play(ready);
            }
            catch (Exception e)
            {
                CrashReport.Log(_log, "The game could not start", e);
                return ExitCodes.StartFailed;
            }
        }
        finally
        {
            // The store belongs to one thread at a time: let a scene still being built finish first.
            game.Wait();
            font.Wait();
            if (_opened is { } opened)
            {
                opened.Store.Flush();
                (opened.Store as IDisposable)?.Dispose();
            }
            _preferences?.Flush();
            ready?.Quit.Dispose();
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Beside the window's opening: the start of the log, the stop signals, the settings and the store, the runtime
    /// with its first scene (once the player's settings are read), the first scene's text sizes and the renderer.
    /// </summary>
    private ReadyGame Build(string scene, int seed, Func<(GameSettings Settings, IProgressStore Store)> open, WorkThread<TextRenderer> font,
        ManualResetEventSlim preferencesRead)
    {
        _log.Info($"Starting {Title}: scene {scene}, seed {seed}, store {_paths.StorePath}.");
        if (_file != null) _log.Info($"Recording the run into {_file.Path}.");
        var quit = new QuitSignal();
        try
        {
            _opened = open();
            var (settings, store) = _opened.Value;
            preferencesRead.Wait();
            if (_preferences == null || _window == null) throw new InvalidOperationException("The player's settings could not be read.");
            var prepared = Prepare(scene, seed, settings, store);
            var text = font.Result();
            DrawFirstSizes(text, prepared.Runtime);
            // Made here it only takes memory: its graphics are made by its first drawing, on the main thread.
            var renderer = new FrameRenderer(text, prepared.Ads, prepared.AdInput);
            return new ReadyGame(prepared, settings, text, renderer, quit);
        }
        catch
        {
            quit.Dispose();
            throw;
        }
    }

    /// <summary>What the main loop starts with, all made beside the window's opening; the stop signals are the main thread's to let go.</summary>
    private sealed record ReadyGame(PreparedGame Prepared, GameSettings Settings, TextRenderer Text, FrameRenderer Renderer, QuitSignal Quit);

    private int Play(ReadyGame ready)
    {
        try
        {
            return Loop(ready);
        }
        catch (Exception e)
        {
            CrashReport.Log(_log, "The game stopped on an error during play", e);
            return ExitCodes.Crashed;
        }
    }

    /// <summary>The text sizes the first scene shows at the window's size, drawn into atlases ahead of its first frame.</summary>
    private void DrawFirstSizes(TextRenderer text, GameRuntime runtime)
    {
        var (width, height) = WindowKeeper.FirstSize(Preferences.Settings, _options.Width, _options.Height, _options.SizeGiven);
        var sizes = FirstTextSizes.Of(runtime, new Vector2(width, height));
        var drawn = text.Prepare(sizes);
        _log.Info($"{drawn} of {sizes.Count} text sizes of the first scene drawn ahead.");
    }

    private bool OpenWindow()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            _log.Error($"No window could be opened ({problem}).");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        ScreenCapture.DisableRaylibCapture();
        // On a high-density display the window gets the display's pixels and the game draws at that density.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow);
        var (width, height) = WindowKeeper.FirstSize(Preferences.Settings, _options.Width, _options.Height, _options.SizeGiven);
        StartupPhases.WindowAsked();
        Raylib.InitWindow(width, height, Title);
        StartupPhases.WindowOpen();
        if (!Raylib.IsWindowReady())
        {
            _log.Error("No window could be opened (is there a display?).");
            return false;
        }
        // Esc belongs to the game (back and pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        // Vsync paces the loop; the cap only matters where the display ignores it.
        Raylib.SetTargetFPS(240);
        Window.Opened(_options.SizeGiven, _options.Fullscreen);
        return true;
    }

    /// <summary>What the game needs before its first frame; built on a worker thread while the window opens.</summary>
    private sealed record PreparedGame(
        GameRuntime Runtime, SimulatedAdService Ads, AdCardController AdInput, DeferredAudio Audio, RaylibInputReader Devices,
        RunRecorder? Recorder, ReplayRun? Replay);

    private PreparedGame Prepare(string scene, int seed, GameSettings settings, IProgressStore store)
    {
        var mainThread = new MainThreadQueue();
        var ads = new SimulatedAdService(mainThread, AdSettings(settings), _log, seed);
        var adInput = new AdCardController(ads);
        var devices = new RaylibInputReader();
        var audio = new DeferredAudio();
        RunRecorder? recorder = null;
        ReplayRun? replay = null;
        IInputSource gameInput;
        IReplayKeeper keeper;
        if (_replayed != null)
        {
            replay = new ReplayRun(_replayed, _log);
            gameInput = new ReplayInput(replay.Frame);
            keeper = new NoReplayKeeper("a replay keeps no replay of its own", _log);
        }
        else
        {
            var input = new InputMapper(devices, Preferences.Settings) { Blocked = () => adInput.CoversGame };
            var pilot = _options.Autoplay ? new AutoplayInput(input) : null;
            _keeper = new ReplayKeeper(_paths.Folder, _log, () => TimeProvider.System.GetLocalNow().DateTime);
            keeper = _keeper;
            recorder = new RunRecorder(ads, _keeper, _file, _log, _options.Autoplay, headless: false);
            gameInput = recorder.Watch(pilot ?? (IInputSource)input);
            _pilot = pilot;
        }
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = store,
            Audio = audio,
            Log = _log,
            Links = new SystemLinkOpener(_log),
            Ads = ads,
            Input = gameInput,
            MainThread = mainThread,
            Seed = seed,
            Settings = settings,
            UserSettings = Preferences.Settings,
            Replays = keeper,
        });
        recorder?.Attach(runtime);
        _pilot?.Attach(runtime);
        ScenePicker.RegisterAll(runtime);
        if (replay != null) replay.Begin(runtime, ads);
        else runtime.LoadSceneNow(scene);
        return new PreparedGame(runtime, ads, adInput, audio, devices, recorder, replay);
    }

    /// <summary>The replay window's own settings: the recorded ones, windowed (a fullscreen window would not have the recorded size).</summary>
    private static UserSettings CopyOf(UserSettings settings)
    {
        var copy = new UserSettings();
        PreferencesFormat.TryRead(PreferencesFormat.Write(settings), copy, new List<string>(), out _);
        copy.Fullscreen = false;
        return copy;
    }

    private int Loop(ReadyGame ready)
    {
        var quit = ready.Quit;
        using var text = ready.Text;
        _log.Info("Texts are drawn with " + text.FontDescription + ".");
        var settings = ready.Settings;
        var (runtime, ads, adInput, deferred, devices, recorder, replay) = ready.Prepared;
        var audio = OpenAudio(settings);
        deferred.Inner = audio;
        var music = audio is RaylibAudio ? new RaylibMusic(MusicMixer.Synthesised(SoundBank.SampleRate), SoundBank.SampleRate) : null;
        try
        {
            if (audio is RaylibAudio ra) ra.Listener = new CameraListener(runtime);
            using var renderer = ready.Renderer;
            var meter = new AllocationMeter();
            var changes = new SceneChangeWatch();
            bool? savedLast = null;
            while (!quit.Requested && !Raylib.WindowShouldClose() && (replay != null || !runtime.QuitRequested))
            {
                var frameTime = Raylib.GetFrameTime();
                devices.Capture(frameTime);
                var raw = devices.Current;
                HandleHotkeys(raw);
                Window.Update(_fullscreenAsked);
                _fullscreenAsked = false;
                if (audio is RaylibAudio sound) sound.MasterVolume = EffectsGain(settings, runtime);
                if (music != null) PlayMusic(music, settings, runtime, ads);
                if (replay != null)
                {
                    // The recorded frame: its time, screen, advert clock and events; the watcher's own input stays out.
                    if (!replay.Next()) break;
                    frameTime = replay.Frame.DeltaTime;
                }
                else
                {
                    SetScreenSize(runtime, raw);
                    var now = _clock.Elapsed.TotalSeconds;
                    recorder!.BeginFrame(frameTime, runtime.Screen.Size, raw.Focused, now);
                    if (raw.KeysPressed.Contains("F9")) _keeper!.Keep();
                    ads.Tick(now);
                    adInput.Update(raw);
                }
                changes.FrameStarting(runtime);
                var gameStart = meter.Start();
                runtime.Frame(frameTime);
                replay?.Compare();
                recorder?.EndFrame();
                meter.EndGame(gameStart);
                changes.GameDone();
                // Once more between the game and the drawing: a click shorter than a slow frame is still seen.
                Raylib.PollInputEvents();
                devices.Sample();
                if (!runtime.SceneStarted)
                {
                    // A scene loaded at the end of this frame stands as it was built: every screen of it still shown,
                    // each hidden by its own start. The window keeps the last picture until the next frame has started
                    // the scene.
                    Preferences.SaveIfDue(_clock.Elapsed.TotalSeconds);
                    changes.FrameEnded(runtime, _log);
                    continue;
                }
                var frames = meter.Frames + 1;
                var last = (_options.Frames is { } limit && frames >= limit) || replay?.Done == true;
                Raylib.BeginDrawing();
                var drawStart = meter.Start();
                renderer.Draw(runtime);
                meter.EndDrawing(drawStart);
                changes.DrawingDone();
                var shotStart = meter.Start();
                if (_screenshotAsked)
                {
                    _screenshotAsked = false;
                    ScreenCapture.Save(_paths.ScreenshotPath(TimeProvider.System.GetLocalNow().DateTime), _log);
                }
                if (last && _options.ScreenshotPath != null) savedLast = ScreenCapture.Save(_options.ScreenshotPath, _log);
                meter.EndLeftOut(shotStart);
                Raylib.EndDrawing();
                meter.EndFrame();
                Preferences.SaveIfDue(_clock.Elapsed.TotalSeconds);
                if (changes.FrameEnded(runtime, _log)) HandBackFreeMemory();
                if (frames == 1) LogStartup();
                if (last) break;
            }
            if (_options.ScreenshotPath != null && savedLast == null)
            {
                var shotStart = meter.Start();
                savedLast = SaveFinalFrame(runtime, renderer);
                meter.EndLeftOut(shotStart);
            }
            var ran = meter.Frames;
            var why = quit.Requested ? "asked to stop" : replay?.Done == true ? "replay done" : runtime.QuitRequested ? "the player quit"
                : _options.Frames is { } n && ran >= n ? "frames done" : "window closed";
            _log.Info($"Leaving after {ran} frames ({why}){meter.Summary()}.");
            var code = ExitCodes.Ok;
            if (replay != null) code = ReplayLog.Ended(replay, StateDigest.Of(runtime), _output, _log);
            else if (_file != null) HeadlessApp.Digest(recorder!.Finish(why), $"recorded into {_file.Path} ({why})", _output, _log);
            recorder?.Dispose();
            return savedLast == false ? ExitCodes.ScreenshotFailed : code;
        }
        finally
        {
            // The stream goes before the device it plays on.
            music?.Dispose();
            (audio as IDisposable)?.Dispose();
        }
    }

    /// <summary>After a scene change has been drawn, the C heap's free pages go back to the system, beside the loop.</summary>
    private void HandBackFreeMemory() => Task.Run(() =>
    {
        var before = Environment.WorkingSet;
        if (CHeap.Trim()) _log.Info($"Resident memory after the scene change: {before >> 20} MiB, {Environment.WorkingSet >> 20} MiB once the free C heap went back.");
    });

    // The window was closed before the last frame: draw the current state once more to keep it.
    private bool SaveFinalFrame(GameRuntime runtime, FrameRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(runtime);
        var saved = ScreenCapture.Save(_options.ScreenshotPath!, _log);
        Raylib.EndDrawing();
        return saved;
    }

    private void HandleHotkeys(RawInputFrame raw)
    {
        if (raw.KeysPressed.Contains("F11")) _fullscreenAsked = true;
        if (raw.KeysPressed.Contains("F12")) _screenshotAsked = true;
    }

    private static void SetScreenSize(GameRuntime runtime, RawInputFrame raw) =>
        runtime.Screen.Size = Vector2.Max(Vector2.One, raw.RenderSize);

    private IAudioPlayer OpenAudio(GameSettings settings)
    {
        if (_options.Mute)
        {
            _log.Info("Sound is muted (--mute).");
            return new SilentAudio();
        }
        var volume = SettingsValues.Number(settings, SettingsKeys.AudioVolume, 0f, 1f, _log);
        return RaylibAudio.Open(_log, volume);
    }

    /// <summary>The effects' loudness: the shipped volume times the player's master and effects volumes.</summary>
    private float EffectsGain(GameSettings settings, GameRuntime runtime)
    {
        _shippedVolume ??= SettingsValues.Number(settings, SettingsKeys.AudioVolume, 0f, 1f, _log);
        var s = runtime.Services.UserSettings;
        return _shippedVolume.Value * s.MasterVolume * s.EffectsVolume;
    }

    private float? _shippedVolume;

    /// <summary>The music follows the scene (and the boss), the music volume, and steps back under an advert.</summary>
    private void PlayMusic(RaylibMusic music, GameSettings settings, GameRuntime runtime, SimulatedAdService ads)
    {
        var s = runtime.Services.UserSettings;
        var mixer = music.Mixer;
        mixer.Mood = runtime.ActiveSceneName == GameSetup.MenuScene ? MusicMood.Menu
            : runtime.ActiveSceneName == GameSetup.BattleScene ? (Scenes.Battle.BattleMusic.BossWave ? MusicMood.Boss : MusicMood.Battle)
            : MusicMood.Silent;
        _shippedVolume ??= SettingsValues.Number(settings, SettingsKeys.AudioVolume, 0f, 1f, _log);
        mixer.Volume = _shippedVolume.Value * s.MasterVolume * s.MusicVolume;
        mixer.Ducked = ads.Showing != null;
        music.Update();
    }

    private AdSimulation AdSettings(GameSettings settings) => new(
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedLoadSeconds, 0f, 30f, _log),
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedFailRate, 0f, 1f, _log),
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedViewSeconds, 0f, 60f, _log));

    private void LogStartup()
    {
        // The clocks first, as the bare window reads them: asking for the process's start time takes milliseconds of its own.
        var now = DateTime.UtcNow;
        var clock = Stopwatch.GetTimestamp();
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var ms = (now - started).TotalMilliseconds;
        _log.Info($"Start-up took {ms:F0} ms (process start to the first drawn frame): {StartupPhases.Describe(ms, clock)}.");
        var at = Raylib.GetWindowPosition();
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"The window is {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} at ({at.X:F0}, {at.Y:F0}) on the screen."));
    }
}
