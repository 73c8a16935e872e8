using Taskiran.Desktop.Audio.Music;

namespace Taskiran.Desktop.Tests.Audio;

/// <summary>The music mix measured by what it renders: fades, the boss's layer, the volume, the duck under an advert, the loops.</summary>
public class MusicMixerTests
{
    private const int Rate = 8000;

    /// <summary>Constant loops make each part's share of the output readable: menu 0.1, battle 0.2, boss 0.4.</summary>
    private static MusicMixer Flat() => new(Filled(3000, 0.1f), Filled(2000, 0.2f), Filled(2000, 0.4f), Rate);

    private static float[] Filled(int n, float value) => Enumerable.Repeat(value, n).ToArray();

    private static float[] Run(MusicMixer mixer, float seconds)
    {
        var buffer = new float[(int)(seconds * Rate)];
        mixer.Render(buffer);
        return buffer;
    }

    [Theory]
    [InlineData(MusicMood.Silent, 1f, false, 0f)]
    [InlineData(MusicMood.Menu, 1f, false, 0.1f)]
    [InlineData(MusicMood.Battle, 1f, false, 0.2f)]
    [InlineData(MusicMood.Boss, 1f, false, 0.6f)]
    [InlineData(MusicMood.Boss, 0.5f, false, 0.3f)]
    [InlineData(MusicMood.Battle, 1f, true, 0.2f * MusicMixer.DuckLevel)]
    [InlineData(MusicMood.Menu, 0f, false, 0f)]
    public void Once_the_fades_are_done_the_mix_is_each_part_at_its_level(MusicMood mood, float volume, bool ducked, float expected)
    {
        var mixer = Flat();
        mixer.Mood = mood;
        mixer.Volume = volume;
        mixer.Ducked = ducked;
        var samples = Run(mixer, MusicMixer.FadeSeconds + 0.1f);
        Assert.Equal(expected, samples[^1], 4);
    }

    [Fact]
    public void A_change_of_mood_fades_over_the_fade_time_and_never_jumps()
    {
        var mixer = Flat();
        mixer.Mood = MusicMood.Menu;
        Run(mixer, 1f);
        mixer.Mood = MusicMood.Boss;
        var samples = Run(mixer, 1f);

        var fade = (int)(MusicMixer.FadeSeconds * Rate);
        Assert.Equal(0.1f, samples[0], 2);
        Assert.InRange(samples[fade / 2], 0.2f, 0.5f);
        Assert.Equal(0.6f, samples[fade + 10], 4);
        var largestStep = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(largestStep < 0.01f, $"a step of {largestStep}");
        Assert.Equal((0f, 1f, 1f), (mixer.MenuGain, mixer.BattleGain, mixer.BossGain));
    }

    [Fact]
    public void The_duck_under_an_advert_and_its_end_both_glide()
    {
        var mixer = Flat();
        mixer.Mood = MusicMood.Battle;
        Run(mixer, 1f);
        mixer.Ducked = true;
        var down = Run(mixer, 1f);
        mixer.Ducked = false;
        var up = Run(mixer, 1f);
        Assert.True(down[0] > 0.19f);
        Assert.Equal(0.2f * MusicMixer.DuckLevel, down[^1], 4);
        Assert.True(up[0] < 0.05f);
        Assert.Equal(0.2f, up[^1], 4);
    }

    [Fact]
    public void The_boss_layer_keeps_time_with_the_battle_loop_and_both_wrap_at_their_length()
    {
        // Ramps that count samples show where in each loop the mix is.
        var battle = Enumerable.Range(0, 100).Select(i => i / 1000f).ToArray();
        var boss = Enumerable.Range(0, 100).Select(i => i / 1000f).ToArray();
        var mixer = new MusicMixer(new float[10], battle, boss, 100) { Mood = MusicMood.Boss };
        mixer.Render(new float[300]);
        var buffer = new float[250];
        mixer.Render(buffer);
        // 300 samples in, both loops sit at their start; each sample is the battle ramp plus the same ramp of the boss.
        Assert.Equal(0f, buffer[0], 5);
        Assert.Equal(2 * 0.05f, buffer[50], 5);
        Assert.Equal(0f, buffer[100], 5);
        Assert.Equal(2 * 0.099f, buffer[199], 5);
    }

    [Fact]
    public void The_synthesised_loops_are_music_not_silence_and_stay_inside_full_scale()
    {
        var rate = 22050;
        foreach (var (name, loop) in new[] { ("menu", MusicLoops.Menu(rate)), ("battle", MusicLoops.Battle(rate)), ("boss", MusicLoops.Boss(rate)) })
        {
            var rms = MathF.Sqrt(loop.Select(s => s * s).Average());
            Assert.InRange(rms, 0.02f, 0.5f);
            Assert.True(loop.Max(MathF.Abs) <= 1f, name + " clips");
            // Joins without a click: the end flows into the start about as much as neighbouring samples differ.
            Assert.True(MathF.Abs(loop[0] - loop[^1]) < 0.2f, name + " clicks at the join");
        }
        Assert.Equal(MusicLoops.Battle(rate).Length, MusicLoops.Boss(rate).Length);
        var mixer = MusicMixer.Synthesised(rate);
        mixer.Mood = MusicMood.Boss;
        var mixed = new float[rate];
        mixer.Render(mixed);
        Assert.True(mixed.Max(MathF.Abs) <= 1.2f);
    }
}
