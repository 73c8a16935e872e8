namespace Taskiran.Desktop.Audio.Synth;

/// <summary>
/// Loudness over a note's life: a linear attack to full, a decay down to the sustain level, and a release to silence
/// over the note's last seconds. Times in seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked shape: instant start, quick fall.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>A held note with soft edges.</summary>
    public static Envelope Held(float attack = 0.01f, float release = 0.05f) => new(attack, 0f, 1f, release);

    /// <summary>The level 0 … 1 at <paramref name="t"/> seconds into a note of <paramref name="length"/> seconds.</summary>
    public float Level(float t, float length)
    {
        if (t < 0 || t > length) return 0f;
        float level;
        if (Attack > 0 && t < Attack) level = t / Attack;
        else if (Decay > 0 && t < Attack + Decay)
        {
            // Exponential-looking fall: square of the linear ramp.
            var k = 1f - (t - Attack) / Decay;
            level = Sustain + (1f - Sustain) * k * k;
        }
        else level = Decay > 0 ? Sustain : 1f;
        var left = length - t;
        if (Release > 0 && left < Release) level *= left / Release;
        return level;
    }
}
