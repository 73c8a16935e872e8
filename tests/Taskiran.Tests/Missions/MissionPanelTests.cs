/*
 * Reads the mission panel's labels and highlights as a player would see them, from the starting
 * state through to a claimed reward. The tests prepare a store, build a MissionPanelScene over it
 * and run frames, because the panel refreshes its texts and asks for highlights per frame. Values
 * left out of the store take gorevler's floors.
 */
using Taskiran.Core;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Missions;

public class MissionPanelTests
{
    [Fact]
    public void Fresh_store_shows_the_starting_missions_without_highlights()
    {
        var game = GameFixture.Start();
        var scene = MissionPanelScene.Load(game);
        game.Frames(2);

        Assert.Equal(
            new[] { " Kill 50 Enemies", " Kill 1 Boss", " Complete 5 Waves", " Destroy 1 Stones" },
            scene.Tasks.Select(l => l.Text));
        Assert.Equal(
            new[] { " You've killed 0", " You've killed 0", " You've completed 0", " You've Destroyed 0" },
            scene.Progress.Select(l => l.Text));
        Assert.All(scene.Rewards, l => Assert.Equal("5000", l.Text));
        for (var m = 1; m <= 4; m++) Assert.False(scene.Highlighted(m, game), "mission " + m);
    }

    /// <summary>
    /// The second case shows rounding, not truncation: progress 2199.6 reads 2200. The reward keeps
    /// its decimals, so 7500.5 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(12345f, 1000000f, 17f, " Kill 12345 Enemies", "1000000", " You've killed 17")]
    [InlineData(2200f, 7500.5f, 2199.6f, " Kill 2200 Enemies", "7500.5", " You've killed 2200")]
    public void Numbers_show_without_grouping_targets_and_progress_without_decimals(
        float target, float reward, float progress, string task, string rewardText, string progressText)
    {
        var store = new RecordingStore().With("puangorev1maxoldurme", target).With("puangorev1gold", reward).With("puangorev1yaratik", progress);
        var game = GameFixture.Start(store: store);
        var scene = MissionPanelScene.Load(game);
        game.Frames(1);

        Assert.Equal(task, scene.Tasks[0].Text);
        Assert.Equal(rewardText, scene.Rewards[0].Text);
        Assert.Equal(progressText, scene.Progress[0].Text);
    }

    [Fact]
    public void A_claimed_mission_shows_its_new_target_and_reward_and_loses_its_highlight()
    {
        // Progress 50 meets mission 1's starting target of 50, and 1 meets mission 4's target of
        // 1. Mission 2 stays at 0 of 1 and serves as the unlit control.
        var store = new RecordingStore().With("puangorev1yaratik", 50).With("puangorev4yaratik", 1);
        var game = GameFixture.Start(store: store);
        var scene = MissionPanelScene.Load(game);
        game.Frames(2);
        Assert.True(scene.Highlighted(1, game));
        Assert.True(scene.Highlighted(4, game));
        Assert.False(scene.Highlighted(2, game));

        scene.Claim(1);
        game.Frames(1);

        // The claim pays the old reward of 5000, and the raised 6000 applies to the next one.
        // Progress is not reset: 50 of the new target 100 is incomplete, so the highlight goes.
        Assert.Equal(5000f, gold.altin);
        Assert.Equal(" Kill 100 Enemies", scene.Tasks[0].Text);
        Assert.Equal("6000", scene.Rewards[0].Text);
        Assert.Equal(" You've killed 50", scene.Progress[0].Text);
        Assert.False(scene.Highlighted(1, game));
        Assert.True(scene.Highlighted(4, game));
    }
}
