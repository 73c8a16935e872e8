using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>
/// Input driven by code: tests and the autoplay pilot press and release pointers and set axes as a player would.
/// A pointer pressed is reported as Down on the next frame, then Held, and Up on the frame after its release.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Dictionary<int, Vector2> _held = new();
    private readonly Dictionary<int, Vector2> _lastReported = new();
    private readonly List<int> _pressed = new();
    private readonly List<(int Id, Vector2 Pos)> _released = new();
    private bool _back;
    private bool _focusLost;
    private bool _submit;
    private int _focusMove;

    public float Horizontal { get; set; }

    public float Vertical { get; set; }

    public Vector2 AimStick { get; set; }

    /// <summary>Where the mouse is when no pointer is held.</summary>
    public Vector2 MousePosition { get; set; }

    public void PointerDown(int id, Vector2 position)
    {
        _held[id] = position;
        _pressed.Add(id);
        if (id == 0) MousePosition = position;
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
    }

    public bool IsHeld(int id) => _held.ContainsKey(id);

    public void PressBack() => _back = true;

    public void LoseFocus() => _focusLost = true;

    public void PressSubmit() => _submit = true;

    public void MoveFocus(int direction) => _focusMove = direction;

    public void Poll(InputSnapshot snapshot)
    {
        var s = snapshot;
        s.Clear();
        s.Horizontal = Horizontal;
        s.Vertical = Vertical;
        s.AimStick = AimStick;
        s.BackPressed = _back;
        s.FocusLost = _focusLost;
        s.SubmitPressed = _submit;
        s.FocusMove = _focusMove;
        _back = _focusLost = _submit = false;
        _focusMove = 0;
        foreach (var (id, pos) in _held)
        {
            var phase = _pressed.Contains(id) ? PointerPhase.Down : PointerPhase.Held;
            var last = _lastReported.TryGetValue(id, out var l) && phase == PointerPhase.Held ? l : pos;
            s.Pointers.Add(new PointerState { Id = id, Position = pos, Delta = pos - last, Phase = phase });
            _lastReported[id] = pos;
        }
        foreach (var (id, pos) in _released)
        {
            s.Pointers.Add(new PointerState { Id = id, Position = pos, Phase = PointerPhase.Up });
            _lastReported.Remove(id);
        }
        _pressed.Clear();
        _released.Clear();
        s.Pointers.Sort((a, b) => a.Id.CompareTo(b.Id));
        s.PrimaryHeld = _held.ContainsKey(0);
        s.PrimaryPosition = _held.TryGetValue(0, out var p0) ? p0 : MousePosition;
    }
}
