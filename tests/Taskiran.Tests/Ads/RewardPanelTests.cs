/*
 * Tests the reward panel by setting its statics directly and running a frame, or by real views
 * where the scene is reloaded. The kazanma values pick the message and acma opens the screen.
 */
using Taskiran.Ads;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Ads;

public class RewardPanelTests
{
    /// <summary>
    /// With both grants set, the double gold text wins; with neither, the label keeps the text the
    /// scene gave it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "You Earned 10k Gold")]
    [InlineData(0, 1, "You Earned 2x Gold,for 1 round")]
    [InlineData(1, 1, "You Earned 2x Gold,for 1 round")]
    [InlineData(0, 0, AdvertScene.PanelText)]
    public void The_message_follows_the_grants_and_double_gold_wins(int tenThousand, int doubleGold, string message)
    {
        var game = GameFixture.Start();
        var scene = AdvertScene.Load(game);

        odulkazanma.kazanma10k = tenThousand;
        odulkazanma.kazanma2x = doubleGold;
        game.Frames(1);

        Assert.Equal(message, scene.Message.Text);
    }

    [Fact]
    public void The_panel_shows_while_open_and_closing_hides_it()
    {
        var game = GameFixture.Start();
        var scene = AdvertScene.Load(game);
        Assert.False(scene.Screen.ActiveSelf);

        odulkazanma.acma = true;
        game.Frames(1);
        Assert.True(scene.Screen.ActiveSelf);

        scene.Panel.Kapatma();
        Assert.False(odulkazanma.acma);
        // Closing hides the screen at once, before a frame runs; the frame after it checks that
        // the panel's update does not open it again.
        Assert.False(scene.Screen.ActiveSelf);
        game.Frames(1);
        Assert.False(scene.Screen.ActiveSelf);
    }

    [Fact]
    public void A_new_start_of_the_scene_forgets_the_last_grant()
    {
        var game = GameFixture.Start();
        var scene = AdvertScene.Load(game);
        AdvertScene.Watch(game, scene.Main.ShowRewardedAd3);
        AdvertScene.Watch(game, scene.Main.ShowRewardedAd2);
        Assert.True(scene.Screen.ActiveSelf);

        // The player left without closing the panel.
        scene = AdvertScene.Load(game);

        Assert.Equal(0, odulkazanma.kazanma10k);
        Assert.Equal(0, odulkazanma.kazanma2x);
        Assert.False(scene.Screen.ActiveSelf);
        // The label is new and one frame has already run, so a leftover grant would have replaced
        // this text.
        Assert.Equal(AdvertScene.PanelText, scene.Message.Text);
    }
}
