using Taskiran.Platform.Timing;

namespace Taskiran.Platform.Tests.Timing;

public class GameRandomTests
{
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
        Assert.InRange(points.Count(p => p.Length() < 0.5f), 23_500, 26_500);
        Assert.InRange(points.Count(p => p.X > 0), 48_500, 51_500);
        Assert.InRange(points.Average(p => p.Y), -0.01, 0.01);
    }
}
