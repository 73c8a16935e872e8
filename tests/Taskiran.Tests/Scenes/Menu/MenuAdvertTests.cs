/*
 * Takes the advert rewards by pressing the menu's watch buttons and checks the store, the labels
 * and the OdulEkrani panel. The order matters: AdvertLoads makes the buttons pressable, the press
 * starts the view, and AdvertWatched or AbandonView ends it, with a frame or two run before the
 * result is read.
 */
using Taskiran.Platform.Ui;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The advert rewards taken through the main screen's offers and the shop.</summary>
public class MenuAdvertTests
{
    [Fact]
    public void TenThousandGoldFromTheMainScreenHidesTheOfferAndShowsTheRewardPanel()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 50)));
        p.AdvertLoads();
        p.Press("gold10k.watch");
        p.AdvertWatched();
        p.Game.Frames(1);

        // The reward is added to what was there: 50 + 10000 = 10050.
        Assert.Equal(10050, p.Store.GetFloat("puanaltin"));
        Assert.False(p.Object("gold10k").ActiveSelf);
        Assert.True(p.Shown("offer.gold10k.taken"));
        Assert.True(p.Shown("OdulEkrani"));
        Assert.Equal("You Earned 10k Gold", p.Text("OdulEkrani.yazi"));
        p.Press("OdulEkrani.close");
        Assert.False(p.Shown("OdulEkrani"));
        Assert.Equal("10050", p.Text("goldyazma"));
    }

    [Fact]
    public void DoubleGoldFromTheShopTurnsTheStateOnInGreenAndDisablesBothOffers()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.Press("nav.shop");
        p.AdvertLoads();
        p.Press("shop.double.watch");
        p.AdvertWatched();
        p.Game.Frames(1);

        Assert.Equal(1, p.Store.GetFloat("puanreklam2"));
        Assert.Equal("ON", p.Text("reklamOnOff"));
        Assert.Equal(new Rgba(0, 1, 0, 1), p.Object("reklamOnOff").Require<Label>().Color);
        Assert.Equal("You Earned 2x Gold,for 1 round", p.Text("OdulEkrani.yazi"));
        // Another advert is loaded first, since without one the watch buttons would be off anyway.
        // The ten-thousand button being on shows that the double-gold ones are off because that
        // reward is already held.
        p.AdvertLoads();
        Assert.False(p.Button("shop.double.watch").Interactable);
        Assert.False(p.Button("offer.double.watch").Interactable);
        Assert.True(p.Button("shop.gold10k.watch").Interactable);
    }

    [Fact]
    public void AnAbandonedAdvertGrantsNothing()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.AdvertLoads();
        p.Press("offer.double.watch");
        p.Ads.Video.AbandonView();
        // Frames run before the check, so a reward granted late would still be caught.
        p.Game.Frames(2);
        Assert.Equal(0, p.Store.GetFloat("puanreklam2"));
        Assert.Equal("OFF", p.Text("reklamOnOff"));
        Assert.False(p.Shown("OdulEkrani"));
    }
}
