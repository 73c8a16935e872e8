/*
 * Pins the arithmetic between a game event and what the sound library is given: pitch, volume,
 * pan, distance and 16-bit samples. The functions are called with plain numbers and hold to fixed
 * ranges, so the tests dwell on the ends of each range and on input outside it.
 */
using Taskiran.Desktop.Audio;

namespace Taskiran.Desktop.Tests.Audio;

public sealed class SoundMixTests
{
    /// <summary>
    /// The random value 0 to 1 maps onto 0.96 to 1.04, with 0.5 leaving the pitch alone; 7 is held
    /// to the top end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.96f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1.04f)]
    [InlineData(7f, 1.04f)]
    public void Pitch_wanders_at_most_four_percent(float random, float expected) =>
        Assert.Equal(expected, SoundMix.Pitch(random), 5);

    /// <summary>
    /// A value that is not finite, in either factor, gives silence rather than full volume.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    [InlineData(1f, float.PositiveInfinity, 0f)]
    public void Volume_is_clamped_and_scaled_by_the_master(float volume, float master, float expected) =>
        Assert.Equal(expected, SoundMix.Volume(volume, master), 5);

    [Fact]
    public void A_sound_to_the_right_of_the_camera_is_panned_right_and_never_hard()
    {
        Assert.Equal(0f, SoundMix.Stereo(0, 17.8f));
        Assert.True(SoundMix.Stereo(5, 17.8f) > 0);
        Assert.True(SoundMix.Stereo(-5, 17.8f) < 0);
        // Far off to the side the pan stops at 0.8, so the other channel still sounds; a zero
        // width below gives the centre instead of a division by zero.
        Assert.Equal(0.8f, SoundMix.Stereo(500, 17.8f), 5);
        Assert.Equal(0f, SoundMix.Stereo(5, 0));
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    public void Raylib_pan_puts_the_left_channel_at_one(float stereo, float expected) =>
        Assert.Equal(expected, SoundMix.RaylibPan(stereo), 5);

    /// <summary>
    /// Full volume holds up to the range of 10, then falls in a line to 0.35 at twice the range: 15
    /// is halfway, (1 + 0.35) / 2 = 0.675.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(15f, 0.675f)]
    [InlineData(20f, 0.35f)]
    [InlineData(-100f, 0.35f)]
    public void Distant_sounds_are_quieter_but_still_heard(float distance, float expected) =>
        Assert.Equal(expected, SoundMix.Attenuation(distance, 10f), 4);

    [Fact]
    public void Samples_become_16_bit_with_clipping_and_silence_for_bad_values()
    {
        var pcm = Pcm16.From([0f, 1f, -1f, 0.5f, 3f, -3f, float.NaN, float.NegativeInfinity]);

        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768; 0.5 gives 16383.5,
        // rounded to 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0, 0 }, pcm);
    }
}
