/*
 * Checks the arithmetic by which SpritePlan decides which cached picture a sprite is drawn from,
 * without a window or any painting. A SpriteMotion describes what makes a look vary, and
 * SpritePlan reduces time, seed, parameter, size and tint to a small set of steps. The first tests
 * take those reductions one by one; the later ones check how Key combines them and how much room
 * Canvas adds. Two draws share a picture when their keys are equal, so the key tests compare whole
 * keys.
 */
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;

namespace Taskiran.Desktop.Tests.Rendering;

public sealed class SpritePlanTests
{
    /// <summary>
    /// 2.5 seconds over 20 frames gives 0.125 seconds a frame.
    /// </summary>
    private static readonly SpriteMotion Loop = new() { Loop = 2.5f, Frames = 20, Blinks = true };

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(-12345)]
    public void An_object_steps_through_its_loop_one_frame_per_frame_length_and_comes_round_again(int seed)
    {
        var frameLength = Loop.Loop / Loop.Frames;
        // Sample in the middle of frames, so rounding never sits on a boundary.
        var start = SpritePlan.FrameTime(Loop, 3) + frameLength * 0.5 - Motion.Phase(seed) * Loop.Loop;
        // Taking the seed's phase out of the start time cancels the shift that Frame adds for that
        // seed, so each seed is sampled mid-frame. The frame is read rather than assumed, and at k
        // = 20 the modulo brings the expectation back to it.
        var first = SpritePlan.Frame(Loop, start, seed);
        for (var k = 1; k <= Loop.Frames; k++)
            Assert.Equal((first + k) % Loop.Frames, SpritePlan.Frame(Loop, start + k * frameLength, seed));
    }

    [Fact]
    public void A_crowd_does_not_move_in_step_and_a_still_look_has_one_frame()
    {
        // Only 20 different frames exist, so more than 10 among 50 seeds means the phases are
        // spread widely.
        var frames = Enumerable.Range(0, 50).Select(seed => SpritePlan.Frame(Loop, 10.0, seed)).Distinct().Count();

        Assert.True(frames > 10, $"50 objects show only {frames} different frames at one moment");
        Assert.Equal(0, SpritePlan.Frame(SpriteMotion.Still, 10.0, 3));
        // A time that is not a number must still give a valid frame index, and that is frame 0.
        Assert.Equal(0, SpritePlan.Frame(Loop, double.NaN, 3));
    }

    public static TheoryData<float> Sizes => new() { 0.5f, 1f, 7.2f, 32f, 32.01f, 33f, 47.5f, 64f, 100f, 333.3f, 1000f };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_picture_is_never_smaller_than_its_size_on_screen_and_at_most_a_step_larger(float pixels)
    {
        var side = SpritePlan.Bucket(pixels);

        // The hundredth of a pixel lets 32.01 share the 32 px picture instead of moving up a whole
        // step for an invisible difference.
        Assert.True(side >= pixels - 0.01f, $"{pixels} px drawn from a {side} px picture");
        // Sizes grow by a constant factor, 2 to the power of 1 / StepsPerDoubling; the extra pixel
        // leaves room for rounding up to whole pixels.
        Assert.True(side <= MathF.Max(pixels + 1, pixels * MathF.Pow(2f, 1f / SpritePlan.StepsPerDoubling) + 1), $"{pixels} px drawn from a {side} px picture");
    }

    [Fact]
    public void Sizes_that_drift_share_a_few_pictures()
    {
        var sides = Enumerable.Range(0, 400).Select(i => SpritePlan.Bucket(60f + i * 0.1f)).ToArray();

        // Forty pixels of drift above 60 px: a handful of steps, never going down.
        Assert.InRange(sides.Distinct().Count(), 4, 12);
        // Each size is compared with the next, so a sprite that grows slowly never falls back to a
        // smaller picture.
        Assert.True(sides.Zip(sides.Skip(1)).All(p => p.Second >= p.First));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 20)]
    [InlineData(0.5f, 10)]
    [InlineData(0.52f, 10)]
    [InlineData(0.53f, 11)]
    [InlineData(-3f, 0)]
    [InlineData(7f, 20)]
    [InlineData(float.NaN, 0)]
    public void The_parameter_is_shown_at_its_nearest_step(float param, int step)
    {
        // 21 steps are numbered 0 to 20, so a parameter is multiplied by 20 and rounded: 0.52
        // gives 10.4 and step 10, 0.53 gives 10.6 and step 11. Values outside 0 to 1 land on the
        // end steps.
        var wear = new SpriteMotion { ParamSteps = 21 };

        Assert.Equal(step, SpritePlan.Param(wear, param));
        Assert.Equal(step / 20f, SpritePlan.ParamAmount(wear, step), 4);
        Assert.Equal(0, SpritePlan.Param(SpriteMotion.Still, param));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_seed_picks_one_of_the_layouts_and_its_turn_leaves_out_the_layout_s_own(int seed)
    {
        var burst = new SpriteMotion { SeedLooks = 4, SeedTurn = 29f };

        var layout = SpritePlan.SeedLook(burst, seed);
        // Negative seeds must land in 0 to 3 too, int.MinValue included, which has no positive
        // counterpart in an int.
        Assert.InRange(layout, 0, 3);
        // The layout's picture is already turned by its own seed: together they make the seed's whole turn.
        var whole = (double)burst.SeedTurn * seed % 360.0;
        var together = (SpritePlan.Turn(burst, 0, seed) + burst.SeedTurn * layout) % 360.0;
        // The remainder of a negative number is negative in C#, so seed -5 gives -145 where Turn
        // may give 215. IEEERemainder maps differences of whole circles to 0, which makes the two
        // count as equal.
        Assert.Equal(0, Math.IEEERemainder(whole - together, 360.0), 2);
    }

    [Fact]
    public void A_hit_flash_is_one_picture_whatever_the_loop_and_eyes_do_and_unused_inputs_never_split_pictures()
    {
        var recipe = new SpriteRecipe((Pen p, in SpriteDraw d) => { }) { Motion = Loop };
        // Forty moments 0.17 seconds apart cover more than two loops, so without the flash the
        // frame would change the key.
        var at = Enumerable.Range(0, 40).Select(i => SpritePlan.Key(1, recipe, 2, 0.3f, i * 0.17, 9, true, 50, 50, Color.White)).Distinct();
        Assert.Single(at);

        // The variant, the parameter and the tint do not change this look's picture.
        Assert.Equal(SpritePlan.Key(1, recipe, 0, 0f, 1.0, 9, false, 50, 50, Color.White),
            SpritePlan.Key(1, recipe, 3, 0.9f, 1.0, 9, false, 50, 50, Color.Red));
    }

    [Fact]
    public void Looks_that_take_their_colours_from_the_tint_key_it_and_fixed_size_looks_ignore_the_size()
    {
        var splash = new SpriteRecipe((Pen p, in SpriteDraw d) => { }) { Motion = new SpriteMotion { TintBaked = true } };
        var glow = new SpriteRecipe((Pen p, in SpriteDraw d) => { }) { Motion = new SpriteMotion { FixedSize = 64 } };

        Assert.NotEqual(SpritePlan.Key(1, splash, 0, 0f, 0, 0, false, 40, 40, Color.Red), SpritePlan.Key(1, splash, 0, 0f, 0, 0, false, 40, 40, Color.Blue));
        var small = SpritePlan.Key(2, glow, 0, 0f, 0, 0, false, 10, 10, Color.White);
        var large = SpritePlan.Key(2, glow, 0, 0f, 0, 0, false, 400, 300, Color.White);
        // The whole keys are compared, so neither the requested width nor height may leave a trace
        // when the size is fixed.
        Assert.Equal(small, large);
        Assert.Equal(64, small.Width);
        // An exact key skips the size steps and only rounds up to whole pixels, 100.2 to 101.
        Assert.Equal(101, SpritePlan.Key(3, splash, 0, 0f, 0, 0, false, 100.2f, 100.2f, Color.White, exact: true).Width);
    }

    [Fact]
    public void A_picture_has_room_around_the_sprite_for_what_reaches_out()
    {
        var square = new SpriteRecipe((Pen p, in SpriteDraw d) => { });
        var bar = new SpriteRecipe((Pen p, in SpriteDraw d) => { }, Stretch: true);

        // A 100 px square gets 25 px on each side, hence 150; the 200 by 20 bar gets 5 px on each
        // side, hence 210 by 30.
        Assert.Equal((150, 150), SpritePlan.Canvas(square, new LookKey(0, 0, 0, 0, 0, false, 0, 100, 100, 0)));
        // A stretched look gets the same room on every side: a quarter of its smaller side.
        Assert.Equal((210, 30), SpritePlan.Canvas(bar, new LookKey(0, 0, 0, 0, 0, false, 0, 200, 20, 0)));
    }
}
