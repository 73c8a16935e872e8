using System.Diagnostics;
using Taskiran.Autoplay;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Audio;
using Taskiran.Desktop.Services;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Scenes;

namespace Taskiran.Career;

/// <summary>
/// One profile's career in this process: a fresh store, the game headless at its fixed 1/60 s frames, the autoplay
/// pilot with the career's menu hands on the player's input, and the simulated advert service of the desktop game
/// (its load time, failures and view length from the shipped settings). Every frame counts as game time: battles,
/// menus, the loading waits and the adverts. The player closes an advert as soon as its view time is over. The
/// run stops when the game hours are reached, or once a normal-mode career has won level 20 (level 21 has no enemies).
/// </summary>
internal static class CareerRunner
{
    public const float FrameTime = 1f / 60f;
    public const int LastNormalLevel = 20;

    public static CareerResult Run(CareerProfile profile, double hours, int seed, Action<CareerProgress>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        var log = new CareerLog();
        var settings = SettingsLoader.Load(DataPaths.ShippedSettingsPath, null, log);
        var mainThread = new MainThreadQueue();
        var ads = new SimulatedAdService(mainThread, AdSimulationOf(settings, log), log, seed);
        var menu = new CareerMenu(profile);
        var pilot = new AutoplayInput(new ScriptedInput(), menu);
        var runtime = new GameRuntime(new RuntimeServices
        {
            Store = new MemoryProgressStore(),
            Audio = new SilentAudio(),
            Log = log,
            Links = new RecordingLinkOpener(log),
            Ads = ads,
            Input = new AdvertCover(pilot, ads),
            MainThread = mainThread,
            Seed = seed,
            Settings = settings,
        });
        pilot.Attach(runtime);
        GameSetup.Install(runtime);
        runtime.LoadSceneNow(GameSetup.MenuScene);

        var watch = new CareerWatch();
        var lastFrame = (long)Math.Ceiling(hours * 3600 / FrameTime);
        var ended = "time";
        long frame = 0;
        while (frame < lastFrame)
        {
            var now = frame * (double)FrameTime;
            ads.Tick(now);
            if (ads.Showing is { } showing && showing.Finished(now))
            {
                if (showing.Kind == AdKind.Rewarded) watch.AdvertWatched();
                ads.CloseShowing();
            }
            runtime.Frame(FrameTime);
            frame++;
            if (watch.Observe(runtime, frame * (double)FrameTime / 3600) is { } record)
            {
                progress?.Invoke(new CareerProgress(profile.Name, watch.Battles.Count, record.EndHours, record.LevelAfter));
                if (!profile.PlaysStone && record.LevelAfter > LastNormalLevel)
                {
                    ended = "won level " + LastNormalLevel;
                    break;
                }
            }
        }
        var me = Process.GetCurrentProcess();
        var cost = new CareerCost(clock.Elapsed.TotalSeconds, (me.TotalProcessorTime - cpuStart).TotalSeconds, frame, me.PeakWorkingSet64);
        return new CareerResult(profile.Name, ModeName(profile), profile.WatchesAdverts, seed, frame * (double)FrameTime / 3600, ended,
            watch.Battles, log.Warnings, log.Problems, cost);
    }

    public static string ModeName(CareerProfile profile) => profile.PlaysStone ? BattleRecord.Stone : BattleRecord.Normal;

    private static AdSimulation AdSimulationOf(GameSettings settings, ILog log) => new(
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedLoadSeconds, 0f, 30f, log),
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedFailRate, 0f, 1f, log),
        SettingsValues.Number(settings, SettingsKeys.AdsSimulatedViewSeconds, 0f, 60f, log));
}
