/*
 * Checks claiming mission rewards on the mission panel: when a claim is accepted, what it pays,
 * and how the target and reward grow for the next round. StartWith seeds one mission's progress,
 * target and reward plus the gold balance, loads the panel and runs a frame so it has read them.
 * Tests then call scene.Claim and compare the static mission and gold values, the store and the
 * sounds. Progress is kept after a claim, so the rules for repeated claims follow from the growing
 * target alone.
 */
using Taskiran.Core;
using Taskiran.Missions;
using Taskiran.Platform.Media;
using Taskiran.Tests.Fixture;
using static Taskiran.Tests.Missions.MissionStore;

namespace Taskiran.Tests.Missions;

public class MissionClaimTests
{
    private static (GameFixture Game, RecordingStore Store, MissionPanelScene Scene) StartWith(int mission, float progress, float target, float reward, float goldBalance = 0)
    {
        // The keys are built from the mission number, so one helper serves all missions; the
        // values must be seeded before the game starts on this store.
        var store = new RecordingStore()
            .With(ProgressKey(mission), progress).With(TargetKey(mission), target).With(RewardKey(mission), reward)
            .With("puanaltin", goldBalance);
        var game = GameFixture.Start(store: store);
        var scene = MissionPanelScene.Load(game);
        game.Frames(1);
        return (game, store, scene);
    }

    /// <summary>
    /// The tier depends on the target before the claim, and a border value belongs to the upper
    /// tier. For mission 1, 950 adds 50 although it lands on 1000, while 1000 itself adds 100. For
    /// mission 4, a target of 10 adds 2 to the target and 2500 to the reward.
    /// </summary>
    [Theory]
    // Enemies: 50 / 100 / 200 steps across 1000 and 2000.
    [InlineData(1, 950f, 1000f, 1000f)]
    [InlineData(1, 1000f, 1100f, 1000f)]
    [InlineData(1, 1900f, 2000f, 1000f)]
    [InlineData(1, 2000f, 2200f, 1000f)]
    // Bosses: always 2.
    [InlineData(2, 1f, 3f, 1000f)]
    [InlineData(2, 41f, 43f, 1000f)]
    // Waves: 10 / 20 / 30 steps across 50 and 250.
    [InlineData(3, 45f, 55f, 1000f)]
    [InlineData(3, 50f, 70f, 1000f)]
    [InlineData(3, 55f, 75f, 1000f)]
    [InlineData(3, 235f, 255f, 1000f)]
    [InlineData(3, 250f, 280f, 1000f)]
    [InlineData(3, 255f, 285f, 1000f)]
    // Stones: target and reward both tiered across 10 and 30.
    [InlineData(4, 9f, 10f, 1000f)]
    [InlineData(4, 10f, 12f, 2500f)]
    [InlineData(4, 28f, 30f, 2500f)]
    [InlineData(4, 30f, 35f, 5000f)]
    public void A_claim_pays_the_shown_reward_then_grows_by_the_tier_of_the_old_target(int mission, float target, float newTarget, float rewardGrowth)
    {
        const float reward = 7000;
        var (_, store, scene) = StartWith(mission, progress: target, target, reward, goldBalance: 300);
        // Drops anything written while the scene started, so the exact list compared at the end
        // holds the claim alone.
        store.Written.Clear();

        scene.Claim(mission);

        Assert.Equal(300 + reward, store.GetFloat("puanaltin"));
        Assert.Equal(newTarget, store.GetFloat(TargetKey(mission)));
        Assert.Equal(reward + rewardGrowth, store.GetFloat(RewardKey(mission)));
        // Progress is not reduced by the claimed target, so any surplus counts towards the next
        // one.
        Assert.Equal(target, store.GetFloat(ProgressKey(mission)));
        // Gold first, then target, unchanged progress and reward.
        var expected = new (string, float)[]
        {
            ("puanaltin", 300 + reward), (TargetKey(mission), newTarget), (ProgressKey(mission), target), (RewardKey(mission), reward + rewardGrowth),
        };
        Assert.Equal(expected, store.Written);
    }

    [Fact]
    public void With_120_kills_two_claims_follow_at_once_and_the_third_is_refused()
    {
        // The first claim pays 5000 and moves the target from 50 to 100 and the reward to 6000.
        // The second pays 6000, giving 11000 gold, a target of 150 and a reward of 7000. 120 is
        // below 150, so the third is refused.
        var (game, store, scene) = StartWith(1, progress: 120, target: 50, reward: 5000);
        var audio = (RecordingAudio)game.Runtime.Audio;

        scene.Claim(1);
        Assert.Equal(100f, gorevler.gorev1maxoldurme);
        Assert.Equal(5000f, gold.altin);

        scene.Claim(1);
        Assert.Equal(150f, gorevler.gorev1maxoldurme);
        Assert.Equal(7000f, gorevler.gorev1gold);
        Assert.Equal(11000f, gold.altin);

        // Comparing the number of writes shows that the refused claim saves nothing, not even
        // unchanged values.
        var writes = store.Written.Count;
        scene.Claim(1);

        Assert.Equal(11000f, store.GetFloat("puanaltin"));
        Assert.Equal(150f, store.GetFloat(TargetKey(1)));
        Assert.Equal(writes, store.Written.Count);
        Assert.Equal(2, audio.CountOf(MissionPanelScene.ClaimSound));
        Assert.All(audio.Played, p => Assert.Equal(0.5f, p.Volume));
    }

    [Fact]
    public void A_tap_on_an_open_mission_pays_nothing_and_stays_silent()
    {
        // 49 of 50 is the nearest progress that must still be refused.
        var (game, store, scene) = StartWith(1, progress: 49, target: 50, reward: 5000, goldBalance: 10);
        store.Written.Clear();

        scene.Claim(1);
        game.Frames(1);

        Assert.Equal(10f, gold.altin);
        // Only the gold key is ruled out here, so a write to another key would not fail the test.
        Assert.DoesNotContain("puanaltin", store.WrittenKeys());
        Assert.Equal(50f, store.GetFloat(TargetKey(1)));
        Assert.Equal(0, ((RecordingAudio)game.Runtime.Audio).Count);
    }

    [Fact]
    public void A_claim_adds_to_the_balance_saved_before_the_panel_started()
    {
        // The panel loads gold at its start, so a balance earned in an earlier scene is not overwritten.
        var (_, store, scene) = StartWith(4, progress: 10, target: 10, reward: 5000, goldBalance: 1234);

        // The payout is 1234 + 5000 = 6234. The old target of 10 falls in the middle tier, giving
        // a target of 12 and a reward of 5000 + 2500 = 7500.
        scene.Claim(4);

        Assert.Equal(6234f, store.GetFloat("puanaltin"));
        Assert.Equal(12f, store.GetFloat(TargetKey(4)));
        Assert.Equal(7500f, store.GetFloat(RewardKey(4)));
    }
}
