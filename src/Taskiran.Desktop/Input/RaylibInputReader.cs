using System.Numerics;
using Raylib_cs;
using Taskiran.Platform.Input;

namespace Taskiran.Desktop.Input;

/// <summary>
/// Reads the window's devices into the raw input record, and nothing more: meaning is given by the game's
/// <see cref="InputMapper"/>. Raylib gathers the window's events each time they are polled (once per drawn frame,
/// and again wherever the loop polls in between); <see cref="Sample"/> runs after every poll and keeps what that
/// poll brought (key presses from raylib's queue, mouse presses and releases, wheel turns) so nothing reported
/// between two frames is lost; <see cref="Capture"/> closes the frame. Every other reader of the devices (hot keys,
/// the advert card) reads <see cref="Current"/> instead of raylib, since a poll in between would hide from them
/// what it saw.
/// </summary>
public sealed class RaylibInputReader : IRawInputSource
{
    private const int MouseButtons = 3;

    private readonly RawInputFrame _pending = new();
    private readonly bool[] _buttonDown = new bool[MouseButtons];
    private readonly bool[] _pressedSeen = new bool[MouseButtons];
    private readonly bool[] _releasedSeen = new bool[MouseButtons];

    /// <summary>The frame captured last.</summary>
    public RawInputFrame Current { get; } = new();

    /// <summary>
    /// The reader is made on the worker that prepares the game while the window opens: the key names (worked out
    /// from raylib's key list, some milliseconds) are ready before the first frame reads the keys.
    /// </summary>
    public RaylibInputReader() => _ = KeyNames.All.Length;

    /// <summary>Keeps what the latest poll of the window's events brought.</summary>
    public void Sample()
    {
        var p = _pending;
        p.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        p.RenderSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        p.Focused = Raylib.IsWindowFocused();
        var mouse = Raylib.GetMousePosition();
        p.Mouse = mouse;
        for (var b = 0; b < MouseButtons; b++) SampleButton(b, mouse);
        p.MouseDown = _buttonDown[0];
        p.Wheel += Raylib.GetMouseWheelMove();

        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyNames.Of(code) is { } name) p.KeysPressed.Add(name);
        p.KeysDown.Clear();
        foreach (var (key, name) in KeyNames.All)
            if (Raylib.IsKeyDown(key) && !p.KeysDown.Contains(name)) p.KeysDown.Add(name);

        p.Touches.Clear();
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++) p.Touches.Add(new RawTouch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));

        for (var i = 0; i < RawInputFrame.PadSlots; i++) p.Pads[i] = ReadPad(i);
    }

    /// <summary>
    /// The button's presses and releases since the last sample: its held state against the last one seen, and
    /// raylib's own pressed and released reports, which show a change made and undone between two samples (a report
    /// already seen by the last sample is the same poll's).
    /// </summary>
    private void SampleButton(int b, Vector2 at)
    {
        var button = (MouseButton)b;
        var down = Raylib.IsMouseButtonDown(button);
        var pressed = Raylib.IsMouseButtonPressed(button);
        var released = Raylib.IsMouseButtonReleased(button);
        var was = _buttonDown[b];
        if (down != was) _pending.MouseEvents.Add(new RawMouseEvent(b, down, at));
        else if (down && pressed && !_pressedSeen[b])
        {
            _pending.MouseEvents.Add(new RawMouseEvent(b, false, at));
            _pending.MouseEvents.Add(new RawMouseEvent(b, true, at));
        }
        else if (!down && released && !_releasedSeen[b])
        {
            _pending.MouseEvents.Add(new RawMouseEvent(b, true, at));
            _pending.MouseEvents.Add(new RawMouseEvent(b, false, at));
        }
        _buttonDown[b] = down;
        _pressedSeen[b] = pressed;
        _releasedSeen[b] = released;
    }

    private static RawPad ReadPad(int slot)
    {
        if (!Raylib.IsGamepadAvailable(slot)) return default;
        var buttons = 0;
        foreach (var (button, index) in PadButtonMap.All)
            if (Raylib.IsGamepadButtonDown(slot, button)) buttons |= PadButtons.Bit(index);
        return new RawPad(true,
            Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY),
            Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightY),
            Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftTrigger), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightTrigger),
            buttons);
    }

    /// <summary>Closes the frame: what was sampled since the last capture becomes <see cref="Current"/>.</summary>
    public void Capture(float deltaTime)
    {
        Sample();
        _pending.DeltaTime = deltaTime;
        _pending.CopyTo(Current);
        _pending.MouseEvents.Clear();
        _pending.KeysPressed.Clear();
        _pending.Wheel = 0;
    }

    public void Read(RawInputFrame frame) => Current.CopyTo(frame);
}
