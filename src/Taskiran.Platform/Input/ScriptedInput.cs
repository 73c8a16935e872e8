using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>
/// Input driven by code: tests and the autoplay pilot press and release pointers and set axes as a player would.
/// A pointer pressed is reported as Down on the next frame, then Held, and Up on the frame after its release.
/// <see cref="PointerDown"/> presses a finger on a touch screen; <see cref="MouseDown"/> presses the mouse's button
/// (pointer 0, which fires in a battle's arena).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Dictionary<int, Vector2> _held = new();
    private readonly Dictionary<int, Vector2> _lastReported = new();
    private readonly List<int> _pressed = new();
    private readonly List<(int Id, Vector2 Pos)> _released = new();
    private bool _mouseButton;
    private bool _releasedMouse;
    private bool _back;
    private bool _pause;
    private bool _padDisconnected;
    private bool _focusLost;
    private bool _submit;
    private int _focusMove;
    private int _navigateX;
    private int _navigateY;
    private float _wheel;
    private int _pageStep;
    private string? _keyPressed;
    private string? _padButtonPressed;

    public float Horizontal { get; set; }

    public float Vertical { get; set; }

    public Vector2 AimStick { get; set; }

    /// <summary>The fire binding is held (Space, the pad's RB).</summary>
    public bool FireHeld { get; set; }

    /// <summary>The kind of device the scripted player uses (reported as the last device every frame).</summary>
    public InputDevice Device { get; set; } = InputDevice.Mouse;

    /// <summary>Where the mouse is when no pointer is held.</summary>
    public Vector2 MousePosition { get; set; }

    public void PointerDown(int id, Vector2 position)
    {
        _held[id] = position;
        _pressed.Add(id);
        if (id != 0) return;
        MousePosition = position;
        _mouseButton = false;
    }

    public void PointerMove(int id, Vector2 position)
    {
        if (_held.ContainsKey(id)) _held[id] = position;
        if (id == 0) MousePosition = position;
    }

    public void PointerUp(int id)
    {
        if (!_held.Remove(id, out var pos)) return;
        _pressed.Remove(id);
        _released.Add((id, pos));
        if (id == 0 && _mouseButton)
        {
            _mouseButton = false;
            _releasedMouse = true;
        }
    }

    /// <summary>The mouse's left button goes down at a point (pointer 0).</summary>
    public void MouseDown(Vector2 position)
    {
        PointerDown(0, position);
        _mouseButton = true;
    }

    public void MouseUp() => PointerUp(0);

    public bool IsHeld(int id) => _held.ContainsKey(id);

    public void PressBack() => _back = true;

    /// <summary>The pause binding on the next frame (Esc, P, the pad's Start).</summary>
    public void PressPause() => _pause = true;

    /// <summary>A connected pad goes away before the next frame.</summary>
    public void DisconnectPad() => _padDisconnected = true;

    public void LoseFocus() => _focusLost = true;

    public void PressSubmit() => _submit = true;

    public void MoveFocus(int direction) => _focusMove = direction;

    /// <summary>One step in a direction on the next frame (an arrow key, the D-pad), y up.</summary>
    public void Navigate(int x, int y)
    {
        _navigateX = x;
        _navigateY = y;
    }

    public void Scroll(float notches) => _wheel = notches;

    public void PressShoulder(int direction) => _pageStep = direction;

    /// <summary>A key pressed on the next frame, named as the bindings name keys.</summary>
    public void PressKey(string key) => _keyPressed = key;

    public void PressPadButton(string button) => _padButtonPressed = button;

    private bool IsMouse(int id) => id == 0 && _mouseButton;

    public void Poll(InputSnapshot snapshot)
    {
        var s = snapshot;
        s.Clear();
        s.Horizontal = Horizontal;
        s.Vertical = Vertical;
        s.AimStick = AimStick;
        s.BackPressed = _back;
        s.PausePressed = _pause;
        s.FireHeld = FireHeld;
        s.PadDisconnected = _padDisconnected;
        s.FocusLost = _focusLost;
        s.SubmitPressed = _submit;
        s.FocusMove = _focusMove;
        s.NavigateX = _navigateX;
        s.NavigateY = _navigateY;
        s.Wheel = _wheel;
        s.PageStep = _pageStep;
        s.KeyPressed = _keyPressed;
        s.PadButtonPressed = _padButtonPressed;
        s.LastDevice = Device;
        _back = _pause = _padDisconnected = _focusLost = _submit = false;
        _focusMove = _navigateX = _navigateY = _pageStep = 0;
        _wheel = 0;
        _keyPressed = _padButtonPressed = null;
        foreach (var (id, pos) in _held)
        {
            var phase = _pressed.Contains(id) ? PointerPhase.Down : PointerPhase.Held;
            var last = _lastReported.TryGetValue(id, out var l) && phase == PointerPhase.Held ? l : pos;
            s.Pointers.Add(new PointerState { Id = id, Position = pos, Delta = pos - last, Phase = phase, Touch = !IsMouse(id) });
            _lastReported[id] = pos;
        }
        foreach (var (id, pos) in _released)
        {
            s.Pointers.Add(new PointerState { Id = id, Position = pos, Phase = PointerPhase.Up, Touch = !(id == 0 && _releasedMouse) });
            _lastReported.Remove(id);
        }
        _releasedMouse = false;
        _pressed.Clear();
        _released.Clear();
        s.Pointers.Sort((a, b) => a.Id.CompareTo(b.Id));
        s.PrimaryHeld = _held.ContainsKey(0);
        s.PrimaryPosition = _held.TryGetValue(0, out var p0) ? p0 : MousePosition;
    }
}
