using Taskiran.Desktop.Audio.Synth;

namespace Taskiran.Desktop.Audio;

/// <summary>The game's sound effects, synthesised from code at start-up.</summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly string[] AllNames = BuildNames();

    /// <summary>Every sound name the game plays.</summary>
    public static IReadOnlyList<string> Names => AllNames;

    /// <summary>Mono samples −1 … 1 for a sound name; an unknown name gives a short click.</summary>
    public static float[] Synthesize(string name)
    {
        foreach (var (n, make) in SoundRecipes.All)
        {
            if (n == name) return make(SampleRate);
        }
        return UnknownClick();
    }

    private static string[] BuildNames()
    {
        var names = new string[SoundRecipes.All.Count];
        for (var i = 0; i < names.Length; i++) names[i] = SoundRecipes.All[i].Name;
        return names;
    }

    private static float[] UnknownClick() => new SoundBuilder(0.05f, SampleRate, 1)
        .Tone(0, 0.04f, 1000, 700, Waveform.Sine, 0.5f, Envelope.Pluck(0.035f))
        .Build(0.3f);
}
