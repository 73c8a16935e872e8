/*
 * Checks how the gold won in a battle reaches the screen, and how the pause stretches the timed
 * steps around it. The tests drive the runtime frame by frame: a scene is loaded, one frame lets
 * its objects start, then state is changed and more frames run before the asserts. Much of that
 * state is static and a battle start resets the tally's share, so the gold is set after the first
 * frame, except where the reset itself is tested. Timed checks allow a tolerance counted in
 * frames.
 */
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Scenes;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Battle;

public class GoldTallyTests
{
    private const float Frame = GameFixture.FrameTime;

    /// <summary>
    /// The component is created inside the load callback, so it is captured in a local and
    /// returned. The frame run here gets the start, which clears the static tally, out of the way;
    /// values set before it would be lost.
    /// </summary>
    private static (GameFixture Game, bolumsonugold Tally) TallyScene()
    {
        var game = GameFixture.Start();
        bolumsonugold tally = null!;
        game.LoadTestScene(rt =>
        {
            tally = rt.Create("bolumsonugold").Add<bolumsonugold>();
            tally.goldyazi = rt.Create("goldyazi").Add<Label>();
            tally.goldyazi2 = rt.Create("goldyazi2").Add<Label>();
        });
        game.Frames(1);
        return (game, tally);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234.4f, "1234")]
    public void The_victory_tally_counts_up_by_ten_a_frame_for_three_seconds_then_shows_the_real_total(float total, string shown)
    {
        // The total has no influence on the running count: even with 0 the label climbs, and only
        // the end of the three seconds replaces the climbing number with the total.
        var (game, tally) = TallyScene();
        bolumsonugold.bolumgold = total;
        bolumsonugold.bolumsonuaktif = true;
        bolumsonugold.animgoldyaziaktif = true;

        game.Frames(3);
        Assert.Equal("30", tally.goldyazi!.Text);
        // The count began in the first of the three frames just run, so its start lies two frame
        // times back.
        var startedAt = game.Runtime.Time.GameTimeExact - 2 * Frame;

        // kontrols turns 1 when the count-up is over; the 400 frames are only a ceiling that makes
        // a stuck count fail instead of hanging.
        Assert.True(game.RunUntil(() => tally.kontrols == 1, 400));
        Assert.InRange(game.Runtime.Time.GameTimeExact - startedAt, 3 - Frame, 3 + Frame);
        Assert.Equal(shown, tally.goldyazi.Text);
        Assert.False(bolumsonugold.animgoldyaziaktif);

        // A later payment still reaches the screen: every frame's run writes the total again.
        bolumsonugold.bolumgold = total + 50;
        // 1234.4 + 50 is 1284.4, shown as 1284. The invariant culture keeps the expected text the
        // same on every machine.
        game.Frames(2);
        Assert.Equal((total + 50).ToString("F0", System.Globalization.CultureInfo.InvariantCulture), tally.goldyazi.Text);
    }

    [Fact]
    public void The_defeat_screen_shows_the_battles_gold_at_once()
    {
        var (game, tally) = TallyScene();
        // A half tells rounding from cutting off: 77.5 must read 78, where truncation would give
        // 77.
        bolumsonugold.bolumgold = 77.5f;

        // kontrols2 works as a one-shot request: the next frame writes the gold to goldyazi2 and
        // puts the flag back to 0. The victory label goldyazi must stay empty.
        bolumsonugold.kontrols2 = 1;
        game.Frames(1);

        Assert.Equal("78", tally.goldyazi2!.Text);
        Assert.Equal(0, bolumsonugold.kontrols2);
        Assert.Equal("", tally.goldyazi!.Text);
    }

    [Fact]
    public void Dying_in_battle_shows_the_total_on_the_defeat_screen_without_a_count_up()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanmod", 1));
        var s = new SavasSahnesi().Yukle(game);
        game.Frames(1);
        bolumsonugold.bolumgold = 340;

        // Health is set directly instead of dealing damage. Two frames follow because the death
        // and the tally are handled by different components.
        Playermovement.health = 0;
        game.Frames(2);

        Assert.True(s.Kaybetme.ActiveSelf);
        Assert.Equal("340", s.Hesap.goldyazi2!.Text);
        Assert.Equal("", s.Hesap.goldyazi!.Text);
    }

    [Fact]
    public void The_battle_start_resets_the_tally()
    {
        var game = GameFixture.Start();
        // The three statics get values unlike their defaults, as an earlier battle could leave
        // them; otherwise the asserts would pass without any reset.
        bolumsonugold.bolumgold = 500;
        bolumsonugold.bolumsonuaktif = true;
        bolumsonugold.kontrols2 = 1;
        game.LoadSceneWith(new bolumsonugold());
        game.Frames(1);

        Assert.Equal(0, bolumsonugold.bolumgold);
        Assert.False(bolumsonugold.bolumsonuaktif);
        Assert.Equal(0, bolumsonugold.kontrols2);
    }

    [Fact]
    public void Pausing_during_the_rest_between_waves_stretches_it_by_the_time_paused()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanmod", 1));
        var s = new SavasSahnesi().Yukle(game);
        game.Frames(1);
        // Five points meet the first wave's default target of 5, and the next frame notices it and
        // starts the rest. Real time is noted because it runs on while the time scale is 0.
        s.Yonetici.Addscore(5);
        game.Frames(1);
        var completedAt = game.Runtime.Time.RealTime;

        game.RunSeconds(1);
        s.Durdur.DurdurmaButon();
        game.Frames(1);
        Assert.Equal(0, game.Runtime.Time.TimeScale);
        Assert.True(s.Durdur.durdurmaekran!.ActiveSelf);
        // One second before the pause and 120 paused frames, two seconds, add up to more than the
        // three-second rest. A rest measured in real time would have hidden the banner by now.
        for (var i = 0; i < 120; i++) game.Frames(1);
        Assert.True(s.Banner.GameObject.ActiveSelf);

        s.Durdur.DurdurmaButon();
        Assert.True(game.RunUntil(() => !s.Banner.GameObject.ActiveSelf, 400));
        Assert.Equal(1, game.Runtime.Time.TimeScale);
        Assert.False(s.Durdur.durdurmaekran.ActiveSelf);
        // Three seconds of rest plus two paused give five. The two-frame tolerance covers the
        // frames in which the pause and its end take effect.
        Assert.InRange(game.Runtime.Time.RealTime - completedAt, 5 - 2 * Frame, 5 + 2 * Frame);
    }

    [Fact]
    public void Pausing_during_the_victory_delay_and_the_count_up_stretches_both()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanmod", 2));
        // In mode 2 the stone target decides the victory, so with TasHedefi at 1 a single point
        // wins.
        var s = new SavasSahnesi { TasHedefi = 1 }.Yukle(game);
        game.Frames(1);
        s.Yonetici.Addscore(1);
        game.Frames(1);
        var declaredAt = game.Runtime.Time.RealTime;

        game.RunSeconds(1);
        s.Durdur.DurdurmaButon();
        game.Frames(120);
        Assert.False(s.Kazanma.ActiveSelf);
        s.Durdur.DurdurmaButon();
        // The same button call resumes, and the victory screen then appears after what is left of
        // its delay: three seconds plus the two paused make five since the win.
        Assert.True(game.RunUntil(() => s.Kazanma.ActiveSelf, 400));
        Assert.InRange(game.Runtime.Time.RealTime - declaredAt, 5 - 2 * Frame, 5 + 2 * Frame);

        var shownAt = game.Runtime.Time.RealTime;
        // The second pause falls right at the start of the count-up, so kontrols must still be 0
        // after two paused seconds, and the count then needs its full three.
        s.Durdur.DurdurmaButon();
        game.Frames(120);
        Assert.Equal(0, s.Hesap.kontrols);
        s.Durdur.DurdurmaButon();
        Assert.True(game.RunUntil(() => s.Hesap.kontrols == 1, 400));
        Assert.InRange(game.Runtime.Time.RealTime - shownAt, 5 - 2 * Frame, 5 + 2 * Frame);
    }

    [Fact]
    public void Esc_toggles_the_pause_and_losing_focus_pauses()
    {
        var game = GameFixture.Start();
        durdur pause = null!;
        game.LoadTestScene(rt =>
        {
            pause = rt.Create("durdur").Add<durdur>();
            pause.durdurmaekran = rt.Create("durdurmaekran");
        });
        game.Frames(1);
        var input = (Platform.Input.ScriptedInput)game.Runtime.Services.Input;

        input.PressBack();
        game.Frames(1);
        Assert.True(pause.aktif);
        Assert.Equal(0, game.Runtime.Time.TimeScale);
        input.PressBack();
        game.Frames(1);
        Assert.False(pause.aktif);
        Assert.Equal(1, game.Runtime.Time.TimeScale);

        // Losing focus only ever pauses here, unlike the back press, which toggles: a second loss
        // must leave the game paused, not resume it.
        input.LoseFocus();
        game.Frames(1);
        Assert.True(pause.aktif);
        input.LoseFocus();
        game.Frames(1);
        Assert.True(pause.aktif);
        Assert.True(pause.durdurmaekran!.ActiveSelf);
    }

    [Fact]
    public void Leaving_through_the_pause_screen_ends_the_double_gold_reward_and_goes_to_the_menu()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanreklam2", 1));
        // The menu is registered as an empty scene, just so that leaving has somewhere to go.
        game.Runtime.Scenes.Register(GameSetup.MenuScene, 700, _ => { });
        durdur pause = null!;
        game.LoadTestScene(rt =>
        {
            pause = rt.Create("durdur").Add<durdur>();
            pause.durdurmaekran = rt.Create("durdurmaekran");
        });
        game.Frames(1);
        Assert.Equal(1, reklamkayit2.reklam2);
        pause.DurdurmaButon();
        game.Frames(1);

        // The reward is cleared in the store and time runs again within the call itself, before a
        // frame passes. The scene change comes with the next frame, and the menu must not inherit
        // a time scale of 0.
        pause.MenuGit();
        Assert.Equal(0, game.Store.GetFloat("puanreklam2"));
        Assert.Equal(1, game.Runtime.Time.TimeScale);
        game.Frames(1);

        Assert.Equal(GameSetup.MenuScene, game.Runtime.ActiveSceneName);
        Assert.Equal(1, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_gold_counter_animates_for_half_a_second_after_a_paying_kill()
    {
        var game = GameFixture.Start();
        Animator counter = null!;
        game.LoadTestScene(rt =>
        {
            var o = rt.Create("goldcounter");
            counter = o.Add<Animator>();
            o.Add<paraanim>().gold = counter;
        });
        game.Frames(1);
        Assert.Null(counter.CurrentClip);

        // The routine raises the static goldkazanma and lowers it later; paraanim on the counter
        // object reacts to the flag by playing the clip.
        game.Runtime.StartRoutine(Enemyhealth.GoldKontrol());
        game.Frames(1);
        Assert.Equal("goldkazanma", counter.CurrentClip);
        var last = counter.LastPlayCallAt;
        Assert.True(game.RunUntil(() => !Enemyhealth.goldkazanma, 60));
        // The extra frames would expose a play call made after the flag fell. The last call may
        // come at most 0.5 seconds after the first one seen, and at most two frames short of that.
        game.Frames(3);
        Assert.InRange(counter.LastPlayCallAt - last, 0.5 - 2 * Frame, 0.5);
    }
}
