using System.Numerics;

namespace Taskiran.Platform.Timing;

/// <summary>
/// The game's one random source, seeded so a run can be repeated. Its state can be taken (<see cref="State"/>) and
/// given back (<see cref="Restore"/>), so a replay that starts at a scene load draws what the recorded run drew.
/// </summary>
public sealed class GameRandom
{
    private SubtractiveGenerator _generator;

    public GameRandom(int seed)
    {
        Seed = seed;
        _generator = new SubtractiveGenerator(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _generator = new SubtractiveGenerator(seed);
    }

    /// <summary>The source's state now: a copy, unchanged by later draws.</summary>
    public GameRandomState State() => _generator.State(Seed);

    /// <summary>Continues from a state taken earlier (here or in another run).</summary>
    public void Restore(GameRandomState state)
    {
        _generator = new SubtractiveGenerator(state);
        Seed = state.Seed;
    }

    /// <summary>A whole number from min (inclusive) to max (exclusive); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _generator.Next(minInclusive, maxExclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value() => (float)(_generator.Next(0, (1 << 24) + 1) / (double)(1 << 24));

    /// <summary>A uniformly distributed point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = _generator.Sample() * Math.PI * 2;
        var radius = Math.Sqrt(_generator.Sample());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}
