using System.Numerics;
using Taskiran.Platform.Settings;

namespace Taskiran.Platform.Input;

/// <summary>
/// Gives meaning to the raw input of a frame (<see cref="RawInputFrame"/>): the player's bindings turn keys and pad
/// buttons into movement, fire, pause, confirm and back; the mouse and touch points become pointers; arrows, the
/// D-pad and a flick of the left stick become menu steps that repeat while held; the last kind of device used is
/// remembered. It reads the bindings every frame, so a rebind takes effect at once.
/// <para>Mouse button presses and releases are taken one per frame in the order they happened, so a click that
/// starts and ends between two frames still shows as a press on one frame and a release on the next. Losing the
/// window's focus, or something covering the game (<see cref="Blocked"/>), releases every held pointer; a press
/// made meanwhile stays ignored until it is released.</para>
/// </summary>
public sealed class InputMapper : IInputSource
{
    /// <summary>Presses and releases waiting beyond this are dropped (the button's state still settles).</summary>
    public const int MaxQueuedMouseEvents = 32;

    /// <summary>The left stick pushed this far is a menu step; it must come back under <see cref="FlickRest"/> before the next.</summary>
    public const float FlickPush = 0.5f;

    public const float FlickRest = 0.3f;

    /// <summary>The mouse moving this far (window units) in a frame counts as using it.</summary>
    public const float MouseMoveThreshold = 2f;

    private static readonly Vector2 Nowhere = new(-1e6f, -1e6f);

    private readonly IRawInputSource _source;
    private readonly UserSettings _settings;
    private readonly PointerTracker _pointers = new();
    private readonly List<RawTouch> _touches = new();
    private readonly Queue<RawMouseEvent> _mouseEvents = new();
    private readonly int[] _padButtonsBefore = new int[RawInputFrame.PadSlots];
    private readonly bool[] _padConnectedBefore = new bool[RawInputFrame.PadSlots];
    private readonly StepRepeat _stepX = new();
    private readonly StepRepeat _stepY = new();
    private int _flickX;
    private int _flickY;
    private bool _mouseDown;
    private Vector2? _mouseBefore;
    private bool? _wasFocused;
    private InputDevice _lastDevice = InputDevice.Mouse;

    // This frame's pad, all connected pads together.
    private int _padHeld;
    private int _padPressed;
    private Vector2 _padLeft;
    private Vector2 _padRight;

    public InputMapper(IRawInputSource source, UserSettings settings)
    {
        _source = source;
        _settings = settings;
    }

    /// <summary>The raw input of the latest frame, as it was read.</summary>
    public RawInputFrame Raw { get; } = new();

    /// <summary>True while something drawn over the game (an advert) takes the input.</summary>
    public Func<bool>? Blocked { get; set; }

    public void Poll(InputSnapshot snapshot)
    {
        Raw.Clear();
        _source.Read(Raw);
        Map(Raw, snapshot);
    }

    /// <summary>Fills the snapshot from one frame of raw input.</summary>
    public void Map(RawInputFrame raw, InputSnapshot s)
    {
        s.Clear();
        var covered = Blocked?.Invoke() ?? false;
        if (_wasFocused == true && !raw.Focused) s.FocusLost = true;
        _wasFocused = raw.Focused;
        var away = covered || !raw.Focused;

        ReadPads(raw, s, away);
        MapPointers(raw, s, away, covered);
        if (away)
        {
            ResetSteps();
            _mouseBefore = raw.Mouse;
            s.LastDevice = _lastDevice;
            return;
        }
        MapKeysAndPad(raw, s);
        NoteDevice(raw, s);
        s.LastDevice = _lastDevice;
    }

    private void ReadPads(RawInputFrame raw, InputSnapshot s, bool away)
    {
        _padHeld = 0;
        _padPressed = 0;
        _padLeft = Vector2.Zero;
        _padRight = Vector2.Zero;
        for (var i = 0; i < RawInputFrame.PadSlots; i++)
        {
            var pad = i < raw.Pads.Length ? raw.Pads[i] : default;
            if (_padConnectedBefore[i] && !pad.Connected) s.PadDisconnected = true;
            _padConnectedBefore[i] = pad.Connected;
            var held = pad.Connected ? pad.Buttons : 0;
            var pressed = held & ~_padButtonsBefore[i];
            _padButtonsBefore[i] = held;
            if (away || !pad.Connected) continue;
            _padHeld |= held;
            _padPressed |= pressed;
            // The pad's y points down; the game's points up.
            _padLeft = Larger(_padLeft, StickMath.ApplyDeadZone(new Vector2(pad.LeftX, -pad.LeftY)));
            _padRight = Larger(_padRight, StickMath.ApplyDeadZone(new Vector2(pad.RightX, -pad.RightY)));
        }
    }

    private static Vector2 Larger(Vector2 a, Vector2 b) => b.LengthSquared() > a.LengthSquared() ? b : a;

    private void MapPointers(RawInputFrame raw, InputSnapshot s, bool away, bool covered)
    {
        var (down, at, released) = NextMouse(raw, away);
        _touches.Clear();
        foreach (var t in raw.Touches) _touches.Add(t with { Position = ToEngine(raw, t.Position) });
        _pointers.Update(ToEngine(raw, at), down, _touches, away, s.Pointers, released ? ToEngine(raw, at) : null);
        var touchHeld = false;
        for (var i = 0; i < s.Pointers.Count; i++)
        {
            var p = s.Pointers[i];
            if (p.Id == 0) continue;
            p.Touch = true;
            s.Pointers[i] = p;
            touchHeld |= p.Phase != PointerPhase.Up;
        }
        s.PrimaryHeld = _pointers.MouseHeld || touchHeld;
        s.PrimaryPosition = covered ? Nowhere : ToEngine(raw, at);
    }

    /// <summary>
    /// The left button's state for this frame: the next waiting press or release (where it happened), or the state
    /// the window reports.
    /// </summary>
    private (bool Down, Vector2 At, bool Released) NextMouse(RawInputFrame raw, bool away)
    {
        foreach (var e in raw.MouseEvents)
            if (e.Button == 0 && _mouseEvents.Count < MaxQueuedMouseEvents) _mouseEvents.Enqueue(e);
        if (away)
        {
            _mouseEvents.Clear();
            _mouseDown = raw.MouseDown;
            return (_mouseDown, raw.Mouse, false);
        }
        while (_mouseEvents.Count > 0)
        {
            var e = _mouseEvents.Dequeue();
            if (e.Down == _mouseDown) continue;
            _mouseDown = e.Down;
            return (e.Down, e.Position, !e.Down);
        }
        _mouseDown = raw.MouseDown;
        return (_mouseDown, raw.Mouse, false);
    }

    /// <summary>Window units from the top left to the engine's screen pixels from the lower left.</summary>
    private static Vector2 ToEngine(RawInputFrame raw, Vector2 p)
    {
        var scale = raw.WindowSize.X > 0 && raw.RenderSize.X > 0 ? raw.RenderSize.X / raw.WindowSize.X : 1f;
        return new Vector2(p.X * scale, raw.RenderSize.Y - p.Y * scale);
    }

    private void MapKeysAndPad(RawInputFrame raw, InputSnapshot s)
    {
        var c = _settings.Controls;
        var x = Held(raw, c, ControlAction.MoveRight) - Held(raw, c, ControlAction.MoveLeft);
        var y = Held(raw, c, ControlAction.MoveUp) - Held(raw, c, ControlAction.MoveDown);
        s.Horizontal = StickMath.Combine(x, _padLeft.X);
        s.Vertical = StickMath.Combine(y, _padLeft.Y);
        s.AimStick = _padRight;

        s.BackPressed = Pressed(raw, c, ControlAction.Back);
        s.PausePressed = Pressed(raw, c, ControlAction.Pause);
        s.SubmitPressed = Pressed(raw, c, ControlAction.Confirm);
        s.FireHeld = Held(raw, c, ControlAction.Fire) > 0 || Pressed(raw, c, ControlAction.Fire);
        if (Has(raw.KeysPressed, "Tab"))
            s.FocusMove = Has(raw.KeysDown, "LeftShift") || Has(raw.KeysDown, "RightShift") ? -1 : 1;

        s.NavigateX = Step(_stepX, raw, "Left", "Right", PadButtons.DPadLeft, PadButtons.DPadRight, Flick(ref _flickX, _padLeft.X));
        s.NavigateY = Step(_stepY, raw, "Down", "Up", PadButtons.DPadDown, PadButtons.DPadUp, Flick(ref _flickY, _padLeft.Y));
        s.Wheel = raw.Wheel;
        if (PadPressed(PadButtons.LB)) s.PageStep = -1;
        else if (PadPressed(PadButtons.RB)) s.PageStep = 1;

        s.KeyPressed = raw.KeysPressed.Count > 0 ? raw.KeysPressed[0] : null;
        for (var i = 0; i < PadButtons.Names.Count; i++)
        {
            if (!PadPressed(i)) continue;
            s.PadButtonPressed = PadButtons.Names[i];
            break;
        }
    }

    /// <summary>1 while a key or the pad button bound to the action is held, else 0.</summary>
    private int Held(RawInputFrame raw, ControlBindings c, ControlAction action) =>
        Has(raw.KeysDown, c.Key(action)) || Has(raw.KeysDown, c.SecondKey(action)) || PadHeld(PadButtons.IndexOf(c.PadButton(action)))
            ? 1
            : 0;

    private bool Pressed(RawInputFrame raw, ControlBindings c, ControlAction action) =>
        Has(raw.KeysPressed, c.Key(action)) || Has(raw.KeysPressed, c.SecondKey(action)) || PadPressed(PadButtons.IndexOf(c.PadButton(action)));

    private bool PadHeld(int button) => (_padHeld & PadButtons.Bit(button)) != 0;

    private bool PadPressed(int button) => (_padPressed & PadButtons.Bit(button)) != 0;

    private static bool Has(List<string> keys, string key)
    {
        if (key.Length == 0) return false;
        for (var i = 0; i < keys.Count; i++)
            if (string.Equals(keys[i], key, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>A menu step on one axis: the arrow keys, else the D-pad, else the left stick's flick; a key tapped within the frame steps once.</summary>
    private int Step(StepRepeat repeat, RawInputFrame raw, string minusKey, string plusKey, int minusPad, int plusPad, int flick)
    {
        var direction = (Has(raw.KeysDown, plusKey) ? 1 : 0) - (Has(raw.KeysDown, minusKey) ? 1 : 0);
        if (direction == 0) direction = (PadHeld(plusPad) ? 1 : 0) - (PadHeld(minusPad) ? 1 : 0);
        if (direction == 0) direction = flick;
        var step = repeat.Update(direction, raw.DeltaTime);
        if (direction == 0) step = (Has(raw.KeysPressed, plusKey) ? 1 : 0) - (Has(raw.KeysPressed, minusKey) ? 1 : 0);
        return step;
    }

    /// <summary>The left stick on one axis as a held direction, with a gap between pushed and at rest so it does not flutter.</summary>
    private static int Flick(ref int state, float value)
    {
        if (MathF.Abs(value) >= FlickPush) state = Math.Sign(value);
        else if (MathF.Abs(value) < FlickRest) state = 0;
        return state;
    }

    private void ResetSteps()
    {
        _stepX.Reset();
        _stepY.Reset();
        _flickX = 0;
        _flickY = 0;
    }

    private void NoteDevice(RawInputFrame raw, InputSnapshot s)
    {
        var moved = _mouseBefore is { } before && Vector2.Distance(before, raw.Mouse) >= MouseMoveThreshold;
        _mouseBefore = raw.Mouse;
        if (moved || raw.MouseEvents.Count > 0 || raw.Wheel != 0) _lastDevice = InputDevice.Mouse;
        if (raw.KeysPressed.Count > 0) _lastDevice = InputDevice.Keyboard;
        if (_padPressed != 0 || _padLeft != Vector2.Zero || _padRight != Vector2.Zero) _lastDevice = InputDevice.Pad;
        // Last: a touch screen also moves the system's mouse under the finger.
        for (var i = 0; i < s.Pointers.Count; i++)
            if (s.Pointers[i].Touch && s.Pointers[i].Phase != PointerPhase.Up) _lastDevice = InputDevice.Touch;
    }
}
