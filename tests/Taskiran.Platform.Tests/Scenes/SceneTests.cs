/*
 * Covers how scenes are registered, loaded and replaced, and when a load takes effect.
 * LoadSceneNow builds a scene on the spot and is allowed only between frames, while LoadScene
 * queues one for the end of the running or next frame. Most tests start from TwoScenes, which has
 * basla already loaded, and read the order of events from a journal that the objects of both
 * scenes share.
 */
using Taskiran.Platform.Physics;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Scenes;

public class SceneTests
{
    /// <summary>A runtime with "basla" (index 0) and "savas" (index 1), each holding one recorded object named after it.</summary>
    private static (GameRuntime Runtime, List<string> Journal) TwoScenes()
    {
        var journal = new List<string>();
        var rt = new GameRuntime(RuntimeServices.Headless());
        foreach (var (name, index) in new[] { ("basla", 0), ("savas", 1) })
            rt.Scenes.Register(name, index, r => r.Create(name + "-object").Add<Recorder>().Journal = journal);
        // Already the first load, so the load counts expected in the tests start from 1.
        rt.LoadSceneNow("basla");
        return (rt, journal);
    }

    [Fact]
    public void Loading_a_scene_now_builds_it_and_names_the_active_scene()
    {
        var (rt, journal) = TwoScenes();

        Assert.Equal(("basla", 0, 1), (rt.ActiveSceneName, rt.ActiveSceneIndex, rt.SceneLoads));
        Assert.Equal(["basla-object"], rt.Objects.Select(o => o.Name));
        // Only Awake has run: Start belongs to the next frame.
        Assert.Equal(["basla-object.Awake"], journal);
    }

    /// <summary>
    /// A null name makes the test ask by index; where a name is given, the -1 is never used.
    /// </summary>
    [Theory]
    [InlineData("savas", -1)]
    [InlineData(null, 1)]
    public void A_scene_asked_for_by_name_or_index_loads_at_the_end_of_the_frame(string? name, int index)
    {
        var (rt, journal) = TwoScenes();
        var during = "";
        var asker = rt.Find("basla-object")!.Require<Recorder>();
        asker.OnUpdate = _ =>
        {
            if (name != null) rt.LoadScene(name);
            else rt.LoadScene(index);
        };
        // A second behaviour looks at the active scene in the frame of the request, and must still
        // find the old one there.
        rt.Create("late-in-frame").Add<Recorder>().OnUpdate = _ => during = rt.ActiveSceneName;

        rt.Frame(1f / 60f);

        Assert.Equal("basla", during);
        Assert.Equal(("savas", 1, 2), (rt.ActiveSceneName, rt.ActiveSceneIndex, rt.SceneLoads));
        // The object added by hand after the load is gone too: a scene change clears whatever the
        // runtime holds, not just what the scene's builder made.
        Assert.Equal(["savas-object"], rt.Objects.Select(o => o.Name));
        Assert.Contains("basla-object.Destroy", journal);
        // The journal ends with Awake, so the new scene does not start or update in the frame that
        // loaded it.
        Assert.Equal("savas-object.Awake", journal[^1]);
        Assert.False(rt.HasPendingSceneLoad);
    }

    /// <summary>
    /// A scene stands as built until the next frame's start phase: the window must not draw it before then (its
    /// behaviours have not had the chance to hide what they hide on start).
    /// </summary>
    [Fact]
    public void A_scene_counts_as_started_only_from_the_start_phase_of_the_frame_after_its_load()
    {
        var (rt, journal) = TwoScenes();
        Assert.False(rt.SceneStarted);
        rt.Frame(1f / 60f);
        Assert.True(rt.SceneStarted);
        Assert.Contains("basla-object.Start", journal);

        rt.Find("basla-object")!.Require<Recorder>().OnUpdate = _ => rt.LoadScene("savas");
        // Begins as true so that the check for false below also fails if the start handler never
        // runs.
        var seenInStart = true;
        rt.Scenes.Register("third", 2, r => r.Create("third-object").Add<Recorder>().OnStart = _ => seenInStart = rt.SceneStarted);
        rt.Frame(1f / 60f);

        Assert.Equal("savas", rt.ActiveSceneName);
        // The flag drops back with the load at the end of the frame, although the scene before it
        // had started.
        Assert.False(rt.SceneStarted);
        Assert.DoesNotContain("savas-object.Start", journal);
        rt.Frame(1f / 60f);
        Assert.True(rt.SceneStarted);
        Assert.Contains("savas-object.Start", journal);

        rt.LoadSceneNow("third");
        rt.Frame(1f / 60f);
        // Behaviours starting are the scene starting: inside their starts it does not count as started yet.
        Assert.False(seenInStart);
        Assert.True(rt.SceneStarted);
    }

    [Fact]
    public void Reloading_the_active_scene_rebuilds_it_fresh()
    {
        var (rt, journal) = TwoScenes();
        var old = rt.Find("basla-object")!;
        rt.Frame(1f / 60f);

        rt.LoadScene("basla");
        rt.Frame(1f / 60f);

        Assert.True(old.IsDestroyed);
        // The name is the same but the object is a new one, so a reference kept across a reload
        // points to a destroyed object.
        Assert.NotSame(old, rt.Find("basla-object"));
        Assert.Equal(2, rt.SceneLoads);
        // One frame gives Start and Update, the next gives Update followed by the reload's Destroy
        // and Awake. Physics steps are filtered out because they depend on frame length and not on
        // loading.
        Assert.Equal(
            ["basla-object.Awake", "basla-object.Start", "basla-object.Update", "basla-object.Update", "basla-object.Destroy", "basla-object.Awake"],
            journal.Where(e => !e.EndsWith(".Fixed", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_old_scenes_colliders_are_gone_and_contacts_in_a_new_scene_begin_afresh()
    {
        var rt = new GameRuntime(RuntimeServices.Headless());
        var journal = new List<string>();
        rt.Scenes.Register("a", 0, _ => { });
        rt.Scenes.Register("b", 1, r =>
        {
            // Both circles have radius 1 and are left where they are created, so they touch from
            // the first physics step. Only x keeps a journal.
            var x = r.Create("x");
            x.AddComponent(Collider.Circle(1));
            x.Add<Recorder>().Journal = journal;
            r.Create("y").AddComponent(Collider.Circle(1));
        });
        rt.LoadSceneNow("b");
        rt.Frame(0.02f);
        rt.LoadSceneNow("a");
        // The empty scene is loaded without running a frame, so the colliders must leave physics
        // during the load itself.
        Assert.Equal(0, rt.Physics.ColliderCount);

        rt.LoadSceneNow("b");
        rt.Frame(0.02f);

        // One contact for each time b was loaded. Had the first pair been remembered across the
        // change, the second contact would not count as new and the total would stay at 1.
        Assert.Equal(2, journal.Count(e => e == "x.Contact(y)"));
        Assert.Equal(2, rt.Physics.ColliderCount);
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_clear_error_and_nothing_changes()
    {
        var (rt, _) = TwoScenes();

        var byName = Assert.Throws<ArgumentException>(() => rt.LoadScene("nowhere"));
        var byIndex = Assert.Throws<ArgumentException>(() => rt.LoadScene(7));
        Assert.Throws<ArgumentException>(() => rt.LoadSceneNow("nowhere"));
        // Runs a frame so that a refused load which had been queued after all would show up as a
        // changed scene or load count.
        rt.Frame(1f / 60f);

        Assert.Contains("nowhere", byName.Message);
        Assert.Contains("7", byIndex.Message);
        Assert.False(rt.HasPendingSceneLoad);
        Assert.Equal(("basla", 1), (rt.ActiveSceneName, rt.SceneLoads));
    }

    /// <summary>
    /// Each case clashes in one respect only: basla is a taken name with a free index, yeni a free
    /// name with savas's index.
    /// </summary>
    [Theory]
    [InlineData("basla", 5)]
    [InlineData("yeni", 1)]
    public void A_name_or_index_can_be_registered_only_once(string name, int index)
    {
        var (rt, _) = TwoScenes();

        Assert.Throws<InvalidOperationException>(() => rt.Scenes.Register(name, index, _ => { }));
    }

    [Fact]
    public void Inside_a_frame_a_scene_cannot_be_loaded_at_once()
    {
        var (rt, _) = TwoScenes();
        Exception? thrown = null;
        // The exception is caught inside the handler, so the frame runs to its end and the active
        // scene can be checked afterwards.
        rt.Find("basla-object")!.Require<Recorder>().OnUpdate = _ => thrown = Record.Exception(() => rt.LoadSceneNow("savas"));

        rt.Frame(1f / 60f);

        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Equal("basla", rt.ActiveSceneName);
    }
}
