using Taskiran.Desktop.Audio.Synth;

namespace Taskiran.Desktop.Audio.Music;

/// <summary>
/// The game's music, made from code at start-up: a calm loop for the menu and a driving one for battle, with a
/// second battle layer of the same length that comes in when the boss does.
/// </summary>
public static class MusicLoops
{
    /// <summary>The menu: a slow arpeggio over A minor, F, C and G with a soft bass, 16 beats at 92 bpm.</summary>
    public static float[] Menu(int rate)
    {
        var b = new LoopBuilder(92, 16, rate, 11);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            b.Note(bar * 4, 4, chord[0] - 12, Waveform.Sine, 0.22f);
            for (var step = 0; step < 8; step++)
                b.Note(bar * 4 + step * 0.5f, 0.5f, chord[step % 3] + (step >= 4 ? 12 : 0), Waveform.Triangle, 0.1f);
        }
        return b.Build();
    }

    /// <summary>The battle: kick, hats, a pulsing bass and a short riff in E minor, 16 beats at 128 bpm.</summary>
    public static float[] Battle(int rate)
    {
        var b = new LoopBuilder(128, 16, rate, 23);
        int[] roots = [40, 40, 36, 38];
        for (var beat = 0; beat < 16; beat++)
        {
            b.Kick(beat, 0.5f);
            b.Hat(beat + 0.5f, 0.12f);
            var root = roots[beat / 4];
            b.Note(beat, 0.45f, root, Waveform.Saw, 0.12f);
            b.Note(beat + 0.5f, 0.45f, root + 12, Waveform.Saw, 0.08f);
        }
        int[] riff = [64, 67, 71, 69, 67, 64, 62, 64];
        for (var i = 0; i < riff.Length; i++) b.Note(i * 2, 1.5f, riff[i], Waveform.Square, 0.05f);
        return b.Build();
    }

    /// <summary>The boss's layer over the battle loop: fast hats, an octave bass and a high alarm line.</summary>
    public static float[] Boss(int rate)
    {
        var b = new LoopBuilder(128, 16, rate, 37);
        for (var step = 0; step < 64; step++) b.Hat(step * 0.25f, 0.06f);
        int[] roots = [40, 40, 36, 38];
        for (var step = 0; step < 32; step++) b.Note(step * 0.5f, 0.4f, roots[step / 8] - 12, Waveform.Square, 0.1f);
        int[] alarm = [76, 75, 76, 79];
        for (var i = 0; i < 8; i++) b.Note(i * 2, 1f, alarm[i % alarm.Length], Waveform.Triangle, 0.07f);
        return b.Build();
    }
}
