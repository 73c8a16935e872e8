/*
 * Tests how long a rewarded placement listens to the shared video, and which unit it asks for. The
 * placements subscribe to one fake video, so its subscriber count shows who is still attached, and
 * a view completed after a scene change shows whether a gone object still grants. Loading another
 * scene is what ends a placement's life here.
 */
using Taskiran.Ads;
using Taskiran.Core;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Services;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Ads;

public class PlacementLifetimeTests
{
    // Loaded, failed to load, rewarded and closed.
    private const int EventsPerPlacement = 4;

    /// <summary>
    /// The three classes are loaded one at a time because the video keeps just the last unit and
    /// request.
    /// </summary>
    [Fact]
    public void Each_placement_asks_for_an_advert_on_its_own_unit()
    {
        var game = GameFixture.Start();
        var settings = game.Runtime.Services.Settings;
        settings.Set("ads.rewardedUnit", "unit-1");
        settings.Set("ads.rewardedUnit2", "unit-2");
        settings.Set("ads.rewardedUnit3", "unit-3");
        settings.Set("ads.testDeviceId", "device-7");
        var video = AdvertScene.Video(game);

        game.LoadSceneWith(new OdReklam());
        game.Frames(1);
        Assert.Equal(("unit-1", "device-7"), (video.LastUnitId, video.LastRequest!.TestDeviceId));

        game.LoadSceneWith(new OdReklam2());
        game.Frames(1);
        // The test device is still set to device-7, so null shows that this placement leaves it
        // out of its request.
        Assert.Equal(("unit-2", (string?)null), (video.LastUnitId, video.LastRequest!.TestDeviceId));

        game.LoadSceneWith(new OdReklam3());
        game.Frames(1);
        Assert.Equal(("unit-3", (string?)null), (video.LastUnitId, video.LastRequest!.TestDeviceId));
    }

    /// <summary>
    /// The full list is compared in order, so a completed view adds the closing line and no line
    /// for the reward.
    /// </summary>
    [Fact]
    public void Service_events_are_logged_with_their_exact_lines()
    {
        var game = GameFixture.Start();
        game.LoadSceneWith(new OdReklam());
        game.Frames(1);
        var video = AdvertScene.Video(game);
        var log = (MemoryLog)game.Runtime.Log;

        video.FailLoad("No fill");
        game.Frames(1);
        video.CompleteLoad();
        game.Frames(1);
        OdReklam.instance!.ShowRewardedAd();
        video.CompleteView();
        game.Frames(1);

        Assert.Equal(
            ["Failed to load rewarded video ad : No fill", "Rewarded Video ad loaded successfully", "Rewarded video has closed"],
            log.Lines);
    }

    /// <summary>
    /// Two objects of the same class share one static instance: the first keeps it, and the second
    /// must drop its component without taking the place of the first or disturbing the other class.
    /// </summary>
    [Fact]
    public void A_second_placement_of_a_class_removes_itself_and_listens_to_nothing()
    {
        var game = GameFixture.Start();
        OdReklam first = new(), second = new();
        OdReklam2 other = new();
        game.LoadSceneWith(first, second, other);
        game.Frames(2);

        Assert.Same(first, OdReklam.instance);
        Assert.Same(other, OdReklam2.instance);
        Assert.Null(second.GameObject.Get<OdReklam>());
        // Two living placements with 4 events each give 8; a duplicate still subscribed would make
        // it 12.
        Assert.Equal(2 * EventsPerPlacement, AdvertScene.Video(game).SubscriberCount);

        reklambasma.hangireklam = 0;
        AdvertScene.Watch(game, first.ShowRewardedAd);
        // A duplicate that still listened could count the same view twice and give 2.
        Assert.Equal(1f, reklamkayit.reklam);
    }

    [Fact]
    public void No_event_reaches_a_placement_whose_scene_is_gone()
    {
        var game = GameFixture.Start();
        var video = AdvertScene.Video(game);
        // Loaded twice on purpose: 3 placements with 4 events each give 12, while handlers left
        // over from the first scene would give 24.
        AdvertScene.Load(game);
        var scene = AdvertScene.Load(game);

        Assert.Equal(3 * EventsPerPlacement, video.SubscriberCount);
        AdvertScene.Watch(game, scene.Main.ShowRewardedAd);
        Assert.Equal(1f, game.Store.GetFloat("puanreklam"));

        // Leave for a scene without placements: the view finishes there and nobody grants it.
        video.CompleteLoad();
        game.Frames(1);
        // The view starts in the old scene and ends after the change, so the count must stay at
        // the 1 earned before.
        scene.Main.ShowRewardedAd();
        game.LoadSceneWith();
        Assert.Equal(0, video.SubscriberCount);
        Assert.Null(OdReklam.instance);
        video.CompleteView();
        game.Frames(2);

        Assert.Equal(1f, game.Store.GetFloat("puanreklam"));
    }

    /// <summary>
    /// Unlike the placements, this controller needs no chosen reward: one view raises all three
    /// counters and adds 10000 to the 5 saved gold, giving 10005. The view completed after the
    /// scene change must leave that balance alone.
    /// </summary>
    [Fact]
    public void The_second_controller_grants_everything_for_every_view_until_it_is_gone()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanaltin", 5));
        game.Runtime.Services.Settings.Set("ads.testUnit", "test-unit");
        var controller = new OdulluReklam();
        game.LoadSceneWith(controller);
        game.Frames(1);
        var ads = (FakeAdService)game.Runtime.Ads;
        Assert.True(ads.Initialized);

        ads.Video.CompleteLoad();
        game.Frames(1);
        controller.ShowYap2();
        Assert.Equal("test-unit", ads.Video.LastUnitId);
        Assert.Null(ads.Video.LastRequest!.TestDeviceId);
        ads.Video.CompleteView();
        game.Frames(1);

        Assert.Equal(1f, game.Store.GetFloat("puanreklam"));
        Assert.Equal(1f, game.Store.GetFloat("puanreklam2"));
        Assert.Equal(1f, game.Store.GetFloat("puanreklam3"));
        Assert.Equal(10005f, game.Store.GetFloat("puanaltin"));

        game.LoadSceneWith();
        Assert.Equal(0, ads.Video.SubscriberCount);
        ads.Video.CompleteView();
        game.Frames(1);
        Assert.Equal(10005f, game.Store.GetFloat("puanaltin"));
    }
}
