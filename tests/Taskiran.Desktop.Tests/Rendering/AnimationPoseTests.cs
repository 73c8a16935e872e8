/*
 * Checks the pose an animator gives its object at a stated time, and how that pose moves and
 * resizes a sprite. Each test starts a clip, trigger or flag and passes the times to AnimationPose
 * itself, so no runtime frame has to run in between. An empty pose stands for nothing to apply.
 */
using System.Numerics;
using Taskiran.Desktop.Rendering;
using Taskiran.Platform;
using Taskiran.Platform.Media;

namespace Taskiran.Desktop.Tests.Rendering;

public sealed class AnimationPoseTests
{
    private readonly GameRuntime _rt = new();

    private Animator Make() => _rt.Create("animated").Add<Animator>();

    [Fact]
    public void A_clip_swells_and_settles_over_its_length()
    {
        var a = Make();
        a.ClipLength = 0.5f;
        a.Play("pulse");

        Assert.Equal(1f, AnimationPose.For(a, 0).Scale, 4);
        Assert.Equal(1.07f, AnimationPose.For(a, 0.25).Scale, 4);
        Assert.True(AnimationPose.For(a, 0.5).IsNone);
        Assert.True(AnimationPose.For(a, -1).IsNone);
    }

    [Fact]
    public void The_gold_pop_is_stronger_than_a_pulse()
    {
        var a = Make();
        a.Play("goldkazanma");
        Assert.True(AnimationPose.For(a, a.ClipLength / 2).Scale > 1.2f);
    }

    [Fact]
    public void An_attack_lunges_briefly_and_running_bobs_while_it_lasts()
    {
        var a = Make();
        a.SetTrigger("enemyattack");
        var mid = AnimationPose.For(a, AnimationPose.AttackSeconds / 2);
        Assert.True(mid.Scale > 1.1f && mid.Lift > 0);
        Assert.True(AnimationPose.For(a, AnimationPose.AttackSeconds + 0.01).IsNone);

        a.SetBool("isRunning", true);
        // The lift varies while running, so a single sample could fall on a low point; one of
        // twenty between 10.03 and 10.6 is enough.
        Assert.Contains(Enumerable.Range(1, 20), i => AnimationPose.For(a, 10 + i * 0.03).Lift > 0.03f);
        a.SetBool("isRunning", false);
        Assert.True(AnimationPose.For(a, 10.1).IsNone);
    }

    [Fact]
    public void A_parent_animator_moves_its_children_about_the_parents_pivot()
    {
        var parent = _rt.Create("parent");
        parent.Add<Animator>();
        var child = _rt.Create("child", parent);

        var pose = AnimationPose.Of(child, 0, out var owner);
        Assert.Same(parent, owner);
        Assert.True(pose.IsNone);

        var centre = new Vector2(110, 100);
        var size = new Vector2(10, 10);
        // The centre lies 10 right of the pivot, doubled to 20, so x is 120; the lift is half of
        // the side of 40, so y goes up from 100 to 80.
        new AnimationPose(2f, 0.5f, 0).Apply(new Vector2(100, 100), 40, ref centre, ref size);
        Assert.Equal(new Vector2(120, 80), centre);
        Assert.Equal(new Vector2(20, 20), size);
    }

    [Fact]
    public void Without_an_animator_nothing_changes()
    {
        Assert.True(AnimationPose.Of(_rt.Create("still"), 3, out var owner).IsNone);
        Assert.Null(owner);
    }
}
