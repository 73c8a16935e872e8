/*
 * Plays the settings screen, the progress reset, the question before leaving and the pause
 * screen's settings through scripted input, then checks the focus, the labels and the stored
 * values. The menu tests go through MenuPlayer, whose Choose, Step, Submit and Back act as the
 * selected device; the battle test feeds ScriptedInput directly and runs frames itself. Input that
 * is fed directly takes effect only when frames run, so each such press is followed by Frames
 * before anything is asserted. Focus is checked by object name throughout, because without a
 * pointer it decides what a submit does.
 */
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Input;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;
using Taskiran.Tests.Scenes.Battle;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>The settings screen and leaving the game, played with the keys or a pad (and the pointer where it matters).</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// The device is set before the first Choose, so even opening the screen is done with the
    /// device under test. The values go into the store before the menu opens and are therefore
    /// loaded like saved progress.
    /// </summary>
    private static MenuPlayer OpenSettings(InputDevice device, params (string, float)[] values)
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning(values));
        p.Input.Device = device;
        p.Choose("anaekran.settings");
        Assert.True(p.Shown("settings"));
        return p;
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Pad)]
    public void EveryValueChangesFromTheKeysAndTheScreenShowsIt(InputDevice device)
    {
        var p = OpenSettings(device);
        var s = p.Runtime.Services.UserSettings;
        // Kept from before the changes, to show at the end that changing settings raises the
        // version.
        var version = s.Version;
        Assert.Equal("settings.master.slider", p.Focused);

        // One press moves a slider by 0.1, so three presses to the left take the master volume
        // from 1.0 to 0.7. The music slider gets to 0.7 with one press to the right, from 0.6. The
        // comparisons use three decimals because repeated float steps are not exact.
        p.Step(-1, 0);
        p.Step(-1, 0);
        p.Step(-1, 0);
        Assert.Equal(0.7f, s.MasterVolume, 3);
        Assert.Equal("70%", p.Text("settings.master.value"));
        p.Step(0, -1);
        Assert.Equal("settings.music.slider", p.Focused);
        p.Step(1, 0);
        Assert.Equal(0.7f, s.MusicVolume, 3);
        p.Step(0, -1);
        p.Step(-1, 0);
        Assert.Equal(0.9f, s.EffectsVolume, 3);

        // The settings are read through delegates, so each call sees the current value. Comparing
        // with the value before the press keeps the loop independent of which switches start on.
        foreach (var (control, read) in new (string, Func<bool>)[]
                 {
                     ("settings.fullscreen.value", () => s.Fullscreen), ("settings.vsync.value", () => s.Vsync),
                     ("settings.shake.value", () => s.ScreenShake), ("settings.numbers.value", () => s.DamageNumbers),
                     ("settings.autofire.value", () => s.AutoFire),
                 })
        {
            var before = read();
            Assert.Equal(before ? "On" : "Off", p.Text(control + ".caption"));
            p.Choose(control);
            Assert.Equal(!before, read());
            Assert.Equal(!before ? "On" : "Off", p.Text(control + ".caption"));
        }

        var sticks = new List<StickVisibility>();
        for (var i = 0; i < 3; i++)
        {
            p.Choose("settings.sticks.value");
            sticks.Add(s.Sticks);
        }
        // Each press moves on by one value, and the third comes to Auto, so every choice can be
        // reached with a single button.
        Assert.Equal([StickVisibility.Always, StickVisibility.Never, StickVisibility.Auto], sticks);

        // The labels are read while the screen stays open, so a language change has to rewrite
        // texts that are already showing.
        p.Choose("settings.language.tr");
        Assert.Equal(InterfaceLanguage.Turkish, s.Language);
        Assert.Equal("AYARLAR", p.Text("settings.title"));
        Assert.Equal("Tam ekran", p.Text("settings.fullscreen.name"));
        p.Choose("settings.language.en");
        Assert.Equal("SETTINGS", p.Text("settings.title"));
        Assert.True(s.Version > version);

        // Esc (or B) closes the screen and the focus is back on the button that opened it.
        p.Back();
        Assert.False(p.Shown("settings"));
        Assert.Equal("anaekran.settings", p.Focused);
        Assert.True(p.Shown("anaekran"));
    }

    [Fact]
    public void AKeyAndAPadButtonAreReboundByPressingThemAndEscCancelsAWait()
    {
        var p = OpenSettings(InputDevice.Keyboard);
        var controls = p.Runtime.Services.UserSettings.Controls;

        // Choosing a binding starts a wait: the caption turns into a prompt, and the next key or
        // pad button pressed becomes the binding instead of doing its usual work.
        p.Choose("settings.bind.fire.key");
        Assert.Equal("Press a key", p.Text("settings.bind.fire.key.caption"));
        p.Input.PressKey("F");
        p.Game.Frames(1);
        Assert.Equal("F", controls.Key(ControlAction.Fire));
        Assert.Equal("F", p.Text("settings.bind.fire.key.caption"));

        p.Choose("settings.bind.confirm.pad");
        Assert.Equal("Press a button", p.Text("settings.bind.confirm.pad.caption"));
        p.Input.PressPadButton("X");
        p.Game.Frames(1);
        Assert.Equal("X", controls.PadButton(ControlAction.Confirm));

        // Esc while waiting stops the wait and leaves the binding and the screen as they were.
        p.Choose("settings.bind.moveup.key");
        // Esc is fed both as a raw key and as the back command. The wait has to use up both: the
        // key must not become the binding, and the command must not close the settings.
        p.Input.PressKey("Escape");
        p.Input.PressBack();
        p.Game.Frames(2);
        Assert.Equal("W", controls.Key(ControlAction.MoveUp));
        Assert.True(p.Shown("settings"));
        Assert.Equal("W", p.Text("settings.bind.moveup.key.caption"));

        p.Choose("settings.controls.reset");
        // The reset undoes both rebindings made above, F for fire and X for confirm, so it covers
        // keys and pad buttons alike.
        Assert.Equal(("Space", "A"), (controls.Key(ControlAction.Fire), controls.PadButton(ControlAction.Confirm)));
    }

    [Fact]
    public void AKeyOrButtonTakenFromAnotherActionLeavesItAndTheScreenShowsWhatItKept()
    {
        var p = OpenSettings(InputDevice.Keyboard);
        var controls = p.Runtime.Services.UserSettings.Controls;

        // Moving up keeps its arrow once fire takes its W.
        p.Choose("settings.bind.fire.key");
        p.Input.PressKey("W");
        p.Game.Frames(1);
        // MoveUp had W as its first key and the arrow as its second. When fire takes W, Up moves
        // into the first place and the second becomes empty, so the action can still be reached
        // and no key serves two actions.
        Assert.Equal(("W", "Up", ""), (controls.Key(ControlAction.Fire), controls.Key(ControlAction.MoveUp), controls.SecondKey(ControlAction.MoveUp)));
        Assert.Equal("W", p.Text("settings.bind.fire.key.caption"));
        Assert.Equal("Up", p.Text("settings.bind.moveup.key.caption"));
        Assert.Equal("", p.Text("settings.bind.moveup.second"));

        // A pad button that moved leaves a dash where it was.
        p.Input.Device = InputDevice.Pad;
        p.Choose("settings.bind.fire.pad");
        p.Input.PressPadButton("DPadUp");
        p.Game.Frames(1);
        Assert.Equal("DPadUp", controls.PadButton(ControlAction.Fire));
        Assert.Equal("–", p.Text("settings.bind.moveup.pad.caption"));
    }

    [Fact]
    public void AResetOfProgressNeedsTwoConfirmationsKeepsTheSettingsAndStartsFromAFirstLaunch()
    {
        var p = OpenSettings(InputDevice.Keyboard, ("puanaltin", 50000), ("puanseviyelevel", 7));
        // Set to something other than English so that the last assertion can tell a kept setting
        // from one that was put back.
        p.Runtime.Services.UserSettings.Language = InterfaceLanguage.Turkish;
        p.Choose("settings.progress.reset");
        // The focus starts on the refusing button, so a careless submit cancels. Reaching yes
        // takes a deliberate step to the left, on both questions.
        Assert.Equal("settings.reset1.no", p.Focused);
        // The first cancel changes nothing.
        p.Submit();
        Assert.False(p.Shown("settings.reset1"));
        Assert.Equal(50000, p.Store.GetFloat("puanaltin"));

        p.Choose("settings.progress.reset");
        p.Step(-1, 0);
        p.Submit();
        Assert.True(p.Shown("settings.reset2"));
        Assert.Equal("settings.reset2.no", p.Focused);
        // The first yes only opens the second question; the gold is still in the store at this
        // point.
        Assert.Equal(50000, p.Store.GetFloat("puanaltin"));
        p.Step(-1, 0);
        p.Submit();
        // The reset leads back into the menu scene, and these frames give that time to finish
        // before the state is read.
        p.Game.Frames(30);

        Assert.Equal(GameSetup.MenuScene, p.Runtime.ActiveSceneName);
        // gold.altin and seviye.seviyelevel are static and would outlive a scene change, so they
        // are checked beside the store. The level starts again at 1, not at 0.
        Assert.Equal(0, gold.altin);
        Assert.Equal(1, seviye.seviyelevel);
        Assert.Equal(0, p.Store.GetFloat("puanaltin"));
        Assert.Equal(1, p.Store.GetFloat("puanseviyelevel"));
        Assert.True(p.Shown("ogretici_dil"));
        Assert.Equal(InterfaceLanguage.Turkish, p.Runtime.Services.UserSettings.Language);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Pad)]
    public void EscOnTheMainScreenAsksWhetherToLeaveWithStayFocusedAndQuitEndsTheGame(InputDevice device)
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.Input.Device = device;
        p.Back();
        Assert.True(p.Shown("cikis"));
        Assert.Equal("cikis.no", p.Focused);
        // A second back answers the question with stay: it closes the panel and must not request
        // quitting.
        p.Back();
        Assert.False(p.Shown("cikis"));
        Assert.False(p.Runtime.QuitRequested);

        p.Choose("anaekran.quit");
        Assert.True(p.Shown("cikis"));
        p.Step(-1, 0);
        Assert.Equal("cikis.yes", p.Focused);
        p.Submit();
        Assert.True(p.Runtime.QuitRequested);
    }

    [Fact]
    public void TheBattlesSettingsOpenFromThePauseScreenAndEscGoesBackThereThenResumes()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        var input = (ScriptedInput)p.Runtime.Services.Input;
        p.Game.Frames(2);
        input.PressBack();
        p.Game.Frames(2);
        // Resume has the focus when the pause opens, and one step down reaches the settings
        // button.
        Assert.Equal("durdurmaekran.resume", p.Runtime.Ui.FocusedObject?.Name);
        input.Navigate(0, -1);
        p.Game.Frames(1);
        Assert.Equal("durdurmaekran.settings", p.Runtime.Ui.FocusedObject?.Name);
        input.PressSubmit();
        p.Game.Frames(2);
        Assert.True(p.Object("settings").ActiveInHierarchy);
        // In a battle the progress reset must not exist at all; looking it up among all objects
        // would also find a hidden one.
        Assert.Null(p.Runtime.Objects.FirstOrDefault(o => o.Name == "settings.progress.reset"));
        Assert.Equal("settings.master.slider", p.Runtime.Ui.FocusedObject?.Name);
        input.Navigate(-1, 0);
        p.Game.Frames(1);
        Assert.Equal(0.9f, p.Runtime.Services.UserSettings.MasterVolume, 3);

        input.PressBack();
        p.Game.Frames(2);
        Assert.False(p.Object("settings").ActiveInHierarchy);
        Assert.True(p.Object("durdurmaekran").ActiveInHierarchy);
        // Closing the settings returns to the pause and not to the fight, so time has to stay
        // stopped. Only the next back sets the time scale to 1 again.
        Assert.Equal(0, p.Runtime.Time.TimeScale);
        Assert.Equal("durdurmaekran.settings", p.Runtime.Ui.FocusedObject?.Name);
        input.PressBack();
        p.Game.Frames(2);
        Assert.False(p.Object("durdurmaekran").ActiveInHierarchy);
        Assert.Equal(1, p.Runtime.Time.TimeScale);
    }
}
