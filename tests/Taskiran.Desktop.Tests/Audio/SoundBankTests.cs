/*
 * Measures the synthesised sound effects as sample buffers, so no audio device is needed. The
 * whole bank is made once into a shared dictionary, which the tests only read. Length, level and
 * edges are checked for the required names, while the loudness comparison runs over the full bank.
 * Two helpers give the measures: the highest absolute sample, and the level of the loudest tenth
 * of a second.
 */
using Taskiran.Desktop.Audio;

namespace Taskiran.Desktop.Tests.Audio;

public sealed class SoundBankTests
{
    /// <summary>Every sound the game's scenes and the art direction call for.</summary>
    public static TheoryData<string> Required => new()
    {
        "shot", "shot.2", "shot.3", "shot.4", "shot.5", "hit", "enemy.death", "boss.shot", "boss.shot.b", "stone.hit", "stone.break",
        "hurt", "coin", "buy", "upgrade", "click", "error", "victory", "defeat", "fill", "claim", "wave",
    };

    /// <summary>
    /// Static, so the synthesis runs once for the class rather than for each theory case. A
    /// duplicate in SoundBank.Names would make ToDictionary throw here, before any test could
    /// report it.
    /// </summary>
    private static readonly Dictionary<string, float[]> Made = SoundBank.Names.ToDictionary(n => n, SoundBank.Synthesize);

    [Theory]
    [MemberData(nameof(Required))]
    public void Each_sound_is_a_short_audible_clean_buffer(string name)
    {
        Assert.Contains(name, SoundBank.Names);
        var samples = Made[name];
        var seconds = samples.Length / (float)SoundBank.SampleRate;

        Assert.InRange(seconds, 0.03f, 3f);
        // The finite check comes first so that NaN or infinity is reported with its value as a bad
        // sample.
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: sample {s}"));
        Assert.True(Peak(samples) > 0.05f, $"{name} is silent");
        // Edges fade so a sound starts and stops without a click.
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, name);
    }

    [Fact]
    public void The_victory_is_the_loudest_sound_by_peak_and_by_its_loudest_moment()
    {
        var victory = Made["victory"];
        foreach (var (name, samples) in Made)
        {
            if (name == "victory") continue;
            Assert.True(Peak(samples) < Peak(victory), $"{name} peaks at {Peak(samples)}, the victory at {Peak(victory)}");
            // Peak alone is not enough: a long, dense sound can have lower peaks than the victory
            // and still carry more energy over a tenth of a second.
            Assert.True(LoudestTenth(samples) < LoudestTenth(victory), $"{name} is louder than the victory for a moment");
        }
    }

    [Fact]
    public void Names_are_unique_and_synthesis_is_repeatable()
    {
        Assert.Equal(SoundBank.Names.Count, SoundBank.Names.Distinct().Count());
        // Compares a fresh synthesis with the stored one sample by sample, so any unseeded
        // randomness in the recipe would fail here.
        Assert.Equal(Made["shot.4"], SoundBank.Synthesize("shot.4"));
        Assert.NotEqual(Made["shot"], Made["shot.2"]);
    }

    [Fact]
    public void An_unknown_name_gives_a_short_quiet_click_instead_of_nothing()
    {
        var click = SoundBank.Synthesize("no.such.sound");

        Assert.InRange(click.Length / (float)SoundBank.SampleRate, 0.03f, 0.1f);
        Assert.InRange(Peak(click), 0.05f, Peak(Made["victory"]));
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>Root-mean-square level of the loudest tenth of a second.</summary>
    private static double LoudestTenth(float[] samples)
    {
        // A sound shorter than a tenth of a second is averaged over its own length, so it is not
        // made to look quieter by missing samples.
        var window = Math.Min(samples.Length, SoundBank.SampleRate / 10);
        double sum = 0, best = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            // Drops the sample that just left the window, keeping a running sum instead of adding
            // up each window anew. Until the window is full the sum is partial, which cannot win
            // wrongly because squares only add to it.
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            best = Math.Max(best, sum);
        }
        return Math.Sqrt(best / window);
    }
}
