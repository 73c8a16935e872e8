using System.Numerics;
using Taskiran.Autoplay;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Input;
using Taskiran.Player;
using Taskiran.Scenes;
using Taskiran.Tests.Fixture;
using Xunit.Abstractions;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>The autoplay pilot, headless with fixed seeds: it plays through the player's inputs and wins the first level.</summary>
public class PilotTests(ITestOutputHelper output)
{
    [Fact]
    public void ThePilotWinsLevelOneWithTheStartingCharacterAndGoesBackToTheMenu()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)), seed: 7, autoplay: true);
        var (outcome, seconds) = p.PlayOut(600);
        output.WriteLine($"level 1: {outcome} after {seconds:F0} s, health {Playermovement.health:F0}, gold {gold.altin}");

        Assert.Equal(BattlePlayer.Outcome.Won, outcome);
        Assert.Equal(2, p.Store.GetFloat("puanseviyelevel"));
        Assert.True(bolumsonugold.bolumgold > 0);
        Assert.Equal(bolumsonugold.bolumgold, p.Store.GetFloat("puanaltin"));
        Assert.Equal(4, p.Store.GetFloat("puangorev3yaratik"));
        Assert.Equal(1, p.Store.GetFloat("puangorev2yaratik"));
        // The pilot presses the victory button once it has been shown a moment; the menu follows 2.5 s later.
        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.MenuScene, 60 * 12));
        Assert.Equal(2, p.Store.GetFloat("puanseviyelevel"));
    }

    /// <summary>Every level comes to an end with the starting character, won or lost (the outcomes are measurements).</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    public void EveryLevelComesToAnEnd(int level)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puanseviyelevel", level)), seed: 11, autoplay: true);
        var (outcome, seconds) = p.PlayOut(1200);
        var m = p.Behaviour<Gameplaymanager>();
        output.WriteLine($"level {level}: {outcome} after {seconds:F0} s in wave {Math.Min(m.levelnumber + 1, 4)}, " +
            $"health {Playermovement.health:F0}, gold earned {bolumsonugold.bolumgold}");
        Assert.NotEqual(BattlePlayer.Outcome.TimedOut, outcome);
    }

    /// <summary>The pilot holds the shoot stick where the stick's own mapping gives the direction it wants, and the shooter may fire.</summary>
    [Theory]
    [InlineData(0.8f, 0f)]
    [InlineData(-0.5f, 0.6f)]
    [InlineData(0f, -0.8f)]
    [InlineData(-0.56f, -0.56f)]
    public void TheShootStickIsHeldWhereItsMappingGivesTheAim(float x, float y)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(1);
        Assert.True(new StickAim().Point(p.Runtime, new Vector2(x, y), out var screen));
        var input = (ScriptedInput)p.Runtime.Services.Input;
        input.PointerDown(0, screen);
        p.Game.Frames(2);
        var stick = p.Runtime.Objects.Select(o => o.Get<Joystick>()).First(j => j is { shoot: true })!;
        Assert.Equal(x, stick.InputDir.X, 3);
        Assert.Equal(y, stick.InputDir.Y, 3);
        Assert.True(p.Runtime.FindFirst<Shooting>()!.canShoot);
    }

    /// <summary>With the rate prompt over the victory screen, the prompt's marked button is pressed first, then the victory button.</summary>
    [Fact]
    public void ThePilotPressesTheTopmostMarkedButtonOnly()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)), autoplay: true);
        p.Game.Frames(1);
        var m = p.Behaviour<Gameplaymanager>();
        m.kazanmaekrani!.SetActive(true);
        m.rateekrani!.SetActive(true);

        Assert.True(p.Game.RunUntil(() => !m.rateekrani.ActiveSelf, 60 * 4));
        Assert.Equal(5, p.Store.GetFloat("puanrate"));
        Assert.Equal(GameSetup.BattleScene, p.Runtime.ActiveSceneName);
        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.MenuScene, 60 * 8));
    }

    /// <summary>The pilot reads the scene and writes nothing: polling it changes neither the store, nor the objects, nor the values.</summary>
    [Fact]
    public void PollingThePilotChangesNothingInTheGame()
    {
        var store = new RecordingStore().With("puanmod", 1);
        var p = BattlePlayer.Open(store);
        p.Game.Frames(30);
        var pilot = new AutoplayInput(new ScriptedInput());
        pilot.Attach(p.Runtime);
        var writes = store.Written.Count;
        var objects = p.Runtime.Objects.Count;
        var positions = p.Runtime.Objects.Select(o => o.Position).ToList();
        var values = (Playermovement.health, gold.altin, p.Behaviour<Gameplaymanager>().score, p.Runtime.Time.TimeScale);
        var snapshot = new InputSnapshot();
        for (var i = 0; i < 120; i++) pilot.Poll(snapshot);

        Assert.Equal(writes, store.Written.Count);
        Assert.Equal(objects, p.Runtime.Objects.Count);
        Assert.Equal(positions, p.Runtime.Objects.Select(o => o.Position));
        Assert.Equal(values, (Playermovement.health, gold.altin, p.Behaviour<Gameplaymanager>().score, p.Runtime.Time.TimeScale));
        // It did play: the shoot stick is held and the avatar is steered.
        Assert.Contains(snapshot.Pointers, s => s.Id == 0);
    }
}
