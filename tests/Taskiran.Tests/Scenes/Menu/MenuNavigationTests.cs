/*
 * Checks which screens, popups and labels are visible after a press, a drag or Esc, starting from
 * a store that is already past the tutorial. Each test opens its own game through MenuPlayer,
 * seeds the stored values it depends on, and then acts through the pointer or the back key.
 * Results are read from the visible objects, the store, the recorded click sounds and the recorded
 * links, so no test relies on another having run.
 */
using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Services;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>Getting around the menu: the screens, the level carousel, the links, Esc and the way into battle.</summary>
public class MenuNavigationTests
{
    /// <summary>
    /// Filtering this list by what is shown and comparing the whole result proves that one screen
    /// is open and the others are closed. A screen left out here would go unnoticed if it stayed
    /// open.
    /// </summary>
    private static readonly string[] Screens = ["anaekran", "karakterekrani", "mapsekran", "supportsekran", "buyingscreen", "credits"];

    [Theory]
    [InlineData("nav.characters", "karakterekrani", "karakterekrani.back")]
    [InlineData("nav.maps", "mapsekran", "mapsekran.back")]
    [InlineData("nav.supports", "supportsekran", "supportsekran.back")]
    [InlineData("nav.shop", "buyingscreen", "buyingscreen.back")]
    [InlineData("hud.gold.shop", "buyingscreen", "buyingscreen.back")]
    [InlineData("nav.credits", "credits", "credits.back")]
    public void EachScreenOpensWithAClickAndItsBackButtonReturns(string button, string screen, string back)
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.Press(button);
        Assert.Equal([screen], Screens.Where(p.Shown));
        // The count runs on from the opening of the game, so one click is expected after the first
        // press and two after the back button.
        Assert.Equal(1, p.Audio.CountOf("click"));
        Assert.True(p.Shown("hud.gold"));
        p.Press(back);
        Assert.Equal(["anaekran"], Screens.Where(p.Shown));
        Assert.Equal(2, p.Audio.CountOf("click"));
    }

    [Theory]
    [InlineData("credits.rate", "links.store")]
    [InlineData("credits.privacy", "links.privacy")]
    [InlineData("credits.social", "links.social")]
    [InlineData("credits.license1", "links.license1")]
    [InlineData("credits.license2", "links.license2")]
    [InlineData("credits.license3", "links.license3")]
    public void CreditButtonsOpenTheirPages(string button, string setting)
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        var address = "https://example.org/" + setting;
        // The address is set before the button is pressed and contains the setting's own name, so
        // a button wired to another setting would open a different address and fail.
        p.Runtime.Services.Settings.Set(setting, address);
        p.Press("nav.credits");
        p.Press(button);
        Assert.Equal([address], ((RecordingLinkOpener)p.Runtime.Links).Opened);
    }

    [Fact]
    public void TheLevelCarouselSnapsToTheLevelDraggedToAndBringsTheMissionsBackOnLeaving()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanseviyelevel", 3)));
        p.Press("nav.levels");
        Assert.True(p.Shown("bolumler"));
        Assert.False(p.Shown("missions"));
        Assert.Equal("Completed", p.Text("level2.state"));
        Assert.Equal("Up next", p.Text("level3.state"));
        Assert.Equal("Locked", p.Text("level4.state"));

        // Two entries to the left: the list follows the finger, then glides to the third level and enlarges it.
        var centre = p.ScreenCentre(p.Object("bolumler.view"));
        // The pointer travels 840 pixels to the left in 20 steps, 42 per frame. It is spread over
        // frames so that the list sees a drag and not a jump.
        p.Drag(centre + new Vector2(400, 0), centre - new Vector2(440, 0), 20);
        p.Game.Frames(120);
        var bar = p.Object("bolumler.scrollbar").Require<Platform.Ui.ScrollBar>();
        // The bar runs from 0 to 1 over twenty levels, so level n rests at (n - 1) / 19 and level
        // 3 at 2/19. A list that stopped between two levels would miss this value.
        Assert.Equal(2f / 19f, bar.Value, 3);
        Assert.True(p.Object("level3").LocalScale.X > 1.15f);
        Assert.True(p.Object("level1").LocalScale.X < 0.85f);

        p.Press("bolumler.back");
        Assert.False(p.Shown("bolumler"));
        Assert.True(p.Shown("anaekran"));
        Assert.True(p.Shown("missions"));
    }

    [Fact]
    public void EscClosesThePopupOnTopThenTheScreen()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.Press("nav.characters");
        p.Press("character3.stat1.upgrade");
        Assert.True(p.Shown("karakter3sldrhiziupgrade"));

        // Each press of Esc closes one layer: the first must leave the characters screen open
        // beneath the popup, and the second returns to the main screen.
        Back(p);
        Assert.False(p.Shown("karakter3sldrhiziupgrade"));
        Assert.True(p.Shown("karakterekrani"));
        Back(p);
        Assert.Equal(["anaekran"], Screens.Where(p.Shown));
    }

    [Theory]
    [InlineData("start.normal", "loading.normal", 1)]
    [InlineData("start.stone", "loading.stone", 2)]
    public void AStartButtonSavesTheModeAndShowsItsLoadingScreen(string button, string loading, float mode)
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.Press(button);
        Assert.Equal(mode, p.Store.GetFloat("puanmod"));
        Assert.True(p.Shown(loading));
        // The press is asked for and not made, because the battle is about to load; the button
        // must be hidden, covered or disabled by now.
        Assert.False(p.CanPress("nav.characters"));
    }

    [Fact]
    public void ThePlayButtonShowsTheNormalLevelWhateverModeWasPlayedLast()
    {
        // The two modes keep separate levels, 4 and 7 here, so a label reading the wrong key would
        // show the other number.
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanmod", 2), ("puanseviyelevel", 4), ("puanmetinseviyelevel", 7)));
        p.Game.Frames(1);
        Assert.True(p.Shown("start.normal.level"));
        Assert.False(p.Shown("mainseviye"));
        Assert.Equal("Level 4", p.Text("start.normal.level"));
        Assert.Equal("Level 7", p.Text("metinmainseviye"));

        // With mode 1 stored, the same level 4 appears in a different label, mainseviye, so both
        // cases are needed.
        var normal = MenuPlayer.Open(MenuPlayer.Returning(("puanmod", 1), ("puanseviyelevel", 4)));
        normal.Game.Frames(1);
        Assert.True(normal.Shown("mainseviye"));
        Assert.Equal("Level 4", normal.Text("mainseviye"));
    }

    private static void Back(MenuPlayer p)
    {
        p.Input.PressBack();
        p.Game.Frames(1);
    }
}
