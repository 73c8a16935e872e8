/*
 * Plays the battle through simulated raw devices and checks the sticks, the pointer's look, firing
 * by click and the first-battle hint. Tests change the state of p.Game.Devices and then run
 * frames, because the game sees a device change when a frame runs. Use makes one kind of device
 * current, which decides what is drawn and which controls the hint names. Centre supplies screen
 * points for the mouse, and Rows reads the hint back as four lines of text.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Scenes.Battle;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>The real battle scene played through the raw keyboard, mouse, pads and touch: sticks, pointer, hint.</summary>
public class DesktopBattleTests
{
    /// <summary>
    /// The level goes to the keys of both modes, so it holds whichever mode is opened.
    /// </summary>
    private static BattlePlayer Open(float level = 1, float mode = 1)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", mode), ("puanseviyelevel", level), ("puanmetinseviyelevel", level)),
            devices: true);
        p.Game.Frames(1);
        return p;
    }

    /// <summary>The centre of a UI object on the engine's screen.</summary>
    private static Vector2 Centre(BattlePlayer p, string name)
    {
        var rect = p.Object(name).Get<UiRect>()!;
        rect.CanvasRect(out var min, out var size);
        return rect.Canvas!.CanvasToScreen(p.Runtime.Screen.Size, min + size / 2);
    }

    /// <summary>Makes a kind of device the one in use, as a player picking it up would.</summary>
    private static void Use(BattlePlayer p, InputDevice device)
    {
        var d = p.Game.Devices;
        switch (device)
        {
            // Moves relative to the present place, so there is motion wherever the pointer was
            // left.
            case InputDevice.Mouse: d.MoveMouse(d.Mouse + new Vector2(50, 0)); break;
            case InputDevice.Keyboard: d.TapKey("Q"); break;
            case InputDevice.Pad:
                d.ConnectPad();
                d.HoldPadButton(0, PadButtons.Y);
                break;
            default: d.Touch(9, new Vector2(960, 300)); break;
        }
        p.Game.Frames(1);
        // The touch or button is held through the frame and then let go, so it does not carry on
        // into the test. Both releases run whichever device was chosen.
        d.Lift(9);
        d.ReleasePadButton(0, PadButtons.Y);
    }

    [Theory]
    [InlineData(StickVisibility.Auto, InputDevice.Touch, true)]
    [InlineData(StickVisibility.Auto, InputDevice.Mouse, false)]
    [InlineData(StickVisibility.Auto, InputDevice.Keyboard, false)]
    [InlineData(StickVisibility.Auto, InputDevice.Pad, false)]
    [InlineData(StickVisibility.Always, InputDevice.Pad, true)]
    [InlineData(StickVisibility.Never, InputDevice.Touch, false)]
    public void The_sticks_are_drawn_for_touch_or_as_set_and_stay_active_when_hidden(StickVisibility setting, InputDevice device, bool drawn)
    {
        var p = Open();
        p.Game.Settings.Sticks = setting;
        Use(p, device);
        p.Game.Frames(1);

        foreach (var name in new[] { "movestick", "shootstick" })
        {
            var stick = p.Object(name);
            Assert.Equal(drawn, stick.Get<UiRect>()!.Drawn);
            // Hiding goes through Drawn alone: the stick must stay active and enabled, because
            // input from the pad and mouse still passes through it.
            Assert.True(stick.ActiveInHierarchy);
            Assert.True(stick.Get<Joystick>()!.Enabled);
        }
    }

    [Fact]
    public void A_hidden_shoot_stick_still_carries_the_pads_aim_and_a_mouse_press_on_it_is_the_sticks()
    {
        var p = Open();
        Use(p, InputDevice.Pad);
        var shoot = p.Object("shootstick").Get<Joystick>()!;
        p.Game.Devices.PadSticks(0, Vector2.Zero, new Vector2(1, 0));
        p.Game.Frames(2);
        Assert.False(shoot.GameObject.Get<UiRect>()!.Drawn);
        Assert.Equal(new Vector3(1, 0, 0), shoot.InputDir);

        // The pad's sticks are centred first, so the aim that follows can come only from the
        // mouse.
        p.Game.Devices.PadSticks(0, Vector2.Zero, Vector2.Zero);
        p.Game.Devices.MoveMouseToScreen(Centre(p, "shootstick"));
        p.Game.Devices.PressMouse();
        p.Game.Frames(2);
        Assert.True(p.Runtime.FindFirst<Shooting>()!.canShoot);
        // The press landed on the stick, so it must not also count as a press in the open arena.
        Assert.False(p.Runtime.Ui.MouseHeldOffControls);
    }

    [Fact]
    public void The_pointer_is_a_cross_hair_over_the_arena_and_the_systems_over_controls_on_screens_and_with_a_pad()
    {
        var p = Open();
        var d = p.Game.Devices;
        var ui = p.Runtime.Ui;
        d.MoveMouseToScreen(new Vector2(700, 500));
        p.Game.Frames(1);
        Assert.Equal(PointerLook.Crosshair, ui.PointerLook);

        // Over a HUD panel too; over the pause button not.
        d.MoveMouseToScreen(Centre(p, "health"));
        p.Game.Frames(1);
        Assert.Equal(PointerLook.Crosshair, ui.PointerLook);
        d.MoveMouseToScreen(Centre(p, "pause"));
        p.Game.Frames(1);
        Assert.Equal(PointerLook.Arrow, ui.PointerLook);

        // Clicking it pauses, and the click fires nothing.
        d.PressMouse();
        p.Game.Frames(1);
        d.ReleaseMouse();
        p.Game.Frames(2);
        Assert.True(p.Behaviour<durdur>().aktif);
        // A time still not above zero shows that the click on the button did not start the
        // shooter's timer.
        Assert.True(p.Runtime.FindFirst<Shooting>()!.nextTimeOfFire <= 0);
        d.MoveMouseToScreen(new Vector2(700, 500));
        p.Game.Frames(1);
        // The same point showed the cross-hair before; the difference now is the pause screen.
        Assert.Equal(PointerLook.Arrow, ui.PointerLook);

        d.TapKey("Escape");
        p.Game.Frames(2);
        Assert.Equal(PointerLook.Crosshair, ui.PointerLook);
        Use(p, InputDevice.Pad);
        // The mouse has not moved since, so the arrow comes from the change of device alone.
        Assert.Equal(PointerLook.Arrow, ui.PointerLook);

        Use(p, InputDevice.Mouse);
        Assert.Equal(PointerLook.Crosshair, ui.PointerLook);
        Playermovement.health = 0;
        p.Game.Frames(1);
        Assert.Equal(PointerLook.Arrow, ui.PointerLook);
    }

    [Fact]
    public void At_ten_frames_a_second_quick_clicks_each_fire_one_shot_and_one_on_the_pause_button_pauses()
    {
        var p = Open();
        var d = p.Game.Devices;
        // The devices get the same step that Tenth passes to the runtime, so both sides agree on
        // how much time a frame takes.
        d.DeltaTime = 0.1f;
        // Shots are counted by how often their sound was played, which is a running total: 1 after
        // the first click, 2 after the second, and still 2 after the click on the pause button.
        var shot = BattleSounds.ShotOf(1);
        void Tenth() => p.Runtime.Frame(0.1f);

        // Two clicks in the arena, each pressed and released between two frames, half a second apart.
        d.MoveMouseToScreen(new Vector2(1300, 400));
        d.ClickWithinFrame();
        // Five steps of 0.1 make the half second between clicks, and give a click room to fire
        // twice if it wrongly counted as held.
        for (var i = 0; i < 5; i++) Tenth();
        Assert.Equal(1, p.Audio.CountOf(shot));
        d.ClickWithinFrame();
        for (var i = 0; i < 5; i++) Tenth();
        Assert.Equal(2, p.Audio.CountOf(shot));

        d.MoveMouseToScreen(Centre(p, "pause"));
        d.ClickWithinFrame();
        Tenth();
        Tenth();
        Assert.True(p.Behaviour<durdur>().aktif);
        Assert.Equal(2, p.Audio.CountOf(shot));
    }

    [Fact]
    public void A_first_battles_hint_names_the_bound_keys_and_goes_once_the_player_has_moved_and_fired()
    {
        var p = Open();
        var hint = p.Object("hint");
        Assert.True(hint.ActiveSelf);
        Assert.Equal(["Move W A S D", "Aim the mouse", "Fire hold the left button or Space", "Pause Esc"], Rows(p));

        p.Game.Settings.Controls.SetKey(ControlAction.Fire, "F");
        // The binding changes first and is announced afterwards, so the rows are rewritten with
        // the new key. The mouse part of the row must stay as it was.
        p.Game.Settings.MarkChanged();
        p.Game.Frames(1);
        Assert.Equal("Fire hold the left button or F", Rows(p)[2]);

        var d = p.Game.Devices;
        d.HoldKey("D");
        p.Game.Frames(10);
        d.ReleaseKey("D");
        // Moving alone must not dismiss the hint; it goes after the shot that follows.
        Assert.True(hint.ActiveSelf);
        d.MoveMouseToScreen(new Vector2(1200, 700));
        d.PressMouse();
        p.Game.Frames(2);
        d.ReleaseMouse();
        p.Game.Frames(1);
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData(InterfaceLanguage.English, "Move left stick", "Fire push the right stick or hold RB", "Pause Start")]
    [InlineData(InterfaceLanguage.Turkish, "Yürü sol çubuk", "Ateş sağ çubuğu it ya da RB basılı tut", "Durdur Start")]
    public void The_hint_follows_the_pad_in_use_and_the_interface_language(InterfaceLanguage language, string move, string fire, string pause)
    {
        var p = Open();
        p.Game.Settings.Language = language;
        Use(p, InputDevice.Pad);
        p.Game.Frames(1);

        var rows = Rows(p);
        // Row 1, the aim, is left out of the comparison, so the expected texts are rows 0, 2 and
        // 3.
        Assert.Equal([move, fire, pause], new[] { rows[0], rows[2], rows[3] });
    }

    [Theory]
    [InlineData(1, 1, 3, true)]
    [InlineData(1, 2, 3, false)]
    [InlineData(2, 3, 1, true)]
    [InlineData(2, 1, 2, false)]
    public void The_hint_shows_at_level_one_of_the_mode_played_and_goes_after_its_time(float mode, float normalLevel, float stoneLevel,
        bool shown)
    {
        // Opened directly because the two modes need different levels here. With mode 2, normal
        // level 1 and stone level 2, the hint must stay away, since the level of the mode played
        // decides.
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", mode), ("puanseviyelevel", normalLevel), ("puanmetinseviyelevel", stoneLevel)),
            devices: true);
        p.Game.Frames(2);
        var hint = p.Object("hint");
        Assert.Equal(shown, hint.ActiveSelf);

        // Checked one second before the limit and again half a second past it. Cases that start
        // without the hint must stay without it throughout.
        p.Game.RunSeconds(FirstBattleHint.MaxSeconds - 1);
        Assert.Equal(shown, hint.ActiveSelf);
        p.Game.RunSeconds(1.5f);
        Assert.False(hint.ActiveSelf);
    }

    private static string[] Rows(BattlePlayer p)
    {
        var rows = new string[4];
        for (var i = 0; i < 4; i++)
            rows[i] = (p.Object("hint.what" + i).Get<Label>()!.Text + " " + p.Object("hint.how" + i).Get<Label>()!.Text).Trim();
        return rows;
    }
}
