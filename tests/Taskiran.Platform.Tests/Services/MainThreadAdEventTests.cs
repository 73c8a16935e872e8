using Taskiran.Platform.Ads;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Services;

public class MainThreadAdEventTests
{
    private static List<string> Since(TestWorld world, int count) =>
        world.JournalSince(count).FindAll(e => !e.EndsWith(".Fixed", StringComparison.Ordinal));

    private static (TestWorld World, FakeAdService Ads) WorldWithAds()
    {
        var world = TestWorld.WithScene(w => w.Recorded("game"));
        return (world, (FakeAdService)world.Runtime.Ads);
    }

    [Fact]
    public void Advert_events_arrive_only_at_the_start_of_the_next_frame()
    {
        var (world, ads) = WorldWithAds();
        var video = ads.Video;
        video.Loaded += () => world.Journal.Add("loaded");
        video.Rewarded += () => world.Journal.Add("rewarded");
        video.Closed += () => world.Journal.Add("closed");
        world.Frame();
        var before = world.Journal.Count;

        video.Load(new AdRequest(), "unit");
        video.CompleteLoad();
        Assert.False(video.IsLoaded);
        Assert.Equal(before, world.Journal.Count);
        world.Frame();
        Assert.True(video.IsLoaded);

        video.Show();
        video.CompleteView();
        Assert.Equal(["loaded", "game.Update"], Since(world, before));
        world.Frame();

        Assert.Equal(["loaded", "game.Update", "rewarded", "closed", "game.Update"], Since(world, before));
    }

    [Fact]
    public void Events_posted_while_events_run_wait_for_the_frame_after()
    {
        var (world, ads) = WorldWithAds();
        ads.AutoLoad = true;
        var video = ads.Video;
        video.Loaded += () =>
        {
            world.Journal.Add("loaded at " + world.Runtime.Time.FrameCount);
            video.Show();
            video.AbandonView();
        };
        video.Closed += () => world.Journal.Add("closed at " + world.Runtime.Time.FrameCount);

        video.Load(new AdRequest("test-device"), "unit");
        world.Frames(3);

        Assert.Equal(["loaded at 1", "closed at 2"], world.Journal.Where(e => e.Contains(" at ", StringComparison.Ordinal)));
        Assert.Equal(1, video.Shows);
        Assert.Equal("test-device", video.LastRequest?.TestDeviceId);
    }

    [Fact]
    public void Events_posted_from_another_thread_run_on_the_main_loop()
    {
        var (world, ads) = WorldWithAds();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        ads.Video.FailedToLoad += _ => ranOn = Environment.CurrentManagedThreadId;

        var poster = new Thread(() => ads.Video.FailLoad("no fill"));
        poster.Start();
        poster.Join();
        Assert.Equal(-1, ranOn);
        Assert.NotEqual(mainThread, poster.ManagedThreadId);
        world.Frame();

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Initialising_calls_back_on_the_next_frame_and_interstitials_load_there_too()
    {
        var (world, ads) = WorldWithAds();
        var ready = false;
        ads.Initialize("app-id", () => ready = true);
        var interstitial = ads.CreateInterstitial("between-levels");
        interstitial.Load(new AdRequest());
        ((FakeAdService.Interstitial)interstitial).CompleteLoad();

        Assert.False(ready || interstitial.IsLoaded);
        world.Frame();

        Assert.True(ready);
        Assert.True(interstitial.IsLoaded);
        Assert.Equal("app-id", ads.ApplicationId);
    }
}
