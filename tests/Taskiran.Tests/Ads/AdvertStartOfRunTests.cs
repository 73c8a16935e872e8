/*
 * Checks that starting the fixture again clears the advert statics a previous run left set. The
 * first run fills them with a chosen reward and a completed view, and asserts most of them before
 * the restart.
 */
using Taskiran.Ads;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Ads;

public class AdvertStartOfRunTests
{
    [Fact]
    public void A_new_run_forgets_the_placements_the_panel_and_the_chosen_reward()
    {
        var game = GameFixture.Start();
        var scene = AdvertScene.Load(game);
        scene.Choice.Basma1();
        AdvertScene.Watch(game, scene.Main.ShowRewardedAd3);
        Assert.NotNull(OdReklam.instance);
        Assert.NotNull(OdReklam2.instance);
        Assert.NotNull(OdReklam3.instance);
        Assert.True(odulkazanma.acma);

        // No scene is loaded after this start, so the start itself must have cleared the values.
        GameFixture.Start();

        Assert.Null(OdReklam.instance);
        Assert.Null(OdReklam2.instance);
        Assert.Null(OdReklam3.instance);
        Assert.Equal(reklambasma.Yok, reklambasma.hangireklam);
        Assert.False(odulkazanma.acma);
        Assert.Equal(0, odulkazanma.kazanma10k);
    }
}
