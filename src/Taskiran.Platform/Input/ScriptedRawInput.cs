using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>
/// Raw window input driven by code, for tests that go through <see cref="InputMapper"/> as the devices do: keys
/// held, released and tapped, the mouse moved, pressed and released (also several times between two frames), touch
/// points, pad slots with their raw sticks and buttons, the window's focus and size. What is held stays held from
/// frame to frame; presses, releases and the wheel are reported on the next frame only.
/// </summary>
public sealed class ScriptedRawInput : IRawInputSource
{
    private readonly List<RawMouseEvent> _mouseEvents = new();
    private readonly List<string> _keysDown = new();
    private readonly List<string> _keysPressed = new();
    private readonly List<RawTouch> _touches = new();
    private readonly RawPad[] _pads = new RawPad[RawInputFrame.PadSlots];
    private float _wheel;

    /// <summary>The real frame time each frame reports.</summary>
    public float DeltaTime { get; set; } = 1f / 60f;

    /// <summary>The window's size; mouse and touch positions are window units from its top left.</summary>
    public Vector2 WindowSize { get; set; } = new(1920, 1080);

    /// <summary>The window's size in pixels; the same as <see cref="WindowSize"/> unless the display is high-density.</summary>
    public Vector2 RenderSize { get; set; } = new(1920, 1080);

    public bool Focused { get; set; } = true;

    public Vector2 Mouse { get; private set; }

    public bool MouseHeld { get; private set; }

    /// <summary>A point of the engine's screen (pixels from the lower left) in window units from the top left.</summary>
    public Vector2 WindowPoint(Vector2 screen)
    {
        var scale = WindowSize.X > 0 && RenderSize.X > 0 ? RenderSize.X / WindowSize.X : 1f;
        return new Vector2(screen.X / scale, (RenderSize.Y - screen.Y) / scale);
    }

    public void MoveMouse(Vector2 window) => Mouse = window;

    /// <summary>Moves the mouse onto a point of the engine's screen (pixels from the lower left).</summary>
    public void MoveMouseToScreen(Vector2 screen) => Mouse = WindowPoint(screen);

    public void PressMouse(int button = 0)
    {
        _mouseEvents.Add(new RawMouseEvent(button, true, Mouse));
        if (button == 0) MouseHeld = true;
    }

    public void ReleaseMouse(int button = 0)
    {
        _mouseEvents.Add(new RawMouseEvent(button, false, Mouse));
        if (button == 0) MouseHeld = false;
    }

    /// <summary>A press and its release, both before the next frame.</summary>
    public void ClickWithinFrame(int button = 0)
    {
        PressMouse(button);
        ReleaseMouse(button);
    }

    public void Scroll(float notches) => _wheel += notches;

    public void HoldKey(string key)
    {
        if (!_keysDown.Contains(key)) _keysDown.Add(key);
        _keysPressed.Add(key);
    }

    public void ReleaseKey(string key) => _keysDown.Remove(key);

    /// <summary>A key pressed and released before the next frame.</summary>
    public void TapKey(string key) => _keysPressed.Add(key);

    public bool IsKeyHeld(string key) => _keysDown.Contains(key);

    public void Touch(int id, Vector2 window)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Id != id) continue;
            _touches[i] = new RawTouch(id, window);
            return;
        }
        _touches.Add(new RawTouch(id, window));
    }

    public void Lift(int id) => _touches.RemoveAll(t => t.Id == id);

    /// <summary>The pad in a slot (a default value is an empty slot).</summary>
    public RawPad Pad(int slot) => _pads[slot];

    public void SetPad(int slot, RawPad pad) => _pads[slot] = pad;

    /// <summary>A connected pad at rest in a slot.</summary>
    public void ConnectPad(int slot = 0) => _pads[slot] = new RawPad(true, 0, 0, 0, 0, -1, -1, 0);

    public void DisconnectPad(int slot = 0) => _pads[slot] = default;

    /// <summary>Sets a pad's sticks as the pad reports them (y down).</summary>
    public void PadSticks(int slot, Vector2 left, Vector2 right) =>
        _pads[slot] = _pads[slot] with { LeftX = left.X, LeftY = left.Y, RightX = right.X, RightY = right.Y };

    public void HoldPadButton(int slot, int button) => _pads[slot] = _pads[slot] with { Buttons = _pads[slot].Buttons | PadButtons.Bit(button) };

    public void ReleasePadButton(int slot, int button) => _pads[slot] = _pads[slot] with { Buttons = _pads[slot].Buttons & ~PadButtons.Bit(button) };

    public void Read(RawInputFrame frame)
    {
        frame.DeltaTime = DeltaTime;
        frame.WindowSize = WindowSize;
        frame.RenderSize = RenderSize;
        frame.Focused = Focused;
        frame.Mouse = Mouse;
        frame.MouseDown = MouseHeld;
        frame.MouseEvents.AddRange(_mouseEvents);
        frame.Wheel = _wheel;
        frame.KeysDown.AddRange(_keysDown);
        frame.KeysPressed.AddRange(_keysPressed);
        frame.Touches.AddRange(_touches);
        for (var i = 0; i < RawInputFrame.PadSlots; i++) frame.Pads[i] = _pads[i];
        _mouseEvents.Clear();
        _keysPressed.Clear();
        _wheel = 0;
    }
}
