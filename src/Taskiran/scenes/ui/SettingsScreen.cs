/*
 * Assembles the settings popup as a tree of UI objects and ties its controls to the live
 * UserSettings through delegates. Build makes a SettingsPanel for the behaviour and a UiConditions
 * for the looks, then passes both to the row helpers, which lay out one row per setting or action.
 * A click or slider move goes through the panel's Change or Rebind, while captions, sprites and
 * slider fills come from getters handed to UiConditions, so a handler changes only the state and
 * leaves the display to those getters. The root is returned closed, and SettingsPanel.Open shows
 * it.
 */
using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;
using Taskiran.Scenes.Menu;

namespace Taskiran.Scenes.Ui;

/// <summary>
/// The settings screen, the same in the menu and over the paused battle: sound, window and feel on the left, the
/// interface language and the controls on the right; from the menu also the progress reset, confirmed twice. Every
/// control shows the current value and changes it at once. It opens with the master volume focused, so the arrows
/// can adjust it straight away; Esc or the pad's B close it (or stop a rebinding first).
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// Distance from one left-column row to the next. Rows are drawn 10 shorter, which leaves the
    /// gap, and the ten rows use 700 of the column's 800.
    /// </summary>
    private const float RowHeight = 70;
    /// <summary>
    /// The same for the binding rows, drawn 8 shorter than their spacing. Tighter than the left
    /// column, so that eight rows and both reset buttons fit in 800.
    /// </summary>
    private const float ControlRowHeight = 64;

    /// <summary>
    /// The order here is the order on screen, and the length also places the buttons below the
    /// rows. Each action should appear once, because its name becomes part of the row's object
    /// names.
    /// </summary>
    private static readonly (ControlAction Action, string Name)[] Actions =
    [
        (ControlAction.MoveUp, "Move up"), (ControlAction.MoveDown, "Move down"), (ControlAction.MoveLeft, "Move left"),
        (ControlAction.MoveRight, "Move right"), (ControlAction.Fire, "Fire"), (ControlAction.Pause, "Pause"),
        (ControlAction.Confirm, "Press"), (ControlAction.Back, "Back"),
    ];

    /// <summary>Builds the screen (closed) on a canvas; with <paramref name="withProgressReset"/> it offers the reset.</summary>
    public static SettingsPanel Build(GameRuntime rt, GameObject canvas, bool withProgressReset)
    {
        // The rules get an object of their own, separate from the popup root that they switch on
        // and off.
        var panelRules = rt.Create("settings.rules").Add<SettingsPanel>();
        var looks = rt.Create("settings.looks").Add<UiConditions>();
        var (root, panel) = UiBuild.Popup(rt, "settings", canvas, new Vector2(1640, 980), "SETTINGS");
        panelRules.ekran = root;
        // The getters below keep this instance, while SettingsPanel.Change looks the settings up
        // again on each call. Both must be the same object, or the controls would show values that
        // no longer change.
        var s = rt.Services.UserSettings;

        var left = UiBuild.Rect(rt, "settings.left", panel, Anchor.TopLeft, new Vector2(50, -110), new Vector2(740, 800));
        // Running offset down the left column, advanced by each Row call, so the order of the
        // calls below is the order on screen: master at 0, music at 70, effects at 140.
        var y = 0f;
        var master = Volume(rt, looks, panelRules, left, "settings.master", "Master volume", ref y, () => s.MasterVolume, v => s.MasterVolume = v);
        Volume(rt, looks, panelRules, left, "settings.music", "Music volume", ref y, () => s.MusicVolume, v => s.MusicVolume = v);
        Volume(rt, looks, panelRules, left, "settings.effects", "Effects volume", ref y, () => s.EffectsVolume, v => s.EffectsVolume = v);
        Toggle(rt, looks, panelRules, left, "settings.fullscreen", "Fullscreen", ref y, () => s.Fullscreen, x => x.Fullscreen = !x.Fullscreen);
        Toggle(rt, looks, panelRules, left, "settings.vsync", "Vsync", ref y, () => s.Vsync, x => x.Vsync = !x.Vsync);
        Toggle(rt, looks, panelRules, left, "settings.shake", "Screen shake", ref y, () => s.ScreenShake, x => x.ScreenShake = !x.ScreenShake);
        Toggle(rt, looks, panelRules, left, "settings.numbers", "Damage numbers", ref y, () => s.DamageNumbers, x => x.DamageNumbers = !x.DamageNumbers);
        var sticks = Row(rt, left, "settings.sticks", "On-screen sticks", ref y);
        var cycle = UiBuild.Button(rt, "settings.sticks.value", sticks, Anchor.Right, Vector2.Zero, new Vector2(340, 60), "Auto",
            fontSize: UiBuild.SmallSize, onClick: panelRules.NextSticks);
        // The caption follows the value that NextSticks steps through: Auto, Always, Never, then
        // Auto again.
        looks.Text(cycle.GameObject.GetInChildren<Label>()!, () => s.Sticks switch
        {
            StickVisibility.Always => "Always",
            StickVisibility.Never => "Never",
            _ => "Auto",
        });
        Toggle(rt, looks, panelRules, left, "settings.autofire", "Auto-fire", ref y, () => s.AutoFire, x => x.AutoFire = !x.AutoFire);
        var language = Row(rt, left, "settings.language", "Language", ref y);
        // Both buttons hang from the row's right edge and are 170 wide, so the shift of 180 leaves
        // a gap of 10 between them.
        Language(rt, looks, panelRules, language, "settings.language.tr", "Türkçe", new Vector2(-180, 0), InterfaceLanguage.Turkish);
        Language(rt, looks, panelRules, language, "settings.language.en", "English", new Vector2(0, 0), InterfaceLanguage.English);

        var right = UiBuild.Rect(rt, "settings.right", panel, Anchor.TopRight, new Vector2(-50, -110), new Vector2(740, 800));
        var heading = UiBuild.Text(rt, "settings.controls.title", right, Anchor.TopLeft, Vector2.Zero, new Vector2(740, 50), "Controls",
            UiBuild.HeadingSize - 6, Palette.Gold, TextAlign.Left);
        heading.Bold = true;
        UiBuild.Text(rt, "settings.controls.key", right, Anchor.TopLeft, new Vector2(250, -50), new Vector2(150, 36), "Key",
            UiBuild.SmallSize - 4, Palette.TextDim);
        UiBuild.Text(rt, "settings.controls.pad", right, Anchor.TopLeft, new Vector2(540, -50), new Vector2(200, 36), "Game pad",
            UiBuild.SmallSize - 4, Palette.TextDim);
        // Rows start at 90, under the column headings. The eighth begins at 90 + 7 * 64 = 538 and
        // ends at 594.
        for (var i = 0; i < Actions.Length; i++) Binding(rt, looks, panelRules, right, i, 90 + i * ControlRowHeight);
        // With eight actions this sits at 100 + 512 = 612. Starting at 250 and 490 wide, it spans
        // from the key column to the right edge of the pad column.
        UiBuild.Button(rt, "settings.controls.reset", right, Anchor.TopLeft, new Vector2(250, -(100 + Actions.Length * ControlRowHeight)),
            new Vector2(490, 64), "Reset controls", fontSize: UiBuild.SmallSize, onClick: panelRules.ResetControls);
        // Without the reset, both confirmation fields of the panel stay null, which its methods
        // allow for with null-conditional calls.
        if (withProgressReset)
        {
            UiBuild.Button(rt, "settings.progress.reset", right, Anchor.TopLeft, new Vector2(250, -(190 + Actions.Length * ControlRowHeight)),
                new Vector2(490, 64), "Reset progress", ImageNames.ButtonDanger, fontSize: UiBuild.SmallSize, onClick: panelRules.AskReset);
            ResetConfirmations(rt, root, panelRules);
        }

        var close = UiBuild.Button(rt, "settings.close", panel, Anchor.Bottom, new Vector2(0, 30), new Vector2(380, 90), "Close",
            ImageNames.ButtonGold, ImageNames.IconCheck, onClick: panelRules.Close);
        // Back presses Close, whose handler stops a rebinding before it closes anything.
        // SettingsPanel.Update does not bind Escape or B, which leaves them free for this.
        UiBuild.BackButton(root, close, pressOnBack: true);
        root.Require<FocusScope>().Default = master.GameObject;
        // Hidden already here, so the screen does not depend on the panel's Start having run to be
        // closed.
        root.SetActive(false);
        return panelRules;
    }

    /// <summary>A row with its name on the left; returns the row, whose right side holds the control.</summary>
    private static GameObject Row(GameRuntime rt, GameObject column, string name, string caption, ref float y)
    {
        // y grows downwards while the anchored position falls, hence the minus sign.
        var row = UiBuild.Rect(rt, name, column, Anchor.TopLeft, new Vector2(0, -y), new Vector2(740, RowHeight - 10));
        UiBuild.Text(rt, name + ".name", row, Anchor.Left, Vector2.Zero, new Vector2(360, RowHeight - 10), caption, UiBuild.BodySize - 2,
            Palette.Text, TextAlign.Left);
        y += RowHeight;
        return row;
    }

    /// <summary>
    /// The stored volume is a fraction, shown as a percentage. The getter and setter both close
    /// over the caller's settings, which is why the handler ignores the argument that Change
    /// passes.
    /// </summary>
    private static Slider Volume(GameRuntime rt, UiConditions looks, SettingsPanel rules, GameObject column, string name, string caption,
        ref float y, Func<float> get, Action<float> set)
    {
        var row = Row(rt, column, name, caption, ref y);
        var bar = UiBuild.Rect(rt, name + ".slider", row, Anchor.Right, new Vector2(-110, 0), new Vector2(250, 26));
        bar.Require<UiRect>().RaycastTarget = true;
        var slider = bar.Add<Slider>();
        slider.Interactable = true;
        slider.Step = 0.1f;
        slider.FillColor = Palette.Gold;
        // Set before Changed is attached, so filling in the starting value cannot mark the
        // settings as changed.
        slider.Value = get();
        // Rounding to hundredths keeps float error from piling up over repeated steps: 0.70000005
        // is stored as 0.7.
        slider.Changed = v => rules.Change(_ => set(MathF.Round(v * 100) / 100));
        looks.Fill(slider, get);
        var value = UiBuild.Text(rt, name + ".value", row, Anchor.Right, Vector2.Zero, new Vector2(90, RowHeight - 10), "", UiBuild.BodySize - 2,
            Palette.Text, TextAlign.Right);
        value.MonospacedDigits = true;
        looks.Number(value, () => MathF.Round(get() * 100), "F0", "", "%");
        return slider;
    }

    /// <summary>
    /// The flip receives the settings from Change, which also marks them for saving. The caption
    /// and the sprite both read the getter, so they cannot disagree about the state.
    /// </summary>
    private static void Toggle(GameRuntime rt, UiConditions looks, SettingsPanel rules, GameObject column, string name, string caption,
        ref float y, Func<bool> get, Action<UserSettings> flip)
    {
        var row = Row(rt, column, name, caption, ref y);
        var button = UiBuild.Button(rt, name + ".value", row, Anchor.Right, Vector2.Zero, new Vector2(200, 60), "On",
            fontSize: UiBuild.SmallSize, onClick: () => rules.Change(flip));
        looks.Text(button.GameObject.GetInChildren<Label>()!, () => get() ? "On" : "Off");
        looks.Sprite(button.GameObject.Require<UiImage>(), () => get() ? ImageNames.ButtonPrimary : "button");
    }

    private static void Language(GameRuntime rt, UiConditions looks, SettingsPanel rules, GameObject row, string name, string caption,
        Vector2 at, InterfaceLanguage language)
    {
        var button = UiBuild.Button(rt, name, row, Anchor.Right, at, new Vector2(170, 60), caption, fontSize: UiBuild.SmallSize,
            onClick: () => rules.Change(s => s.Language = language));
        // Each language keeps its own name whatever the interface language is, so a player can
        // find the way back from one they cannot read.
        button.GameObject.GetInChildren<Label>()!.Translatable = false;
        looks.Sprite(button.GameObject.Require<UiImage>(), () => rt.Services.UserSettings.Language == language ? ImageNames.ButtonPrimary : "button");
    }

    /// <summary>
    /// Builds one action's row: the first key and the pad button can be rebound, the second key is
    /// only shown. The action is a local of this call, so each row's delegates keep their own.
    /// </summary>
    private static void Binding(GameRuntime rt, UiConditions looks, SettingsPanel rules, GameObject column, int index, float y)
    {
        var (action, caption) = Actions[index];
        var name = "settings.bind." + action.ToString().ToLowerInvariant();
        var row = UiBuild.Rect(rt, name, column, Anchor.TopLeft, new Vector2(0, -y), new Vector2(740, ControlRowHeight - 8));
        UiBuild.Text(rt, name + ".name", row, Anchor.Left, Vector2.Zero, new Vector2(240, ControlRowHeight - 8), caption, UiBuild.SmallSize,
            Palette.Text, TextAlign.Left);
        var controls = rt.Services.UserSettings.Controls;
        var key = UiBuild.Button(rt, name + ".key", row, Anchor.Left, new Vector2(250, 0), new Vector2(150, ControlRowHeight - 8), "–",
            fontSize: UiBuild.SmallSize, onClick: () => rules.Rebind(action, pad: false));
        var keyCaption = key.GameObject.GetInChildren<Label>()!;
        // The test on ListeningForPad puts the prompt on the button that was pressed and not on
        // its neighbour, since both share the action.
        looks.Text(keyCaption, () => rules.Listening == action && !rules.ListeningForPad ? "Press a key" : KeyName(controls.Key(action)));
        var second = UiBuild.Text(rt, name + ".second", row, Anchor.Left, new Vector2(404, 0), new Vector2(132, ControlRowHeight - 8), "",
            UiBuild.SmallSize - 4, Palette.TextDim);
        // The second key has only the 132 units between the key button, ending at 400, and the pad
        // button at 540, so a long name has to fit on one line.
        second.Wrap = false;
        second.BestFit = true;
        looks.Text(second, () => controls.SecondKey(action));
        var pad = UiBuild.Button(rt, name + ".pad", row, Anchor.Left, new Vector2(540, 0), new Vector2(200, ControlRowHeight - 8), "–",
            fontSize: UiBuild.SmallSize, onClick: () => rules.Rebind(action, pad: true));
        var padCaption = pad.GameObject.GetInChildren<Label>()!;
        looks.Text(padCaption, () => rules.Listening == action && rules.ListeningForPad ? "Press a button" : ButtonName(controls.PadButton(action)));
    }

    /// <summary>Key names as the bindings hold them; none shows a dash.</summary>
    private static string KeyName(string key) => key.Length == 0 ? "–" : key;

    private static string ButtonName(string button) => button.Length == 0 ? "–" : button;

    /// <summary>
    /// Builds the two steps of the reset. AskReset shows the first, ConfirmResetOnce swaps it for
    /// the second, and only the second's red button calls ResetProgress; either Cancel hides both.
    /// </summary>
    private static void ResetConfirmations(GameRuntime rt, GameObject root, SettingsPanel rules)
    {
        var (first, firstPanel) = UiBuild.Popup(rt, "settings.reset1", root, new Vector2(820, 480), "Reset progress?");
        UiBuild.Text(rt, "settings.reset1.text", firstPanel, Anchor.Center, new Vector2(0, 20), new Vector2(720, 160),
            "Gold, levels, everything bought and every mission go back to a first launch. Your settings stay.", UiBuild.BodySize, Palette.Text);
        var keep = UiBuild.Button(rt, "settings.reset1.no", firstPanel, Anchor.Bottom, new Vector2(180, 36), new Vector2(320, 96), "Cancel",
            onClick: rules.CancelReset);
        UiBuild.Button(rt, "settings.reset1.yes", firstPanel, Anchor.Bottom, new Vector2(-180, 36), new Vector2(320, 96), "Reset",
            ImageNames.ButtonDanger, onClick: rules.ConfirmResetOnce);
        // Focus starts on Cancel, so a confirm press carried on from the button before does not go
        // a step further. The second popup does the same.
        UiBuild.FocusFirst(first, keep);
        UiBuild.BackButton(first, keep, pressOnBack: true);
        first.SetActive(false);
        // The panel reaches the popup only through this field; left null, AskReset would silently
        // show nothing.
        rules.sifirlamaUyari1 = first;

        var (second, secondPanel) = UiBuild.Popup(rt, "settings.reset2", root, new Vector2(820, 480), "Are you sure?");
        UiBuild.Text(rt, "settings.reset2.text", secondPanel, Anchor.Center, new Vector2(0, 20), new Vector2(720, 160),
            "This cannot be undone in the game. The old progress file is kept beside the new one.", UiBuild.BodySize, Palette.Text);
        var stop = UiBuild.Button(rt, "settings.reset2.no", secondPanel, Anchor.Bottom, new Vector2(180, 36), new Vector2(320, 96), "Cancel",
            onClick: rules.CancelReset);
        UiBuild.Button(rt, "settings.reset2.yes", secondPanel, Anchor.Bottom, new Vector2(-180, 36), new Vector2(320, 96), "Reset everything",
            ImageNames.ButtonDanger, onClick: rules.ResetProgress);
        UiBuild.FocusFirst(second, stop);
        UiBuild.BackButton(second, stop, pressOnBack: true);
        second.SetActive(false);
        rules.sifirlamaUyari2 = second;
    }
}
