using System.Globalization;
using System.Text;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Player;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>
/// Shots, trails, hit effects, splashes, coins and boss bullets are kept and given out again instead of being made
/// anew. That must change nothing a battle does: the same battle played by the pilot with the pools and without them
/// is the same, object for object, frame for frame.
/// </summary>
public class PoolingTests
{
    private const int EnemyTuningLastWave = Taskiran.Scenes.Battle.EnemyTuning.LastWave;

    public static TheoryData<string, (string Key, float Value)[], bool> Battles() => new()
    {
        // The second character's bolts leave trails and point where they fly.
        { "normal mode, level 2, the second character", [("puanmod", 1), ("puanseviyelevel", 2), ("puankaraktersecim", 1)], false },
        { "stone mode, level 1, the fourth character", [("puanmod", 2), ("puanmetinseviyelevel", 1), ("puankaraktersecim", 3)], false },
        // The boss wave from the start: boss bullets, round and heavy.
        { "normal mode, the boss wave of level 3", [("puanmod", 1), ("puanseviyelevel", 3), ("puankarakterdefans", 30)], true },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_battle_is_the_same_with_and_without_the_pools(string battle, (string Key, float Value)[] store, bool bossWave)
    {
        var pooled = Play(store, bossWave, pooling: true, out var reused);
        var fresh = Play(store, bossWave, pooling: false, out _);

        Assert.True(reused > 50, $"{battle}: the pools should be in use; {reused} instances given out again");
        Assert.Equal(fresh.Count, pooled.Count);
        for (var i = 0; i < fresh.Count; i++)
            Assert.True(fresh[i] == pooled[i], $"{battle}: the battles part at snapshot {i}:\nwithout pools {fresh[i]}\nwith pools    {pooled[i]}");
    }

    /// <summary>Forty seconds of the battle; every tenth frame, every live object and the battle's values as text.</summary>
    private static List<string> Play((string Key, float Value)[] store, bool bossWave, bool pooling, out int reused)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(store), seed: 3, autoplay: true);
        var rt = p.Runtime;
        rt.PoolingEnabled = pooling;
        // Each object once, with the creation number of the life it was seen in: a new number is a life given out again.
        var lives = new Dictionary<Platform.Objects.GameObject, int>(ReferenceEqualityComparer.Instance);
        var snapshots = new List<string>();
        reused = 0;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            // The avatar stays in the fight: the test is about what the battle makes, not about losing it.
            Playermovement.health = Playermovement.TamSaglik;
            p.Game.Frames(1);
            if (frame == 0 && bossWave)
            {
                Gameplaymanager.instance!.levelnumber = EnemyTuningLastWave;
                Enemyspawner.WaveKontrol();
            }
            foreach (var o in rt.Objects)
            {
                if (lives.TryGetValue(o, out var life) && life != o.CreationIndex) reused++;
                lives[o] = o.CreationIndex;
            }
            if (frame % 10 != 0) continue;
            var text = new StringBuilder(FormattableString.Invariant(
                $"health {Playermovement.health} gold {gold.altin} score {Gameplaymanager.instance?.score} stone {p.Runtime.FindFirst<tas>()?.health}; "));
            foreach (var o in rt.Objects)
            {
                if (!o.IsAlive) continue;
                var look = o.Get<Visual>();
                text.Append(CultureInfo.InvariantCulture, $"{o.CreationIndex} {o.Name} {o.Position} {o.Rotation:R} {o.ActiveInHierarchy} {look?.Param:R}|");
            }
            snapshots.Add(text.ToString());
        }
        return snapshots;
    }
}
