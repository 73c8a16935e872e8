/*
 * Steps a running battle frame by frame and checks the screens laid over it, the clean-up after a
 * kill and the two kinds of health bar. Each test opens its own battle on a seeded store, lets a
 * frame or two pass, and then changes state through static fields, component fields or a pointer
 * press. Button presses go through Press, which finds the button's centre on the screen and runs
 * frames around the down and the up. Those frames count towards any timing a test measures
 * afterwards.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Scenes;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>The screens over the battle, pressed through the pointer as a player would, and the effects that clean up after themselves.</summary>
public class BattleScreensTests
{
    [Fact]
    public void ThePauseButtonHoldsTheBattleAndItsScreenResumesOrLeaves()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puanreklam2", 1)));
        p.Game.Frames(2);
        Press(p, "pause");
        Assert.Equal(0, p.Runtime.Time.TimeScale);
        Assert.True(p.Object("durdurmaekran").ActiveInHierarchy);
        // Sampled after the frames Press has already run, so equality over thirty more frames
        // shows a clock that stands still, not one that runs slowly.
        var shot = p.Runtime.Time.GameTimeExact;
        p.Game.Frames(30);
        Assert.Equal(shot, p.Runtime.Time.GameTimeExact);

        Press(p, "durdurmaekran.resume");
        Assert.Equal(1, p.Runtime.Time.TimeScale);
        Assert.False(p.Object("durdurmaekran").ActiveInHierarchy);

        Press(p, "pause");
        Press(p, "durdurmaekran.menu");
        Assert.Equal(GameSetup.MenuScene, p.Runtime.ActiveSceneName);
        // Seeded with 1, so the 0 here shows that the value changed between opening the battle and
        // reaching the menu.
        Assert.Equal(0, p.Store.GetFloat("puanreklam2"));
    }

    [Fact]
    public void DefeatShowsTheBattlesGoldAndItsButtonLeavesWithTheLevelUnchanged()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puanseviyelevel", 3)));
        p.Game.Frames(2);
        // Gold and health change between the same two frames, so the frame that sees the defeat
        // already finds 340.
        bolumsonugold.bolumgold = 340;
        Playermovement.health = 0;
        p.Game.Frames(2);
        Assert.True(p.Object("kaybetmeekrani").ActiveInHierarchy);
        Assert.Equal("340", p.Behaviour<bolumsonugold>().goldyazi2!.Text);

        Press(p, "kaybetmeekrani.menu");
        Assert.False(p.Object("kaybetmeekrani.menu").Get<Button>()!.Interactable);
        // Leaving is delayed: the battle must still be active 2.4 seconds after the press and gone
        // by 2.6.
        p.Game.RunSeconds(2.4f);
        Assert.Equal(GameSetup.BattleScene, p.Runtime.ActiveSceneName);
        p.Game.RunSeconds(0.2f);
        Assert.Equal(GameSetup.MenuScene, p.Runtime.ActiveSceneName);
        Assert.Equal(3, p.Store.GetFloat("puanseviyelevel"));
    }

    /// <summary>A kill leaves its hit effect, splash and coins; none of them outlasts the rules' two seconds.</summary>
    [Fact]
    public void EffectsOfAKillAreGoneWithinTwoSeconds()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(2);
        var before = p.Runtime.Objects.Count;
        var enemy = p.Runtime.FindWithTag("Enemy")!;
        var health = enemy.Get<Enemyhealth>()!;
        // Health is set directly below and no shot lands, so the hit effect is made by hand to
        // give the clean-up check one to look for.
        p.Runtime.Instantiate(health.effect2!, enemy.Position);
        health.health = 0;
        p.Game.Frames(1);
        Assert.Contains(p.Runtime.Objects, o => o.Name == health.blood!.Name);
        Assert.Contains(p.Runtime.Objects, o => o.Name == "goldefekt");

        p.Game.RunSeconds(2.05f);
        Assert.DoesNotContain(p.Runtime.Objects, o => o.Name == health.blood!.Name || o.Name == "goldefekt" || o.Name == "hit1");
        // The earlier count includes the enemy that dies, so this bound also catches leftovers
        // whose names the check above does not list.
        Assert.True(p.Runtime.Objects.Count <= before + 1, "only the spawner's next enemy is new");
    }

    /// <summary>The bar over an enemy shows its health as a share of its full health, once it has been hurt.</summary>
    [Fact]
    public void AnEnemysBarShowsTheShareOfItsHealthLeft()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(2);
        var enemy = p.Runtime.FindWithTag("Enemy")!;
        var look = enemy.FindChild("healthbar.look")!;
        Assert.False(look.ActiveSelf);

        var health = enemy.Get<Enemyhealth>()!;
        var full = health.health;
        health.health = full * 0.25f;
        // What a hit does to the bar: the rules set its scale to health / 100.
        health.healthbar!.LocalScale = new Vector3(health.health / 100, 1, 1);
        p.Game.Frames(1);
        Assert.True(look.ActiveSelf);
        // Param is a share of full health, unlike the scale set above. If full health were 200, a
        // quarter would be 50: the scale is 0.5, but Param must be 0.25.
        Assert.Equal(0.25f, look.Get<Platform.Media.Visual>()!.Param, 3);
        Assert.Equal(0, look.Rotation);
        Assert.True(look.Position.Y > enemy.Position.Y);
    }

    [Fact]
    public void TheHealthBarFollowsTheAvatarsHealth()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(1);
        Playermovement.health = 37;
        p.Game.Frames(1);
        Assert.Equal(0.37f, p.Object("healthbar").LocalScale.X, 3);
        Assert.Equal("37", p.Object("health.value").Get<Label>()!.Text);
    }

    /// <summary>Presses a button by a pointer at its centre: a hidden or covered button cannot be pressed either.</summary>
    private static void Press(BattlePlayer p, string name)
    {
        var o = p.Object(name);
        var rect = o.Get<UiRect>()!;
        rect.CanvasRect(out var min, out var size);
        var screen = rect.Canvas!.CanvasToScreen(p.Runtime.Screen.Size, min + size * 0.5f);
        // The cast throws unless the battle was opened with scripted input.
        var input = (ScriptedInput)p.Runtime.Services.Input;
        // The down and the up must carry the same pointer id, with a frame between them so that
        // the press is seen as held before it ends.
        input.PointerDown(7, screen);
        p.Game.Frames(1);
        input.PointerUp(7);
        p.Game.Frames(1);
    }
}
