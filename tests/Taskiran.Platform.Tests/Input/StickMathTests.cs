/*
 * Checks StickMath's pure functions: the dead zone, the axis made from two keys, and the choice
 * between keys and stick.
 */
using System.Numerics;
using Taskiran.Platform.Input;

namespace Taskiran.Platform.Tests.Input;

public sealed class StickMathTests
{
    /// <summary>
    /// The dead zone works on the tilt's length, with 0.2 itself still silent: 0.6 gives (0.6 -
    /// 0.2) / 0.8 = 0.5. The corner (1, 1) is cut to length 1, and NaN reads as rest.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    [InlineData(float.NaN, 0f, 0f, 0f)]
    public void The_dead_zone_silences_small_tilts_and_rescales_the_rest(float x, float y, float ex, float ey)
    {
        var v = StickMath.ApplyDeadZone(new Vector2(x, y));

        Assert.Equal(ex, v.X, 3);
        Assert.Equal(ey, v.Y, 3);
        Assert.True(v.Length() <= 1.0001f);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, -1f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, 0f)]
    public void Two_keys_make_an_axis(bool negative, bool positive, float expected) =>
        Assert.Equal(expected, StickMath.KeyAxis(negative, positive));

    /// <summary>
    /// Any key value other than 0 replaces the stick, and a stick value of 3 is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f, 0.4f)]
    [InlineData(-1f, 0.4f, -1f)]
    [InlineData(0f, 3f, 1f)]
    public void Keys_win_over_the_stick(float keys, float stick, float expected) =>
        Assert.Equal(expected, StickMath.Combine(keys, stick));
}
