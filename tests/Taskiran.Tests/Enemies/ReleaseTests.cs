/*
 * Checks which creatures and gold a stone releases as its health falls. Its eleven releases have
 * the flags yrtkcikma1 to yrtkcikma11 and start once health is below a fraction of the maximum,
 * while the stone's level decides the templates and the number of creatures. The tests load a
 * TasSahnesi at a chosen level, bring the health down, mostly through HealthTo, and read the flags
 * and the record of placed templates. Random draws run from a seed and are checked against ranges.
 */
using System.Numerics;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

public class ReleaseTests
{
    private static RecordingStore Level(float level) => new RecordingStore().With("puanmetinseviyelevel", level);

    /// <summary>
    /// Full health at level one is 20000, so release 1 starts below 20000 / 1.1 = 18181.8: 18182
    /// holds it back and 18181 starts it. The order is not numeric: release 11 starts between 4001
    /// and 3999, and release 6 comes last, below 20000 / 6.3 = 3174.6.
    /// </summary>
    public static TheoryData<float, int[]> LevelOneThresholds => new()
    {
        { 18182, [] },
        { 18181, [1] },
        { 16666, [1, 2] },
        { 13333, [1, 2, 3] },
        { 8695, [1, 2, 3, 4, 5] },
        { 4001, [1, 2, 3, 4, 5, 7, 8, 9, 10] },
        { 3999, [1, 2, 3, 4, 5, 7, 8, 9, 10, 11] },
        { 3174, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11] },
    };

    [Theory]
    [MemberData(nameof(LevelOneThresholds))]
    public void At_level_one_each_release_starts_below_its_fraction_of_full_health(float health, int[] started)
    {
        var s = TasSahnesi.Load(Level(1));

        s.HealthTo(health);

        var flags = s.Flags();
        for (var k = 1; k <= 11; k++) Assert.Equal(started.Contains(k), flags[k - 1]);
    }

    [Fact]
    public void One_hit_to_sixty_percent_starts_releases_one_two_and_three_in_order()
    {
        // An attack of 8000 takes the stone from 20000 to 12000 in one hit, past the limits of
        // releases 1, 2 and 3 (about 18181, 16666 and 13333) in a single drop.
        var s = TasSahnesi.Load(Level(1).With("puankarakterstr", 8000), seed: 3);

        s.Hit();

        Assert.Equal(12000, s.Stone.health);
        var c = s.Creatures();
        Assert.Equal(15, c.Count);
        Assert.All(c.Take(10), t => Assert.Equal(0, t));
        Assert.All(c.Skip(10), t => Assert.InRange(t, 0, 1));
        Assert.InRange(s.Stone.GoldCikma, 0, 4);
        // GoldCikma holds the gold roll: 1 and 3 place the drop, 0, 2 and 4 do not.
        Assert.Equal(s.Stone.GoldCikma is 1 or 3 ? 1 : 0, s.Placed.Count(p => p.Template == 36));
        // The gold roll comes before release 1's creatures.
        if (s.Stone.GoldCikma is 1 or 3) Assert.Equal(36, s.Placed[0].Template);
    }

    [Fact]
    public void At_level_one_the_later_releases_draw_each_creature_from_the_first_two_templates()
    {
        var s = TasSahnesi.Load(Level(1), seed: 5);

        // Health 2 is under the limits of all eleven releases yet leaves the stone standing; 0.5
        // would already destroy it.
        s.HealthTo(2);

        var c = s.Creatures();
        Assert.Equal(66, c.Count);
        Assert.Equal(1, c.Count(t => t == 2));
        var drawn = c.Take(10).Count(t => t == 1);
        Assert.Equal(0, drawn);
        var later = c.Skip(10).Where(t => t != 2).ToList();
        // 66 creatures less the first ten and the single template 2 leave 55; an even draw gives
        // about 27 of template 1, well inside 15 to 40.
        Assert.InRange(later.Count(t => t == 1), 15, 40);
        Assert.Equal(later.Count, later.Count(t => t is 0 or 1));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Levels_two_and_three_release_the_same_templates(float level)
    {
        var s = TasSahnesi.Load(Level(level));

        s.HealthTo(2);

        var c = s.Creatures();
        Assert.Equal(66, c.Count);
        // 65 + 1 accounts for all 66, so no third template can slip in.
        Assert.Equal(65, c.Count(t => t == 3));
        Assert.Equal(1, c.Count(t => t == 5));
    }

    [Fact]
    public void At_level_twelve_release_five_places_fifteen_of_template_18_and_release_six_one_of_template_20()
    {
        var s = TasSahnesi.Load(Level(12));
        // A set flag keeps its release from starting, so with 1 to 4 marked only release 5 answers
        // a health just under maxhealth / 2.3.
        s.Stone.yrtkcikma1 = s.Stone.yrtkcikma2 = s.Stone.yrtkcikma3 = s.Stone.yrtkcikma4 = true;

        s.HealthTo(s.Stone.maxhealth / 2.3f - 1);
        Assert.Equal(Enumerable.Repeat(18, 15), s.Creatures());

        // Releases 7 to 11 have higher limits than release 6, so they are marked as well;
        // otherwise their creatures would join the list.
        s.Stone.yrtkcikma7 = s.Stone.yrtkcikma8 = s.Stone.yrtkcikma9 = s.Stone.yrtkcikma10 = s.Stone.yrtkcikma11 = true;
        s.HealthTo(s.Stone.maxhealth / 6.3f - 1);
        Assert.Equal(Enumerable.Repeat(18, 15).Append(20), s.Creatures());
    }

    [Fact]
    public void From_level_eleven_a_stone_releases_102_creatures()
    {
        var s = TasSahnesi.Load(Level(11));

        s.HealthTo(2);

        Assert.Equal(102, s.Creatures().Count);
    }

    [Fact]
    public void Creatures_land_15_units_and_the_gold_drop_7_units_from_where_the_player_stands()
    {
        var s = TasSahnesi.Load(Level(4), seed: 11);
        // The player stands away from the origin, so distances measured from the world's centre
        // would fail the test.
        s.Battle.Oyuncu.GameObject.Position = new Vector3(2, -3, 0);

        for (var attempt = 0; attempt < 50 && s.Placed.All(p => p.Template != 36); attempt++)
        {
            // Clearing the flag lets release 1 run again. Gold falls in about two of five tries,
            // so fifty tries all but rule out finding none.
            s.Stone.yrtkcikma1 = false;
            s.HealthTo(s.Stone.maxhealth / 1.1f - 1);
        }

        Assert.Contains(s.Placed, p => p.Template == 36);
        foreach (var (template, at) in s.Placed)
        {
            Assert.Equal(0, at.Z);
            var distance = Vector2.Distance(new Vector2(at.X, at.Y), s.PlayerAt);
            Assert.Equal(template == 36 ? 7 : 15, distance, 3);
        }
    }

    [Fact]
    public void Release_one_drops_gold_about_two_times_in_five()
    {
        var s = TasSahnesi.Load(Level(1), seed: 21);
        var drops = 0;
        const int Stones = 400;
        for (var i = 0; i < Stones; i++)
        {
            var before = s.Placed.Count(p => p.Template == 36);
            // Starts the release directly, without a fall in health. No frame runs before the
            // count below, so the drop has to come in the routine's first step.
            s.Stone.StartRoutine(s.Stone.YaratikCikma());
            var dropped = s.Placed.Count(p => p.Template == 36) > before;
            Assert.Equal(s.Stone.GoldCikma is 1 or 3, dropped);
            if (dropped) drops++;
        }

        // 400 * 0.4 = 160 drops are expected; the margin of 30 is about three standard deviations.
        Assert.InRange(drops, Stones * 0.4 - 30, Stones * 0.4 + 30);
    }

    [Fact]
    public void Without_a_player_no_creature_is_placed_and_the_log_says_so_once()
    {
        var s = TasSahnesi.Load(Level(1));
        s.Game.Runtime.Destroy(s.Battle.Oyuncu.GameObject);
        s.Game.Frames(1);

        s.HealthTo(2);

        // The flags are set although nothing was placed: a release that finds no player is spent.
        Assert.All(s.Flags(), Assert.True);
        Assert.Empty(s.Creatures());
        var log = (Platform.Services.MemoryLog)s.Game.Runtime.Log;
        Assert.Single(log.Lines, l => l.Contains("no object tagged Player"));
        // Eleven releases share one line, and nothing else is logged.
        Assert.Equal(1, log.TotalWritten);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(4.5f)]
    [InlineData(1000)]
    [InlineData(0)]
    public void A_stone_level_in_no_band_releases_no_creatures(float level)
    {
        // These levels leave the stone its template's health, so maxhealth is 20000 and even the
        // lowest limit, about 3174, lies far above 2.
        var s = TasSahnesi.Load(Level(level), templateHealth: 20000);

        s.HealthTo(2);

        Assert.All(s.Flags(), Assert.True);
        Assert.Empty(s.Creatures());
    }
}
