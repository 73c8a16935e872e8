using System.Numerics;
using Taskiran.Platform.Input;

namespace Taskiran.Autoplay;

/// <summary>
/// The pilot's finger: the primary pointer, pressed, dragged and lifted over frames exactly as a mouse or a touch
/// reports it (down on the first frame, held after, up on the frame it lifts). A tap is a press lifted on the next
/// frame.
/// </summary>
internal sealed class PilotPointer
{
    private const int Id = 0;

    private bool _held;
    private bool _justPressed;
    private bool _lifting;
    private bool _tapPending;
    private bool _tapping;
    private Vector2 _position;
    private Vector2 _last;

    public bool Held => _held;

    /// <summary>A tap is under way: pressed, not yet lifted.</summary>
    public bool Tapping => _tapping;

    /// <summary>Holds the pointer at a point: pressed there if it was up, dragged there if it was held.</summary>
    public void Hold(Vector2 position)
    {
        if (_lifting) return;
        if (!_held)
        {
            _held = true;
            _justPressed = true;
            _last = position;
        }
        _position = position;
    }

    public void Release()
    {
        if (_held) _lifting = true;
    }

    /// <summary>Presses at a point and lifts there on the next frame; false while the pointer is busy.</summary>
    public bool Tap(Vector2 position)
    {
        if (_held || _lifting) return false;
        Hold(position);
        _tapPending = true;
        _tapping = true;
        return true;
    }

    /// <summary>Writes this frame's pointer into the snapshot; <paramref name="hover"/> is where it rests when up.</summary>
    public void Emit(InputSnapshot s, Vector2 hover)
    {
        if (_lifting)
        {
            s.Pointers.Add(new PointerState { Id = Id, Position = _position, Phase = PointerPhase.Up });
            s.PrimaryPosition = _position;
            _held = false;
            _lifting = false;
            _justPressed = false;
            _tapping = false;
            return;
        }
        if (!_held)
        {
            s.PrimaryPosition = hover;
            return;
        }
        var phase = _justPressed ? PointerPhase.Down : PointerPhase.Held;
        s.Pointers.Add(new PointerState { Id = Id, Position = _position, Delta = _position - _last, Phase = phase });
        s.PrimaryHeld = true;
        s.PrimaryPosition = _position;
        _last = _position;
        _justPressed = false;
        if (_tapPending)
        {
            _tapPending = false;
            _lifting = true;
        }
    }
}
