/*
 * Pins down the floors that a gorevler object puts under the stored progress, target and reward of
 * four missions. A test starts a game on an empty or prepared store, loads a scene with gorevler,
 * and reads results after at least one frame, since the values are written as frames run. The
 * store and gorevler's static fields hold the same numbers, so some tests look at both.
 */
using Taskiran.Missions;
using Taskiran.Platform.Store;
using Taskiran.Tests.Fixture;
using static Taskiran.Tests.Missions.MissionStore;

namespace Taskiran.Tests.Missions;

public class MissionFloorTests
{
    [Fact]
    public void Fresh_store_holds_the_starting_missions_after_the_first_frame()
    {
        var game = GameFixture.Start();
        game.LoadSceneWith(new gorevler());
        game.Frames(1);

        // Indexed by mission minus one, so mission 3 must start with target 5.
        float[] targets = [50, 1, 5, 1];
        for (var m = 1; m <= 4; m++)
        {
            Assert.True(game.Store.Contains(ProgressKey(m)), ProgressKey(m));
            Assert.Equal(0f, game.Store.GetFloat(ProgressKey(m)));
            Assert.Equal(5000f, game.Store.GetFloat(RewardKey(m)));
            Assert.Equal(targets[m - 1], game.Store.GetFloat(TargetKey(m)));
        }
        Assert.Equal(50f, gorevler.gorev1maxoldurme);
        Assert.Equal(5000f, gorevler.gorev4gold);
    }

    /// <summary>
    /// Floors are per key: 30 rises to mission 1's floor of 50, while 51 stays. A progress of -3
    /// rises to 0.
    /// </summary>
    [Theory]
    [InlineData("puangorev1maxoldurme", 30f, 50f)]
    [InlineData("puangorev1maxoldurme", 51f, 51f)]
    [InlineData("puangorev3maxoldurme", 5f, 5f)]
    [InlineData("puangorev3maxoldurme", 2f, 5f)]
    [InlineData("puangorev2gold", 4000f, 5000f)]
    [InlineData("puangorev2gold", 6000f, 6000f)]
    [InlineData("puangorev4yaratik", -3f, 0f)]
    [InlineData("puangorev4yaratik", 7f, 7f)]
    public void Values_at_or_below_their_floor_are_raised_and_others_kept(string key, float stored, float expected)
    {
        var game = GameFixture.Start(store: new RecordingStore().With(key, stored));
        game.LoadSceneWith(new gorevler());
        game.Frames(1);

        Assert.Equal(expected, game.Store.GetFloat(key));
    }

    [Fact]
    public void Rewriting_the_floors_every_frame_changes_nothing_in_the_store()
    {
        var store = new MemoryProgressStore();
        var game = GameFixture.Start(store: store);
        game.LoadSceneWith(new gorevler());
        game.Frames(1);
        // Counted after the first frame, so the writes that fill the empty store stay out of the
        // comparison.
        var changing = store.ChangingWrites;
        var writes = store.Writes;

        game.Frames(120);

        Assert.Equal(changing, store.ChangingWrites);
        // The floors are still written each frame: twelve values sit on their floor.
        Assert.Equal(writes + 120 * 12, store.Writes);
    }

    [Fact]
    public void A_kill_saved_elsewhere_is_kept_by_the_floors()
    {
        var store = new MemoryProgressStore();
        var game = GameFixture.Start(store: store);
        game.LoadSceneWith(new gorevler());
        game.Frames(1);

        // Raising the static field alone stores nothing; the Kaydet call saves it. Progress 1 lies
        // above its floor of 0, so five more frames must not reset it.
        gorevler.gorev1yaratik += 1;
        gorevler.Kaydetgorev1yaratik();
        game.Frames(5);

        Assert.Equal(1f, store.GetFloat(ProgressKey(1)));
        Assert.Equal(1f, gorevler.gorev1yaratik);
    }
}
