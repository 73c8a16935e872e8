namespace Taskiran.Desktop.Audio.Synth;

/// <summary>The oscillator shapes: soft sine, hollow triangle, buzzy saw, bright square.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
