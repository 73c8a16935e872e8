/*
 * Tests when the interstitial is requested, shown and replaced, using the fake advert service.
 * Start prepares a game with a saved plain-view count and one advert object; the tests then
 * complete loads or closes by hand and let game time run. Shows and the list of created
 * interstitials tell what the object did.
 */
using Taskiran.Ads;
using Taskiran.Platform.Ads;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Ads;

public class InterstitialTests
{
    /// <summary>
    /// Settings and the saved count are in place before the scene loads, because the advert makes
    /// its request by the end of the first frame.
    /// </summary>
    private static (GameFixture Game, ReklamInterstitial Advert, FakeAdService Ads) Start(float plainViews)
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanreklam", plainViews));
        game.Runtime.Services.Settings.Set("ads.appId", "app-9");
        game.Runtime.Services.Settings.Set("ads.interstitialUnit", "inter-1");
        game.Runtime.Services.Settings.Set("ads.testDeviceId", "device-7");
        var advert = new ReklamInterstitial();
        game.LoadSceneWith(advert);
        game.Frames(1);
        return (game, advert, (FakeAdService)game.Runtime.Ads);
    }

    [Fact]
    public void Start_initialises_the_service_and_requests_an_interstitial()
    {
        var (_, _, ads) = Start(0);

        Assert.Equal("app-9", ads.ApplicationId);
        var interstitial = Assert.Single(ads.Interstitials);
        Assert.Equal("inter-1", interstitial.UnitId);
        Assert.Equal("device-7", interstitial.LastRequest!.TestDeviceId);
    }

    [Fact]
    public void A_player_without_plain_views_sees_a_loaded_interstitial_one_second_later()
    {
        var (game, advert, ads) = Start(0);
        ads.Interstitials[0].CompleteLoad();
        game.Frames(1);

        advert.ReklamGostermeObje();
        // 0.9 seconds and then 0.2 more put the check on both sides of the one-second delay, so it
        // does not hang on the exact frame.
        game.RunSeconds(0.9f);
        Assert.Equal(0, ads.Interstitials[0].Shows);
        game.RunSeconds(0.2f);

        Assert.Equal(1, ads.Interstitials[0].Shows);
    }

    [Fact]
    public void An_interstitial_that_loads_late_shows_on_the_first_frame_after_it_has_loaded()
    {
        var (game, advert, ads) = Start(0);
        advert.ReklamGostermeObje();
        // The delay runs out with nothing loaded; the wish to show must survive until the load
        // completes.
        game.RunSeconds(3);
        Assert.Equal(0, ads.Interstitials[0].Shows);

        ads.Interstitials[0].CompleteLoad();
        game.Frames(1);

        Assert.Equal(1, ads.Interstitials[0].Shows);
        // Further frames must not show the same advert again.
        game.RunSeconds(1);
        Assert.Equal(1, ads.Interstitials[0].Shows);
    }

    /// <summary>
    /// Differs from the one-second test by the saved count of 1 alone: the advert is loaded and the
    /// delay well past, yet nothing shows.
    /// </summary>
    [Fact]
    public void A_player_with_a_plain_view_never_sees_one()
    {
        var (game, advert, ads) = Start(1);
        ads.Interstitials[0].CompleteLoad();

        advert.ReklamGostermeObje();
        game.RunSeconds(3);

        Assert.Equal(0, ads.Interstitials[0].Shows);
    }

    [Fact]
    public void A_closed_interstitial_is_replaced_and_a_gone_object_is_not_called_back()
    {
        var (game, _, ads) = Start(0);
        var first = ads.Interstitials[0];

        first.Close();
        game.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, ads.Interstitials.Count);
        var second = ads.Interstitials[1];
        Assert.False(second.IsDestroyed);

        // An empty scene removes the advert object, which must destroy its interstitial. The close
        // raised afterwards would create a third one if the object still listened, so the count
        // has to stay at 2.
        game.LoadSceneWith();
        Assert.True(second.IsDestroyed);
        second.Close();
        game.Frames(1);
        Assert.Equal(2, ads.Interstitials.Count);
    }
}
