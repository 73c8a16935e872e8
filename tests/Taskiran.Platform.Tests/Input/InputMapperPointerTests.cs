/*
 * Feeds scripted mouse and touch input through InputMapper and checks the pointers it reports. The
 * tests change _raw, as a player would between two frames, and then poll the mapper, either
 * directly into a snapshot or through the frames of a TestWorld that was given the mapper. The
 * mapper carries state from poll to poll, such as clicks still waiting and presses being ignored,
 * so the number and order of polls is part of each test. The last test leaves the mapper out and
 * sends a raw frame through JSON.
 */
using System.Numerics;
using System.Text.Json;
using Taskiran.Platform.Input;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Input;

/// <summary>The mouse and touch through the mapper: clicks at a low frame rate, focus, covers, positions, and the raw record itself.</summary>
public sealed class InputMapperPointerTests
{
    private const float TenFps = 0.1f;

    /// <summary>
    /// The scripted device the mapper reads from; changes made to it take effect at the next poll.
    /// </summary>
    private readonly ScriptedRawInput _raw = new() { DeltaTime = TenFps };
    private readonly InputMapper _mapper;
    /// <summary>
    /// One snapshot is reused, and each poll replaces what it held before.
    /// </summary>
    private readonly InputSnapshot _s = new();

    public InputMapperPointerTests() => _mapper = new InputMapper(_raw, new UserSettings());

    /// <summary>
    /// Polls once and returns the mouse entries, which have the id 0. Each call is one frame for
    /// the mapper, so it changes what the next call returns.
    /// </summary>
    private List<(PointerPhase Phase, Vector2 At)> Mouse()
    {
        _mapper.Poll(_s);
        return _s.Pointers.Where(p => p.Id == 0).Select(p => (p.Phase, p.Position)).ToList();
    }

    // The engine's screen has its origin at the lower left; the window's at the upper left (both 1920 × 1080 here).
    private static Vector2 Engine(float x, float y) => new(x, 1080 - y);

    [Fact]
    public void A_click_made_and_undone_between_two_frames_is_a_press_on_one_frame_and_a_release_on_the_next()
    {
        _raw.MoveMouse(new Vector2(300, 200));
        _raw.ClickWithinFrame();
        // The later move must not shift the click, which belongs to the place where it was made.
        _raw.MoveMouse(new Vector2(900, 100));

        // The release waits for the next poll. Both in one frame would leave no frame in which the
        // button counts as held.
        Assert.Equal([(PointerPhase.Down, Engine(300, 200))], Mouse());
        Assert.True(_s.PrimaryHeld);
        Assert.Equal([(PointerPhase.Up, Engine(300, 200))], Mouse());
        Assert.False(_s.PrimaryHeld);
        Assert.Empty(Mouse());
    }

    [Fact]
    public void Several_clicks_between_two_frames_come_one_after_another_in_the_order_they_were_made()
    {
        _raw.MoveMouse(new Vector2(100, 100));
        _raw.ClickWithinFrame();
        _raw.MoveMouse(new Vector2(500, 500));
        _raw.ClickWithinFrame();
        _raw.MoveMouse(new Vector2(700, 700));
        _raw.PressMouse();

        var seen = new List<(PointerPhase, Vector2)>();
        // One phase comes out per poll, so two finished clicks take four polls and the last press
        // takes two: Down, then Held because it was not released.
        for (var i = 0; i < 6; i++) seen.AddRange(Mouse());

        Assert.Equal(
        [
            (PointerPhase.Down, Engine(100, 100)), (PointerPhase.Up, Engine(100, 100)),
            (PointerPhase.Down, Engine(500, 500)), (PointerPhase.Up, Engine(500, 500)),
            (PointerPhase.Down, Engine(700, 700)), (PointerPhase.Held, Engine(700, 700)),
        ], seen);
    }

    [Fact]
    public void At_ten_frames_a_second_every_quick_click_on_a_button_clicks_it_in_order()
    {
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            UiKit.Button(w, "A", canvas, new Vector2(500, 500), new Vector2(200, 100));
            UiKit.Button(w, "B", canvas, new Vector2(900, 500), new Vector2(200, 100));
        }, _mapper);
        // Three clicks within one tenth of a second: A, B, A.
        foreach (var x in new[] { 500f, 900f, 500f })
        {
            // The buttons are placed from the lower left and the mouse from the upper left, so the
            // button height 500 is 580 for the mouse.
            _raw.MoveMouse(new Vector2(x, 1080 - 500));
            _raw.ClickWithinFrame();
        }

        // Three clicks need six frames, one for each press and release; the other two show that no
        // extra click follows.
        world.Frames(8, TenFps);

        Assert.Equal(["A.Click", "B.Click", "A.Click"], world.Journal.FindAll(e => e.EndsWith(".Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_click_held_for_one_frame_registers_and_a_press_moved_off_the_button_does_not()
    {
        // The button is 200 wide around x = 500, so it reaches from 400 to 600.
        var world = TestWorld.WithScene(w => UiKit.Button(w, "A", UiKit.Canvas(w), new Vector2(500, 500), new Vector2(200, 100)), _mapper);
        _raw.MoveMouse(new Vector2(500, 580));
        _raw.PressMouse();
        world.Frame(TenFps);
        _raw.ReleaseMouse();
        world.Frame(TenFps);
        Assert.Equal(["A.Click"], world.Journal);

        _raw.PressMouse();
        world.Frame(TenFps);
        _raw.MoveMouse(new Vector2(1500, 100));
        // Moved and released before the next poll. The release is at x = 1500, far off the button,
        // so the journal must stay as it was.
        _raw.ReleaseMouse();
        world.Frames(2, TenFps);
        Assert.Equal(["A.Click"], world.Journal);
    }

    [Fact]
    public void Losing_the_focus_releases_the_held_mouse_and_a_press_kept_through_it_stays_ignored_until_released()
    {
        _raw.PressMouse();
        Assert.Equal(PointerPhase.Down, Mouse().Single().Phase);

        _raw.Focused = false;
        // The script has not released the button; the loss of focus itself makes the mapper report
        // Up.
        Assert.Equal(PointerPhase.Up, Mouse().Single().Phase);
        Assert.True(_s.FocusLost);
        Assert.False(_s.PrimaryHeld);
        Assert.Empty(Mouse());
        // The flag lasts for one poll, so a reader has to look at it in the frame where it is set.
        Assert.False(_s.FocusLost);

        // Back in focus with the button still down (released outside, never reported): nothing is held.
        _raw.Focused = true;
        // The device still reports the button as down, but a press carried through the focus loss
        // does not count as a new one.
        Assert.Empty(Mouse());
        Assert.False(_s.PrimaryHeld);
        _raw.ReleaseMouse();
        // The real release only ends the ignoring. An Up here would be a second one for the same
        // press.
        Assert.Empty(Mouse());
        _raw.PressMouse();
        Assert.Equal(PointerPhase.Down, Mouse().Single().Phase);
    }

    [Fact]
    public void A_release_outside_the_window_releases_the_mouse()
    {
        _raw.MoveMouse(new Vector2(600, 600));
        _raw.PressMouse();
        // Takes the Down out of the way, so that the next poll shows the phase that follows it.
        Mouse();
        // The window goes on reporting the mouse while its button is held, outside too.
        _raw.MoveMouse(new Vector2(-300, 1500));
        Assert.Equal(PointerPhase.Held, Mouse().Single().Phase);
        _raw.ReleaseMouse();

        Assert.Equal(PointerPhase.Up, Mouse().Single().Phase);
        Assert.False(_s.PrimaryHeld);
    }

    [Fact]
    public void While_something_covers_the_game_the_keys_and_the_pointer_do_not_reach_it()
    {
        var covered = true;
        // The mapper gets a function and not a value, so changing the local variable below changes
        // its answer at the next poll.
        _mapper.Blocked = () => covered;
        _raw.HoldKey("W");
        _raw.TapKey("Escape");
        _raw.PressMouse();

        var s = new InputSnapshot();
        _mapper.Poll(s);
        Assert.Empty(s.Pointers);
        Assert.False(s.BackPressed);
        Assert.Equal(0, s.Vertical);
        // The pointer is parked far off the screen, so it cannot hover over something underneath
        // the cover.
        Assert.Equal(new Vector2(-1e6f, -1e6f), s.PrimaryPosition);

        covered = false;
        _mapper.Poll(s);
        // A key still held counts again as soon as the cover is gone. The mouse button is still
        // down too, but its press began under the cover and gives no pointer.
        Assert.Equal(1, s.Vertical);
        Assert.Empty(s.Pointers);
    }

    [Fact]
    public void Touches_are_pointers_of_their_own_marked_as_touch_and_make_touch_the_device_in_use()
    {
        _raw.Touch(77, new Vector2(100, 980));
        _mapper.Poll(_s);

        var t = Assert.Single(_s.Pointers);
        // The device's own number 77 becomes 1, because 0 belongs to the mouse. The height 980
        // from the top becomes 100 from the bottom.
        Assert.Equal((1, true, PointerPhase.Down, Engine(100, 980)), (t.Id, t.Touch, t.Phase, t.Position));
        Assert.True(_s.PrimaryHeld);
        Assert.Equal(InputDevice.Touch, _s.LastDevice);

        _raw.PressMouse();
        _mapper.Poll(_s);
        // The touch is still down, yet the mouse keeps its own id and is not marked as touch.
        Assert.False(_s.Pointers.Single(p => p.Id == 0).Touch);
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1280, 720, 2560, 1440)]
    public void Positions_become_engine_pixels_from_the_lower_left_at_any_pixel_density(float w, float h, float pw, float ph)
    {
        // The window size is in the units of the mouse, the render size in drawn pixels. In the
        // second case the mouse at (320, 180) becomes (640, 1080): twice as far from the left, and
        // measured from the bottom.
        _raw.WindowSize = new Vector2(w, h);
        _raw.RenderSize = new Vector2(pw, ph);
        _raw.MoveMouse(new Vector2(w / 4, h / 4));
        _mapper.Poll(_s);

        Assert.Equal(new Vector2(pw / 4, ph * 3 / 4), _s.PrimaryPosition);
        // WindowPoint has to undo the mapping, both the scale and the flipped height.
        Assert.Equal(new Vector2(w / 4, h / 4), _raw.WindowPoint(_s.PrimaryPosition));
    }

    [Fact]
    public void The_raw_record_of_a_frame_survives_a_round_trip_through_json()
    {
        _raw.WindowSize = new Vector2(1280, 720);
        _raw.RenderSize = new Vector2(2560, 1440);
        _raw.MoveMouse(new Vector2(10, 20));
        _raw.ClickWithinFrame();
        _raw.Scroll(1.5f);
        _raw.HoldKey("W");
        _raw.TapKey("Escape");
        _raw.Touch(3, new Vector2(5, 6));
        _raw.ConnectPad(3);
        _raw.PadSticks(3, new Vector2(0.5f, -0.25f), new Vector2(-1, 1));
        _raw.HoldPadButton(3, PadButtons.Start);
        _raw.Focused = false;
        var frame = new RawInputFrame();
        _raw.Read(frame);

        var json = JsonSerializer.Serialize(frame, Json);
        var back = JsonSerializer.Deserialize<RawInputFrame>(json, Json)!;

        // Equal text shows that nothing written was lost on reading. A member that was not written
        // at all would be missing from both texts, so the values are compared one by one below.
        Assert.Equal(json, JsonSerializer.Serialize(back, Json));
        Assert.Equal(frame.Pads, back.Pads);
        Assert.Equal(frame.MouseEvents, back.MouseEvents);
        Assert.Equal(frame.Touches, back.Touches);
        Assert.Equal((frame.WindowSize, frame.RenderSize, frame.Mouse, frame.Wheel, frame.Focused, frame.DeltaTime),
            (back.WindowSize, back.RenderSize, back.Mouse, back.Wheel, back.Focused, back.DeltaTime));
        Assert.Equal(["W"], back.KeysDown);
        // W is held and so appears in both lists; Escape was tapped and appears only among the
        // pressed keys.
        Assert.Equal(["W", "Escape"], back.KeysPressed);
    }

    /// <summary>
    /// System.Text.Json skips fields unless told otherwise, and the X and Y of a Vector2 are
    /// fields. Without this option the positions would be written as empty objects.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
}
