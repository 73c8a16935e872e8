/*
 * Checks where, when and what the spawner places in a battle. Lists supplies marker templates that
 * record their position in a shared list when made and carry their level in their name, so a test
 * can tell from the count, the places and the names which list was used. Normal sets the mode and
 * level in the store before the scene is loaded. The spawner draws at random, so shares are
 * checked as ranges.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Battle;

public class SpawnerTests
{
    // Big targets keep the battle on wave 1 for as long as a test runs.
    private static readonly int[] LongWaves = [100000, 100000, 100000, 100000];

    private static GameFixture Normal(float level) =>
        GameFixture.Start(store: new RecordingStore().With("puanmod", 1).With("puanseviyelevel", level));

    /// <summary>Per level: two common kinds, the boss and the rare one, each named after its level.</summary>
    private static Func<int, Template[]?> Lists(List<Vector3> made) =>
        level => [Sablonlar.Isaret("a" + level, made), Sablonlar.Isaret("b" + level, made),
            Sablonlar.Isaret("boss" + level, made), Sablonlar.Isaret("rare" + level, made)];

    /// <summary>
    /// Counts the objects present in the runtime now, whereas the made list keeps a record of
    /// creations; comparing the two shows that no other kind was placed.
    /// </summary>
    private static int Named(GameFixture game, string name)
    {
        var n = 0;
        foreach (var o in game.Runtime.Objects) if (o.Name == name) n++;
        return n;
    }

    [Fact]
    public void Every_enemy_appears_18_units_from_where_the_player_stands_then()
    {
        var game = Normal(1);
        var made = new List<Vector3>();
        var s = new SavasSahnesi { Hedefler = LongWaves, Listeler = Lists(made) }.Yukle(game);
        var playerAt = new List<Vector2>();
        game.Frames(1);
        // The first frame already places an enemy, so playerAt starts with one entry too. From
        // here both lists must grow in step, as they are compared by index.
        playerAt.Add(new Vector2(s.Oyuncu.GameObject.Position.X, s.Oyuncu.GameObject.Position.Y));
        for (var i = 1; i < 12; i++)
        {
            s.Oyuncu.GameObject.Position = new Vector3(i * 1.5f - 8, 5 - i, 0);
            var before = made.Count;
            // The run stops in the very frame an enemy appears, so the position noted next is the
            // one that enemy was placed around.
            Assert.True(game.RunUntil(() => made.Count > before, 200));
            playerAt.Add(new Vector2(s.Oyuncu.GameObject.Position.X, s.Oyuncu.GameObject.Position.Y));
        }

        var angles = new HashSet<int>();
        for (var i = 0; i < made.Count; i++)
        {
            var offset = new Vector2(made[i].X, made[i].Y) - playerAt[i];
            Assert.Equal(18, offset.Length(), 3);
            Assert.Equal(0, made[i].Z);
            // Turns the direction into a quarter of the circle: atan2 plus pi, divided by half pi,
            // rounded down. An enemy straight to the right has angle 0, giving pi / (pi / 2) = 2.
            // Twelve enemies should reach at least three quarters.
            angles.Add((int)MathF.Floor((MathF.Atan2(offset.Y, offset.X) + MathF.PI) / (MathF.PI / 2)));
        }
        Assert.True(angles.Count >= 3, "the directions should spread round the circle");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(20, true)]
    public void The_rare_enemy_is_one_in_five_from_level_eleven_and_never_before(int level, bool rare)
    {
        var game = Normal(level);
        var made = new List<Vector3>();
        new SavasSahnesi { Hedefler = LongWaves, Listeler = Lists(made) }.Yukle(game);

        // 300 enemies at 1.5 s apart; long frames keep the run short.
        while (made.Count < 300) game.Runtime.Frame(0.1f);

        var rares = Named(game, "rare" + level);
        var common = Named(game, "a" + level) + Named(game, "b" + level);
        Assert.Equal(made.Count, rares + common);
        // One in five of 300 is 60, with 20 either way left to chance. The remaining 240 split
        // evenly to about 120 each; below level eleven there are no rares and the halves are 150.
        if (rare) Assert.InRange(rares, 40, 80);
        else Assert.Equal(0, rares);
        Assert.InRange(Named(game, "a" + level), common / 2 - 40, common / 2 + 40);
        Assert.Equal(0, Named(game, "boss" + level));
    }

    [Theory]
    [InlineData(21)]
    [InlineData(37)]
    [InlineData(500)]
    public void Levels_above_twenty_keep_the_level_twenty_list_and_their_own_level(float level)
    {
        var game = Normal(level);
        var made = new List<Vector3>();
        new SavasSahnesi { Hedefler = LongWaves, Listeler = Lists(made) }.Yukle(game);

        // At one enemy every 1.5 seconds, starting at once, ten seconds bring about seven, so six
        // is a careful minimum.
        game.RunSeconds(10);

        Assert.True(made.Count >= 6);
        Assert.Equal(made.Count, Named(game, "a20") + Named(game, "b20") + Named(game, "rare20"));
        // Only the choice of list stops at twenty; the level itself must not be lowered, in memory
        // or in the log.
        Assert.Equal(level, seviye.seviyelevel);
        Assert.Contains("Spawner: level " + level, ((MemoryLog)game.Runtime.Log).Lines);
    }

    /// <summary>
    /// Neither value matches one of the lists, which belong to the whole levels from 1 up; 2.5 must
    /// not be rounded to a neighbour.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2.5f)]
    public void A_level_without_a_list_places_nothing(float level)
    {
        var game = Normal(level);
        var made = new List<Vector3>();
        new SavasSahnesi { Hedefler = LongWaves, Listeler = Lists(made) }.Yukle(game);

        game.RunSeconds(5);

        Assert.Empty(made);
    }

    [Fact]
    public void A_list_without_an_entry_places_what_it_has_and_says_so_once()
    {
        var game = Normal(4);
        var made = new List<Vector3>();
        // At level 4 the draw is between the first two entries, and entry 1 does not exist here.
        // About half of some twenty draws in 30 seconds therefore place nothing, which is why 4 to
        // 16 enemies are accepted.
        new SavasSahnesi { Hedefler = LongWaves, Listeler = _ => [Sablonlar.Isaret("a", made)] }.Yukle(game);

        game.RunSeconds(30);

        var log = (MemoryLog)game.Runtime.Log;
        Assert.Single(log.Lines, l => l.Contains("has no entry 1"));
        // The level line at the start and this one: repeats would count too.
        Assert.Equal(2, log.TotalWritten);
        Assert.InRange(made.Count, 4, 16);
        Assert.Equal(made.Count, Named(game, "a"));
    }

    [Fact]
    public void A_dead_player_ends_spawning_for_the_rest_of_the_battle()
    {
        var game = Normal(3);
        var made = new List<Vector3>();
        var s = new SavasSahnesi { Hedefler = LongWaves, Listeler = Lists(made) }.Yukle(game);
        game.RunSeconds(2);
        // One enemy at the start and one at 1.5 seconds.
        Assert.Equal(2, made.Count);

        Playermovement.health = 0;
        game.RunSeconds(3);
        var afterDeath = made.Count;
        Assert.True(s.Kaybetme.ActiveSelf);

        // Restoring the health shows that spawning has ended for good and is not just held while
        // health is 0: ten seconds would otherwise bring six or more. One enemy already due at the
        // moment of death may still appear, hence 2 or 3.
        Playermovement.health = 100;
        game.RunSeconds(10);
        Assert.Equal(afterDeath, made.Count);
        Assert.InRange(afterDeath, 2, 3);
    }

    [Fact]
    public void A_health_of_zero_left_by_a_lost_battle_does_not_stop_the_next_battles_first_enemy()
    {
        var game = Normal(1);
        // Health is static and outlives a scene. The battle must set it back to 100 before the
        // spawner first looks at it, or the dead-player rule would end spawning in the first
        // frame.
        Playermovement.health = 0;
        var made = new List<Vector3>();
        new SavasSahnesi { Hedefler = LongWaves, Listeler = Lists(made) }.Yukle(game);

        game.Frames(1);

        Assert.Single(made);
        Assert.Equal(100, Playermovement.health);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(2000)]
    public void Stone_mode_places_one_stone_at_the_marker_whatever_the_level(float stoneLevel)
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanmod", 2).With("puanmetinseviyelevel", stoneLevel));
        var made = new List<Vector3>();
        var stones = new List<Vector3>();
        new SavasSahnesi
        {
            // The enemy lists are filled as well, so an empty made list proves that stone mode
            // ignores them, not that there was nothing to place.
            Listeler = Lists(made),
            Tas = Sablonlar.Isaret("tas", stones, "Stone"),
            TasYeri = new Vector2(3, 7),
        }.Yukle(game);

        // Eight seconds would be time for several enemies at the normal pace, yet only the one
        // stone may appear, exactly at the marker.
        game.RunSeconds(8);

        Assert.Equal([new Vector3(3, 7, 0)], stones);
        Assert.Empty(made);
    }
}
