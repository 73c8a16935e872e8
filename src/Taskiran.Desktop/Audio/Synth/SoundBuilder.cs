namespace Taskiran.Desktop.Audio.Synth;

/// <summary>
/// Builds one sound effect into a mono buffer: tones with pitch sweeps and vibrato, filtered noise, a little drive,
/// all added together and finally scaled to a chosen peak. Deterministic: the same calls give the same samples.
/// </summary>
public sealed class SoundBuilder
{
    private readonly float[] _samples;
    private readonly int _rate;
    private SynthNoise _noise;

    public SoundBuilder(float seconds, int sampleRate, uint seed)
    {
        _rate = sampleRate;
        _samples = new float[Math.Max(1, (int)(Math.Clamp(seconds, 0.01f, 3f) * sampleRate))];
        _noise = new SynthNoise(seed);
    }

    public float Seconds => _samples.Length / (float)_rate;

    /// <summary>A note from <paramref name="start"/> for <paramref name="length"/> seconds, its pitch gliding from one frequency to another.</summary>
    public SoundBuilder Tone(float start, float length, float fromHz, float toHz, Waveform wave, float gain, Envelope envelope,
        float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var first = (int)(start * _rate);
        var count = (int)(length * _rate);
        var phase = 0.0;
        var ratio = toHz / fromHz;
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (at < 0) continue;
            if (at >= _samples.Length) break;
            var t = i / (float)_rate;
            var hz = fromHz * MathF.Pow(ratio, t / length);
            if (vibratoDepth > 0) hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            phase += hz / _rate;
            phase -= Math.Floor(phase);
            _samples[at] += Oscillator((float)phase, wave) * gain * envelope.Level(t, length);
        }
        return this;
    }

    /// <summary>A chord: the same note shape on several frequencies at once.</summary>
    public SoundBuilder Chord(float start, float length, ReadOnlySpan<float> hz, Waveform wave, float gain, Envelope envelope)
    {
        foreach (var f in hz) Tone(start, length, f, f, wave, gain / hz.Length, envelope, 5.5f, 0.004f);
        return this;
    }

    /// <summary>Noise through a low-pass whose cut-off glides (or, with <paramref name="highPass"/>, what the low-pass removes).</summary>
    public SoundBuilder Noise(float start, float length, float gain, Envelope envelope, float fromCutoff, float toCutoff, bool highPass = false)
    {
        var first = (int)(start * _rate);
        var count = (int)(length * _rate);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            var n = _noise.Next();
            if (at < 0) continue;
            if (at >= _samples.Length) break;
            var t = i / (float)_rate;
            var cutoff = fromCutoff + (toCutoff - fromCutoff) * (t / length);
            var a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 20f, _rate * 0.45f) / _rate);
            low += a * (n - low);
            var s = highPass ? n - low : low;
            _samples[at] += s * gain * envelope.Level(t, length);
        }
        return this;
    }

    /// <summary>Soft saturation over the whole sound: thicker, rougher, louder in the quiet parts.</summary>
    public SoundBuilder Drive(float amount)
    {
        var k = 1f + amount * 8f;
        var norm = MathF.Tanh(k);
        for (var i = 0; i < _samples.Length; i++) _samples[i] = MathF.Tanh(_samples[i] * k) / norm;
        return this;
    }

    /// <summary>The finished buffer, scaled so its loudest sample is <paramref name="peak"/>, with clickless edges.</summary>
    public float[] Build(float peak)
    {
        var max = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            if (!float.IsFinite(_samples[i])) _samples[i] = 0f;
            max = MathF.Max(max, MathF.Abs(_samples[i]));
        }
        var scale = max > 1e-6f ? peak / max : 0f;
        var edge = Math.Min(_samples.Length / 4, _rate / 500);
        for (var i = 0; i < _samples.Length; i++)
        {
            var g = scale;
            if (i < edge) g *= i / (float)edge;
            var fromEnd = _samples.Length - 1 - i;
            if (fromEnd < edge) g *= fromEnd / (float)edge;
            _samples[i] *= g;
        }
        return _samples;
    }

    private static float Oscillator(float phase, Waveform wave) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        // A rounded square: bright but without the harshest aliasing.
        _ => MathF.Tanh(5f * MathF.Sin(2f * MathF.PI * phase)) / MathF.Tanh(5f),
    };
}
