/*
 * Follows the two saved levels, normal and stone, from the store through the labels and the
 * buttons that move between menu and battle. TwoScenes registers a menu and a battle at
 * neighbouring build indexes; a test then loads one of them, runs a frame so the level object
 * reads the store, presses a button by calling its method and watches the store, the statics and
 * the active scene. Delays are measured in game time from the press.
 */
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Battle;

public class LevelFlowTests
{
    private const float Frame = GameFixture.FrameTime;

    /// <summary>A menu scene and the battle after it in the build order, each with a level object.</summary>
    private sealed class TwoScenes
    {
        public seviye Level = null!;
        public Label Completed = null!, Main = null!, Stone = null!;

        public TwoScenes(GameFixture game)
        {
            game.Runtime.Scenes.Register(GameSetup.MenuScene, 700, Build);
            // Index 701 directly follows the menu's 700, and the start buttons go to the scene
            // after the current one.
            game.Runtime.Scenes.Register("savas-test", 701, Build);
        }

        private void Build(GameRuntime rt)
        {
            Level = rt.Create("seviye").Add<seviye>();
            Level.seviyekac = Completed = rt.Create("seviyekac").Add<Label>();
            Level.mainseviye = Main = rt.Create("mainseviye").Add<Label>();
            Level.metinmainseviye = Stone = rt.Create("metinmainseviye").Add<Label>();
        }
    }

    [Fact]
    public void On_a_fresh_store_both_levels_end_at_one_in_memory_and_in_the_store()
    {
        var game = GameFixture.Start();
        var scenes = new TwoScenes(game);
        game.Runtime.LoadSceneNow(GameSetup.MenuScene);
        game.Frames(1);

        // The level is checked in memory and in the store because the first frame must also write
        // the default of 1 back.
        Assert.Equal(1, seviye.seviyelevel);
        Assert.Equal(1, seviye.metinseviyelevel);
        Assert.Equal(1, game.Store.GetFloat("puanseviyelevel"));
        Assert.Equal(1, game.Store.GetFloat("puanmetinseviyelevel"));
        Assert.Equal("Level 1", scenes.Stone.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_saved_level_of_zero_or_less_is_shown_and_saved_as_one(float saved)
    {
        // The correction reaches the store too: with -3 saved, the label reads Level 1 and the
        // stored value becomes 1.
        var game = GameFixture.Start(store: new RecordingStore().With("puanseviyelevel", saved).With("puanmod", 1));
        var scenes = new TwoScenes(game);
        game.Runtime.LoadSceneNow(GameSetup.MenuScene);
        game.Frames(1);

        Assert.Equal("Level 1", scenes.Main.Text);
        Assert.Equal(1, game.Store.GetFloat("puanseviyelevel"));
    }

    /// <summary>
    /// The saved level is the one to play next, so the level just won is one less: mode 1 with 6
    /// saved gives 5 completed and 6 next, mode 2 with 3 saved gives 2 and 3. The stone label shows
    /// the stone level in either mode.
    /// </summary>
    [Theory]
    [InlineData(1, "Level 5 Completed", "Level 6")]
    [InlineData(2, "Level 2 Completed", "Level 3")]
    public void The_labels_name_the_level_just_won_and_the_next_one_of_the_mode(float mode, string completed, string main)
    {
        var store = new RecordingStore().With("puanmod", mode).With("puanseviyelevel", 6).With("puanmetinseviyelevel", 3);
        var game = GameFixture.Start(store: store);
        var scenes = new TwoScenes(game);
        game.Runtime.LoadSceneNow(GameSetup.MenuScene);
        game.Frames(1);

        Assert.Equal(completed, scenes.Completed.Text);
        Assert.Equal(main, scenes.Main.Text);
        Assert.Equal("Level 3", scenes.Stone.Text);
    }

    [Theory]
    [InlineData(nameof(seviye.oyunbaslat), 1)]
    [InlineData(nameof(seviye.oyunbaslat2), 2)]
    public void A_start_button_saves_the_mode_at_once_and_loads_the_next_scene_a_second_later(string button, float mode)
    {
        var game = GameFixture.Start();
        var scenes = new TwoScenes(game);
        game.Runtime.LoadSceneNow(GameSetup.MenuScene);
        game.Frames(1);

        // Attribute arguments must be constants, so the button comes as a method name and is
        // called by reflection. The mode is asserted before any frame runs, which proves it does
        // not wait for the delayed load.
        typeof(seviye).GetMethod(button)!.Invoke(scenes.Level, null);
        Assert.Equal(mode, game.Store.GetFloat("puanmod"));
        Assert.Equal(mode, oyunmodu.mod);
        var pressedAt = game.Runtime.Time.GameTimeExact;

        Assert.True(game.RunUntil(() => game.Runtime.ActiveSceneName == "savas-test", 100));
        Assert.InRange(game.Runtime.Time.GameTimeExact - pressedAt, 1 - Frame, 1 + Frame);
    }

    [Fact]
    public void A_start_button_with_no_battle_after_the_menu_keeps_the_menu_and_says_why()
    {
        var game = GameFixture.Start();
        seviye level = null!;
        // Only the menu is registered, so nothing sits at index 701.
        game.Runtime.Scenes.Register(GameSetup.MenuScene, 700, rt => level = rt.Create("seviye").Add<seviye>());
        game.Runtime.LoadSceneNow(GameSetup.MenuScene);
        game.Frames(1);

        level.oyunbaslat();
        // Two seconds go well past the one-second delay, so the load has been tried by then. The
        // mode stays saved although the menu remains, and the log must hold exactly one such line.
        game.RunSeconds(2);

        Assert.Equal(GameSetup.MenuScene, game.Runtime.ActiveSceneName);
        Assert.Equal(1, game.Store.GetFloat("puanmod"));
        var log = (Platform.Services.MemoryLog)game.Runtime.Log;
        Assert.Single(log.Lines, l => l.Contains("no scene follows build index 700"));
    }

    [Fact]
    public void The_victory_button_saves_both_levels_again_and_pressed_twice_still_returns_once()
    {
        var store = new RecordingStore().With("puanseviyelevel", 4).With("puanmetinseviyelevel", 2);
        var game = GameFixture.Start(store: store);
        var scenes = new TwoScenes(game);
        game.Runtime.LoadSceneNow("savas-test");
        game.Frames(1);
        // Loading the scene may write to the store as well; clearing the record leaves just the
        // button's own writes to compare.
        store.Written.Clear();
        var loads = game.Runtime.SceneLoads;

        scenes.Level.KazanmaTik();
        Assert.Equal(["puanseviyelevel", "puanmetinseviyelevel"], store.WrittenKeys());
        game.RunSeconds(1);
        // The second press comes one second into the first one's delay of two and a half.
        scenes.Level.KazanmaTik();

        // 1 + 1.4 is 2.4 seconds, just short of the delay, and 0.2 more passes it, so the return
        // is timed from the first press. A delay begun by the second press would end at 3.5; the
        // last three seconds run beyond that, and still only one load is counted.
        game.RunSeconds(1.4f);
        Assert.Equal("savas-test", game.Runtime.ActiveSceneName);
        game.RunSeconds(0.2f);
        Assert.Equal(GameSetup.MenuScene, game.Runtime.ActiveSceneName);
        game.RunSeconds(3);
        Assert.Equal(loads + 1, game.Runtime.SceneLoads);
    }

    [Fact]
    public void The_defeat_button_saves_nothing_and_returns_after_two_and_a_half_seconds()
    {
        var store = new RecordingStore().With("puanseviyelevel", 4).With("puanmetinseviyelevel", 2);
        var game = GameFixture.Start(store: store);
        var scenes = new TwoScenes(game);
        game.Runtime.LoadSceneNow("savas-test");
        game.Frames(1);
        store.Written.Clear();

        scenes.Level.KaybetmeTik();
        var pressedAt = game.Runtime.Time.GameTimeExact;
        // The limit of 300 frames is five seconds, twice the expected delay.
        Assert.True(game.RunUntil(() => game.Runtime.ActiveSceneName == GameSetup.MenuScene, 300));

        Assert.InRange(game.Runtime.Time.GameTimeExact - pressedAt, 2.5 - Frame, 2.5 + Frame);
        Assert.DoesNotContain("puanseviyelevel", store.WrittenKeys());
        // The level in memory must also survive a defeat unchanged.
        Assert.Equal(4, seviye.seviyelevel);
    }

    [Fact]
    public void The_back_button_loads_the_menu_at_the_end_of_the_frame()
    {
        var game = GameFixture.Start();
        var scenes = new TwoScenes(game);
        game.Runtime.LoadSceneNow("savas-test");
        game.Frames(1);

        scenes.Level.menuyedon();
        // No delay applies here, so a single frame is enough for the change.
        game.Frames(1);

        Assert.Equal(GameSetup.MenuScene, game.Runtime.ActiveSceneName);
    }
}
