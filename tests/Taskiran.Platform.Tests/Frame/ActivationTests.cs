/*
 * Checks what switching objects off and on does to their callbacks, their children and their
 * contacts. Each test builds a small TestWorld, runs frames by hand and reads either the shared
 * Journal, which lists entries such as "a.Start" in the order they happened, or the counters of a
 * Recorder. Frames of 0.02 seconds are used where physics matters, since that is one physics step.
 */
using Taskiran.Platform.Physics;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Frame;

public class ActivationTests
{
    [Fact]
    public void An_inactive_object_gets_no_callbacks_until_activated_then_wakes_and_starts()
    {
        var world = TestWorld.WithScene(w =>
        {
            var o = w.Create("sleeper");
            o.SetActive(false);
            w.Record(o);
        });
        world.Frames(3);
        Assert.Empty(world.Journal);

        // Find skips inactive objects, which is why the next line searches the full object list.
        Assert.Null(world.Runtime.Find("sleeper"));
        var sleeper = world.Runtime.Objects.Single(o => o.Name == "sleeper");
        sleeper.SetActive(true);
        // Awake has already run inside SetActive, before a frame has passed; Start waits for the
        // next frame.
        Assert.Equal(["sleeper.Awake"], world.Journal);

        world.Frame(0.02f);
        Assert.Equal(["sleeper.Awake", "sleeper.Start", "sleeper.Fixed", "sleeper.Update"], world.Journal);
    }

    [Fact]
    public void Switching_an_object_off_stops_its_frame_and_physics_steps_and_switching_it_on_resumes_them()
    {
        var world = TestWorld.WithScene(w => w.Recorded("a"));
        var a = world.Runtime.Find("a")!.Require<Recorder>();
        world.Frames(5, 0.02f);

        a.GameObject.SetActive(false);
        world.Frames(5, 0.02f);
        Assert.Equal((5, 5), (a.Updates, a.FixedSteps));

        a.GameObject.SetActive(true);
        world.Frames(5, 0.02f);
        // 5 from before the pause and 5 after it. Steps missed while switched off are not made up,
        // or the count would be 15.
        Assert.Equal((10, 10), (a.Updates, a.FixedSteps));
    }

    [Fact]
    public void An_inactive_parent_stops_its_children_and_keeps_unwoken_children_asleep()
    {
        var world = TestWorld.WithScene(w =>
        {
            var parent = w.Create("parent");
            w.Recorded("child", parent: parent);
        });
        var parent = world.Runtime.Find("parent")!;
        var child = world.Runtime.Find("child")!.Require<Recorder>();
        world.Frames(2);

        parent.SetActive(false);
        // Added while the parent is off, so its Awake has to wait although the object itself was
        // not switched off.
        var late = world.Recorded("late", parent: parent);
        world.Frames(3);

        // The child's own switch is untouched; only its state in the hierarchy follows the parent.
        Assert.True(child.GameObject.ActiveSelf);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // The 2 updates come from the frames before the parent was switched off; the 3 frames
        // since then added none.
        Assert.Equal(2, child.Updates);
        Assert.DoesNotContain("late.Awake", world.Journal);
        Assert.Null(world.Runtime.Find("child"));

        parent.SetActive(true);
        world.Frame();

        // 2 earlier updates plus the one frame after the parent came back.
        Assert.Equal(3, child.Updates);
        Assert.Equal(1, late.Updates);
        Assert.Contains("late.Awake", world.Journal);
    }

    [Fact]
    public void Activating_a_child_under_an_inactive_parent_does_not_wake_it()
    {
        var world = TestWorld.WithScene(w =>
        {
            // Both objects start switched off, so the two switches can be turned on one at a time.
            var parent = w.Create("parent");
            parent.SetActive(false);
            var child = w.Create("child", parent);
            child.SetActive(false);
            w.Record(child);
        });
        var child = world.Runtime.Objects.Single(o => o.Name == "child");
        var parent = world.Runtime.Objects.Single(o => o.Name == "parent");

        child.SetActive(true);
        world.Frame();
        // The child's own switch is now on, but the parent still holds it asleep.
        Assert.Empty(world.Journal);

        parent.SetActive(true);
        world.Frame(0.02f);
        Assert.Equal(["child.Awake", "child.Start", "child.Fixed", "child.Update"], world.Journal);
    }

    [Fact]
    public void Colliders_of_inactive_objects_make_no_contacts_until_activated()
    {
        var world = TestWorld.WithScene(w =>
        {
            var a = w.Recorded("a").GameObject;
            // Neither circle is moved after creation, so they overlap, and only b's inactive state
            // can prevent a contact.
            a.AddComponent(Collider.Circle(1));
            var b = w.Recorded("b").GameObject;
            b.AddComponent(Collider.Circle(1));
            b.SetActive(false);
        });
        var a = world.Runtime.Find("a")!.Require<Recorder>();
        world.Frames(3, 0.02f);
        Assert.Empty(a.Contacts);

        world.Runtime.Objects.Single(o => o.Name == "b").SetActive(true);
        world.Frame(0.02f);

        // A single physics step after activation is enough to report the overlap, and it is
        // reported once.
        Assert.Equal(["b"], a.Contacts.Select(o => o.Name));
    }
}
