/*
 * Checks when Start runs and in which order, using the Journal of a TestWorld. Behaviours are
 * created during a scene build, during another one's Start or during an Update, and some are
 * switched off before their turn comes. The cases show that Start runs once, that it comes before
 * the behaviour's first steps, and that it waits while the behaviour or its object is off.
 */
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Frame;

public class StartOrderTests
{
    /// <summary>
    /// Keeps only the Start entries, in the order they happened.
    /// </summary>
    private static List<string> Starts(TestWorld world) => world.Journal.Where(e => e.EndsWith(".Start", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Behaviours_start_in_creation_order_with_a_lower_start_order_first()
    {
        var world = TestWorld.WithScene(w =>
        {
            w.Recorded("first");
            // Order values of -1 and 5 lie on either side of the default. The three behaviours
            // with equal order keep the sequence of their creation.
            w.Recorded("late", r => r.StartOrder = 5);
            w.Recorded("second");
            w.Recorded("early", r => r.StartOrder = -1);
            w.Recorded("third");
        });

        world.Frame();

        Assert.Equal(["early.Start", "first.Start", "second.Start", "third.Start", "late.Start"], Starts(world));
    }

    [Fact]
    public void Behaviours_on_one_object_start_in_the_order_they_were_added()
    {
        var world = TestWorld.WithScene(w =>
        {
            var o = w.Create("o");
            var log = w.Journal;
            w.Record(o, r => r.OnStart = _ => log.Add("one"));
            w.Record(o, r => r.OnStart = _ => log.Add("two"));
        });

        world.Frame();

        // Each Recorder writes its own "o.Start" before it calls OnStart, so the added words show
        // which of the two equal entries belongs to which behaviour.
        Assert.Equal(["o.Start", "one", "o.Start", "two"], world.Journal.Where(e => !e.Contains("Awake") && !e.Contains("Update")));
    }

    [Fact]
    public void A_behaviour_created_during_a_frame_step_starts_in_the_next_frame_before_its_first_physics_and_frame_steps()
    {
        TestWorld world = null!;
        var spawned = false;
        world = TestWorld.WithScene(w => w.Recorded("spawner", r => r.OnUpdate = _ =>
        {
            // Without this guard a new object would be made in every later frame and upset the
            // expected list.
            if (spawned) return;
            spawned = true;
            w.Recorded("late");
        }));

        var frame1 = world.Journal.Count;
        world.Frame();
        var frame2 = world.Journal.Count;
        world.Frame();

        // The new behaviour wakes at once, but gets neither Start nor Update in the frame that
        // made it.
        Assert.Equal(["spawner.Start", "spawner.Update", "late.Awake"], world.Journal.GetRange(frame1, frame2 - frame1));
        // The default frame is shorter than a physics step, so the first frame had none. The time
        // of both frames together gives the one step seen here, and late.Start still comes before
        // it.
        Assert.Equal(["late.Start", "spawner.Fixed", "late.Fixed", "spawner.Update", "late.Update"], world.JournalSince(frame2));
    }

    [Fact]
    public void A_behaviour_created_while_others_start_starts_in_that_same_frame()
    {
        TestWorld world = null!;
        world = TestWorld.WithScene(w => w.Recorded("maker", r => r.OnStart = _ => w.Recorded("made")));
        var before = world.Journal.Count;

        world.Frame();

        // Unlike creation in Update, creation in Start joins the pass that is still running, so
        // the new object starts and updates in this frame.
        Assert.Equal(["maker.Start", "made.Awake", "made.Start", "maker.Update", "made.Update"], world.JournalSince(before));
    }

    [Fact]
    public void Start_runs_once_even_after_the_object_is_switched_off_and_on()
    {
        var world = TestWorld.WithScene(w => w.Recorded("a"));
        world.Frames(2);
        var a = world.Runtime.Find("a")!;
        a.SetActive(false);
        world.Frame();
        a.SetActive(true);
        world.Frames(2);

        Assert.Single(world.Journal, "a.Awake");
        Assert.Single(world.Journal, "a.Start");
        // 2 updates before the pause and 2 after it; the frame spent switched off adds none.
        Assert.Equal(4, world.Journal.Count(e => e == "a.Update"));
    }

    /// <summary>A manager that hides a screen in its Start, before the screen's own Start came up in the same frame.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_behaviour_switched_off_by_an_earlier_start_starts_once_it_is_switched_back_on(bool wholeObject)
    {
        var world = TestWorld.WithScene(w =>
        {
            w.Recorded("manager", r => r.OnStart = _ =>
            {
                var screen = w.Runtime.Find("screen")!;
                // The two cases use different switches: the whole object, or just its behaviour.
                if (wholeObject) screen.SetActive(false);
                else screen.Require<Recorder>().Enabled = false;
            });
            w.Recorded("screen");
        });
        var screen = world.Runtime.Objects.Single(o => o.Name == "screen");
        world.Frames(3);
        // Three frames have passed, so the start is really held back and not just late by one
        // frame.
        Assert.DoesNotContain("screen.Start", world.Journal);

        if (wholeObject) screen.SetActive(true);
        else screen.Require<Recorder>().Enabled = true;
        var before = world.Journal.Count;
        world.Frame();

        // Fixed entries are dropped because whether a physics step falls into this frame depends
        // on the time gathered so far. The held-back Start runs before the manager's Update, at
        // its usual place in the frame.
        Assert.Equal(["screen.Start", "manager.Update", "screen.Update"], world.JournalSince(before).FindAll(e => !e.EndsWith(".Fixed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_behaviour_switched_off_and_on_again_by_earlier_starts_still_starts_in_that_frame()
    {
        var world = TestWorld.WithScene(w =>
        {
            // Both helpers are created before the screen, so their Start calls come before its
            // turn. Only the behaviour is disabled, so Find still returns the object to the second
            // helper.
            w.Recorded("hider", r => r.OnStart = _ => w.Runtime.Find("screen")!.Require<Recorder>().Enabled = false);
            w.Recorded("shower", r => r.OnStart = _ => w.Runtime.Find("screen")!.Require<Recorder>().Enabled = true);
            w.Recorded("screen");
        });

        world.Frame();

        // The list also shows that the off-and-on switch does not make the screen start twice.
        Assert.Equal(["hider.Start", "shower.Start", "screen.Start"], Starts(world));
    }
}
