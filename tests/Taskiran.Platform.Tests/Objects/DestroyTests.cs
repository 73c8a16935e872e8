/*
 * Checks when and how the runtime removes objects and behaviours. Destroy only marks its target:
 * finds skip it from then on, and the removal with its OnDestroy calls comes at the end of the
 * next or running frame. Tests build a scene through TestWorld, call Destroy directly or from a
 * behaviour's update, run frames, then read the object's flags and the journal that the recorders
 * write. References are fetched before Destroy, because Find no longer gives a marked object.
 */
using Taskiran.Platform.Objects;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Objects;

public class DestroyTests
{
    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_finds_skip_the_marked_object_meanwhile()
    {
        var seen = new List<string>();
        TestWorld world = null!;
        world = TestWorld.WithScene(w =>
        {
            // Behaviours update in creation order, so the killer marks the enemy before the
            // watcher, created last, looks at it in the same frame.
            w.Recorded("killer", r => r.OnUpdate = _ => w.Runtime.Destroy(w.Runtime.FindWithTag("Enemy")));
            w.Record(w.Create("enemy", tag: "Enemy"));
            w.Recorded("watcher", r => r.OnUpdate = _ =>
            {
                // The runtime's Objects list still holds the marked object until the frame ends,
                // so it can be reached here although both finds miss it.
                var enemy = w.Runtime.Objects.Single(o => o.Name == "enemy");
                seen.Add($"marked={enemy.IsMarkedForDestruction} alive={enemy.IsAlive} destroyed={enemy.IsDestroyed}");
                seen.Add($"byTag={w.Runtime.FindWithTag("Enemy")?.Name ?? "none"} byName={w.Runtime.Find("enemy")?.Name ?? "none"}");
            });
        });
        var enemy = world.Runtime.Find("enemy")!;

        world.Frame();

        Assert.Equal(["marked=True alive=False destroyed=False", "byTag=none byName=none"], seen);
        Assert.True(enemy.IsDestroyed);
        Assert.DoesNotContain(enemy, world.Runtime.Objects);
        // Being the last entry shows that OnDestroy ran after the frame's other recorded steps.
        Assert.Equal("enemy.Destroy", world.Journal[^1]);
    }

    [Fact]
    public void An_object_marked_earlier_in_the_frame_gets_no_more_frame_steps()
    {
        TestWorld world = null!;
        world = TestWorld.WithScene(w =>
        {
            // The killer is created first, so the victim is marked before its own turn comes and
            // its Update is skipped in that very frame.
            w.Recorded("killer", r => r.OnUpdate = _ => w.Runtime.Destroy(w.Runtime.Find("victim")));
            w.Recorded("victim");
        });

        world.Frame();

        Assert.DoesNotContain("victim.Update", world.Journal);
        Assert.Contains("victim.Destroy", world.Journal);
    }

    [Fact]
    public void Children_go_with_their_parent_and_every_woken_behaviour_gets_on_destroy()
    {
        var world = TestWorld.WithScene(w =>
        {
            var parent = w.Recorded("parent").GameObject;
            var child = w.Recorded("child", parent: parent).GameObject;
            w.Recorded("grandchild", parent: child);
            w.Recorded("bystander");
        });
        var parent = world.Runtime.Find("parent")!;
        var grandchild = world.Runtime.Find("grandchild")!;
        world.Frame();

        world.Runtime.Destroy(parent);
        // The mark reaches the grandchild inside the Destroy call, before any frame runs. Finds
        // therefore skip the whole branch at once.
        Assert.True(grandchild.IsMarkedForDestruction);
        world.Frame();

        Assert.True(grandchild.IsDestroyed);
        Assert.Equal(["bystander"], world.Runtime.Objects.Select(o => o.Name));
        // The entries are sorted before comparing, so the test demands one OnDestroy for each
        // object but leaves the order among them open.
        Assert.Equal(
            ["child.Destroy", "grandchild.Destroy", "parent.Destroy"],
            world.Journal.Where(e => e.EndsWith(".Destroy", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void A_behaviour_that_never_woke_gets_no_on_destroy()
    {
        var world = TestWorld.WithScene(w =>
        {
            var o = w.Create("asleep");
            // The object is switched off before the recorder is added, so the recorder does not
            // wake and has nothing to undo in OnDestroy.
            o.SetActive(false);
            w.Record(o);
        });
        // Find skips inactive objects, so the object is taken from the full list.
        var asleep = world.Runtime.Objects.Single(o => o.Name == "asleep");

        world.Runtime.Destroy(asleep);
        world.Frame();

        Assert.True(asleep.IsDestroyed);
        Assert.Empty(world.Journal);
    }

    [Fact]
    public void Objects_destroyed_from_on_destroy_go_in_the_same_frame()
    {
        var world = TestWorld.WithScene(w =>
        {
            var follower = w.Recorded("follower").GameObject;
            w.Create("leader").Add<DestroysOnDestroy>().Other = follower;
        });
        var follower = world.Runtime.Find("follower")!;

        world.Runtime.Destroy(world.Runtime.Find("leader"));
        // The follower is marked only while the leader's OnDestroy runs, in the removal at the end
        // of this frame. That removal has to pick up marks made during its own work, not leave
        // them for the next frame.
        world.Frame();

        Assert.True(follower.IsDestroyed);
        Assert.Empty(world.Runtime.Objects);
    }

    // Up to 16 removals in a frame are found by comparing places, more by reading each behaviour: both must agree.
    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(40)]
    public void However_many_leave_in_one_frame_only_they_stop_and_every_other_behaviour_runs_once_a_frame(int leaving)
    {
        var recorders = new List<Recorder>();
        var world = TestWorld.WithScene(w =>
        {
            for (var i = 0; i < 40; i++) recorders.Add(w.Recorded("r" + i));
        });
        var rt = world.Runtime;
        // Gives each recorder one update before anything leaves, so the final counts are 1 for
        // those destroyed and 1 + 3 = 4 for those that stay.
        world.Frame();

        // Every other one from the front, then the rest from the back, so that gaps fall all over the lists.
        var gone = Enumerable.Range(0, 40).Where(i => i % 2 == 0).Concat(Enumerable.Range(0, 40).Where(i => i % 2 == 1).Reverse())
            .Take(leaving).ToHashSet();
        // For 16 this takes the even places 0 to 30 and for 17 also 32; the odd places are reached
        // only in the case of 40, which empties the lists.
        foreach (var i in gone) rt.Destroy(recorders[i].GameObject);
        world.Frames(3);

        for (var i = 0; i < 40; i++)
            Assert.Equal(gone.Contains(i) ? 1 : 4, recorders[i].Updates);
        // The default is -1 because 0 is a valid place. It comes up only when all 40 leave, and
        // then FindFirst must give null.
        var first = Enumerable.Range(0, 40).FirstOrDefault(i => !gone.Contains(i), -1);
        Assert.Same(first < 0 ? null : recorders[first], rt.FindFirst<Recorder>());
    }

    [Fact]
    public void Destroying_one_behaviour_leaves_its_object_and_other_behaviours()
    {
        var world = TestWorld.WithScene(w =>
        {
            var o = w.Create("o");
            w.Record(o, r => r.OnUpdate = self => self.Journal.Add("first"));
            w.Record(o, r => r.OnUpdate = self => self.Journal.Add("second"));
        });
        var o = world.Runtime.Find("o")!;
        var first = o.Components.OfType<Recorder>().First();

        // Called before the first frame, so "first" must not appear in the journal even once,
        // while "second" appears for both frames.
        first.DestroySelf();
        world.Frame();
        world.Frame();

        Assert.True(o.IsAlive);
        Assert.Single(o.Components);
        Assert.Equal(["second", "second"], world.Journal.Where(e => e is "first" or "second"));
        // Both recorders would write the same text, as it carries the object's name. A single
        // entry therefore means that only the destroyed one got OnDestroy.
        Assert.Single(world.Journal, "o.Destroy");
    }

    [Theory]
    [InlineData(2f, 5f, 2f)]
    [InlineData(5f, 2f, 2f)]
    [InlineData(3f, 3f, 3f)]
    [InlineData(1f, 0f, 0f)]
    public void Asked_twice_a_timed_destroy_keeps_the_earliest_time(float first, float second, float expected)
    {
        var world = TestWorld.WithScene(w => w.Recorded("target"));
        var target = world.Runtime.Find("target")!;

        world.Runtime.Destroy(target, first);
        world.Runtime.Destroy(target, second);
        // The result is the number of frames run. For 2 s that is 2 / 0.02 = 100, whichever of the
        // two calls asked for it.
        var frames = world.RunUntil(() => target.IsDestroyed, delta: 0.02f);

        // Rounding absorbs float error in the division, where a plain cast could lose a frame. A
        // time of 0 still takes one frame, because removal waits for the frame's end.
        Assert.Equal(Math.Max(1, (int)Math.Round(expected / 0.02f)), frames);
    }

    [Fact]
    public void A_timed_destroy_counts_game_time_and_waits_while_time_stands_still()
    {
        var world = TestWorld.WithScene(w => w.Recorded("target"));
        var target = world.Runtime.Find("target")!;
        world.Runtime.Destroy(target, 1f);
        world.Frames(30);

        world.Runtime.Time.TimeScale = 0;
        // These 300 frames must add nothing to the countdown. The frames that count are 30 before
        // and 29 + 1 after, 60 in all, which make up the 1 s.
        world.Frames(300);
        Assert.True(target.IsAlive);

        world.Runtime.Time.TimeScale = 1;
        world.Frames(29);
        Assert.True(target.IsAlive);
        world.Frame();
        Assert.True(target.IsDestroyed);
        Assert.Equal("target.Destroy", world.Journal[^1]);
    }

    [Fact]
    public void Destroying_nothing_or_twice_is_harmless()
    {
        var world = TestWorld.WithScene(w => w.Recorded("a"));
        var a = world.Runtime.Find("a")!;

        world.Runtime.Destroy(null);
        world.Runtime.Destroy(a);
        world.Runtime.Destroy(a);
        // A timed request on an object already marked must neither delay its removal nor leave a
        // timer behind.
        world.Runtime.Destroy(a, 1f);
        world.Frame();
        world.Runtime.Destroy(a);
        // Runs well past the 1 s asked for above, so a timer left over would have had its chance
        // to add a second OnDestroy.
        world.Frames(100);

        Assert.Single(world.Journal, "a.Destroy");
        Assert.Throws<InvalidOperationException>(() => a.Add<Recorder>());
    }

    /// <summary>
    /// Destroys another object from inside its own OnDestroy, to create a mark while removals are
    /// under way. A null Other does no harm, since Destroy accepts null.
    /// </summary>
    private sealed class DestroysOnDestroy : Behaviour
    {
        public GameObject? Other { get; set; }

        public override void OnDestroy() => Runtime.Destroy(Other);
    }
}
