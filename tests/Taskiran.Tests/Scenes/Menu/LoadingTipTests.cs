/*
 * Checks the control hints both on the menu's loading screens and straight from ControlHints. Two
 * tests press a start button and read the screen's tip, with the device, language, bindings or
 * auto-fire set beforehand or changed while it shows; such a later change is followed by a frame
 * before the label is read. The third test calls ControlHints.Text for each mix of bindings,
 * auto-fire, kind and hands, with no menu open.
 */
using Taskiran.Platform.Input;
using Taskiran.Platform.Settings;
using Taskiran.Scenes.Ui;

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
        // Language and device are set before the press, so the tip has to be right as soon as the
        // loading screen opens, with no further frame.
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
        // All four directions go to arrows, which lets the tip say "the arrow keys" where it would
        // otherwise list four names.
        controls.SetKey(ControlAction.MoveUp, "Up");
        controls.SetKey(ControlAction.MoveLeft, "Left");
        controls.SetKey(ControlAction.MoveDown, "Down");
        controls.SetKey(ControlAction.MoveRight, "Right");
        // An empty name clears the key. Without it the tip drops its "(or Space)", and with the
        // pause key cleared as well it names P in place of Esc.
        controls.SetKey(ControlAction.Fire, "");
        controls.SetKey(ControlAction.Pause, "");
        p.Game.Settings.MarkChanged();
        p.Press("start.normal");
        Assert.Equal("Tip: move with the arrow keys, aim with the mouse and hold the left button to fire. P pauses.",
            p.Text("loading.normal.tip"));

        // Auto-fire is switched on together with the pad, yet the pad's tip keeps its firing
        // words; the auto-fire wording only appears once the mouse is back.
        p.Game.Settings.AutoFire = true;
        p.Input.Device = InputDevice.Pad;
        controls.SetPadButton(ControlAction.Fire, "RT");
        p.Game.Settings.MarkChanged();
        p.Game.Frames(1);
        Assert.Equal("Tip: move with the left stick, aim and fire with the right stick (or hold RT). Start pauses.", p.Text("loading.normal.tip"));

        // Only the device changes here and the settings are not marked, so the tip has to notice
        // the device by itself within one frame.
        p.Input.Device = InputDevice.Mouse;
        p.Game.Frames(1);
        Assert.Equal("Tip: move with the arrow keys and aim with the mouse; auto-fire shoots for you. P pauses.", p.Text("loading.normal.tip"));
    }

    /// <summary>Bindings that bring out every part of the hints: the arrows, D-pad buttons, and no fire key or button.</summary>
    public static TheoryData<string> Bindings => new() { "defaults", "arrows and no fire", "D-pad and keypad" };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void In_Turkish_no_hint_for_any_device_keeps_an_English_word(string bindings)
    {
        // The search is ordinal and finds parts of words, so "Move" and "move" are listed apart,
        // and a word added here must not occur inside a Turkish one.
        var english = new[] { "Tip", "move", "Move", "Aim", "aim", "Fire", "fire", "Pause", "pause", "stick", "hold", "push", "mouse", "arrow", "D-pad", "button", "automatic", "Space" };
        // Two auto-fire states, two kinds and three sorts of hands make 12 texts for each set of
        // bindings.
        foreach (var autoFire in new[] { false, true })
            foreach (var kind in new[] { ControlHints.Kind.LoadingTip, ControlHints.Kind.BattleHint })
                foreach (var hands in new[] { ControlHints.Hands.KeysAndMouse, ControlHints.Hands.Pad, ControlHints.Hands.Touch })
                {
                    var settings = new UserSettings { Language = InterfaceLanguage.Turkish, AutoFire = autoFire };
                    Bind(settings.Controls, bindings);
                    var text = ControlHints.Text(kind, hands, settings);
                    // An empty text would pass the search for English words, so this first makes
                    // sure that a Turkish hint was really built.
                    Assert.True(text.StartsWith("İpucu: ", StringComparison.Ordinal) || text.StartsWith("Yürü\t", StringComparison.Ordinal), text);
                    Assert.DoesNotContain(english, word => text.Contains(word, StringComparison.Ordinal));
                }
    }

    private static void Bind(ControlBindings c, string bindings)
    {
        if (bindings == "defaults") return;
        if (bindings == "arrows and no fire")
        {
            c.SetKey(ControlAction.MoveUp, "Up");
            c.SetKey(ControlAction.MoveLeft, "Left");
            c.SetKey(ControlAction.MoveDown, "Down");
            c.SetKey(ControlAction.MoveRight, "Right");
            // Fire loses its first key, its second key and its pad button, so the hints have no
            // bound name left to put in for it.
            c.SetKey(ControlAction.Fire, "");
            c.SetSecondKey(ControlAction.Fire, "");
            c.SetPadButton(ControlAction.Fire, "");
            return;
        }
        // The directions are mixed on purpose: Up and Down are arrows, Left is KpA and Right keeps
        // its default, so the hint cannot pass them off as the four arrow keys.
        c.SetKey(ControlAction.MoveUp, "Up");
        c.SetKey(ControlAction.MoveLeft, "KpA");
        c.SetKey(ControlAction.MoveDown, "Down");
        c.SetKey(ControlAction.Fire, "Space");
        c.SetPadButton(ControlAction.Fire, "DPadUp");
        c.SetPadButton(ControlAction.Pause, "DPadLeft");
    }
}
