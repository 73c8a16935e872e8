/*
 * Checks how PointerTracker turns the mouse button and raw touches into pointers with stable ids
 * and Down, Held and Up phases. Each call of Frame() is one Update, and the tracker compares it
 * with the frame before, so the calls in a test form a sequence that cannot be reordered.
 */
using System.Numerics;
using Taskiran.Platform.Input;

namespace Taskiran.Platform.Tests.Input;

public sealed class PointerTrackerTests
{
    private readonly PointerTracker _tracker = new();
    /// <summary>
    /// Update refills this list and Frame() returns it, so an earlier frame's result must be
    /// checked before the next call.
    /// </summary>
    private readonly List<PointerState> _out = new();
    private readonly List<RawTouch> _touches = new();
    /// <summary>
    /// Parks the mouse far from the touches, with its button up, so that it plays no part in the
    /// touch tests.
    /// </summary>
    private static readonly Vector2 Away = new(-500, -500);

    private List<PointerState> Frame(Vector2 mouse, bool down, bool blocked = false, params RawTouch[] touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
        _tracker.Update(mouse, down, _touches, blocked, _out);
        return _out;
    }

    [Fact]
    public void The_mouse_is_pointer_0_going_down_then_held_with_its_movement_then_up()
    {
        var down = Assert.Single(Frame(new(10, 20), true));
        Assert.Equal((0, PointerPhase.Down, new Vector2(10, 20)), (down.Id, down.Phase, down.Position));
        Assert.True(_tracker.MouseHeld);

        var held = Assert.Single(Frame(new(15, 18), true));
        Assert.Equal((PointerPhase.Held, new Vector2(5, -2)), (held.Phase, held.Delta));

        var up = Assert.Single(Frame(new(99, 99), false));
        // The Up carries the last held position (15, 18), not the (99, 99) where the mouse is by
        // then.
        Assert.Equal((0, PointerPhase.Up, new Vector2(15, 18)), (up.Id, up.Phase, up.Position));
        Assert.False(_tracker.MouseHeld);

        Assert.Empty(Frame(new(99, 99), false));
    }

    [Fact]
    public void Two_touches_are_two_pointers_and_a_freed_id_is_given_to_the_next_touch()
    {
        // Raw ids such as 700 are mapped to small pointer ids starting at 1, since 0 belongs to
        // the mouse.
        var both = Frame(Away, false, false, new RawTouch(700, new(100, 100)), new RawTouch(901, new(800, 100)));
        Assert.Equal([1, 2], both.Select(p => p.Id));
        Assert.All(both, p => Assert.Equal(PointerPhase.Down, p.Phase));

        var afterLift = Frame(Away, false, false, new RawTouch(901, new(810, 120)));
        Assert.Equal([(1, PointerPhase.Up), (2, PointerPhase.Held)], afterLift.Select(p => (p.Id, p.Phase)));
        Assert.Equal(new Vector2(10, 20), afterLift[1].Delta);

        // Raw touch 5 takes the freed id 1. Results come in pointer id order, although touch 901
        // is listed first.
        var third = Frame(Away, false, false, new RawTouch(901, new(810, 120)), new RawTouch(5, new(50, 50)));
        Assert.Equal([(1, PointerPhase.Down), (2, PointerPhase.Held)], third.Select(p => (p.Id, p.Phase)));
    }

    [Fact]
    public void A_touch_on_the_held_mouse_is_its_echo_and_is_not_reported_twice()
    {
        // Only the touch at the mouse's own position is dropped. The other one, farther off, still
        // becomes pointer 1.
        var frame = Frame(new(300, 300), true, false, new RawTouch(0, new(300, 300)), new RawTouch(1, new(900, 200)));

        Assert.Equal([0, 1], frame.Select(p => p.Id));
        Assert.Equal(new Vector2(900, 200), frame[1].Position);
    }

    [Fact]
    public void Blocking_releases_held_pointers_and_a_press_made_while_blocked_stays_ignored_until_released()
    {
        Frame(new(10, 10), true);

        var blocked = Assert.Single(Frame(new(10, 10), true, blocked: true));
        // The block ends the press with one Up, so a listener is not left holding it; further
        // blocked frames report nothing.
        Assert.Equal(PointerPhase.Up, blocked.Phase);
        Assert.Empty(Frame(new(10, 10), true, blocked: true));

        // The block ends while the button is still down: that press belongs to what covered the game.
        Assert.Empty(Frame(new(12, 12), true));
        Assert.False(_tracker.MouseHeld);
        // Letting go of the ignored press gives no Up, as no Down was reported for it. It only
        // clears the way for the next press.
        Assert.Empty(Frame(new(12, 12), false));

        Assert.Equal(PointerPhase.Down, Assert.Single(Frame(new(12, 12), true)).Phase);
    }
}
