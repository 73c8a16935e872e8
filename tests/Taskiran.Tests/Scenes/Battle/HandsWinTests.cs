using System.Numerics;
using Taskiran.Battle;
using Taskiran.Platform.Input;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Scenes;
using Xunit.Abstractions;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>The first level won with the keyboard and the mouse alone, and with a pad alone, through their raw reports.</summary>
public class HandsWinTests(ITestOutputHelper output)
{
    [Fact]
    public void The_first_level_is_won_with_the_keyboard_and_the_mouse_and_its_continue_button_is_clicked()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)), seed: 7, devices: true);
        var hands = new DeviceHands(p, pad: false);

        var outcome = hands.PlayOut(600);
        output.WriteLine($"{outcome}, health {Playermovement.health:F0}, gold {bolumsonugold.bolumgold}");

        Assert.Equal(BattlePlayer.Outcome.Won, outcome);
        Assert.Equal(2, p.Store.GetFloat("puanseviyelevel"));
        Assert.True(bolumsonugold.bolumgold > 0);
        hands.LetGo();
        // The victory screen's button, clicked as a mouse clicks: pressed and released on it between two frames.
        var d = p.Game.Devices;
        var button = p.Object("kazanmaekrani.continue").Get<UiRect>()!;
        Assert.True(p.Game.RunUntil(() => button.GameObject.ActiveInHierarchy, 60 * 5));
        button.CanvasRect(out var min, out var size);
        d.MoveMouseToScreen(button.Canvas!.CanvasToScreen(p.Runtime.Screen.Size, min + size / 2));
        d.ClickWithinFrame();
        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.MenuScene, 60 * 5));
    }

    [Fact]
    public void The_first_level_is_won_with_a_pad_alone()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)), seed: 7, devices: true);
        p.Game.Devices.ConnectPad(1);
        // The mouse lies still on the desk, at the screen's corner.
        p.Game.Devices.MoveMouse(new Vector2(5, 5));
        var hands = new DeviceHands(p, pad: true, padSlot: 1);

        var outcome = hands.PlayOut(600);
        output.WriteLine($"{outcome}, health {Playermovement.health:F0}, gold {bolumsonugold.bolumgold}");

        Assert.Equal(BattlePlayer.Outcome.Won, outcome);
        Assert.Equal(2, p.Store.GetFloat("puanseviyelevel"));
        Assert.Equal(InputDevice.Pad, p.Runtime.Input.LastDevice);
        Assert.False(p.Object("shootstick").Get<UiRect>()!.Drawn);
    }
}
