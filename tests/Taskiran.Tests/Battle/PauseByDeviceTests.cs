/*
 * Drives the pause from simulated keys, pad buttons and window focus instead of calling its button
 * method, so the key bindings are exercised as well. Load builds a scene with just the pause and a
 * connected pad, and Press turns a control's name into a full press and release. The last test
 * uses a whole battle scene to check which screen Escape closes first.
 */
using Taskiran.Battle;
using Taskiran.Platform.Input;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Battle;

/// <summary>The pause through the keyboard's and the pad's own reports, read through the player's bindings.</summary>
public class PauseByDeviceTests
{
    private static (GameFixture Game, durdur Pause) Load()
    {
        var game = GameFixture.StartWithDevices();
        durdur pause = null!;
        game.LoadTestScene(rt =>
        {
            pause = rt.Create("durdur").Add<durdur>();
            pause.durdurmaekran = rt.Create("durdurmaekran");
        });
        // The pad is connected before the first frame, so its later disconnection is a real loss.
        game.Devices.ConnectPad();
        game.Frames(1);
        return (game, pause);
    }

    /// <summary>
    /// Names beginning with "pad " are looked up among the pad buttons, so "pad Start" searches for
    /// "Start"; other names are keys. The frame after the release lets the input see the control
    /// up, without which a second call would look like one long hold.
    /// </summary>
    private static void Press(GameFixture game, string what)
    {
        if (what.StartsWith("pad ", StringComparison.Ordinal))
        {
            var button = PadButtons.IndexOf(what[4..]);
            game.Devices.HoldPadButton(0, button);
            game.Frames(1);
            game.Devices.ReleasePadButton(0, button);
        }
        else
        {
            game.Devices.HoldKey(what);
            game.Frames(1);
            game.Devices.ReleaseKey(what);
        }
        game.Frames(1);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("Backspace")]
    [InlineData("pad Start")]
    [InlineData("pad B")]
    public void Each_press_of_a_pause_or_back_control_toggles_the_pause_once(string what)
    {
        var (game, pause) = Load();

        Press(game, what);
        Assert.True(pause.aktif);
        Assert.Equal(0, game.Runtime.Time.TimeScale);
        Press(game, what);
        Assert.False(pause.aktif);
        Assert.Equal(1, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_rebound_pause_key_pauses_and_the_old_one_no_longer_does()
    {
        var (game, pause) = Load();
        // F1 takes the place of P as the second key for pausing, so P must stop working at once.
        game.Settings.Controls.SetSecondKey(Platform.Settings.ControlAction.Pause, "F1");

        Press(game, "P");
        Assert.False(pause.aktif);
        Press(game, "F1");
        Assert.True(pause.aktif);
    }

    [Theory]
    [InlineData("pad")]
    [InlineData("focus")]
    public void A_pad_that_goes_away_or_a_window_that_loses_focus_pauses_and_it_stays_paused(string lost)
    {
        var (game, pause) = Load();
        if (lost == "pad") game.Devices.DisconnectPad();
        else game.Devices.Focused = false;
        game.Frames(1);
        Assert.True(pause.aktif);

        // Both causes are undone whichever one was tested. Ten frames with everything back show
        // that the return does not resume the game by itself.
        game.Devices.ConnectPad();
        game.Devices.Focused = true;
        game.Frames(10);
        Assert.True(pause.aktif);
        Assert.True(pause.durdurmaekran!.ActiveSelf);
    }
    [Fact]
    public void Esc_closes_the_settings_over_the_pause_screen_without_also_resuming_then_resumes()
    {
        var p = Scenes.Battle.BattlePlayer.Open(Scenes.Battle.BattlePlayer.StoreWith(("puanmod", 1)), devices: true);
        var keys = p.Game.Devices;
        void Tap(string key)
        {
            keys.TapKey(key);
            p.Game.Frames(2);
        }
        p.Game.Frames(2);
        Tap("Escape");
        Assert.Equal(0, p.Runtime.Time.TimeScale);
        // Down moves the focus to the pause screen's settings entry, which Enter then opens.
        Tap("Down");
        Assert.Equal("durdurmaekran.settings", p.Runtime.Ui.FocusedObject?.Name);
        Tap("Enter");
        Assert.True(p.Object("settings").ActiveInHierarchy);

        // The topmost screen takes this Escape. If the pause read the same press too, the game
        // would resume behind the closing settings, so the time scale must still be 0.
        Tap("Escape");
        Assert.False(p.Object("settings").ActiveInHierarchy);
        Assert.True(p.Object("durdurmaekran").ActiveInHierarchy);
        Assert.Equal(0, p.Runtime.Time.TimeScale);

        Tap("Escape");
        Assert.False(p.Object("durdurmaekran").ActiveInHierarchy);
        Assert.Equal(1, p.Runtime.Time.TimeScale);
    }
}
