/*
 * Checks that GameRandom repeats from its seed, keeps to its ranges, spreads evenly and can hand
 * its state to another source. Draws turns fifty mixed draws into text, so two lists match only if
 * every kind of draw matches in order. DrawsOfSeededRandom and Circle build the same list from
 * System.Random and serve as the reference. The statistical tests use fixed seeds, so their
 * tolerances are not at the mercy of chance from run to run.
 */
using Taskiran.Platform.Timing;

namespace Taskiran.Platform.Tests.Timing;

public class GameRandomTests
{
    /// <summary>
    /// Cycles through whole number, fraction and circle point, so a draw that takes too much from
    /// the sequence shifts those after it. "R" writes a float so that it reads back as the same
    /// value, hence even a last-bit difference shows.
    /// </summary>
    private static List<string> Draws(GameRandom random) =>
        Enumerable.Range(0, 50).Select(i => (i % 3) switch
        {
            0 => random.Range(-100, 100).ToString(System.Globalization.CultureInfo.InvariantCulture),
            1 => random.Value().ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            _ => random.InsideUnitCircle().ToString(),
        }).ToList();

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_different_ones()
    {
        Assert.Equal(Draws(new GameRandom(42)), Draws(new GameRandom(42)));
        Assert.NotEqual(Draws(new GameRandom(42)), Draws(new GameRandom(43)));
    }

    [Fact]
    public void Reseeding_starts_the_sequence_over()
    {
        var random = new GameRandom(7);
        var first = Draws(random);

        random.Reseed(7);

        Assert.Equal(first, Draws(random));
        Assert.Equal(7, random.Seed);
    }

    [Fact]
    public void The_runtime_draws_from_the_seed_its_services_carry()
    {
        var a = new GameRuntime(RuntimeServices.Headless(seed: 99));
        var b = new GameRuntime(RuntimeServices.Headless(seed: 99));

        Assert.Equal(99, a.Random.Seed);
        Assert.Equal(Draws(a.Random), Draws(b.Random));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 5)]
    [InlineData(1, 6)]
    [InlineData(-1000, -990)]
    public void Range_stays_within_min_inclusive_and_max_exclusive_and_reaches_both_ends(int min, int max)
    {
        var random = new GameRandom(3);

        var draws = Enumerable.Range(0, 20_000).Select(_ => random.Range(min, max)).ToList();

        Assert.All(draws, d => Assert.InRange(d, min, max - 1));
        // As all draws are in range, max - min distinct values mean that each one came up; for 1
        // to 6 those are the five values 1 to 5.
        Assert.Equal(max - min, draws.Distinct().Count());
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void An_empty_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void Value_lies_in_zero_to_one_and_spreads_over_it()
    {
        var random = new GameRandom(11);

        var draws = Enumerable.Range(0, 100_000).Select(_ => random.Value()).ToList();

        Assert.All(draws, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(draws.Average(), 0.49, 0.51);
        Assert.InRange(draws.Count(v => v < 0.1f), 9_000, 11_000);
    }

    [Fact]
    public void Inside_unit_circle_stays_within_length_one_and_fills_the_disc_evenly()
    {
        var random = new GameRandom(5);

        var points = Enumerable.Range(0, 100_000).Select(_ => random.InsideUnitCircle()).ToList();

        Assert.All(points, p => Assert.True(p.Length() <= 1f, $"{p} lies outside the unit circle."));
        // Half the radius holds a quarter of the area, so about 25,000 points are due; a radius
        // drawn evenly from 0 to 1 would put about 50,000 there.
        Assert.InRange(points.Count(p => p.Length() < 0.5f), 23_500, 26_500);
        Assert.InRange(points.Count(p => p.X > 0), 48_500, 51_500);
        Assert.InRange(points.Average(p => p.Y), -0.01, 0.01);
    }

    /// <summary>The same kinds of draw through .NET's seeded source, the way the game's source is meant to make them.</summary>
    private static List<string> DrawsOfSeededRandom(int seed)
    {
        // The fraction is a whole number from 0 to 2^24 inclusive divided by 2^24, so both 0 and 1
        // can occur and each quotient fits a float exactly. The circle point takes two doubles,
        // the angle first, as C# evaluates arguments from left to right.
        var r = new Random(seed);
        return Enumerable.Range(0, 50).Select(i => (i % 3) switch
        {
            0 => r.Next(-100, 100).ToString(System.Globalization.CultureInfo.InvariantCulture),
            1 => ((float)(r.Next(0, (1 << 24) + 1) / (double)(1 << 24))).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            _ => Circle(r.NextDouble(), r.NextDouble()).ToString(),
        }).ToList();
    }

    /// <summary>
    /// Maps two fractions to a point of the disc. The square root makes the spread even by area: b
    /// = 0.25 gives radius 0.5, which encloses a quarter of the disc.
    /// </summary>
    private static System.Numerics.Vector2 Circle(double a, double b)
    {
        var angle = a * Math.PI * 2;
        var radius = Math.Sqrt(b);
        return new System.Numerics.Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(42)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Every_seed_draws_what_it_drew_before_the_source_could_hand_over_its_state(int seed)
    {
        Assert.Equal(DrawsOfSeededRandom(seed), Draws(new GameRandom(seed)));
    }

    [Theory]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(-2_000_000_000, 2_000_000_000)]
    [InlineData(0, int.MaxValue)]
    public void Ranges_wider_than_a_whole_number_follow_the_seeded_source_too(int min, int max)
    {
        // The first two spans, about 4.29 and 4 billion, do not fit an int, so a plain max - min
        // would overflow.
        var reference = new Random(5);
        var random = new GameRandom(5);

        var expected = Enumerable.Range(0, 200).Select(_ => reference.Next(min, max)).ToList();

        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => random.Range(min, max)).ToList());
    }

    [Fact]
    public void A_state_taken_mid_way_continues_in_another_source_exactly_as_in_the_first_and_later_draws_leave_it_alone()
    {
        var first = new GameRandom(1234);
        Draws(first);
        var state = first.State();
        // Cloned because the check below needs the table as it was now, not the same array after
        // more draws.
        var table = (int[])state.Table.Clone();

        var continued = Draws(first);
        // With another seed, matching draws can come only from the restored state, which also
        // brings the seed 1234.
        var other = new GameRandom(9);
        other.Restore(state);

        Assert.Equal(table, state.Table);
        Assert.Equal(continued, Draws(other));
        Assert.Equal(1234, other.Seed);
    }

    [Fact]
    public void A_state_of_the_wrong_size_or_with_positions_outside_its_table_is_refused_and_the_source_keeps_its_own()
    {
        var random = new GameRandom(3);
        var good = random.State();
        var expected = Draws(new GameRandom(3));

        // Each copy spoils one field, so each throw belongs to one check.
        Assert.Throws<ArgumentException>(() => random.Restore(good with { Table = new int[10] }));
        Assert.Throws<ArgumentException>(() => random.Restore(good with { Next = 56 }));
        Assert.Throws<ArgumentException>(() => random.Restore(good with { NextP = -1 }));
        // This source has drawn nothing yet, so after the refusals it must still match a fresh one
        // of seed 3.
        Assert.Equal(expected, Draws(random));
    }
}
