/*
 * Fixes the order of work inside one frame by comparing the world's Journal with a full expected
 * list. The first test puts one piece of each kind of work into a single frame; the second gives a
 * frame two physics steps. A mark taken just before the frame under test keeps earlier entries,
 * such as those of Awake, out of the comparison.
 */
using System.Numerics;
using Taskiran.Platform.Physics;
using Taskiran.Platform.Routines;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Frame;

public class FrameOrderTests
{
    // One frame of exactly one physics step.
    private const float GameTimeStep = 0.02f;

    /// <summary>
    /// An iterator body does not run when the method is called, only as the routine is advanced.
    /// The target is passed at the call, so the recorder must exist before the routine is started.
    /// </summary>
    private static IEnumerator<float> DestroyAfterOneFrame(TestWorld world, Recorder target)
    {
        yield return Wait.Frame;
        world.Journal.Add("routine");
        world.Runtime.Destroy(target.GameObject);
    }

    [Fact]
    public void A_frame_runs_queued_events_pointer_events_starts_physics_frame_steps_routines_then_destruction()
    {
        Recorder a = null!;
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            // Centred on (960, 540), the point where the pointer goes down below, so the press
            // lands on the pad.
            UiKit.Pad(w, "pad", canvas, new Vector2(960, 540), new Vector2(200, 200));
            a = w.Recorded("a");
            // The two circles share a position and therefore touch in the first physics step,
            // which supplies the contact entries.
            a.GameObject.AddComponent(Collider.Circle(1f));
            var b = w.Recorded("b");
            b.GameObject.AddComponent(Collider.Circle(1f));
            w.Runtime.StartRoutine(DestroyAfterOneFrame(w, a));
        });
        world.Runtime.MainThread.Post(() => world.Journal.Add("queued"));
        world.Input.PointerDown(0, new Vector2(960, 540));
        var before = world.Journal.Count;

        // Long enough for one physics step, so each Fixed entry is expected once.
        world.Frame(GameTimeStep);

        Assert.Equal(
            [
                "queued", "pad.Down",
                "a.Start", "b.Start",
                "a.Fixed", "b.Fixed", "a.Contact(b)", "b.Contact(a)",
                "a.Update", "b.Update",
                "routine",
                "a.Destroy",
            ],
            world.JournalSince(before));
    }

    [Fact]
    public void Each_physics_step_runs_every_physics_callback_before_the_next_step_and_all_steps_before_frame_steps()
    {
        var world = TestWorld.WithScene(w =>
        {
            w.Recorded("a");
            w.Recorded("b");
        });
        // Uses up the Start calls, so the next frame holds nothing but steps.
        world.Frame();
        var before = world.Journal.Count;

        // Two steps of 0.02. The time left over from the first frame is too short to add a third.
        world.Frame(0.04f);

        Assert.Equal(["a.Fixed", "b.Fixed", "a.Fixed", "b.Fixed", "a.Update", "b.Update"], world.JournalSince(before));
    }
}
