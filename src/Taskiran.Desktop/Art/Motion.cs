namespace Taskiran.Desktop.Art;

/// <summary>Idle motion shared by living things: a bob, a breath and a blink, each with its own phase per object.</summary>
public static class Motion
{
    /// <summary>A phase 0 … 1 that differs between objects so a crowd does not move in step.</summary>
    public static float Phase(int seed) => ArtHash.Unit(seed, 7919);

    /// <summary>A smooth wave −1 … 1 at <paramref name="hertz"/>.</summary>
    public static float Wave(float time, float hertz, int seed) =>
        MathF.Sin((time * hertz + Phase(seed)) * MathF.PI * 2f);

    /// <summary>Scale factor of a breathing body: 1 ± <paramref name="amount"/>.</summary>
    public static float Breath(float time, int seed, float amount = 0.03f) => 1f + Wave(time, 0.7f, seed) * amount;

    /// <summary>0 with eyes open, 1 shut: a short blink about every three seconds.</summary>
    public static float Blink(float time, int seed)
    {
        const float period = 3.1f;
        var t = (time + Phase(seed) * period) % period;
        if (t < 0) t += period;
        const float length = 0.14f;
        return t < length ? 1f - MathF.Abs(t / length * 2f - 1f) : 0f;
    }

    /// <summary>The blink of a sprite being drawn: the cached picture's own when it has one, else from its time and seed.</summary>
    public static float Blink(in SpriteDraw d) => d.Blink ?? Blink(d.Time, d.Seed);
}
