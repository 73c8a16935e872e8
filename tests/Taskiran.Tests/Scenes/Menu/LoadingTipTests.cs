using Taskiran.Platform.Input;
using Taskiran.Platform.Settings;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The loading screens' tip names the controls of the device in use, in the interface's language.</summary>
public class LoadingTipTests
{
    [Theory]
    [InlineData("start.normal", InputDevice.Mouse, InterfaceLanguage.English,
        "Tip: move with W A S D, aim with the mouse and hold the left button (or Space) to fire. Esc pauses.")]
    [InlineData("start.stone", InputDevice.Keyboard, InterfaceLanguage.Turkish,
        "İpucu: W A S D ile yürü, fareyle nişan al, ateş etmek için sol tuşu (ya da Boşluk) basılı tut. Esc oyunu durdurur.")]
    [InlineData("start.normal", InputDevice.Pad, InterfaceLanguage.English,
        "Tip: move with the left stick, aim and fire with the right stick (or hold RB). Start pauses.")]
    [InlineData("start.stone", InputDevice.Pad, InterfaceLanguage.Turkish,
        "İpucu: sol çubukla yürü, sağ çubukla nişan alıp ateş et (ya da RB basılı tut). Start oyunu durdurur.")]
    [InlineData("start.normal", InputDevice.Touch, InterfaceLanguage.English,
        "Tip: move with the left stick on the screen, aim and fire with the right one.")]
    [InlineData("start.normal", InputDevice.Touch, InterfaceLanguage.Turkish,
        "İpucu: ekrandaki sol çubukla yürü, sağdakiyle nişan alıp ateş et.")]
    public void The_tip_names_the_controls_in_use(string start, InputDevice device, InterfaceLanguage language, string tip)
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.Game.Settings.Language = language;
        p.Input.Device = device;
        p.Press(start);

        var screen = start == "start.normal" ? "loading.normal" : "loading.stone";
        Assert.True(p.Shown(screen));
        Assert.Equal(tip, p.Text(screen + ".tip"));
    }

    [Fact]
    public void The_tip_follows_a_rebinding_and_a_change_of_device_while_it_shows()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        var controls = p.Game.Settings.Controls;
        controls.SetKey(ControlAction.MoveUp, "Up");
        controls.SetKey(ControlAction.MoveLeft, "Left");
        controls.SetKey(ControlAction.MoveDown, "Down");
        controls.SetKey(ControlAction.MoveRight, "Right");
        controls.SetKey(ControlAction.Fire, "");
        controls.SetKey(ControlAction.Pause, "");
        p.Game.Settings.MarkChanged();
        p.Press("start.normal");
        Assert.Equal("Tip: move with the arrow keys, aim with the mouse and hold the left button to fire. P pauses.",
            p.Text("loading.normal.tip"));

        p.Game.Settings.AutoFire = true;
        p.Input.Device = InputDevice.Pad;
        controls.SetPadButton(ControlAction.Fire, "RT");
        p.Game.Settings.MarkChanged();
        p.Game.Frames(1);
        Assert.Equal("Tip: move with the left stick, aim and fire with the right stick (or hold RT). Start pauses.", p.Text("loading.normal.tip"));

        p.Input.Device = InputDevice.Mouse;
        p.Game.Frames(1);
        Assert.Equal("Tip: move with the arrow keys and aim with the mouse; auto-fire shoots for you. P pauses.", p.Text("loading.normal.tip"));
    }
}
