/*
 * Plays the menu and the battle as one run and checks what the store carries between them. One
 * test leaves every press to the pilot and only waits for scene changes, then compares the stored
 * values with the texts on the menu. The other presses the buttons itself, and then opens a second
 * game on the same store to stand for the next launch.
 */
using Taskiran.Battle;
using Taskiran.Player;
using Taskiran.Scenes;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The whole game loop, headless, played by the autoplay pilot from a new player's first launch.</summary>
public class MenuLoopTests
{
    [Fact]
    public void FromAFreshStoreThroughTheTutorialABattleWonAndBackTheMenuShowsLevelTwoAndTheGoldEarned()
    {
        var p = MenuPlayer.Open(autoplay: true, seed: 7);
        Assert.True(p.Shown("ogretici_dil"));

        // The pilot continues past the language panel, skips the tutorial and presses the start button.
        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.BattleScene, 60 * 20));
        Assert.Equal(5, p.Store.GetFloat("puanbaskayit"));
        Assert.Equal(1, p.Store.GetFloat("puanmod"));

        // It wins level 1; its victory button leads back to the menu.
        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.MenuScene, 60 * 900));
        // The gold is read from a static member, so it can still be read once the menu has
        // replaced the battle scene.
        var earned = bolumsonugold.bolumgold;
        Assert.True(earned > 0);
        p.Game.Frames(2);

        Assert.Equal(2, p.Store.GetFloat("puanseviyelevel"));
        Assert.True(p.Shown("anaekran"));
        Assert.False(p.Shown("ogretici_dil"));
        Assert.True(p.Shown("mainseviye"));
        Assert.Equal("Level 2", p.Text("mainseviye"));
        // The store began empty and nothing was spent, so the balance must equal what this one
        // battle paid.
        Assert.Equal(earned, p.Store.GetFloat("puanaltin"));
        Assert.Equal(earned.ToString("F0", System.Globalization.CultureInfo.InvariantCulture), p.Text("goldyazma"));
        Assert.Equal("Completed", p.Text("level1.state"));
        Assert.Equal("Up next", p.Text("level2.state"));
    }

    [Fact]
    public void ABoughtCompanionJoinsTheBattleAndStaysBoughtAtTheNextLaunch()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning(("puanaltin", 150000)));
        p.Press("nav.supports");
        p.Press("supportsatinalim2");
        p.Press("supportsatinalimuyari2.yes");
        p.Press("supportsekran.back");
        p.Press("start.stone");
        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.BattleScene, 120));
        Assert.True(p.Behaviour<suppbaslama>().supp2!.ActiveSelf);

        // Only the store is handed to the second game, so whatever it shows as bought must have
        // been saved. The 150000 gold went entirely on the companion, hence the "0".
        var back = MenuPlayer.Open(p.Store);
        Assert.Equal("0", back.Text("goldyazma"));
        Assert.False(back.Object("supportsatinalim2").ActiveSelf);
        Assert.Equal("marker.green", back.Object("syesil2").Require<Platform.Ui.UiImage>().Sprite);
    }
}
