namespace Taskiran.Desktop.Audio;

/// <summary>Float samples −1 … 1 to signed 16-bit samples, clipping what lies outside and silencing what is not a number.</summary>
public static class Pcm16
{
    public static short[] From(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            if (!float.IsFinite(s)) s = 0;
            result[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return result;
    }
}
