/*
 * Opens the menu through MenuPlayer.Open with no store given and reads what a first visit shows
 * and saves, from gold, markers and locks to the language panel and the starting numbers. Each
 * test opens its own player, so nothing carries over between them, and objects are found by name.
 * Some tests run a frame or a fraction of a second before they read, others read straight after
 * opening.
 */
using Taskiran.Platform.Ui;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The menu as a new player first sees it: nothing owned, nothing earned, the tutorial waiting.</summary>
public class FreshMenuTests
{
    private const string Green = "marker.green";
    private const string Red = "marker.red";

    [Fact]
    public void ShowsNoGoldTheDoubleGoldOffInRedAndTheTenThousandOffer()
    {
        var p = MenuPlayer.Open();
        p.Game.RunSeconds(0.2f);
        Assert.Equal("0", p.Text("goldyazma"));
        Assert.Equal("OFF", p.Text("reklamOnOff"));
        Assert.Equal(new Rgba(1, 0, 0, 1), p.Object("reklamOnOff").Require<Label>().Color);
        Assert.True(p.Object("gold10k").ActiveSelf);
        // Opening the menu is enough to write this 1 to the store; no button has been pressed, and
        // the gold stays at 0.
        Assert.Equal(1, p.Store.GetFloat("puangiris"));
        Assert.Equal(0, p.Store.GetFloat("puanaltin"));
    }

    [Fact]
    public void MarksTheFirstCharacterAndMapChosenAndNoCompanionOwned()
    {
        var p = MenuPlayer.Open();
        // With nothing bought, the first character and the first map are still green, because a
        // choice exists from the start. Companions have no such default, so all four are red.
        Assert.Equal([Green, Red, Red, Red, Red], Sprites(p, "yesil", 5));
        Assert.Equal([Green, Red, Red, Red], Sprites(p, "hyesil", 4));
        Assert.Equal([Red, Red, Red, Red], Sprites(p, "syesil", 4));
        Assert.True(p.Object("figure.karakter1").ActiveSelf);
        Assert.False(p.Object("figure.karakter2").ActiveSelf);
    }

    [Theory]
    [InlineData("satinalim", 1, 3)]
    [InlineData("karaktersatinalim", 1, 4)]
    [InlineData("supportsatinalim", 1, 4)]
    public void ShowsEveryLock(string family, int first, int last)
    {
        var p = MenuPlayer.Open();
        // Both bounds are included, so ("satinalim", 1, 3) checks satinalim1 to satinalim3. The
        // name is also the failure message, which tells which lock was missing.
        for (var n = first; n <= last; n++) Assert.True(p.Object(family + n).ActiveSelf, family + n);
        Assert.True(p.Object("map5.lock").ActiveSelf);
    }

    [Fact]
    public void OpensOnTheLanguagePanelOverAHiddenMainScreen()
    {
        var p = MenuPlayer.Open();
        p.Game.Frames(1);
        Assert.True(p.Shown("ogretici_dil"));
        Assert.Equal("Select Language", p.Text("dilsecme"));
        Assert.False(p.Shown("anaekran"));
        Assert.False(p.Shown("ogretici_baslangic"));
        Assert.Equal(1, p.Store.GetFloat("puanbaskayit"));
    }

    [Fact]
    public void ShowsTheStartingMissionsStatisticsAndLevels()
    {
        var p = MenuPlayer.Open();
        p.Game.Frames(1);
        // The leading space is part of the mission text, so trimming it would break this
        // comparison.
        Assert.Equal(" Kill 50 Enemies", p.Text("mission1.task"));
        Assert.Equal(" Destroy 1 Stones", p.Text("mission4.task"));
        Assert.Equal("5000", p.Text("mission2.reward.amount"));
        Assert.False(p.Button("mission1").Interactable);
        Assert.Equal("200", p.Text("character1.stat0.value"));
        Assert.Equal("2.5", p.Text("character1.stat1.value"));
        Assert.Equal("4000", p.Text("character1.stat2.price.amount"));
        Assert.Equal("+%10", p.Text("companion1.bonus.value"));
        Assert.Equal("+% 10.0", p.Text("companion3.bonus.value"));
        Assert.Equal("Level 1", p.Text("start.normal.level"));
        Assert.Equal("Level 1", p.Text("metinmainseviye"));
    }

    [Theory]
    [InlineData("offer.double.watch")]
    [InlineData("gold10k.watch")]
    [InlineData("watchad.watch")]
    [InlineData("shop.companion.watch")]
    [InlineData("shop.double.watch")]
    [InlineData("shop.gold10k.watch")]
    public void AdvertButtonsWaitForAnAdvert(string button)
    {
        var p = MenuPlayer.Open();
        p.Game.Frames(1);
        Assert.False(p.Button(button).Interactable);
        p.AdvertLoads();
        Assert.True(p.Button(button).Interactable);
    }

    /// <summary>
    /// Names are the family plus a number from 1, so ("yesil", 5) reads yesil1 to yesil5 and a
    /// sprite's place in the result is its item's number.
    /// </summary>
    private static string[] Sprites(MenuPlayer p, string family, int count) =>
        Enumerable.Range(1, count).Select(n => p.Object(family + n).Require<UiImage>().Sprite).ToArray();
}
