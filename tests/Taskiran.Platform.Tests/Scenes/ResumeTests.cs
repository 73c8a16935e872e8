/*
 * Follows a scene change through the SceneBuilding event and uses that moment to carry a run over
 * into a second runtime. A run point is captured inside the event, when the old scene's objects
 * are gone and the new ones not yet made. The second runtime takes the point up before it loads
 * anything, then loads the same scene and must keep step with the first.
 */
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Scenes;

/// <summary>
/// What a replay that starts at a scene load stands on: the runtime tells when a scene is about to be built, with the
/// old one gone and nothing of the new one made, and a new runtime can take up the recorded run's clocks and counters.
/// </summary>
public class ResumeTests
{
    private static GameRuntime TwoScenes(List<string> journal)
    {
        var rt = new GameRuntime(RuntimeServices.Headless());
        foreach (var (name, index) in new[] { ("basla", 0), ("savas", 1) })
            rt.Scenes.Register(name, index, r => r.Create(name + "-object").Add<Recorder>().Journal = journal);
        // The object count is read while the event is being raised, so the zero in the journal
        // shows that the old scene was already cleared.
        rt.SceneBuilding += (scene, inFrame) => journal.Add($"building {scene} {(inFrame ? "at the end of a frame" : "now")}, {rt.Objects.Count} objects");
        return rt;
    }

    [Fact]
    public void A_scene_load_is_told_after_the_old_scene_is_destroyed_and_before_the_new_one_wakes()
    {
        var journal = new List<string>();
        var rt = TwoScenes(journal);

        rt.LoadSceneNow("basla");
        rt.Frame(1f / 60f);
        rt.LoadScene("savas");
        rt.Frame(1f / 60f);

        // The first frame has no Fixed entry because 1/60 s is shorter than a 0.02 s physics step;
        // the second frame brings the total to about 0.033 s, enough for one.
        Assert.Equal([
            "building basla now, 0 objects",
            "basla-object.Awake",
            "basla-object.Start",
            "basla-object.Update",
            "basla-object.Fixed",
            "basla-object.Update",
            "basla-object.Destroy",
            "building savas at the end of a frame, 0 objects",
            "savas-object.Awake",
        ], journal);
    }

    [Fact]
    public void A_runtime_resumed_at_a_recorded_point_counts_its_frames_time_loads_and_objects_on_from_there()
    {
        var journal = new List<string>();
        var recorded = TwoScenes(journal);
        recorded.LoadSceneNow("basla");
        recorded.Frames(30);
        // At half speed game time and real time drift apart, so a resume that mixed up the two
        // clocks would show.
        recorded.Time.TimeScale = 0.5f;
        RunPoint point = default;
        // Subscribed after basla was loaded, so the point comes from the savas load alone.
        recorded.SceneBuilding += (_, _) => point = recorded.CaptureRunPoint();
        recorded.LoadScene("savas");
        recorded.Frame(1f / 60f);
        recorded.Frames(12);

        var resumed = TwoScenes(new List<string>());
        resumed.ResumeAt(point);
        // Loaded outside a frame, as the captured point already counts the frame in which the
        // recorded run changed scenes. Both runs then add 12 frames and end at 43.
        resumed.LoadSceneNow("savas");
        resumed.Frames(12);

        Assert.Equal(
            (recorded.Time.FrameCount, recorded.Time.GameTimeExact, recorded.Time.RealTime, recorded.Time.TimeScale, recorded.SceneLoads),
            (resumed.Time.FrameCount, resumed.Time.GameTimeExact, resumed.Time.RealTime, resumed.Time.TimeScale, resumed.SceneLoads));
        // Creation indexes must go on from the recorded counter; numbering that began afresh would
        // not match, since the recorded run had already made the basla object.
        Assert.Equal(recorded.Objects.Select(o => o.CreationIndex), resumed.Objects.Select(o => o.CreationIndex));
        // The 30 frames before the request plus the one that carried out the load, which is
        // already counted when the event is raised.
        Assert.Equal(31, point.FrameCount);
    }

    [Fact]
    public void Resuming_is_refused_once_a_scene_is_loaded()
    {
        var rt = TwoScenes(new List<string>());
        rt.LoadSceneNow("basla");

        Assert.Throws<InvalidOperationException>(() => rt.ResumeAt(new RunPoint(1, 1, 1, 1, 1, 1)));
        // The refusal must come before any clock is touched, so the frame count keeps its own
        // value and not the point's 1.
        Assert.Equal(0, rt.Time.FrameCount);
    }
}
