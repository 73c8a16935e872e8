/*
 * Feeds simulated pointers into small UI scenes and checks which object is hit, clicked or
 * dragged. A test builds its scene in the callback given to TestWorld.WithScene, plays a pointer
 * path, then compares the world's journal of clicks or the events a PointerProbe collected. MoveTo
 * brings a frame of its own, while input given straight to world.Input is followed by an explicit
 * Frame. Positions are design units, which equal screen pixels until a test changes Screen.Size.
 */
using System.Numerics;
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Ui;

public class UiPointerTests
{
    /// <summary>
    /// Centres of the two 200 by 100 buttons and a point outside both. A spans x 400 to 600 and B
    /// 800 to 1000, so no place on a path touches both.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["A"] = new Vector2(500, 500),
        ["B"] = new Vector2(900, 500),
        ["empty"] = new Vector2(1500, 900),
    };

    private static TestWorld TwoButtons() => TestWorld.WithScene(w =>
    {
        var canvas = UiKit.Canvas(w);
        UiKit.Button(w, "A", canvas, Places["A"], new Vector2(200, 100));
        UiKit.Button(w, "B", canvas, Places["B"], new Vector2(200, 100));
    });

    /// <summary>
    /// Keeps order and repeats, so a button that clicked twice would show up as two entries and
    /// fail the comparison.
    /// </summary>
    private static List<string> Clicks(TestWorld world) => world.Journal.FindAll(e => e.EndsWith(".Click", StringComparison.Ordinal));

    [Fact]
    public void Hit_testing_gives_the_topmost_raycast_target_in_draw_order()
    {
        UiRect a = null!, b = null!, aChild = null!, onTop = null!;
        var world = TestWorld.WithScene(w =>
        {
            // Created before "back" but given the higher sort order, so its win at (750, 750) must
            // come from sortOrder and not from creation order.
            var front = UiKit.Canvas(w, "front", sortOrder: 1);
            onTop = UiKit.Rect(w, "onTop", front, Vector2.Zero, Vector2.Zero, new Vector2(700, 700), new Vector2(100, 100));
            var back = UiKit.Canvas(w, "back");
            a = UiKit.Rect(w, "a", back, Vector2.Zero, Vector2.Zero, new Vector2(400, 400), new Vector2(300, 300));
            // The position is relative to the corner of a at (400, 400), so the child covers 400
            // to 450 on both axes.
            aChild = UiKit.Rect(w, "aChild", a.GameObject, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
            b = UiKit.Rect(w, "b", back, Vector2.Zero, Vector2.Zero, new Vector2(600, 600), new Vector2(300, 300));
            // Covers the whole design area and comes last in its canvas, so without raycast: false
            // it would hide a and b from hit testing.
            UiKit.Rect(w, "decoration", back, Vector2.Zero, Vector2.Zero, new Vector2(0, 0), new Vector2(1920, 1080), raycast: false);
        });
        var ui = world.Runtime.Ui;

        Assert.Same(a, ui.HitTest(new Vector2(500, 500)));
        Assert.Same(aChild, ui.HitTest(new Vector2(420, 420)));
        // The point lies in both a (400 to 700) and b (600 to 900); b wins as the later sibling.
        Assert.Same(b, ui.HitTest(new Vector2(650, 650)));
        Assert.Same(onTop, ui.HitTest(new Vector2(750, 750)));
        Assert.Null(ui.HitTest(new Vector2(1500, 100)));

        // No frame runs between these changes and the queries, so HitTest must work from the
        // current active and raycast state.
        onTop.GameObject.SetActive(false);
        Assert.Same(b, ui.HitTest(new Vector2(750, 750)));
        b.RaycastTarget = false;
        Assert.Same(a, ui.HitTest(new Vector2(650, 650)));
    }

    /// <summary>The pointer goes down at the first place, moves through the middle ones and comes up at the last.</summary>
    [Theory]
    [InlineData("A A", "A")]
    [InlineData("A B", "")]
    [InlineData("B A", "")]
    [InlineData("A empty A", "A")]
    [InlineData("A B A", "A")]
    [InlineData("A empty", "")]
    [InlineData("empty A", "")]
    [InlineData("B B", "B")]
    public void A_click_needs_the_pointer_down_and_up_over_the_same_button(string path, string clicked)
    {
        var world = TwoButtons();
        var places = path.Split(' ');

        world.Press(Places[places[0]]);
        // Release takes no position, so the last place has to be reached by a move first; "A A"
        // therefore moves to the spot already pressed.
        foreach (var place in places.Skip(1)) world.MoveTo(Places[place]);
        world.Release();

        Assert.Equal(clicked.Length == 0 ? [] : [clicked + ".Click"], Clicks(world));
    }

    [Fact]
    public void A_button_shows_pressed_while_held_and_a_button_that_cannot_be_used_does_not_click()
    {
        var world = TwoButtons();
        var a = world.Runtime.Find("A")!.Require<Button>();
        var b = world.Runtime.Find("B")!.Require<Button>();
        b.Interactable = false;

        world.Press(Places["A"]);
        Assert.True(a.IsPressed);
        world.Release();
        Assert.False(a.IsPressed);

        world.Tap(Places["B"]);
        Assert.False(b.IsPressed);
        Assert.Equal(["A.Click"], Clicks(world));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    public void Buttons_click_where_they_are_drawn_in_a_window_of_any_shape(float width, float height)
    {
        var world = TwoButtons();
        var window = new Vector2(width, height);
        world.Runtime.Screen.Size = window;

        // With a half size of (100, 50), this point is 5 units inside a corner of B, and the next
        // one is 5 units outside the side of A. A wrong scale or offset would lose the B click or
        // add one for A.
        world.Tap(DesignSpace.ToScreen(window, Places["B"] + new Vector2(95, 45)));
        world.Tap(DesignSpace.ToScreen(window, Places["A"] + new Vector2(105, 0)));

        Assert.Equal(["B.Click"], Clicks(world));
    }

    [Fact]
    public void Drag_and_up_go_to_the_object_that_took_the_down_wherever_the_pointer_goes()
    {
        PointerProbe pad = null!;
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            pad = UiKit.Pad(w, "pad", canvas, new Vector2(400, 400), new Vector2(200, 200));
            UiKit.Button(w, "button", canvas, new Vector2(1200, 400), new Vector2(200, 200));
        });

        world.Press(new Vector2(400, 400));
        world.MoveTo(new Vector2(1200, 400));
        world.Frame();
        world.MoveTo(new Vector2(1300, 500));
        world.Release();

        Assert.Equal([new PointerEvent(0, new Vector2(400, 400), Vector2.Zero)], pad.Downs);
        // One drag comes for each frame after the down while the pointer is held, even the still
        // one, whose delta is zero. Deltas run from the previous frame, not from the press: (1300,
        // 500) less (1200, 400) gives (100, 100).
        Assert.Equal(
            [
                new PointerEvent(0, new Vector2(1200, 400), new Vector2(800, 0)),
                new PointerEvent(0, new Vector2(1200, 400), Vector2.Zero),
                new PointerEvent(0, new Vector2(1300, 500), new Vector2(100, 100)),
            ],
            pad.Drags);
        Assert.Single(pad.Ups);
        Assert.Empty(Clicks(world));
    }

    [Fact]
    public void Two_pointers_drive_two_sticks_at_once_each_with_its_own_pointer()
    {
        PointerProbe move = null!, aim = null!;
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            move = UiKit.Pad(w, "move", canvas, new Vector2(300, 300), new Vector2(400, 400));
            aim = UiKit.Pad(w, "aim", canvas, new Vector2(1600, 300), new Vector2(400, 400));
        });
        var input = world.Input;

        input.PointerDown(0, new Vector2(300, 300));
        input.PointerDown(1, new Vector2(1600, 300));
        world.Frame();
        input.PointerMove(0, new Vector2(340, 300));
        input.PointerMove(1, new Vector2(1600, 380));
        world.Frame();
        // The frame that lifts pointer 0 gives "move" an up and no further drag, which is why its
        // drag list holds a single delta.
        input.PointerUp(0);
        input.PointerMove(1, new Vector2(1500, 380));
        world.Frame();
        // Pointer 0 is up by now, so passing over "aim" must give it nothing; the zero delta that
        // ends the drags of "aim" comes from pointer 1, still held there.
        input.PointerMove(0, new Vector2(1600, 300));
        world.Frame();

        Assert.Equal([0], move.Downs.Select(e => e.PointerId));
        Assert.Equal([1], aim.Downs.Select(e => e.PointerId));
        Assert.Equal([new Vector2(40, 0)], move.Drags.Select(e => e.Delta));
        Assert.Equal([new Vector2(0, 80), new Vector2(-100, 0), Vector2.Zero], aim.Drags.Select(e => e.Delta));
        Assert.All(aim.Drags, e => Assert.Equal(1, e.PointerId));
        Assert.Single(move.Ups);
        Assert.Empty(aim.Ups);
    }

    [Fact]
    public void A_disabled_handler_takes_no_pointer_events()
    {
        PointerProbe pad = null!;
        var world = TestWorld.WithScene(w => pad = UiKit.Pad(w, "pad", UiKit.Canvas(w), new Vector2(400, 400), new Vector2(200, 200)));
        pad.Enabled = false;

        world.Press(new Vector2(400, 400));
        world.MoveTo(new Vector2(450, 400));
        world.Release();

        // Without a down the pad never takes hold of the pointer, so the later move and release
        // have to leave it untouched as well.
        Assert.Empty(pad.Downs);
        Assert.Empty(pad.Drags);
        Assert.Empty(pad.Ups);
    }
}
