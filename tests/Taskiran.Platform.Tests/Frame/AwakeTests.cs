/*
 * Pins down when Awake runs. During a scene or template build it is held back until the build is
 * done, so references assigned after Add are already there; outside a build it runs inside Add
 * itself. LinkProbe makes this visible by keeping whether it woke and which Target it saw at that
 * moment.
 */
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Frame;

public class AwakeTests
{
    [Fact]
    public void While_a_scene_builds_awake_waits_so_links_set_after_adding_are_seen()
    {
        LinkProbe probe = null!;
        GameObject target = null!;
        // Starts as true so that the check for false also proves the build callback ran and stored
        // a value.
        var wokeDuringBuild = true;
        TestWorld.WithScene(w =>
        {
            probe = w.Create("holder").Add<LinkProbe>();
            wokeDuringBuild = probe.Woke;
            target = w.Create("target");
            probe.Target = target;
        });

        Assert.False(wokeDuringBuild);
        Assert.True(probe.Woke);
        Assert.Same(target, probe.TargetSeenInAwake);
    }

    [Fact]
    public void While_a_template_builds_awake_waits_so_links_set_after_adding_are_seen()
    {
        var world = TestWorld.Empty();
        var template = new Template("turret", root =>
        {
            var probe = root.Add<LinkProbe>();
            // The link is set after Add and to a child made in the same build, so an Awake that
            // ran inside Add would see null.
            probe.Target = root.Runtime.Create("barrel", root);
        });

        var made = world.Runtime.Instantiate(template, Vector2.Zero);

        var p = made.Require<LinkProbe>();
        Assert.True(p.Woke);
        Assert.Same(made.FindChild("barrel"), p.TargetSeenInAwake);
    }

    [Fact]
    public void Outside_a_build_a_behaviour_wakes_as_it_is_added()
    {
        var world = TestWorld.Empty();
        var target = world.Create("target");

        var probe = world.Create("holder").Add<LinkProbe>();
        probe.Target = target;

        Assert.True(probe.Woke);
        // Awake ran inside Add, one line before Target was set, so it saw no target.
        Assert.Null(probe.TargetSeenInAwake);
    }

    [Fact]
    public void Awake_comes_in_the_order_behaviours_were_added_and_start_waits_for_the_first_frame()
    {
        var world = TestWorld.WithScene(w =>
        {
            w.Recorded("a");
            w.Recorded("b");
        });

        Assert.Equal(["a.Awake", "b.Awake"], world.Journal);
        world.Frame();
        // No physics entries appear because a default frame is shorter than one physics step.
        Assert.Equal(["a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update"], world.Journal);
    }
}
