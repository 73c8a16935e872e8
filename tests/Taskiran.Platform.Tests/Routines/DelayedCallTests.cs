using Taskiran.Platform.Objects;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Routines;

/// <summary>
/// A delayed call stands in for a routine that waits and then acts, started anew on every frame a condition holds
/// (the hit flash, the victory delay, the gold count-up). Side by side with real routines started the same way, it
/// must act in exactly the same frames, through uneven frame times, pauses and a scene change, and it comes from a
/// pool instead of being created each time.
/// </summary>
public class DelayedCallTests
{
    /// <summary>Each frame the switch is on, starts one real routine and one delayed call.</summary>
    private sealed class TwoWays : Behaviour
    {
        public float Wait;
        public bool On;
        public readonly SortedSet<long> Real = new();
        public readonly SortedSet<long> Delayed = new();
        private Action? _then;

        public override void Awake() => _then = () => Delayed.Add(Runtime.Time.FrameCount);

        public override void Update()
        {
            if (!On) return;
            StartRoutine(Run());
            StartDelayed(Wait, _then!);
        }

        private IEnumerator<float> Run()
        {
            yield return Wait;
            Real.Add(Runtime.Time.FrameCount);
        }
    }

    private static (TestWorld World, TwoWays Ways) Make(float wait)
    {
        TwoWays ways = null!;
        var world = TestWorld.WithScene(w =>
        {
            ways = w.Create("ways").Add<TwoWays>();
            ways.Wait = wait;
        });
        return (world, ways);
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(3f, 3)]
    [InlineData(3f, 4)]
    [InlineData(0f, 5)]
    public void It_acts_in_the_same_frames_as_a_routine_started_every_frame(float wait, int seed)
    {
        var (world, ways) = Make(wait);
        var dice = new Random(seed);
        var time = world.Runtime.Time;

        for (var i = 0; i < 3000; i++)
        {
            // Stretches of frames with the condition on or off, some paused, at uneven frame times.
            if (dice.Next(20) == 0) ways.On = !ways.On;
            if (dice.Next(40) == 0) time.TimeScale = time.TimeScale == 0 ? 1 : 0;
            float[] frames = [1 / 240f, 1 / 60f, 1 / 30f, 0.02f, 0.1f];
            world.Runtime.Frame(frames[dice.Next(frames.Length)]);
        }
        time.TimeScale = 1;
        ways.On = false;
        world.Frames((int)((wait + 0.2f) * 60) + 2);

        Assert.True(ways.Real.Count > 20, "the runs should end many times: " + ways.Real.Count);
        Assert.Equal(ways.Real, ways.Delayed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calls_still_waiting_die_with_their_owner_or_the_scene_as_real_routines_do(bool sceneChange)
    {
        var (world, ways) = Make(3);
        world.Runtime.Scenes.Register("other", 1, _ => { });
        ways.On = true;
        world.Frames(240);
        Assert.NotEmpty(ways.Delayed);

        // A destroyed object goes at the end of the next frame; a scene change takes it at once.
        var last = world.Runtime.Time.FrameCount + (sceneChange ? 0 : 1);
        if (sceneChange) world.Runtime.LoadSceneNow("other");
        else world.Runtime.Destroy(ways.GameObject);
        world.Frames(240);

        Assert.Equal(ways.Real, ways.Delayed);
        Assert.All(ways.Delayed, frame => Assert.True(frame <= last));
        Assert.Equal(0, world.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void While_the_game_is_paused_the_calls_started_each_frame_wait_as_one()
    {
        var (world, ways) = Make(0.5f);
        ways.On = true;
        world.Frames(10);
        var before = world.Runtime.Routines.RunningCount;
        world.Runtime.Time.TimeScale = 0;

        world.Frames(600);

        // The real routines pile up, one a frame; the delayed calls due at the paused moment are at most one more.
        Assert.InRange(world.Runtime.Routines.RunningCount, before + 600, before + 601);
        world.Runtime.Time.TimeScale = 1;
        ways.On = false;
        world.Frames(60);
        Assert.Equal(ways.Real, ways.Delayed);
        Assert.Equal(0, world.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void Once_the_pool_has_grown_a_call_a_frame_makes_no_new_routine()
    {
        var world = TestWorld.Empty();
        var owner = world.Create("owner").Add<TwoWays>();
        var calls = 0;
        Action then = () => calls++;
        var routines = world.Runtime.Routines;
        // A wait of 100 frames: more calls wait at once than the pool holds at the start.
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                owner.StartDelayed(100 / 60f, then);
                world.Frame();
            }
        }
        Frames(200);
        var made = routines.PooledMade;
        Assert.True(made >= 100, $"only {made} pooled routines for 100 waiting calls");

        Frames(600);

        Assert.Equal(made, routines.PooledMade);
        Assert.InRange(routines.RunningCount, 99, 101);
        Assert.InRange(calls, 690, 710);
    }
}
