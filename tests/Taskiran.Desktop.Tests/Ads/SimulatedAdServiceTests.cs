/*
 * Tests loading, retrying, showing and closing of simulated adverts on a clock that moves only
 * when a test ticks it. Time and delivery are separate steps: Tick moves the service's clock, and
 * the runtime's frame then drains the queue and raises the events. At does both. Make must come
 * first, as it creates the runtime that At needs and hooks the rewarded advert's four events to
 * _events. Interstitials do not write to that list.
 */
using Taskiran.Desktop.Ads;
using Taskiran.Platform;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Tests.Ads;

/// <summary>The pretend advert service, driven by a runtime whose frames deliver its events, on a clock the test sets.</summary>
public sealed class SimulatedAdServiceTests
{
    private readonly MainThreadQueue _queue = new();
    private readonly List<string> _events = new();
    private GameRuntime _runtime = null!;

    /// <summary>
    /// Builds service and runtime on the same queue, without which no event would arrive. The three
    /// numbers are the load time in seconds, the share of loads that fail (0 to 1) and the viewing
    /// time that earns the reward.
    /// </summary>
    private SimulatedAdService Make(float load = 1.5f, float failRate = 0f, float view = 5f)
    {
        var log = new MemoryLog();
        var ads = new SimulatedAdService(_queue, new AdSimulation(load, failRate, view), log, seed: 3);
        _runtime = new GameRuntime(new RuntimeServices
        {
            Store = new MemoryProgressStore(), Audio = new RecordingAudio(), Log = log, Links = new RecordingLinkOpener(log),
            Ads = ads, Input = new ScriptedInput(), MainThread = _queue,
        });
        var v = ads.Rewarded;
        v.Loaded += () => _events.Add("loaded");
        v.FailedToLoad += m => _events.Add("failed: " + m);
        v.Rewarded += () => _events.Add("rewarded");
        v.Closed += () => _events.Add("closed");
        return ads;
    }

    /// <summary>
    /// The seconds are a point on the clock, not a step: At(ads, 10) followed by At(ads, 11.4)
    /// moves it on by 1.4.
    /// </summary>
    private void At(SimulatedAdService ads, double seconds)
    {
        ads.Tick(seconds);
        _runtime.Frame(1 / 60f);
    }

    /// <summary>
    /// Asked for at 10 with a load time of 1.5, the advert is due at 11.5, so 11.4 is still too
    /// early.
    /// </summary>
    [Fact]
    public void A_load_finishes_after_the_load_time_and_is_told_on_the_main_loop()
    {
        var ads = Make(load: 1.5f);
        At(ads, 10);
        ads.Rewarded.Load(new AdRequest(), "unit");

        At(ads, 11.4);
        Assert.Empty(_events);
        Assert.False(ads.Rewarded.IsLoaded);

        // A bare tick reaches the due time without a frame, which shows that the event waits for
        // the main loop.
        ads.Tick(11.5);
        Assert.Empty(_events);
        _runtime.Frame(1 / 60f);
        Assert.Equal(["loaded"], _events);
        Assert.True(ads.Rewarded.IsLoaded);
    }

    /// <summary>
    /// A fail rate of 1 makes the load fail for certain, and Show with nothing loaded must leave
    /// Showing null instead of throwing.
    /// </summary>
    [Fact]
    public void A_failed_load_reports_a_message_and_leaves_nothing_to_show()
    {
        var ads = Make(failRate: 1f);
        ads.Rewarded.Load(new AdRequest(), "unit");
        At(ads, 2);

        Assert.Equal(["failed: " + AdSimulation.FailMessage], _events);
        ads.Rewarded.Show();
        Assert.Null(ads.Showing);
    }

    /// <summary>
    /// The wait doubles from 3 s and stops at 60 where 96 would follow. With no load time the
    /// failures fall at 0, 3, 9, 21, 45, 93, 153, 213 and 273, so 300 one-second steps are enough
    /// for the eight gaps compared.
    /// </summary>
    [Fact]
    public void A_failed_load_is_tried_again_by_the_service_after_a_delay_growing_to_a_minute()
    {
        var ads = Make(load: 0, failRate: 1f);
        At(ads, 0);
        ads.Rewarded.Load(new AdRequest(), "unit");
        var failedAt = new List<double>();

        for (var t = 0; t <= 300; t++)
        {
            // A count that grew during this step means a failure was reported at second t.
            var before = _events.Count;
            At(ads, t);
            if (_events.Count > before) failedAt.Add(t);
        }

        Assert.All(_events, e => Assert.StartsWith("failed", e, StringComparison.Ordinal));
        var gaps = failedAt.Zip(failedAt.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal([3.0, 6, 12, 24, 48, 60, 60, 60], gaps.Take(8));
    }

    [Fact]
    public void A_load_that_failed_is_reported_loaded_once_a_later_attempt_succeeds()
    {
        var ads = Make(load: 1.5f, failRate: 1f);
        At(ads, 10);
        ads.Rewarded.Load(new AdRequest(), "unit");
        At(ads, 11.5);
        Assert.Equal(["failed: " + AdSimulation.FailMessage], _events);

        // Only the simulation changes and Load is not called again, so the later "loaded" can only
        // come from the service's own retry: failed at 11.5, tried again at 14.5, loaded at 16.
        ads.Simulation = ads.Simulation with { FailRate = 0f };
        // The service's own attempt: 3 s after the failure, then the load time.
        At(ads, 15.9);
        Assert.Single(_events);
        At(ads, 16);

        Assert.Equal(["failed: " + AdSimulation.FailMessage, "loaded"], _events);
        ads.Rewarded.Show();
        Assert.Equal(AdKind.Rewarded, ads.Showing!.Kind);
    }

    /// <summary>
    /// Four failures by 21 (at 0, 3, 9 and 21) would put the next retry 24 s later, at 45. The new
    /// request fails at 22 and is retried after the first delay of 3 s, so nothing comes at 24 and
    /// the sixth event comes at 25.
    /// </summary>
    [Fact]
    public void A_new_request_starts_the_delays_over()
    {
        var ads = Make(load: 0, failRate: 1f);
        At(ads, 0);
        ads.Rewarded.Load(new AdRequest(), "unit");
        for (var t = 0; t <= 21; t++) At(ads, t);
        Assert.Equal(4, _events.Count);

        ads.Rewarded.Load(new AdRequest(), "unit");
        At(ads, 22);
        At(ads, 24);
        At(ads, 25);

        Assert.Equal(6, _events.Count);
    }

    /// <summary>
    /// The advert is shown at 1 and needs 5 s, so closing at 5.9 earns nothing while closing at
    /// exactly 6 does. The reward must come before the close, and a longer view still gives only
    /// one.
    /// </summary>
    [Theory]
    [InlineData(4.9, new[] { "loaded", "closed" })]
    [InlineData(5.0, new[] { "loaded", "rewarded", "closed" })]
    [InlineData(30, new[] { "loaded", "rewarded", "closed" })]
    public void Closing_after_the_countdown_rewards_then_closes_and_before_it_only_closes(double watched, string[] expected)
    {
        var ads = Make(load: 0, view: 5);
        ads.Rewarded.Load(new AdRequest(), "unit");
        At(ads, 1);
        ads.Rewarded.Show();
        Assert.Equal(AdKind.Rewarded, ads.Showing!.Kind);
        Assert.False(ads.Rewarded.IsLoaded);

        At(ads, 1 + watched);
        ads.CloseShowing();
        _runtime.Frame(1 / 60f);

        Assert.Null(ads.Showing);
        Assert.Equal(expected, _events);
    }

    /// <summary>
    /// The first load would finish at 1 and the second, asked for at 0.5, at 1.5. The check at 1.2
    /// lies between them and would catch the first one still arriving.
    /// </summary>
    [Fact]
    public void A_second_load_replaces_the_first()
    {
        var ads = Make(load: 1);
        ads.Rewarded.Load(new AdRequest(), "first");
        At(ads, 0.5);
        ads.Rewarded.Load(new AdRequest(), "second");
        At(ads, 1.2);
        Assert.Empty(_events);

        At(ads, 1.5);
        Assert.Equal(["loaded"], _events);
        ads.Rewarded.Show();
        Assert.Equal("second", ads.Showing!.UnitId);
    }

    /// <summary>
    /// Closed is counted in a variable of its own, and the empty _events shows that nothing was
    /// raised on the rewarded advert, though the card stayed up for 99 s.
    /// </summary>
    [Fact]
    public void An_interstitial_shows_the_card_and_only_closes()
    {
        var ads = Make(load: 0.5f);
        var closed = 0;
        var i = ads.CreateInterstitial("inter");
        i.Closed += () => closed++;
        i.Show();
        Assert.Null(ads.Showing);

        i.Load(new AdRequest());
        At(ads, 1);
        Assert.True(i.IsLoaded);
        i.Show();
        Assert.Equal(AdKind.Interstitial, ads.Showing!.Kind);

        At(ads, 100);
        ads.CloseShowing();
        _runtime.Frame(1 / 60f);
        Assert.Equal(1, closed);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Destroyed while its load is still under way; the clock then passes the due time of 1, which
    /// must not bring it back.
    /// </summary>
    [Fact]
    public void A_destroyed_interstitial_never_becomes_loaded()
    {
        var ads = Make(load: 1);
        var i = ads.CreateInterstitial("inter");
        i.Load(new AdRequest());
        i.Destroy();
        At(ads, 5);

        Assert.False(i.IsLoaded);
        Assert.True(i.IsDestroyed);
    }

    /// <summary>
    /// Show is ignored while another advert is up, and the refused interstitial keeps its loaded
    /// advert.
    /// </summary>
    [Fact]
    public void Only_one_advert_shows_at_a_time()
    {
        var ads = Make(load: 0);
        var i = ads.CreateInterstitial("inter");
        i.Load(new AdRequest());
        ads.Rewarded.Load(new AdRequest(), "unit");
        At(ads, 1);
        ads.Rewarded.Show();
        i.Show();

        Assert.Equal(AdKind.Rewarded, ads.Showing!.Kind);
        Assert.True(i.IsLoaded);
    }
}
