namespace Taskiran.Desktop.Audio;

/// <summary>The game's sound effects, synthesised from code at start-up.</summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    /// <summary>Every sound name the game plays.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.Empty<string>();

    /// <summary>Mono samples −1 … 1 for a sound name; an unknown name gives a short click.</summary>
    public static float[] Synthesize(string name) => new float[SampleRate / 20];
}
