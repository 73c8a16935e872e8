using Taskiran.Desktop.Audio.Synth;

namespace Taskiran.Desktop.Audio.Music;

/// <summary>
/// Writes one music loop into a mono buffer of a whole number of beats: notes with a soft attack and release, a
/// kick and a hi-hat. A note that runs past the end wraps to the start, so the loop joins without a click.
/// </summary>
public sealed class LoopBuilder
{
    private readonly float[] _samples;
    private readonly int _rate;
    private readonly float _beat;
    private SynthNoise _noise;

    public LoopBuilder(float bpm, int beats, int sampleRate, uint seed)
    {
        _rate = sampleRate;
        _beat = 60f / bpm;
        _samples = new float[(int)MathF.Round(beats * _beat * sampleRate)];
        _noise = new SynthNoise(seed);
    }

    /// <summary>A note at a beat (fractions allowed) lasting some beats, at a MIDI note number.</summary>
    public LoopBuilder Note(float beat, float beats, int midi, Waveform wave, float gain)
    {
        var hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        var first = (int)(beat * _beat * _rate);
        var count = (int)(beats * _beat * _rate);
        var attack = Math.Min(count / 4, (int)(0.01f * _rate));
        var release = Math.Min(count / 2, (int)(0.08f * _rate));
        for (var i = 0; i < count; i++)
        {
            var level = i < attack ? i / (float)attack : i > count - release ? (count - i) / (float)release : 1f;
            var phase = i * hz / _rate % 1f;
            Add(first + i, Oscillator(phase, wave) * gain * level);
        }
        return this;
    }

    /// <summary>A kick: a sine falling from 120 Hz to 45 Hz over a quick decay.</summary>
    public LoopBuilder Kick(float beat, float gain)
    {
        var first = (int)(beat * _beat * _rate);
        var count = (int)(0.22f * _rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)_rate;
            phase += (45f + 75f * MathF.Exp(-t * 30f)) / _rate;
            Add(first + i, MathF.Sin((float)(2 * Math.PI * phase)) * gain * MathF.Exp(-t * 14f));
        }
        return this;
    }

    /// <summary>A closed hi-hat: a short burst of bright noise.</summary>
    public LoopBuilder Hat(float beat, float gain)
    {
        var first = (int)(beat * _beat * _rate);
        var count = (int)(0.05f * _rate);
        var last = 0f;
        for (var i = 0; i < count; i++)
        {
            var n = _noise.Next();
            var bright = n - last;
            last = n;
            Add(first + i, bright * gain * MathF.Exp(-i / (0.012f * _rate)));
        }
        return this;
    }

    public float[] Build() => _samples;

    private void Add(int at, float value) => _samples[((at % _samples.Length) + _samples.Length) % _samples.Length] += value;

    private static float Oscillator(float phase, Waveform wave) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Tanh(4f * MathF.Sin(2f * MathF.PI * phase)) * 0.8f,
    };
}
