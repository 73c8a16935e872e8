/*
 * Checks how the runtime turns the delta handed to a frame into game time, real time and physics
 * steps. Most tests put a Recorder in a TestWorld, run frames with chosen deltas and compare what
 * it noted with the clock; the last one sets a GameTime directly. The fixed step is 0.02 s, so one
 * second of game time means fifty steps.
 */
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform.Tests.Timing;

public class FrameTimeTests
{
    [Fact]
    public void A_five_second_stall_advances_game_time_by_the_longest_frame_only()
    {
        var world = TestWorld.WithScene(w => w.Recorded("a"));
        var a = world.Runtime.Find("a")!.Require<Recorder>();
        var time = world.Runtime.Time;

        world.Frame(5f);

        Assert.Equal(GameTime.MaxFrameTime, time.GameTimeExact, 6);
        Assert.Equal(GameTime.MaxFrameTime, time.UnscaledDeltaTime, 6);
        Assert.Equal(5.0, time.RealTime, 6);
        // Five steps of 0.02 s are 0.1 s of game time; the rest of the five seconds runs no
        // physics here.
        Assert.Equal(5, a.FixedSteps);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(float.PositiveInfinity)]
    public void A_frame_time_that_is_not_a_positive_number_advances_nothing(float delta)
    {
        var world = TestWorld.Empty();
        world.Frame(0.05f);

        world.Frame(delta);

        Assert.Equal(0.05, world.Runtime.Time.GameTimeExact, 6);
        Assert.Equal(0.05, world.Runtime.Time.RealTime, 6);
        // The refused delta still counts as a frame, though neither clock moves.
        Assert.Equal(2, world.Runtime.Time.FrameCount);
    }

    [Theory]
    [InlineData(60, 1f / 60f)]
    [InlineData(50, 0.02f)]
    [InlineData(100, 0.01f)]
    [InlineData(20, 0.05f)]
    [InlineData(10, 0.1f)]
    [InlineData(30, 1f / 30f)]
    public void One_second_of_frames_runs_fifty_physics_steps(int frames, float delta)
    {
        var world = TestWorld.WithScene(w => w.Recorded("a"));
        var a = world.Runtime.Find("a")!.Require<Recorder>();

        world.Frames(frames, delta);

        // Frames shorter than 0.02 s cannot all hold a step and longer ones hold several, yet
        // rounding must not change the total.
        Assert.Equal(50, a.FixedSteps);
        Assert.Equal(frames, a.Updates);
    }

    [Fact]
    public void Inside_a_physics_step_delta_time_is_the_fixed_step_and_the_frame_delta_returns_after()
    {
        var seen = new List<(float Delta, bool InStep)>();
        TestWorld world = null!;
        world = TestWorld.WithScene(w => w.Recorded("a", r =>
        {
            r.OnFixed = _ => seen.Add((w.Runtime.Time.DeltaTime, w.Runtime.Time.InPhysicsStep));
            r.OnUpdate = _ => seen.Add((w.Runtime.Time.DeltaTime, w.Runtime.Time.InPhysicsStep));
        }));

        world.Frame(0.05f);

        // 0.05 s holds two steps of 0.02 s with 0.01 s left over, and both run before Update.
        Assert.Equal([(0.02f, true), (0.02f, true), (0.05f, false)], seen);
    }

    [Fact]
    public void Half_time_scale_halves_game_time_and_physics_steps_but_not_real_time()
    {
        var world = TestWorld.WithScene(w => w.Recorded("a"));
        var a = world.Runtime.Find("a")!.Require<Recorder>();
        world.Runtime.Time.TimeScale = 0.5f;

        world.Frames(60);

        // Sixty frames of 1/60 s at half scale give 0.5 s of game time, which is 25 steps.
        Assert.Equal(25, a.FixedSteps);
        Assert.Equal(0.5, world.Runtime.Time.GameTimeExact, 5);
        Assert.Equal(1.0, world.Runtime.Time.RealTime, 5);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void An_unusable_time_scale_falls_back_to_one(float scale)
    {
        // Starting from 0 shows that a bad value sets 1 and does not just keep the earlier scale.
        var time = new GameTime { TimeScale = 0 };

        time.TimeScale = scale;

        Assert.Equal(1f, time.TimeScale);
    }
}
