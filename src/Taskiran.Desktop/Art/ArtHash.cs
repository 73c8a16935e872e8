namespace Taskiran.Desktop.Art;

/// <summary>Deterministic noise for patterns: the same cell and seed always give the same pebble, crack or flower.</summary>
public static class ArtHash
{
    public static uint Mix(int a, int b, int c = 0)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u ^ (uint)c * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h;
        }
    }

    /// <summary>A value 0 … 1 for the cell.</summary>
    public static float Unit(int a, int b, int c = 0) => (Mix(a, b, c) & 0xFFFFFF) / (float)0x1000000;

    /// <summary>A value −1 … 1 for the cell.</summary>
    public static float Signed(int a, int b, int c = 0) => Unit(a, b, c) * 2f - 1f;
}
