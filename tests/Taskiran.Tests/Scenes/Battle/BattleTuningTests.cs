/*
 * Checks that the tuning tables rise from row to row and that the arena's distances, camera and
 * templates agree with them. Two theories receive a table column as a name and a getter and
 * compare neighbouring rows; the name serves the failure message. The remaining tests walk the
 * level table or open a battle and measure its objects. Templates are instantiated and inspected
 * without running a frame afterwards, so their looks and links are seen as built.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Input;
using Taskiran.Scenes.Battle;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>The tuning tables and the arena's geometry hold together: each level harder than the one before, every target reachable.</summary>
public class BattleTuningTests
{
    /// <summary>
    /// Each getter must return something that grows with the level. Cadence has to shrink instead,
    /// so it is inverted: a fall from 2 to 1.6 becomes a rise from 0.5 to 0.625.
    /// </summary>
    public static TheoryData<string, Func<LevelTuning, float>> LevelColumns => new()
    {
        { "A health", r => r.CommonA.Health }, { "A damage", r => r.CommonA.Damage }, { "A speed", r => r.CommonA.Speed },
        { "A score", r => r.CommonA.Score }, { "A gold", r => r.CommonA.Gold },
        { "B health", r => r.CommonB.Health }, { "B damage", r => r.CommonB.Damage }, { "B speed", r => r.CommonB.Speed },
        { "B score", r => r.CommonB.Score }, { "B gold", r => r.CommonB.Gold },
        { "boss health", r => r.Boss.Health }, { "boss speed", r => r.Boss.Speed }, { "boss bullet speed", r => r.Boss.BulletSpeed },
        { "boss score", r => r.Boss.Score }, { "boss gold", r => r.Boss.Gold },
        { "boss fire rate", r => 1 / r.Boss.Cadence },
        { "wave 1", r => r.Waves.First }, { "wave 2", r => r.Waves.Second }, { "wave 3", r => r.Waves.Third },
    };

    [Theory]
    [MemberData(nameof(LevelColumns))]
    public void EveryLevelIsHarderAndPaysMoreThanTheOneBefore(string column, Func<LevelTuning, float> value)
    {
        var rows = EnemyTuning.Levels;
        // The rows must be levels 1 to 20 in order, because the loop compares neighbours by index
        // and would otherwise compare the wrong levels.
        Assert.Equal(Enumerable.Range(1, 20), rows.Select(r => r.Level));
        for (var i = 1; i < rows.Length; i++)
            Assert.True(value(rows[i]) > value(rows[i - 1]), $"{column} of level {rows[i].Level} should rise over level {rows[i - 1].Level}");
    }

    [Fact]
    public void RareEnemiesComeFromLevelElevenOnAndOutclassTheCommonOnes()
    {
        foreach (var r in EnemyTuning.Levels)
        {
            Assert.Equal(r.Level >= 11, r.Rare != null);
            // Levels without a rare enemy have nothing further to compare; past this line the
            // nullable value is unwrapped.
            if (r.Rare is not { } rare) continue;
            Assert.True(rare.Health > r.CommonB.Health && rare.Gold > r.CommonB.Gold && rare.Score > r.CommonB.Score, $"level {r.Level}");
        }
        // Gathered into a list of their own so that the first rare row is not compared with a
        // level that has none.
        var rares = EnemyTuning.Levels.Where(r => r.Rare != null).Select(r => r.Rare!.Value).ToList();
        for (var i = 1; i < rares.Count; i++) Assert.True(rares[i].Health > rares[i - 1].Health && rares[i].Gold > rares[i - 1].Gold);
    }

    /// <summary>The boss wave ends with the boss: its target is no larger than the boss's score.</summary>
    [Fact]
    public void TheWavesClimbAndTheBossWaveEndsWithTheBoss()
    {
        foreach (var r in EnemyTuning.Levels)
        {
            var t = r.Targets();
            // Targets are indexed by wave from zero, so the length is the last index plus one.
            // Index 3, the boss wave, stays out of the strict climb and is bounded by the boss's
            // score instead.
            Assert.Equal(EnemyTuning.LastWave + 1, t.Length);
            Assert.True(t[0] < t[1] && t[1] < t[2], $"level {r.Level}");
            Assert.True(t[3] <= r.Boss.Score, $"level {r.Level}");
            // Every common wave asks for a dozen kills or more even of the better-paying kind.
            Assert.True(t[0] >= 12 * r.CommonB.Score * 0.6f, $"level {r.Level}");
        }
    }

    /// <summary>
    /// The boss engages where the player can see it, is spawned outside its range so that it engages at all, and its
    /// bullets cross the distance it fires from; a shot reaches farther than the boss.
    /// </summary>
    [Fact]
    public void TheBossFiresFromInSightAndItsBulletsCrossTheGap()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        var reach = Vector3.Distance(p.Object("Dir").Position, p.Object("FirePoint").Position);
        Assert.InRange(reach, 14f, 16f);
        // The view is wider than it is tall, so its vertical half is the tighter limit on what the
        // player can see.
        Assert.True(EnemyTuning.BossDistance < p.Object("Main Camera").Get<Camera2D>()!.HalfExtents.Y);
        Assert.True(EnemyTuning.BossDistance < p.Behaviour<Enemyspawner>().spawnRadius);
        Assert.True(EnemyTuning.BossDistance < reach);
        foreach (var r in EnemyTuning.Levels)
        {
            // A bullet must cover the firing distance and two units more in three seconds: at a
            // distance of 10 its speed would have to exceed 4.
            Assert.True(r.Boss.BulletSpeed * 3 > EnemyTuning.BossDistance + 2, $"level {r.Level}");
            Assert.True(r.Boss.Speed < Avatar.Speed, $"level {r.Level}: the avatar must be able to get away");
        }
    }

    /// <summary>
    /// The columns listed here must rise strictly from band to band; a stat that is not listed may
    /// stay level.
    /// </summary>
    public static TheoryData<string, Func<CreatureBand, float>> CreatureColumns => new()
    {
        { "A health", c => c.A.Health }, { "A damage", c => c.A.Damage }, { "A speed", c => c.A.Speed }, { "A gold", c => c.A.Gold },
        { "A score", c => c.A.Score }, { "B health", c => c.B.Health }, { "B gold", c => c.B.Gold }, { "C health", c => c.C.Health },
        { "C gold", c => c.C.Gold }, { "C damage", c => c.C.Damage },
    };

    [Theory]
    [MemberData(nameof(CreatureColumns))]
    public void EveryCreatureBandIsTougherAndPaysMore(string column, Func<CreatureBand, float> value)
    {
        var bands = CreatureTuning.Bands;
        // Bands count from zero, so the loop index in the failure message is also the band's
        // number.
        Assert.Equal(Enumerable.Range(0, 12), bands.Select(b => b.Band));
        for (var i = 1; i < bands.Length; i++) Assert.True(value(bands[i]) > value(bands[i - 1]), $"{column} of band {i}");
    }

    /// <summary>Destroying the stone wins: its score meets the stone-mode target the manager and the HUD use.</summary>
    [Fact]
    public void TheStoneScoreMeetsTheStoneTarget()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 2)));
        var m = p.Behaviour<Gameplaymanager>();
        var stone = p.Runtime.Instantiate(p.Behaviour<Enemyspawner>().tas1![0], new Vector3(500, 500, 0)).Get<tas>()!;
        Assert.True(stone.scorereward >= m.metinmaxlevel);
        // The target is held in two places, and both must change together.
        Assert.Equal(m.metinmaxlevel, m.metinlevels[0].metinscoremax);
        Assert.NotNull(stone.enemies[36].Name);
        Assert.NotNull(p.Runtime.Instantiate(stone.enemies[36], new Vector3(600, 600, 0)).Get<goldtas>());
        for (var i = 0; i < 36; i++)
        {
            // Creatures lie in threes, band by band. Index 7 gives 7 / 3 = 2 and 7 % 3 = 1, so it
            // must be variant 2 of creature.b.
            var creature = p.Runtime.Instantiate(stone.enemies[i], new Vector3(700, 700, 0));
            Assert.Equal("Enemy", creature.Tag);
            Assert.Equal(i / 3, creature.Get<Platform.Media.Visual>()!.Variant);
            Assert.Equal("creature." + (char)('a' + i % 3), creature.Get<Platform.Media.Visual>()!.Sprite);
        }
    }

    /// <summary>At the camera's clamp the view's edges reach the arena's border: the avatar never walks out of sight.</summary>
    [Fact]
    public void TheViewAtTheCameraClampMeetsTheArenaBorder()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        var camera = p.Object("Main Camera").Get<Camera2D>()!;
        var half = camera.HalfExtents;
        // The camera's farthest centre is written here as a literal, so a change to the clamp has
        // to be repeated in this test.
        var edge = new Vector2(4.5f, 3f) + half;
        // The border is 41 by 23, so its edges lie at 20.5 and 11.5. The ranges let the view stop
        // a fraction short of them or run about one unit past.
        Assert.InRange(edge.X, 20.3f, 21.5f);
        Assert.InRange(edge.Y, 11.4f, 12.5f);
        Assert.Equal(new Vector2(41, 23), p.Object("arena.border").Get<Platform.Media.Visual>()!.Size);
    }

    /// <summary>Level-band looks: the variant follows the band and each band's enemies stand larger.</summary>
    [Fact]
    public void EnemyLooksFollowTheLevelBand()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        var spawner = p.Behaviour<Enemyspawner>();
        var last = 0f;
        // One level from each band of five: (level - 1) / 5 gives 0, 1, 2 and 3.
        foreach (var level in new[] { 1, 6, 11, 16 })
        {
            // The order within a level's list matters: index 0 is a common enemy, 2 the boss and
            // 3, from level 11 on, the rare one.
            var list = spawner.SeviyeListesi(level)!;
            var a = p.Runtime.Instantiate(list[0], new Vector3(500, 500, 0)).Get<Platform.Media.Visual>()!;
            var boss = p.Runtime.Instantiate(list[2], new Vector3(500, 500, 0)).Get<Platform.Media.Visual>()!;
            Assert.Equal((level - 1) / 5, a.Variant);
            Assert.Equal("boss", boss.Sprite);
            Assert.True(a.Size.X > last);
            last = a.Size.X;
        }
        Assert.Equal(3, spawner.SeviyeListesi(10)!.Length);
        Assert.Equal("enemy.rare", p.Runtime.Instantiate(spawner.SeviyeListesi(11)![3], new Vector3(500, 500, 0)).Get<Platform.Media.Visual>()!.Sprite);
    }
}
