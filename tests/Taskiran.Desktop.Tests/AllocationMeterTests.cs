/*
 * Checks the meter's summary against a counter the test controls, so the averages can be worked
 * out by hand. Loop plays the window loop: each Start hands back a mark that goes to the matching
 * End call, and EndFrame completes the frame.
 */
namespace Taskiran.Desktop.Tests;

public sealed class AllocationMeterTests
{
    /// <summary>A loop on a pretend allocation counter: each frame the game, the drawing and the rest allocate so much.</summary>
    private sealed class Loop
    {
        private long _bytes;

        public Loop() => Meter = new AllocationMeter(() => _bytes);

        public AllocationMeter Meter { get; }

        public void Frames(int count, long game, long drawing, long rest, long screenshot = 0)
        {
            for (var i = 0; i < count; i++)
            {
                var g = Meter.Start();
                _bytes += game;
                Meter.EndGame(g);
                var d = Meter.Start();
                _bytes += drawing;
                Meter.EndDrawing(d);
                var s = Meter.Start();
                _bytes += screenshot;
                Meter.EndLeftOut(s);
                // Added outside any Start and End pair, so it shows in the frame's total but in
                // neither of the two named parts.
                _bytes += rest;
                Meter.EndFrame();
            }
        }
    }

    /// <summary>
    /// The 60 frames after warm-up give 100 + 20 + 5 = 125 each. Were the one screenshot counted,
    /// it would add over 33,000 bytes to that average.
    /// </summary>
    [Fact]
    public void Warm_up_frames_and_screenshots_are_left_out_and_the_two_sides_are_shown_apart()
    {
        var loop = new Loop();
        loop.Frames(AllocationMeter.WarmFrames, game: 50_000, drawing: 50_000, rest: 50_000, screenshot: 900_000);
        loop.Frames(40, game: 100, drawing: 20, rest: 5);
        loop.Frames(1, game: 100, drawing: 20, rest: 5, screenshot: 2_000_000);
        loop.Frames(19, game: 100, drawing: 20, rest: 5);

        Assert.Equal("; 125 bytes allocated per frame after warm-up (100 in the game's frame, 20 in drawing)", loop.Meter.Summary());
    }

    /// <summary>
    /// The summary stays empty until as many frames have been counted as were left out. The frame
    /// that completes them allocates nothing: over 60 counted frames that is 300 × 59 / 60 = 295,
    /// and 100 × 59 / 60 = 98.3, shown as 98.
    /// </summary>
    [Fact]
    public void Too_short_a_run_says_nothing_rather_than_a_figure_of_the_warm_up()
    {
        var loop = new Loop();
        loop.Frames(AllocationMeter.WarmFrames * 2 - 1, game: 100, drawing: 100, rest: 100);

        Assert.Equal("", loop.Meter.Summary());
        loop.Frames(1, game: 0, drawing: 0, rest: 0);
        Assert.Equal("; 295 bytes allocated per frame after warm-up (98 in the game's frame, 98 in drawing)", loop.Meter.Summary());
    }
}
