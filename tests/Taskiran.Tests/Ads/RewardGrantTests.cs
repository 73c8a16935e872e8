/*
 * Tests what a completed rewarded view grants and what stops it. A control or a reklambasma button
 * chooses the reward in the static hangireklam, the fake video plays, and the main placement
 * grants on completion, changing the statics, the store and the panel. Saved counters are seeded
 * through RecordingStore before the game starts; its Written list shows whether anything was
 * stored at all.
 */
using Taskiran.Ads;
using Taskiran.Core;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Ads;

public class RewardGrantTests
{
    /// <summary>
    /// The other reward values are checked as well, so a plain view can't also pay gold, double the
    /// gold or open the panel.
    /// </summary>
    [Fact]
    public void Five_plain_views_count_five()
    {
        var game = GameFixture.Start();
        var scene = AdvertScene.Load(game);

        for (var i = 0; i < 5; i++) AdvertScene.Watch(game, scene.Main.ShowRewardedAd);

        Assert.Equal(5f, reklamkayit.reklam);
        Assert.Equal(5f, game.Store.GetFloat("puanreklam"));
        Assert.Equal(0f, reklamkayit2.reklam2);
        Assert.Equal(0f, gold.altin);
        Assert.False(odulkazanma.acma);
    }

    [Fact]
    public void Plain_views_add_to_the_count_saved_by_earlier_launches()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanreklam", 3));
        var scene = AdvertScene.Load(game);

        AdvertScene.Watch(game, scene.Main.ShowRewardedAd);

        Assert.Equal(4f, game.Store.GetFloat("puanreklam"));
    }

    [Fact]
    public void A_double_gold_view_turns_the_reward_on_and_opens_the_panel()
    {
        var game = GameFixture.Start();
        var scene = AdvertScene.Load(game);

        AdvertScene.Watch(game, scene.Main.ShowRewardedAd2);

        Assert.Equal(1f, game.Store.GetFloat("puanreklam2"));
        Assert.Equal(1, odulkazanma.kazanma2x);
        Assert.True(scene.Screen.ActiveSelf);
        Assert.Equal("You Earned 2x Gold,for 1 round", scene.Message.Text);
        Assert.Equal(0f, reklamkayit.reklam);
    }

    /// <summary>
    /// A grant would store 1 over the 1 already there, so the value alone could not reveal it; the
    /// test looks at Written instead.
    /// </summary>
    [Fact]
    public void A_double_gold_view_while_the_reward_is_active_grants_nothing()
    {
        var store = new RecordingStore().With("puanreklam2", 1);
        var game = GameFixture.Start(store: store);
        var scene = AdvertScene.Load(game);
        // The offer refuses to show while active; a view shown by any other control still completes.
        var video = AdvertScene.Video(game);
        video.CompleteLoad();
        game.Frames(1);
        scene.Main.ShowRewardedAd2();
        Assert.False(video.IsShowing);
        // Chooses double gold by hand and shows the video directly, which goes round the offer's
        // own refusal and leaves the check at grant time to be tested.
        scene.Choice.Basma2();
        video.Show();
        video.CompleteView();
        game.Frames(2);

        Assert.Empty(store.Written);
        Assert.Equal(0, odulkazanma.kazanma2x);
        Assert.False(scene.Screen.ActiveSelf);
    }

    [Fact]
    public void Ten_thousand_gold_is_granted_once_per_placement_object()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanaltin", 250));
        var scene = AdvertScene.Load(game);

        AdvertScene.Watch(game, scene.Main.ShowRewardedAd3);
        Assert.Equal(10250f, game.Store.GetFloat("puanaltin"));
        Assert.Equal(1f, game.Store.GetFloat("puanreklam3"));
        Assert.Equal(1, odulkazanma.kazanma10k);
        Assert.Equal("You Earned 10k Gold", scene.Message.Text);

        // The offer comes back (a wave ended), but this placement has paid already.
        reklamkayit3.reklam3 = 0;
        reklamkayit3.Kaydetreklam3();
        // Watch fails unless the advert shows, so this view really completes and just the payment
        // is withheld: gold stays at 10250.
        AdvertScene.Watch(game, scene.Main.ShowRewardedAd3);
        Assert.Equal(10250f, game.Store.GetFloat("puanaltin"));
        Assert.Equal(0f, game.Store.GetFloat("puanreklam3"));

        // A new start of the scene brings a fresh placement.
        scene = AdvertScene.Load(game);
        AdvertScene.Watch(game, scene.Main.ShowRewardedAd3);
        // The offer is open because 0 was saved above, and the new object has not paid yet: 10250
        // + 10000 = 20250.
        Assert.Equal(20250f, game.Store.GetFloat("puanaltin"));
    }

    [Fact]
    public void Double_gold_is_granted_once_per_placement_object()
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        var scene = AdvertScene.Load(game);
        AdvertScene.Watch(game, scene.Main.ShowRewardedAd2);
        Assert.Equal(1f, store.GetFloat("puanreklam2"));

        // Even if the reward were used up while this placement lives, it has paid already.
        reklamkayit2.reklam2 = 0;
        reklamkayit2.Kaydetreklam2();
        // Cleared by hand, so a value of 1 after the next view could come from that view alone.
        odulkazanma.kazanma2x = 0;
        AdvertScene.Watch(game, scene.Main.ShowRewardedAd2);

        Assert.Equal(0f, store.GetFloat("puanreklam2"));
        Assert.Equal(0, odulkazanma.kazanma2x);
    }

    [Fact]
    public void A_reward_chosen_before_the_scene_started_again_is_forgotten()
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        var scene = AdvertScene.Load(game);
        scene.Choice.Basma3();

        // The second load replaces the objects while the game and its statics live on, so the
        // scene's start has to reset the choice.
        scene = AdvertScene.Load(game);
        Assert.Equal(reklambasma.Yok, reklambasma.hangireklam);

        // The third placement does not choose a reward itself: a view it shows now grants nothing.
        AdvertScene.Watch(game, scene.Third.ShowRewardedAd3);
        Assert.Empty(store.Written);
        Assert.Equal(0f, gold.altin);
    }

    /// <summary>
    /// The button comes before the show in both views, because the second and third placements do
    /// not set the reward themselves. The plain counter staying at 0 shows that neither view was
    /// taken for a plain one.
    /// </summary>
    [Fact]
    public void The_second_placements_show_and_the_main_one_grants_the_chosen_reward()
    {
        var game = GameFixture.Start();
        var scene = AdvertScene.Load(game);

        AdvertScene.Watch(game, () =>
        {
            scene.Choice.Basma2();
            scene.Second.ShowRewardedAd2();
        });
        AdvertScene.Watch(game, () =>
        {
            scene.Choice.Basma3();
            scene.Third.ShowRewardedAd3();
        });

        Assert.Equal(1f, game.Store.GetFloat("puanreklam2"));
        Assert.Equal(1f, game.Store.GetFloat("puanreklam3"));
        Assert.Equal(10000f, game.Store.GetFloat("puanaltin"));
        Assert.Equal(0f, game.Store.GetFloat("puanreklam"));
    }

    [Fact]
    public void A_view_with_no_reward_chosen_grants_nothing()
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        AdvertScene.Load(game);
        // Pins the number behind Yok, the value a freshly loaded scene starts with.
        Assert.Equal(5, reklambasma.hangireklam);

        var video = AdvertScene.Video(game);
        video.CompleteLoad();
        game.Frames(1);
        // Shown on the video itself, since the main placement's own methods would choose a reward
        // first.
        video.Show();
        video.CompleteView();
        game.Frames(2);

        Assert.Empty(store.Written);
        Assert.False(odulkazanma.acma);
    }

    [Fact]
    public void An_abandoned_view_grants_nothing_and_asks_for_the_next_advert()
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        var scene = AdvertScene.Load(game);
        var video = AdvertScene.Video(game);
        video.CompleteLoad();
        game.Frames(1);
        scene.Main.ShowRewardedAd3();
        // Read after the show, so the difference below counts just the requests made once the view
        // is abandoned.
        var requests = video.LoadRequests;

        video.AbandonView();
        game.Frames(2);

        Assert.Empty(store.Written);
        Assert.Equal(0f, gold.altin);
        Assert.Equal(0, odulkazanma.kazanma10k);
        // Each of the three placements asks again after the close.
        Assert.Equal(requests + 3, video.LoadRequests);
    }

    /// <summary>
    /// The main placement stays silent when it can't show, which the empty log checks before the
    /// other two are called.
    /// </summary>
    [Fact]
    public void Without_a_loaded_advert_nothing_is_shown_and_the_second_placements_say_so()
    {
        var game = GameFixture.Start();
        var scene = AdvertScene.Load(game);
        var video = AdvertScene.Video(game);
        var log = (Platform.Services.MemoryLog)game.Runtime.Log;

        scene.Main.ShowRewardedAd();
        scene.Main.ShowRewardedAd2();
        scene.Main.ShowRewardedAd3();
        Assert.Empty(log.Lines);
        scene.Second.ShowRewardedAd2();
        scene.Third.ShowRewardedAd3();

        Assert.Equal(0, video.Shows);
        Assert.Equal(["Rewarded ad not loaded"], log.Lines);
        // Both placements write the same line, and the log keeps it as one entry with a repeat
        // count of 2.
        Assert.Equal(2, log.RepeatsOf(0));
        Assert.False(scene.Main.IsLoaded);
        // A refused show must not leave a reward chosen, or a later view by another control would
        // grant it.
        Assert.Equal(5, reklambasma.hangireklam);
    }

    /// <summary>
    /// Both offers are saved as taken, so all four controls must refuse without the "not loaded"
    /// line, which would be untrue here.
    /// </summary>
    [Fact]
    public void Taken_gold_offers_do_not_show_even_with_an_advert_loaded()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanreklam2", 1).With("puanreklam3", 1));
        var scene = AdvertScene.Load(game);
        var video = AdvertScene.Video(game);
        var log = (Platform.Services.MemoryLog)game.Runtime.Log;
        video.CompleteLoad();
        game.Frames(1);
        // Drops the lines written while loading, so the empty log below speaks for the four show
        // calls alone.
        log.Clear();

        scene.Main.ShowRewardedAd2();
        scene.Main.ShowRewardedAd3();
        scene.Second.ShowRewardedAd2();
        scene.Third.ShowRewardedAd3();

        Assert.Equal(0, video.Shows);
        Assert.Empty(log.Lines);
        // The advert is still ready, so the refusals came from the taken offers and not from a
        // missing advert.
        Assert.True(OdReklam.instance!.IsLoaded);
    }
}
