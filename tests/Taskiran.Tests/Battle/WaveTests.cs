/*
 * Drives the battle manager through whole battles, frame by frame, and checks how waves complete,
 * rest, spawn, clear the field and end in victory. Each test starts a GameFixture on a
 * RecordingStore whose saved values pick the mode and progress, has SavasSahnesi build a scene
 * with chosen score targets, then calls Addscore and advances frames. Completion is noticed by the
 * manager's per-frame work, not inside Addscore, so a frame must run between adding score and
 * asserting. Results are read from the manager's counters and labels, the banner and end screens,
 * the store, and statics such as Gameplaymanager.oyunbitme and gold.altin.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Missions;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Battle;

public class WaveTests
{
    private const float Frame = GameFixture.FrameTime;

    /// <summary>
    /// Falls back to mode 1 and level 1. A test that passes its own store replaces these values
    /// rather than adding to them, so it has to set puanmod itself.
    /// </summary>
    private static GameFixture Normal(RecordingStore? store = null) =>
        GameFixture.Start(store: store ?? new RecordingStore().With("puanmod", 1).With("puanseviyelevel", 1));

    /// <summary>
    /// The completion test is met by equality: score 0 against target 0 is enough. levelnumber
    /// counts from zero while the texts count from one, so after wave 1 it already holds 1, the
    /// index of the wave shown as "Wave 2".
    /// </summary>
    [Fact]
    public void A_target_of_zero_completes_its_wave_on_the_first_frame_and_the_panel_names_the_next_one()
    {
        var game = Normal();
        var s = new SavasSahnesi { Hedefler = [0, 7, 5, 5] }.Yukle(game);

        game.Frames(1);
        Assert.Equal(1, s.Yonetici.levelnumber);
        Assert.True(s.Banner.GameObject.ActiveSelf);
        Assert.Equal("Wave 1 Done", s.Banner.Text);

        // The panel is read one frame after completion, when it must show the name and target of
        // the wave at index 1, here 7.
        game.Frames(1);
        Assert.Equal("Wave 2", s.Yonetici.wavewriter!.Text);
        Assert.Equal("7", s.Yonetici.scoremax!.Text);
    }

    [Fact]
    public void A_kill_far_past_the_target_completes_the_wave_once_and_the_excess_is_lost()
    {
        var game = Normal();
        var s = new SavasSahnesi { Hedefler = [5, 5, 5, 5] }.Yukle(game);
        game.Frames(1);

        // 50 points against a target of 5 leave 45 over. If they carried on, they would finish the
        // remaining targets of 5 as well; instead the score restarts at 0.
        s.Yonetici.Addscore(50);
        game.Frames(1);
        Assert.Equal(1, s.Yonetici.levelnumber);
        Assert.Equal(0, s.Yonetici.score);

        // Four seconds outlast the three-second banner, so a surplus kept back until the next wave
        // began would show up here as a second completion.
        game.RunSeconds(4);
        Assert.Equal(1, s.Yonetici.levelnumber);
        Assert.Equal("0", s.Yonetici.scorecount!.Text);
    }

    [Fact]
    public void Each_completed_wave_shows_its_banner_for_three_seconds_and_counts_for_mission_three()
    {
        // The counter starts at 10 to prove that completions add to the saved value: it reads 11
        // after the first wave and 14 after the fourth. puanreklam3 starts at 1 so that its
        // clearing to 0 can be seen.
        var game = Normal(new RecordingStore().With("puanmod", 1).With("puangorev3yaratik", 10).With("puanreklam3", 1));
        var s = new SavasSahnesi().Yukle(game);
        game.Frames(1);

        for (var wave = 1; wave <= 4; wave++)
        {
            s.Yonetici.Addscore(5);
            game.Frames(1);
            Assert.Equal("Wave " + wave + " Done", s.Banner.Text);
            Assert.True(s.Banner.GameObject.ActiveSelf);
            // The spawn flag is down for as long as the banner is up, and the two change back
            // together: the frame that hides the banner finds spawn true again.
            Assert.False(s.Yonetici.spawn);

            Assert.True(game.RunUntil(() => !s.Banner.GameObject.ActiveSelf, 200));
            Assert.True(s.Yonetici.spawn);
            Assert.Equal(10 + wave, game.Store.GetFloat("puangorev3yaratik"));
            Assert.Equal(0, game.Store.GetFloat("puanreklam3"));
        }
    }

    /// <summary>
    /// Enemies removed by a completed wave must not go through the kill rewards. Gold stays at 100,
    /// and the battle's earnings, the mission one count and the new wave's score stay at 0.
    /// </summary>
    [Fact]
    public void Completing_a_wave_clears_the_field_without_paying_anything()
    {
        var game = Normal(new RecordingStore().With("puanmod", 1).With("puanaltin", 100));
        var s = new SavasSahnesi().Yukle(game);
        game.Frames(1);
        var enemies = new List<GameObject>();
        for (var i = 0; i < 3; i++)
            enemies.Add(game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector2(10, i * 2)));
        game.Frames(2);

        s.Yonetici.Addscore(5);
        game.Frames(1);

        Assert.All(enemies, e => Assert.True(e.IsDestroyed));
        // The extra frames give a late death reaction time to pay out before the totals are
        // compared.
        game.Frames(5);
        Assert.Equal(100, gold.altin);
        Assert.Equal(0, bolumsonugold.bolumgold);
        Assert.Equal(0, gorevler.gorev1yaratik);
        Assert.Equal(0, s.Yonetici.score);
    }

    [Fact]
    public void Between_waves_spawning_rests_three_seconds_and_the_next_wave_gets_its_first_enemy_at_once()
    {
        var game = Normal();
        // The three marker templates share one list, so its length is the number of spawns of
        // whatever kind.
        var made = new List<Vector3>();
        var s = new SavasSahnesi
        {
            Listeler = _ => [Sablonlar.Isaret("a", made), Sablonlar.Isaret("b", made), Sablonlar.Isaret("boss", made)],
        }.Yukle(game);
        game.Frames(1);
        // The first wave also spawns on its first frame, without waiting out an interval.
        Assert.Single(made);

        game.RunSeconds(2);
        s.Yonetici.Addscore(5);
        game.Frames(1);
        var atCompletion = made.Count;
        var completedAt = game.Runtime.Time.GameTimeExact;

        // Steps one frame at a time so that a spawn during the rest fails at the frame where it
        // happens, and so that the end of the rest is known to within a frame.
        while (s.Banner.GameObject.ActiveSelf)
        {
            Assert.Equal(atCompletion, made.Count);
            game.Frames(1);
        }
        Assert.InRange(game.Runtime.Time.GameTimeExact - completedAt, 3 - Frame, 3 + Frame);
        // Exactly one more than at completion: the spawn comes on the same frame that hides the
        // banner. The next 1.5 seconds bring one more, so the normal interval applies again from
        // there.
        Assert.Equal(atCompletion + 1, made.Count);

        game.RunSeconds(1.5f);
        Assert.Equal(atCompletion + 2, made.Count);
    }

    [Fact]
    public void The_boss_wave_places_exactly_one_boss_even_when_it_dies_at_once()
    {
        var game = Normal();
        var bosses = new List<Vector3>();
        // Targets of 1 let a single point finish each of the first three waves, while 100 keeps
        // the fourth open for the rest of the test.
        var s = new SavasSahnesi
        {
            Hedefler = [1, 1, 1, 100],
            Listeler = _ => [Sablonlar.Isaret("a"), Sablonlar.Isaret("b"), Sablonlar.Isaret("boss", bosses)],
        }.Yukle(game);
        game.Frames(1);
        for (var wave = 0; wave < 3; wave++)
        {
            s.Yonetici.Addscore(1);
            game.Frames(1);
            // Waits out the rest before adding the next point, so that each point counts towards a
            // wave that is already running.
            Assert.True(game.RunUntil(() => s.Yonetici.spawn, 400));
        }

        Assert.Equal(3, s.Yonetici.levelnumber);
        Assert.Single(bosses);
        // With the boss gone the field is empty, and ten seconds pass without a replacement. The
        // lookup for "a" also comes back empty: earlier ones were cleared with their waves and the
        // boss wave makes no new one.
        game.Runtime.Destroy(game.Runtime.Find("boss"));

        game.RunSeconds(10);
        Assert.Single(bosses);
        Assert.Null(game.Runtime.Find("a"));
    }

    [Fact]
    public void A_wave_the_scene_gave_no_target_never_completes_and_the_log_says_so_once()
    {
        var game = Normal();
        var s = new SavasSahnesi { Hedefler = [0, 0, 0, 0] }.Yukle(game);
        // Four waves, but targets for the first two only.
        s.Yonetici.levels = [new Levels { scoremax = 0 }, new Levels { scoremax = 0 }];

        Assert.True(game.RunUntil(() => s.Yonetici.levelnumber == 2, 1000));
        // One below the largest int, so that neither a huge score nor an unset target taken as 0
        // can pass for completion.
        s.Yonetici.Addscore(int.MaxValue - 1);
        game.RunSeconds(5);

        Assert.Equal(2, s.Yonetici.levelnumber);
        Assert.False(Gameplaymanager.oyunbitme);
        // The panel keeps the last text it had, as index 2 has no target to show. The log counts
        // from one and calls the same wave 3.
        Assert.Equal("Wave 2", s.Yonetici.wavewriter!.Text);
        var log = (Platform.Services.MemoryLog)game.Runtime.Log;
        Assert.Single(log.Lines, l => l.Contains("wave 3 has no score target"));
        // The missing target is met on each of the frames run above, yet the log holds one line in
        // total.
        Assert.Equal(1, log.TotalWritten);
    }

    [Fact]
    public void Victory_comes_three_seconds_after_the_frame_that_follows_the_last_completion_and_the_sound_plays_once()
    {
        var game = Normal();
        var s = new SavasSahnesi { Hedefler = [0, 0, 0, 0] }.Yukle(game);

        // levelnumber 4 is one past the last index, 3. On that frame the battle is not yet
        // declared won; oyunbitme follows one frame later, and the three seconds are counted from
        // there.
        Assert.True(game.RunUntil(() => s.Yonetici.levelnumber == 4, 1000));
        Assert.Equal("Wave 4 Done", s.Banner.Text);
        Assert.False(Gameplaymanager.oyunbitme);
        game.Frames(1);
        Assert.True(Gameplaymanager.oyunbitme);
        var declaredAt = game.Runtime.Time.GameTimeExact;

        Assert.True(game.RunUntil(() => s.Kazanma.ActiveSelf, 400));
        Assert.InRange(game.Runtime.Time.GameTimeExact - declaredAt, 3 - Frame, 3 + Frame);
        Assert.True(bolumsonugold.bolumsonuaktif);

        // Keeps running after the victory screen is up, so a sound started again on later frames
        // would raise the count above 1.
        game.RunSeconds(5);
        var audio = (RecordingAudio)game.Runtime.Audio;
        Assert.Equal(1, audio.CountOf("victory"));
        Assert.True(s.Kazanma.ActiveSelf);
    }

    /// <summary>
    /// Once oyunbitme is set, health below zero no longer leads to death: olmekontrol stays false
    /// and the -6 is left untouched, while the victory screen still arrives on time.
    /// </summary>
    [Fact]
    public void After_victory_the_avatars_death_shows_no_defeat_screen()
    {
        var game = Normal();
        var s = new SavasSahnesi { Hedefler = [0, 0, 0, 0] }.Yukle(game);
        Assert.True(game.RunUntil(() => Gameplaymanager.oyunbitme, 1000));

        Playermovement.health = -6;
        game.RunSeconds(4);

        Assert.False(s.Kaybetme.ActiveSelf);
        Assert.False(Playermovement.olmekontrol);
        Assert.Equal(-6, Playermovement.health);
        Assert.True(s.Kazanma.ActiveSelf);
    }

    /// <summary>
    /// The prompt needs level 6 exactly, neither 5 nor 7, and a saved puanrate of 0. It is already
    /// up on the frame that declares victory, before the victory screen.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(6, 0, true)]
    [InlineData(7, 0, false)]
    [InlineData(6, 5, false)]
    public void The_rate_prompt_comes_with_victory_at_level_six_until_answered(float level, float rate, bool shown)
    {
        var game = Normal(new RecordingStore().With("puanmod", 1).With("puanseviyelevel", level).With("puanrate", rate));
        var s = new SavasSahnesi { Hedefler = [0, 0, 0, 0] }.Yukle(game);
        Assert.True(game.RunUntil(() => Gameplaymanager.oyunbitme, 1000));

        Assert.Equal(shown, s.Rate.ActiveSelf);
        Assert.False(s.Kazanma.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(Gameplaymanager.RateKapama))]
    [InlineData(nameof(Gameplaymanager.RateUsTiklama))]
    public void Answering_the_rate_prompt_by_either_button_saves_it_and_it_never_comes_back(string button)
    {
        var game = Normal(new RecordingStore().With("puanmod", 1).With("puanseviyelevel", 6));
        game.Runtime.Services.Settings.Set("links.store", "https://example.com/taskiran");
        var s = new SavasSahnesi { Hedefler = [0, 0, 0, 0] }.Yukle(game);
        Assert.True(game.RunUntil(() => s.Rate.ActiveSelf, 1000));

        // Invoked by name without arguments, so both handlers must stay public and parameterless.
        // Either one stores 5 in puanrate; RateUsTiklama also opens one link, which is why a store
        // address is set above.
        typeof(Gameplaymanager).GetMethod(button)!.Invoke(s.Yonetici, null);
        Assert.False(s.Rate.ActiveSelf);
        Assert.Equal(5, game.Store.GetFloat("puanrate"));
        var links = (Platform.Services.RecordingLinkOpener)game.Runtime.Links;
        Assert.Equal(button == nameof(Gameplaymanager.RateUsTiklama) ? 1 : 0, links.Opened.Count);

        game.RunSeconds(5);
        Assert.False(s.Rate.ActiveSelf);

        // A second battle on the same store, still at level 6, shows that the saved 5 suppresses
        // the prompt, not merely the state of the first scene.
        var again = new SavasSahnesi { Hedefler = [0, 0, 0, 0] }.Yukle(game);
        game.Frames(1);
        Assert.True(game.RunUntil(() => again.Kazanma.ActiveSelf, 1200));
        Assert.False(again.Rate.ActiveSelf);
    }

    /// <summary>
    /// Mode 2 has its own panel, labels and count. Two points of three leave the battle open and
    /// the third declares victory on the next frame, with levelnumber still 0 because no wave is
    /// advanced.
    /// </summary>
    [Fact]
    public void Stone_mode_shows_wave_one_and_wins_at_its_target_without_banner_or_sound()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanmod", 2));
        var s = new SavasSahnesi { TasHedefi = 3 }.Yukle(game);
        game.Frames(1);
        Assert.False(s.Yonetici.normallevelobj!.ActiveSelf);
        Assert.True(s.Yonetici.metinlevelobj!.ActiveSelf);
        Assert.Equal("Wave 1", s.Yonetici.metinwavewriter!.Text);
        Assert.Equal("3", s.Yonetici.metinscoremax!.Text);

        s.Yonetici.Addscore(2);
        game.Frames(2);
        Assert.False(Gameplaymanager.oyunbitme);
        s.Yonetici.Addscore(1);
        game.Frames(1);
        Assert.True(Gameplaymanager.oyunbitme);

        Assert.True(game.RunUntil(() => s.Kazanma.ActiveSelf, 400));
        game.RunSeconds(2);
        Assert.Equal("3", s.Yonetici.metinscorecount!.Text);
        Assert.Equal("Wave 1", s.Yonetici.metinwavewriter!.Text);
        Assert.False(s.Yonetici.metinwaves!.GameObject.ActiveSelf);
        Assert.Equal(0, s.Yonetici.levelnumber);
        Assert.Equal(0, ((RecordingAudio)game.Runtime.Audio).CountOf("victory"));
    }

    /// <summary>
    /// Mode 1 fills score, mode 2 fills metinscore, and mode 0 drops the points. Targets of 9 stay
    /// above the 4 points, so no completion resets a count before it is read.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(2, 0, 4)]
    [InlineData(0, 0, 0)]
    public void Score_goes_to_the_game_modes_own_count(float mode, int score, int stoneScore)
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanmod", mode));
        var s = new SavasSahnesi { Hedefler = [9, 9, 9, 9], TasHedefi = 9 }.Yukle(game);
        game.Frames(1);

        s.Yonetici.Addscore(4);
        game.Frames(1);

        Assert.Equal(score, s.Yonetici.score);
        Assert.Equal(stoneScore, s.Yonetici.metinscore);
        Assert.False(Gameplaymanager.oyunbitme);
    }

    /// <summary>
    /// The label has no fixed number of decimals: 2.75 shows two, 5000 none and 1011.3 one. It
    /// follows gold.altin within one frame.
    /// </summary>
    [Fact]
    public void The_gold_balance_label_uses_the_general_number_format()
    {
        var game = Normal(new RecordingStore().With("puanmod", 1).With("puanaltin", 2.75f));
        var s = new SavasSahnesi().Yukle(game);
        game.Frames(1);
        Assert.Equal("2.75", s.Yonetici.goldtext!.Text);

        gold.altin = 5000;
        game.Frames(1);
        Assert.Equal("5000", s.Yonetici.goldtext!.Text);

        // A kill at a 13 % bonus: 1000 + 10 + 10 × 0.13.
        gold.altin = 1000f + (10f + 10f * (13f / 100));
        game.Frames(1);
        Assert.Equal("1011.3", s.Yonetici.goldtext!.Text);
    }

    [Fact]
    public void Restarting_reloads_the_battle_from_its_first_wave()
    {
        var game = Normal();
        var s = new SavasSahnesi().Yukle(game);
        game.Frames(1);
        // Moves the manager on to index 1 first, so that finding 0 after the restart proves a
        // fresh start.
        s.Yonetici.Addscore(5);
        game.Frames(1);
        var scene = game.Runtime.ActiveSceneName;
        var loads = game.Runtime.SceneLoads;
        var old = s.Yonetici;

        old.RestartGame();
        game.Frames(2);

        Assert.Equal(scene, game.Runtime.ActiveSceneName);
        Assert.Equal(loads + 1, game.Runtime.SceneLoads);
        Assert.Equal(0, Gameplaymanager.instance!.levelnumber);
        // The static instance must point at the manager of the reloaded scene; code that held on
        // to the old one would be talking to the previous battle.
        Assert.NotSame(old, Gameplaymanager.instance);
    }
}
