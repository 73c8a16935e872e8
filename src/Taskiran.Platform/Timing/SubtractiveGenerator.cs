namespace Taskiran.Platform.Timing;

/// <summary>
/// Knuth's subtractive generator, draw for draw the one .NET's seeded <see cref="System.Random"/> runs, so every
/// seed gives the numbers it always gave; unlike that class it can hand over its state and take it back, which a
/// replay needs at a scene load.
/// </summary>
internal sealed class SubtractiveGenerator
{
    public const int StateLength = 56;

    private const int Big = int.MaxValue;
    private const int SeedBase = 161803398;

    private readonly int[] _state = new int[StateLength];
    private int _next;
    private int _nextP;

    public SubtractiveGenerator(int seed)
    {
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = SeedBase - subtraction;
        _state[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            _state[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += Big;
            mj = _state[ii];
        }
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                var n = i + 30;
                if (n >= 55) n -= 55;
                _state[i] -= _state[1 + n];
                if (_state[i] < 0) _state[i] += Big;
            }
        }
        _next = 0;
        _nextP = 21;
    }

    public SubtractiveGenerator(GameRandomState state)
    {
        if (state.Table.Length != StateLength) throw new ArgumentException($"A random state holds {StateLength} numbers.", nameof(state));
        if (state.Next is < 0 or >= StateLength || state.NextP is < 0 or >= StateLength)
            throw new ArgumentException("The random state's positions lie outside its table.", nameof(state));
        state.Table.CopyTo(_state, 0);
        _next = state.Next;
        _nextP = state.NextP;
    }

    public GameRandomState State(int seed) => new(seed, (int[])_state.Clone(), _next, _nextP);

    /// <summary>A number in [0, 1).</summary>
    public double Sample() => Internal() * (1.0 / Big);

    /// <summary>A whole number from min (inclusive) to max (exclusive), as <see cref="System.Random.Next(int, int)"/> gives it.</summary>
    public int Next(int minInclusive, int maxExclusive)
    {
        var range = (long)maxExclusive - minInclusive;
        return range <= int.MaxValue
            ? (int)(Sample() * range) + minInclusive
            : (int)((long)(LargeRangeSample() * range) + minInclusive);
    }

    private double LargeRangeSample()
    {
        var result = Internal();
        if (Internal() % 2 == 0) result = -result;
        var d = (double)result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }

    private int Internal()
    {
        var next = _next;
        if (++next >= 56) next = 1;
        var nextP = _nextP;
        if (++nextP >= 56) nextP = 1;
        var value = _state[next] - _state[nextP];
        if (value == Big) value--;
        if (value < 0) value += Big;
        _state[next] = value;
        _next = next;
        _nextP = nextP;
        return value;
    }
}
