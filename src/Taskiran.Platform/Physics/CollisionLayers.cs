namespace Taskiran.Platform.Physics;

/// <summary>Which layers test contacts with which. By default every layer meets every layer.</summary>
public sealed class CollisionLayers
{
    private readonly uint[] _masks = new uint[32];

    public CollisionLayers() => Array.Fill(_masks, uint.MaxValue);

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
    }

    /// <summary>Turns every pair involving this layer off, then on for the listed layers only.</summary>
    public void Only(int layer, params int[] others)
    {
        for (var i = 0; i < 32; i++) Set(layer, i, false);
        foreach (var o in others) Set(layer, o, true);
    }

    public bool Collide(int a, int b) => (_masks[a] & (1u << b)) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31.");
    }
}
