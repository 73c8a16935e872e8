/*
 * Checks when routines take their steps and when they end, by driving a test world frame by frame
 * and reading its journal. Steps and Forever are the routines most tests start: the first writes a
 * numbered entry per step and ends by itself, the second runs until something ends it and then
 * notes that it was closed. A routine yields the seconds it wants to wait, or Wait.Frame for one
 * frame. Frame lengths are passed in explicitly where timing matters, so the expected frames can
 * be worked out by hand.
 */
using Taskiran.Platform.Routines;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Routines;

public class RoutineTests
{
    /// <summary>Notes each step as "name:n" with the frame it ran in, waiting the given time between steps.</summary>
    private static IEnumerator<float> Steps(TestWorld world, string name, float wait, int count, List<long>? frames = null)
    {
        // The loop has no condition because the check below ends it after the last entry and
        // before another wait. With a count of 1 the routine never yields at all.
        for (var i = 1; ; i++)
        {
            world.Journal.Add(name + ":" + i);
            frames?.Add(world.Runtime.Time.FrameCount);
            if (i == count) yield break;
            yield return wait;
        }
    }

    private static IEnumerator<float> Forever(TestWorld world, string name, List<string> finished)
    {
        try
        {
            while (true)
            {
                world.Journal.Add(name);
                yield return Wait.Frame;
            }
        }
        finally
        {
            // Runs when the runtime disposes the enumerator, since the loop above never finishes.
            // An entry here therefore proves that the routine was closed and not merely left
            // unresumed.
            finished.Add(name);
        }
    }

    [Fact]
    public void The_first_step_runs_inside_start_routine()
    {
        var world = TestWorld.Empty();

        var routine = world.Runtime.StartRoutine(Steps(world, "r", 1f, 2));

        // No frame has run yet, so the entry can only come from the start call itself.
        Assert.Equal(["r:1"], world.Journal);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void A_routine_that_never_waits_finishes_inside_start_routine()
    {
        var world = TestWorld.Empty();

        var routine = world.Runtime.StartRoutine(Steps(world, "r", 1f, 1));

        Assert.False(routine.IsRunning);
        Assert.Equal(0, world.Runtime.Routines.RunningCount);
    }

    /// <summary>
    /// The expected frame is 3 divided by the frame time, rounded up: 3 / 0.07 is about 42.9, hence
    /// 43. As a float, 0.02 lies slightly below its decimal value, so 150 of them add up to just
    /// under 3; that rounding must not push the resume to frame 151.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 180)]
    [InlineData(0.02f, 150)]
    [InlineData(0.04f, 75)]
    [InlineData(0.05f, 60)]
    [InlineData(0.1f, 30)]
    [InlineData(0.07f, 43)]
    public void A_three_second_wait_resumes_on_the_first_frame_at_or_after_three_seconds(float frame, int resumeFrame)
    {
        var world = TestWorld.Empty();
        var frames = new List<long>();
        world.Runtime.StartRoutine(Steps(world, "r", 3f, 2, frames));

        // Stops one frame short to show that the wait does not end early; the single frame after
        // it must then end it.
        world.Frames(resumeFrame - 1, frame);
        Assert.Equal(["r:1"], world.Journal);

        world.Frame(frame);
        Assert.Equal(["r:1", "r:2"], world.Journal);
        Assert.Equal(resumeFrame, frames[1]);
    }

    [Fact]
    public void Waits_in_a_row_add_up_in_game_time()
    {
        var world = TestWorld.Empty();
        var frames = new List<long>();
        world.Runtime.StartRoutine(Steps(world, "r", 0.5f, 4, frames));

        world.Frames(200, 0.02f);

        // Half a second is 25 frames of 0.02 s. The first entry is 0 because that step ran before
        // any frame.
        Assert.Equal([0L, 25L, 50L, 75L], frames);
    }

    [Fact]
    public void At_time_scale_zero_waits_stand_still_frame_steps_run_and_physics_steps_do_not()
    {
        var world = TestWorld.WithScene(w => w.Recorded("a"));
        var a = world.Runtime.Find("a")!.Require<Recorder>();
        world.Runtime.StartRoutine(Steps(world, "r", 1f, 2));
        // Uses up 0.5 s of the one-second wait, so the pause falls in the middle of it.
        world.Frames(25, 0.02f);

        world.Runtime.Time.TimeScale = 0;
        world.Frames(500, 0.02f);
        Assert.DoesNotContain("r:2", world.Journal);
        // Updates went on through the pause, 25 + 500, while physics stayed at the 25 steps made
        // before it, one for each 0.02 s of game time.
        Assert.Equal(525, a.Updates);
        Assert.Equal(25, a.FixedSteps);

        world.Runtime.Time.TimeScale = 1;
        // 24 more frames bring the waited time to 0.98 s and the next one to 1 s, so the 500
        // paused frames counted for nothing.
        world.Frames(24, 0.02f);
        Assert.DoesNotContain("r:2", world.Journal);
        world.Frame(0.02f);
        Assert.Contains("r:2", world.Journal);
        Assert.Equal(50, a.FixedSteps);
    }

    [Fact]
    public void A_one_frame_wait_resumes_in_the_next_frame_after_its_frame_steps()
    {
        TestWorld world = null!;
        var started = false;
        world = TestWorld.WithScene(w => w.Recorded("a", r => r.OnUpdate = self =>
        {
            // The handler runs in every update; without this guard a new routine would start each
            // frame and mix its entries into the journal.
            if (started) return;
            started = true;
            self.StartRoutine(Steps(w, "r", Wait.Frame, 3));
        }));

        world.Frames(3);

        // In the first frame r:1 follows the update that started it. From then on each resume
        // comes after that frame's update, which puts routines later in the frame than updates.
        Assert.Equal(["a.Awake", "a.Start", "a.Update", "r:1", "a.Update", "r:2", "a.Update", "r:3"], world.JournalWithoutPhysics());
    }

    [Fact]
    public void One_frame_waits_count_frames_so_they_pass_at_time_scale_zero()
    {
        var world = TestWorld.Empty();
        world.Runtime.StartRoutine(Steps(world, "r", Wait.Frame, 3));
        world.Runtime.Time.TimeScale = 0;

        world.Frames(2);

        Assert.Equal(["r:1", "r:2", "r:3"], world.Journal);
    }

    [Fact]
    public void A_routine_started_by_a_routine_waits_for_a_later_frame_to_resume()
    {
        var world = TestWorld.Empty();
        world.Runtime.StartRoutine(Spawner(world));

        world.Frame();
        // The inner routine is started while routines are being resumed. Its first step runs at
        // once, but the same pass must not pick it up again, or inner:2 would already be here.
        Assert.Equal(["outer", "inner:1"], world.Journal);
        world.Frame();
        Assert.Equal(["outer", "inner:1", "inner:2"], world.Journal);

        static IEnumerator<float> Spawner(TestWorld w)
        {
            yield return Wait.Frame;
            w.Journal.Add("outer");
            w.Runtime.StartRoutine(Steps(w, "inner", Wait.Frame, 2));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_when_its_owner_or_the_owners_object_is_destroyed(bool wholeObject)
    {
        var finished = new List<string>();
        TestWorld world = null!;
        world = TestWorld.WithScene(w => w.Recorded("owner", r => r.OnStart = self => self.StartRoutine(Forever(w, "tick", finished))));
        var owner = world.Runtime.Find("owner")!.Require<Recorder>();
        world.Frames(3);
        var ticks = world.Journal.Count(e => e == "tick");

        if (wholeObject) world.Runtime.Destroy(owner.GameObject);
        else owner.DestroySelf();
        // Destruction takes effect at the end of this frame, so the routine still ticks once more
        // in it, which is the extra tick counted below.
        world.Frame();
        world.Frames(3);

        // Exactly one entry: the enumerator is closed, and closed only once.
        Assert.Equal(["tick"], finished);
        Assert.Equal(ticks + 1, world.Journal.Count(e => e == "tick"));
        Assert.Equal(0, world.Runtime.Routines.RunningCount);
        // Destroying only the behaviour leaves its object alive, yet the routine ends all the
        // same, because it belongs to the behaviour.
        Assert.Equal(!wholeObject, owner.GameObject.IsAlive);
    }

    [Fact]
    public void Stop_all_routines_ends_only_the_behaviours_own_routines()
    {
        var finished = new List<string>();
        TestWorld world = null!;
        world = TestWorld.WithScene(w =>
        {
            w.Recorded("a", r => r.OnStart = self => self.StartRoutine(Forever(w, "mine", finished)));
            w.Recorded("b", r => r.OnStart = self => self.StartRoutine(Forever(w, "theirs", finished)));
        });
        world.Frame();

        world.Runtime.Find("a")!.Require<Recorder>().StopAllRoutines();

        // Checked without running another frame, so stopping closes the routine at once rather
        // than at the next resume.
        Assert.Equal(["mine"], finished);
        Assert.Equal(1, world.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void Routines_owned_by_the_scene_outlive_objects_and_end_when_another_scene_loads()
    {
        var finished = new List<string>();
        TestWorld world = null!;
        world = TestWorld.WithScene(w =>
        {
            w.Recorded("thing");
            // Started on the runtime and not on a behaviour, so no object owns it and destroying
            // "thing" must not end it.
            w.Runtime.StartRoutine(Forever(w, "scene", finished));
        });
        world.Runtime.Scenes.Register("other", 1, _ => { });
        world.Runtime.Destroy(world.Runtime.Find("thing"));
        world.Frames(2);
        Assert.Empty(finished);

        world.Runtime.LoadScene("other");
        // The load requested above happens at the end of this frame, which may still add a tick;
        // the count is therefore taken after it.
        world.Frame();
        var ticks = world.Journal.Count(e => e == "scene");
        world.Frames(3);

        Assert.Equal(["scene"], finished);
        Assert.Equal(ticks, world.Journal.Count(e => e == "scene"));
        Assert.Equal(0, world.Runtime.Routines.RunningCount);
    }
}
