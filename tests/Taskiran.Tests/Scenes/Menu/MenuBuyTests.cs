/*
 * Buys, chooses, upgrades and claims by pressing the menu's buttons, then checks the store,
 * labels, markers and sounds. Each test starts from a store filled with just the gold and progress
 * its case needs, so the sums can be followed exactly. A purchase takes two presses, the lock and
 * then the yes of its popup. An owned item is stored as 2, while choices count from 0, so choice 1
 * is the second character or map.
 */
using Taskiran.Platform.Ui;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>Buying, choosing and upgrading through the menu's own buttons.</summary>
public class MenuBuyTests
{
    [Fact]
    public void BuyingACharacterWithExactlyItsPriceTakesTheGoldUnlocksAndLetsItBeChosen()
    {
        // Exactly the price, so the purchase has to go through on equal gold and end at 0; the
        // next test has one gold less and is refused.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 250000)));
        p.Press("nav.characters");
        Assert.True(p.Shown("karakterekrani"));
        Assert.False(p.CanPress("character2.select"));

        // Lock and popup are numbered one below their character, because the first character needs
        // no purchase: karaktersatinalim1 belongs to character 2.
        p.Press("karaktersatinalim1");
        Assert.True(p.Shown("satinalimuyari1"));
        p.Press("satinalimuyari1.yes");

        Assert.Equal(0, p.Store.GetFloat("puanaltin"));
        Assert.Equal(2, p.Store.GetFloat("puankarakterkayit"));
        Assert.False(p.Shown("satinalimuyari1"));
        Assert.False(p.Shown("karaktersatinalim1"));
        Assert.Equal(1, p.Audio.CountOf("buy"));
        Assert.Equal("0", p.Text("goldyazma"));

        Assert.Equal("Select", p.Text("character2.select.caption"));
        p.Press("character2.select");
        Assert.Equal(1, p.Store.GetFloat("puankaraktersecim"));
        Assert.Equal("marker.green", p.Object("yesil2").Require<UiImage>().Sprite);
        Assert.Equal("Selected", p.Text("character2.select.caption"));
        Assert.True(p.Object("figure.karakter2").ActiveSelf);
    }

    [Fact]
    public void TooLittleGoldOpensTheNotEnoughPopupWhoseShopButtonLeadsToTheShop()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 249999)));
        p.Press("nav.characters");
        p.Press("karaktersatinalim1");
        p.Press("satinalimuyari1.yes");

        Assert.True(p.Shown("yetersizpara"));
        Assert.Equal(1, p.Audio.CountOf("error"));
        // A refused purchase must leave both the gold and the ownership as they were.
        Assert.Equal(249999, p.Store.GetFloat("puanaltin"));
        Assert.Equal(0, p.Store.GetFloat("puankarakterkayit"));

        p.Press("yetersizpara.shop");
        Assert.True(p.Shown("buyingscreen"));
        Assert.False(p.Shown("yetersizpara"));
        Assert.False(p.Object("satinalimuyari1").ActiveSelf);
    }

    [Fact]
    public void AnOwnedItemHasNoLockAndItsBuyButtonCannotBePressed()
    {
        // With this much gold the price cannot be what blocks companion 1. Companion 2, not owned
        // and still for sale, shows that ownership is the reason.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 999999), ("puansupportkayit", 2)));
        p.Press("nav.supports");
        Assert.False(p.Shown("supportsatinalim1"));
        Assert.False(p.CanPress("companion1.buy"));
        Assert.Equal("Owned", p.Text("companion1.buy.caption"));
        Assert.Equal("marker.green", p.Object("syesil1").Require<UiImage>().Sprite);
        Assert.True(p.CanPress("companion2.buy"));
    }

    [Fact]
    public void AnUpgradeThroughItsPopupCostsThePriceAndRaisesValueAndPrice()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 5000)));
        p.Press("nav.characters");
        p.Press("character1.stat0.upgrade");
        Assert.True(p.Shown("karakter1strupgrade"));
        Assert.Equal("200", p.Text("karakter1strupgrade.value"));

        p.Press("karakter1strupgrade.upgrade");
        // One step costs 4000, so 5000 leaves 1000. The value goes from 200 to 500 and the next
        // price from 4000 to 8000, while the popup stays open for another step.
        Assert.Equal(1000, p.Store.GetFloat("puanaltin"));
        Assert.Equal("500", p.Text("character1.stat0.value"));
        Assert.Equal("8000", p.Text("karakter1strupgrade.price.amount"));
        Assert.Equal(1, p.Audio.CountOf("upgrade"));
        Assert.True(p.Shown("karakter1strupgrade"));

        // 1000 gold left, the next step costs 8000: the button shows it cannot succeed.
        Assert.False(p.CanPress("karakter1strupgrade.upgrade"));
        p.Press("karakter1strupgrade.close");
        Assert.False(p.Shown("karakter1strupgrade"));
    }

    [Fact]
    public void AFinishedStatisticReadsMaxUpgradeOnItsRibbonAndCannotBeUpgraded()
    {
        // Ten steps finish a statistic. Companion 3 is left at its start, so it shows the coin and
        // the upgrade button that companion 4 must have lost.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 999999), ("puansuppsayma4", 10)));
        p.Press("nav.supports");
        Assert.Equal("Max Upgrade", p.Text("companion4.bonus.price.amount"));
        Assert.False(p.Object("companion4.bonus.price.coin").ActiveSelf);
        Assert.True(p.Object("companion3.bonus.price.coin").ActiveSelf);
        Assert.True(p.Shown("companion4.bonus.max"));
        Assert.False(p.Shown("companion4.bonus.upgrade"));
        // The popup is not opened in this test, yet its own button has to be off as well, or the
        // popup would offer a step past the last one.
        Assert.False(p.Button("support4upgrade.upgrade").Interactable);
        Assert.True(p.CanPress("companion3.bonus.upgrade"));
    }

    [Fact]
    public void TheFifthMapComesWithTheFourthAndLeavesTheMarkersAlone()
    {
        // The second map is owned and chosen at the start, so there is an earlier choice whose
        // marker can be watched, and the gold covers the fourth map.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 750000), ("puanharitasecim", 1), ("puanharitakayitiki", 2)));
        p.Press("nav.maps");
        Assert.False(p.CanPress("map5.select"));
        // The fifth map has no purchase of its own: its lock opens the fourth map's popup, and the
        // fourth map's record is what removes the lock.
        p.Press("map5.lock");
        Assert.True(p.Shown("haritasatinalimuyari3"));
        p.Press("haritasatinalimuyari3.yes");
        Assert.Equal(2, p.Store.GetFloat("puanharitakayitdort"));
        Assert.False(p.Shown("map5.lock"));

        p.Press("map5.select");
        // Choice 4 is the fifth map. The hyesil family has only four markers, so this map shows
        // its choice on map5.chosen, and hyesil2 stays green from the earlier choice although map
        // 2's caption returns to "Select".
        Assert.Equal(4, p.Store.GetFloat("puanharitasecim"));
        Assert.Equal("marker.green", p.Object("map5.chosen").Require<UiImage>().Sprite);
        Assert.Equal("Selected", p.Text("map5.select.caption"));
        Assert.Equal("Select", p.Text("map2.select.caption"));
        Assert.Equal("marker.green", p.Object("hyesil2").Require<UiImage>().Sprite);
    }

    [Fact]
    public void FiveAdvertsThroughTheOfferPopupBringTheFourthCompanion()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.Press("offer.companion.open");
        Assert.True(p.Shown("watchad"));
        // Each view needs an advert loaded anew before the button can be pressed. The fifth
        // completes the count and stores the companion as owned, with no gold spent.
        for (var i = 0; i < 5; i++)
        {
            p.AdvertLoads();
            p.Press("watchad.watch");
            p.AdvertWatched();
        }
        p.Game.Frames(1);
        Assert.Equal("5/5", p.Text("watchad.count"));
        Assert.Equal(2, p.Store.GetFloat("puansupportkayitdort"));
        Assert.Equal(0, p.Store.GetFloat("puanaltin"));
        Assert.False(p.Object("supportsatinalim4").ActiveSelf);
        Assert.Equal("marker.green", p.Object("syesil4").Require<UiImage>().Sprite);
        p.Press("watchad.close");
        Assert.False(p.Shown("watchad"));
    }

    [Fact]
    public void ACompleteMissionIsAnnouncedAndPaysWhenItsEntryIsTapped()
    {
        // Exactly 50 kills meet the goal of 50, so the mission is complete without going past it.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 100), ("puangorev1yaratik", 50)));
        Assert.True(p.Shown("kontrolcikma"));
        Assert.True(p.Shown("mission1.claim"));
        Assert.False(p.CanPress("mission2"));

        p.Press("mission1");
        // The claim adds 5000 to the 100 and moves the mission on to 100 kills for 6000. The 50
        // kills fall short of that, so the entry cannot be pressed again.
        Assert.Equal(5100, p.Store.GetFloat("puanaltin"));
        Assert.Equal(1, p.Audio.CountOf("claim"));
        Assert.Equal(" Kill 100 Enemies", p.Text("mission1.task"));
        Assert.Equal("6000", p.Text("mission1.reward.amount"));
        Assert.False(p.Shown("mission1.claim"));
        Assert.False(p.CanPress("mission1"));

        // Nothing is pressed here: the announcement has to go away by itself within this time.
        p.Game.RunSeconds(5.1f);
        Assert.False(p.Shown("kontrolcikma"));
    }
}
