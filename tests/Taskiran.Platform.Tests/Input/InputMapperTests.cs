/*
 * Checks how InputMapper turns scripted keys, pads, mouse and wheel into the fields of an
 * InputSnapshot. A test sets device state on _raw, calls Frame() to poll the mapper once, then
 * reads the snapshot. The mapper carries state from one poll to the next, such as presses already
 * reported, step repeats and the last device, so the number and order of Frame() calls are part of
 * what a test says. The allocation test skips Poll and drives Read and Map itself. xUnit builds a
 * new instance of the class for each test case, so no input or binding leaks between cases.
 */
using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Settings;

namespace Taskiran.Platform.Tests.Input;

public sealed class InputMapperTests
{
    private readonly ScriptedRawInput _raw = new();
    private readonly UserSettings _settings = new();
    private readonly InputMapper _mapper;
    /// <summary>
    /// Frame() refills this one object, so a result held in a variable changes at the next Frame()
    /// call. Read what you need before polling again.
    /// </summary>
    private readonly InputSnapshot _s = new();

    public InputMapperTests() => _mapper = new InputMapper(_raw, _settings);

    private InputSnapshot Frame()
    {
        _mapper.Poll(_s);
        return _s;
    }

    /// <summary>
    /// Each poll gets its own snapshot here, because the callers look at the whole run afterwards;
    /// with the shared _s every entry would show the last frame.
    /// </summary>
    private List<InputSnapshot> Frames(int count)
    {
        var list = new List<InputSnapshot>();
        for (var i = 0; i < count; i++)
        {
            var s = new InputSnapshot();
            _mapper.Poll(s);
            list.Add(s);
        }
        return list;
    }

    /// <summary>
    /// Opposite keys cancel, so "A D" gives 0. Q is bound to no direction, yet it still makes the
    /// keyboard the last device.
    /// </summary>
    [Theory]
    [InlineData("W", 0, 1)]
    [InlineData("S", 0, -1)]
    [InlineData("A", -1, 0)]
    [InlineData("D", 1, 0)]
    [InlineData("Up", 0, 1)]
    [InlineData("Left", -1, 0)]
    [InlineData("W D", 1, 1)]
    [InlineData("A D", 0, 0)]
    [InlineData("Q", 0, 0)]
    public void Held_movement_keys_drive_the_axes_through_the_bindings(string keys, float x, float y)
    {
        foreach (var k in keys.Split(' ')) _raw.HoldKey(k);

        var s = Frame();

        Assert.Equal((x, y), (s.Horizontal, s.Vertical));
        Assert.Equal(InputDevice.Keyboard, s.LastDevice);
    }

    [Fact]
    public void A_rebound_key_moves_from_the_next_frame_and_the_old_one_no_longer_does()
    {
        // W stays held through the whole test. Vertical falling to 0 after the rebind therefore
        // comes from the binding alone, not from a released key.
        _raw.HoldKey("W");
        Assert.Equal(1, Frame().Vertical);

        _settings.Controls.SetKey(ControlAction.MoveUp, "I");
        Assert.Equal(0, Frame().Vertical);

        _raw.HoldKey("I");
        Assert.Equal(1, Frame().Vertical);

        _settings.Controls.SetPadButton(ControlAction.Fire, "X");
        _raw.ConnectPad();
        // RB fires under the bindings a new UserSettings starts with, so a false FireHeld here
        // shows that X replaced it and was not added beside it.
        _raw.HoldPadButton(0, PadButtons.RB);
        Assert.False(Frame().FireHeld);
        _raw.HoldPadButton(0, PadButtons.X);
        Assert.True(Frame().FireHeld);
    }

    public static TheoryData<string, string> Presses() => new()
    {
        // What is pressed → which of back, pause, submit, fire and the shoulders' step it gives.
        { "key Escape", "back pause" },
        { "key Backspace", "back" },
        { "key P", "pause" },
        { "key Enter", "submit" },
        { "key Space", "submit fire" },
        { "key Tab", "" },
        { "pad A", "submit" },
        { "pad B", "back" },
        { "pad Start", "pause" },
        { "pad RB", "fire page+" },
        { "pad LB", "page-" },
        { "pad Y", "" },
    };

    /// <summary>
    /// KeyPressed and PadButtonPressed name the raw press even when it has no action: Tab and pad Y
    /// give an empty action list but still report their names.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void Keys_and_pad_buttons_give_their_actions_on_the_frame_they_are_pressed(string press, string actions)
    {
        var (kind, name) = (press.Split(' ')[0], press.Split(' ')[1]);
        _raw.ConnectPad();
        // This empty frame takes in the pad's arrival, so the next frame differs from it only by
        // the one press under test.
        Frame();
        if (kind == "key") _raw.HoldKey(name);
        else _raw.HoldPadButton(0, PadButtons.IndexOf(name));

        var s = Frame();

        // The words are added in the fixed order back, pause, submit, fire, page. A row in Presses
        // must list its actions in that order or the joined strings will differ.
        var got = new List<string>();
        if (s.BackPressed) got.Add("back");
        if (s.PausePressed) got.Add("pause");
        if (s.SubmitPressed) got.Add("submit");
        if (s.FireHeld) got.Add("fire");
        if (s.PageStep != 0) got.Add(s.PageStep > 0 ? "page+" : "page-");
        Assert.Equal(actions, string.Join(' ', got));
        Assert.Equal(kind == "key" ? name : null, s.KeyPressed);
        Assert.Equal(kind == "pad" ? name : null, s.PadButtonPressed);
        Assert.Equal(kind == "key" ? InputDevice.Keyboard : InputDevice.Pad, s.LastDevice);

        // Held on, only the fire binding goes on counting; the presses were this frame's.
        var next = Frame();
        Assert.False(next.BackPressed || next.PausePressed || next.SubmitPressed || next.PageStep != 0);
        Assert.Equal(actions.Contains("fire"), next.FireHeld);
        Assert.Null(next.KeyPressed);
        Assert.Null(next.PadButtonPressed);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_still_gives_its_action_once()
    {
        // The key is down and up again before the poll, so reading only the current key state
        // would miss it. The tap must count as held for exactly one frame, then be gone.
        _raw.TapKey("Space");
        var s = Frame();
        Assert.True(s.FireHeld);
        Assert.True(s.SubmitPressed);
        Assert.False(Frame().FireHeld);

        _raw.TapKey("Right");
        Assert.Equal(1, Frame().NavigateX);
        Assert.Equal(0, Frame().NavigateX);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void Tab_walks_the_focus_and_shift_tab_walks_it_back(bool shift, int step)
    {
        // Shift goes down one frame ahead of Tab, so the checked frame has a single new press. The
        // second poll keeps Tab held and expects 0: a held Tab does not go on walking.
        if (shift) _raw.HoldKey("LeftShift");
        Frame();
        _raw.HoldKey("Tab");
        Assert.Equal(step, Frame().FocusMove);
        Assert.Equal(0, Frame().FocusMove);
    }

    [Fact]
    public void The_pads_sticks_move_and_aim_with_y_up_and_a_dead_zone()
    {
        // Pad 1 is used with no pad 0 connected, so the mapper has to find a pad at another index.
        _raw.ConnectPad(1);
        // The tilt's length is about 0.18, under the dead zone of 0.2. It must neither move the
        // player nor take the last device away from the mouse, which is the starting value.
        _raw.PadSticks(1, left: new Vector2(0.1f, 0.15f), right: new Vector2(0, 0));
        var rest = Frame();
        Assert.Equal((0f, 0f, Vector2.Zero), (rest.Horizontal, rest.Vertical, rest.AimStick));
        Assert.Equal(InputDevice.Mouse, rest.LastDevice);

        // The pad's y points down; the game's up.
        _raw.PadSticks(1, left: new Vector2(1, 0), right: new Vector2(0, -1));
        var pushed = Frame();
        Assert.Equal((1f, 0f), (pushed.Horizontal, pushed.Vertical));
        Assert.Equal(new Vector2(0, 1), pushed.AimStick);
        Assert.Equal(InputDevice.Pad, pushed.LastDevice);

        // Half way past the dead zone reads half.
        _raw.PadSticks(1, left: new Vector2(0, 0.6f), right: Vector2.Zero);
        // With a dead zone of 0.2, a tilt of 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5, and turning
        // y up makes it -0.5.
        Assert.Equal(-0.5f, Frame().Vertical, 4);
    }

    [Fact]
    public void The_d_pad_moves_through_its_bindings_and_the_keys_win_over_the_stick_on_their_axis()
    {
        _raw.ConnectPad();
        _raw.HoldPadButton(0, PadButtons.DPadLeft);
        Assert.Equal(-1, Frame().Horizontal);

        _raw.ReleasePadButton(0, PadButtons.DPadLeft);
        // The tilt (-1, 1) is longer than 1, so it is cut to unit length: 0.7071 on each axis, or
        // the square root of 0.5. D overrides only the horizontal part; the vertical part still
        // comes from the stick, with its sign turned.
        _raw.PadSticks(0, left: new Vector2(-1, 1), right: Vector2.Zero);
        _raw.HoldKey("D");
        var s = Frame();
        Assert.Equal(1, s.Horizontal);
        Assert.Equal(-MathF.Sqrt(0.5f), s.Vertical, 4);
    }

    [Fact]
    public void A_pad_that_goes_away_is_reported_once_and_one_that_comes_is_not()
    {
        // Having no pad at the start is not a disconnect. The flag needs a pad that was there on
        // an earlier poll, which is why frames run before DisconnectPad.
        Assert.False(Frame().PadDisconnected);
        _raw.ConnectPad(2);
        Assert.False(Frame().PadDisconnected);
        Assert.False(Frame().PadDisconnected);

        _raw.DisconnectPad(2);
        Assert.True(Frame().PadDisconnected);
        Assert.False(Frame().PadDisconnected);
    }

    public static TheoryData<string> Steppers() => new() { "key", "dpad", "stick" };

    /// <summary>
    /// The three sources must share one stepping rule, so key, d-pad and stick go through the same
    /// checks on NavigateX.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steppers))]
    public void A_direction_steps_once_at_once_then_repeats_while_held(string by)
    {
        _raw.ConnectPad();
        Frame();
        switch (by)
        {
            case "key": _raw.HoldKey("Right"); break;
            case "dpad": _raw.HoldPadButton(0, PadButtons.DPadRight); break;
            default: _raw.PadSticks(0, left: new Vector2(0.9f, 0), right: Vector2.Zero); break;
        }

        // One second at 60 frames per second.
        var steps = Frames(60).Select(f => f.NavigateX).ToList();

        Assert.Equal(1, steps[0]);
        Assert.All(steps, x => Assert.InRange(x, 0, 1));
        // The cast drops any fraction and the extra frame taken off keeps the window clear of the
        // first repeat, so only the immediate step may be inside it.
        var beforeRepeat = (int)(StepRepeat.Delay * 60) - 1;
        Assert.Equal(1, steps.Take(beforeRepeat).Sum());
        var repeats = steps.Sum() - 1;
        // Time left after the delay, divided by the interval. With a delay of 0.4 and an interval
        // of 0.1, say, that is 6 repeats, and 5 to 7 pass, since frame boundaries can shift the
        // count by one.
        var expected = (1 - StepRepeat.Delay) / StepRepeat.Interval;
        Assert.InRange(repeats, expected - 1, expected + 1);
        Assert.All(Frames(3), f => Assert.Equal(0, f.NavigateY));
    }

    [Fact]
    public void The_stick_steps_again_only_after_coming_back_to_rest()
    {
        _raw.ConnectPad();
        var steps = new List<int>();
        // Pushed up, eased back a little (still pushed), let go, pushed up again; the pad's y points down.
        foreach (var y in new[] { -0.9f, -0.4f, -0.1f, -0.9f })
        {
            _raw.PadSticks(0, left: new Vector2(0, y), right: Vector2.Zero);
            steps.Add(Frame().NavigateY);
        }

        Assert.Equal([1, 0, 0, 1], steps);
    }

    [Fact]
    public void The_wheel_and_the_mouse_count_as_the_mouse()
    {
        _raw.HoldKey("A");
        Frame();
        // A is still held while the wheel turns. The mouse becomes the last device all the same,
        // because holding a key without a new press does not claim it back.
        _raw.Scroll(-2);
        var s = Frame();
        Assert.Equal(-2, s.Wheel);
        Assert.Equal(InputDevice.Mouse, s.LastDevice);
        Assert.Equal(0, Frame().Wheel);

        _raw.TapKey("A");
        Assert.Equal(InputDevice.Keyboard, Frame().LastDevice);
        // A twitch of a pixel is not using the mouse; a move is.
        _raw.MoveMouse(_raw.Mouse + new Vector2(1, 0));
        Assert.Equal(InputDevice.Keyboard, Frame().LastDevice);
        _raw.MoveMouse(_raw.Mouse + new Vector2(40, 0));
        Assert.Equal(InputDevice.Mouse, Frame().LastDevice);
    }
    [Fact]
    public void Mapping_a_busy_steady_frame_allocates_nothing_once_warm()
    {
        _raw.ConnectPad();
        _raw.PadSticks(0, new Vector2(0.7f, -0.3f), new Vector2(-0.2f, 0.9f));
        _raw.HoldPadButton(0, PadButtons.RB);
        _raw.HoldKey("W");
        _raw.HoldKey("Right");
        _raw.Touch(4, new Vector2(200, 900));
        _raw.MoveMouse(new Vector2(400, 300));
        _raw.PressMouse();
        // One frame object is reused and cleared before each Read, as a new one for each step
        // would itself be an allocation.
        var frame = new RawInputFrame();
        void Step(int i)
        {
            _raw.MoveMouse(new Vector2(400 + i % 7, 300));
            // Every tenth step adds a tap, so the measured run covers frames with a new press as
            // well as frames where things are only held.
            if (i % 10 == 0) _raw.TapKey("Space");
            frame.Clear();
            _raw.Read(frame);
            _mapper.Map(frame, _s);
        }
        // The warm-up lets lists grow to their working size and one-time setup happen. It repeats
        // the same pattern as the measured loop, so that loop meets no case for the first time.
        for (var i = 0; i < 200; i++) Step(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) Step(i);

        // The second reading is taken as an argument, before Assert.Equal runs, so the assertion's
        // own allocations are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty measurement: the mapper really was producing output. The last
        // step, 599, has no tap, so fire comes from RB, and Vertical is exactly 1 because W wins
        // over the stick.
        Assert.True(_s.PrimaryHeld && _s.FireHeld && _s.Vertical == 1);
    }
}
