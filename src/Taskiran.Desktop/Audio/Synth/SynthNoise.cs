namespace Taskiran.Desktop.Audio.Synth;

/// <summary>White noise from a fixed seed (xorshift), so every start of the game makes the same sounds.</summary>
public struct SynthNoise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, −1 … 1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x & 0xFFFFFF) / (float)0x800000 - 1f;
    }
}
