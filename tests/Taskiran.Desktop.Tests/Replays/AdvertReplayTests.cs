using System.Numerics;
using Taskiran.Desktop.Ads;
using Taskiran.Desktop.Replays;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Replays;

namespace Taskiran.Desktop.Tests.Replays;

/// <summary>
/// The advert service's events reach a replayed game in the frames and the order they reached the recorded one:
/// loads that finish or fail (the simulated service's timing and chance), rewards, closes of rewarded adverts and
/// interstitials, the service's readiness.
/// </summary>
[Collection(GameInProcessCollection.Name)]
public sealed class AdvertReplayTests
{
    private const string Scene = "adverts";

    /// <summary>Watches adverts one after another, writing the frame of every event it hears into the store.</summary>
    private sealed class AdvertWatcher : Behaviour
    {
        private IInterstitial? _interstitial;

        public override void Start()
        {
            Runtime.Ads.Initialize("watcher", () => Mark("puanready"));
            var video = Runtime.Ads.Rewarded;
            video.Loaded += () =>
            {
                Mark("puanloaded");
                video.Show();
            };
            video.FailedToLoad += _ =>
            {
                Mark("puanfailed");
                video.Load(new AdRequest(), "rewarded");
            };
            video.Rewarded += () =>
            {
                Mark("puanrewarded");
                GameObject.LocalPosition += new Vector3(1, 0, 0);
            };
            video.Closed += () =>
            {
                Mark("puanclosed");
                _interstitial = Runtime.Ads.CreateInterstitial("between");
                _interstitial.Closed += () =>
                {
                    Mark("puaninterstitial");
                    _interstitial.Destroy();
                    _interstitial = null;
                    video.Load(new AdRequest(), "rewarded");
                };
                _interstitial.Load(new AdRequest());
            };
            video.Load(new AdRequest(), "rewarded");
        }

        public override void Update()
        {
            if (_interstitial is { IsLoaded: true }) _interstitial.Show();
        }

        // Each event adds its frame: the sum moves when any event comes in another frame.
        private void Mark(string key) => Runtime.Store.SetFloat(key, Runtime.Store.GetFloat(key) + Runtime.Time.FrameCount);
    }

    private static void Scenes(GameRuntime rt) => rt.Scenes.Register(Scene, 0, r => r.Create("watcher").Add<AdvertWatcher>());

    // The player closes the card once its countdown is over, as the window's close button would be clicked.
    private static void CloseWhenWatched(SimulatedAdService ads)
    {
        if (ads.Showing is { } showing && showing.Finished(ads.Now)) ads.CloseShowing();
    }

    [Fact]
    public void A_recorded_run_of_advert_after_advert_replays_every_event_in_its_frame()
    {
        using var dir = new Window.TempFolder();
        var path = dir.File("adverts.replay");
        var file = RecordingFile.Create(path, RunRecorder.FileCap, new Platform.Services.MemoryLog(), out var problem);
        Assert.True(file != null, problem);
        using var game = RecordedGame.Scene(Scene, Scenes, file!);

        game.Frames(6000, CloseWhenWatched);
        var end = game.Run.Recorder.Finish("frames done");
        file!.Dispose();

        // The run saw every kind of event, some loads failing.
        var store = game.Runtime.Store;
        Assert.All(new[] { "puanready", "puanloaded", "puanfailed", "puanrewarded", "puanclosed", "puaninterstitial" },
            key => Assert.True(store.GetFloat(key) > 0, key + " never came"));
        // ... and the recording holds them all, the card's closing among them.
        var kinds = Events(ReplayFiles.Read(path));
        Assert.Equal(1, kinds.GetValueOrDefault(AdEventKind.Initialized));
        Assert.All(Enum.GetValues<AdEventKind>(), k => Assert.True(kinds.GetValueOrDefault(k) > 0, k + " is not in the recording"));

        var (exit, printed, said) = RecordedGame.Replay(path, Scenes);

        Assert.True(exit == 0, said);
        Assert.Equal(end.Line, printed);
    }

    private static Dictionary<AdEventKind, int> Events(ReplayContents contents)
    {
        var kinds = new Dictionary<AdEventKind, int>();
        var playback = new ReplayPlayback(contents);
        var frame = new ReplayFrame();
        while (playback.Next(frame))
            foreach (var e in frame.AdEvents) kinds[e.Kind] = kinds.GetValueOrDefault(e.Kind) + 1;
        return kinds;
    }
}
