/*
 * Drives the defeat, victory and pause screens of the real battle scene with submit, navigate and
 * back alone. Each test opens a battle through BattlePlayer from a chosen store, brings up a
 * screen, checks which object has the focus, then presses on and checks the result. Game state is
 * static, so the tests force a defeat or a raised level by writing it, and recognise a reloaded
 * battle by a new Gameplaymanager.instance.
 */
using Taskiran.Battle;
using Taskiran.Platform.Input;
using Taskiran.Player;
using Taskiran.Scenes;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>The screens over the battle without a pointer: the focus they open with, Retry and Next by Enter / pad A.</summary>
public class BattleKeysTests
{
    /// <summary>
    /// The cast relies on Open being called without autoplay or devices, which put another input in
    /// place of the scripted one.
    /// </summary>
    private static ScriptedInput Keys(BattlePlayer p) => (ScriptedInput)p.Runtime.Services.Input;

    private static string? Focused(BattlePlayer p) => p.Runtime.Ui.FocusedObject?.Name;

    [Fact]
    public void TheDefeatScreenOpensOnRetryWhichReloadsTheSameBattle()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puanseviyelevel", 3)));
        p.Game.Frames(2);
        // Kept for comparison: the scene's name is the same before and after Retry, so only a
        // different manager proves the reload.
        var firstManager = Gameplaymanager.instance;
        Playermovement.health = 0;
        p.Game.Frames(2);
        Assert.True(p.Object("kaybetmeekrani").ActiveInHierarchy);
        Assert.Equal("kaybetmeekrani.retry", Focused(p));

        Keys(p).PressSubmit();
        p.Game.Frames(2);

        Assert.Equal(GameSetup.BattleScene, p.Runtime.ActiveSceneName);
        Assert.NotSame(firstManager, Gameplaymanager.instance);
        Assert.False(p.Object("kaybetmeekrani").ActiveInHierarchy);
        Assert.Equal(100, Playermovement.health);
        // Losing leaves the saved level and mode as they were, so Retry meets the same battle.
        Assert.Equal(3, p.Store.GetFloat("puanseviyelevel"));
        Assert.Equal(1, p.Store.GetFloat("puanmod"));
    }

    [Theory]
    [InlineData(1, "puanseviyelevel")]
    [InlineData(2, "puanmetinseviyelevel")]
    public void NextOnTheVictoryScreenGoesStraightIntoTheNextBattleOfTheSameMode(int mode, string levelKey)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", mode), (levelKey, 4)));
        p.Game.Frames(2);
        var firstManager = Gameplaymanager.instance;
        // The win has raised the level, as the boss's death or the stone's does.
        if (mode == 1) seviye.seviyelevel = 5;
        else seviye.metinseviyelevel = 5;
        Gameplaymanager.instance!.kazan();
        // Waits for the screen itself, within a limit, instead of counting on a fixed delay after
        // the win.
        Assert.True(p.Game.RunUntil(() => p.Object("kazanmaekrani").ActiveInHierarchy, 400));
        Assert.Equal("kazanmaekrani.continue", Focused(p));

        // The focus opens on continue, so one step to the right is needed before submit can mean
        // next.
        Keys(p).Navigate(1, 0);
        p.Game.Frames(1);
        Assert.Equal("kazanmaekrani.next", Focused(p));
        Keys(p).PressSubmit();
        p.Game.Frames(2);

        Assert.Equal(GameSetup.BattleScene, p.Runtime.ActiveSceneName);
        Assert.NotSame(firstManager, Gameplaymanager.instance);
        // The store began at 4; finding 5 shows that the level raised in the static was saved on
        // the way to the next battle.
        Assert.Equal(5, p.Store.GetFloat(levelKey));
        Assert.Equal(mode, p.Store.GetFloat("puanmod"));
        // This flag is static and outlives the scene, so the new battle must clear it or it would
        // start as already won.
        Assert.False(Gameplaymanager.oyunbitme);
        Assert.Equal(1, p.Runtime.Time.TimeScale);
    }

    [Fact]
    public void EscPausesAndTheResumeButtonIsFocusedThenEscResumes()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(2);
        Keys(p).PressBack();
        p.Game.Frames(2);
        Assert.True(p.Object("durdurmaekran").ActiveInHierarchy);
        Assert.Equal("durdurmaekran.resume", Focused(p));
        // The same key closes the screen, without the focused resume button being pressed.
        Keys(p).PressBack();
        p.Game.Frames(2);
        Assert.False(p.Object("durdurmaekran").ActiveInHierarchy);
        Assert.Equal(1, p.Runtime.Time.TimeScale);
    }
}
