using System.Numerics;
using Raylib_cs;
using Taskiran.Platform.Input;

namespace Taskiran.Desktop.Input;

/// <summary>
/// The desktop's input: W/A/S/D and the arrows drive the axes, the mouse is the primary pointer, touch points are
/// further pointers, a game pad's left stick moves and its right stick aims, Esc or the pad's B/Start go back, Tab moves
/// the keyboard focus and Enter/Space press it. Positions are turned into the engine's screen space (origin lower left).
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private readonly PointerTracker _pointers = new();
    private readonly List<RawTouch> _touches = new();
    private bool? _wasFocused;

    /// <summary>True while something drawn over the game (an advert) takes the input.</summary>
    public Func<bool>? Blocked { get; set; }

    public void Poll(InputSnapshot snapshot)
    {
        var s = snapshot;
        s.Clear();
        var blocked = Blocked?.Invoke() ?? false;
        var height = Raylib.GetRenderHeight();
        var pixelScale = Raylib.GetScreenWidth() > 0 ? Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth() : 1f;
        Vector2 ToEngine(Vector2 p) => new(p.X * pixelScale, height - p.Y * pixelScale);

        var mouse = ToEngine(Raylib.GetMousePosition());
        _touches.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++) _touches.Add(new RawTouch(Raylib.GetTouchPointId(i), ToEngine(Raylib.GetTouchPosition(i))));
        _pointers.Update(mouse, Raylib.IsMouseButtonDown(MouseButton.Left), _touches, blocked, s.Pointers);
        s.PrimaryHeld = _pointers.MouseHeld;
        s.PrimaryPosition = blocked ? new Vector2(-1e6f, -1e6f) : mouse;

        var focused = Raylib.IsWindowFocused();
        if (_wasFocused == true && !focused) s.FocusLost = true;
        _wasFocused = focused;
        if (blocked) return;

        var keyX = StickMath.KeyAxis(Down(KeyboardKey.A) || Down(KeyboardKey.Left), Down(KeyboardKey.D) || Down(KeyboardKey.Right));
        var keyY = StickMath.KeyAxis(Down(KeyboardKey.S) || Down(KeyboardKey.Down), Down(KeyboardKey.W) || Down(KeyboardKey.Up));
        var move = Vector2.Zero;
        var pad = FirstGamepad();
        if (pad >= 0)
        {
            // Raylib's stick y points down; the game's points up.
            move = StickMath.ApplyDeadZone(new Vector2(Axis(pad, GamepadAxis.LeftX), -Axis(pad, GamepadAxis.LeftY)));
            s.AimStick = StickMath.ApplyDeadZone(new Vector2(Axis(pad, GamepadAxis.RightX), -Axis(pad, GamepadAxis.RightY)));
        }
        s.Horizontal = StickMath.Combine(keyX, move.X);
        s.Vertical = StickMath.Combine(keyY, move.Y);

        s.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape)
            || (pad >= 0 && (PadPressed(pad, GamepadButton.RightFaceRight) || PadPressed(pad, GamepadButton.MiddleRight)));
        s.SubmitPressed = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)
            || Raylib.IsKeyPressed(KeyboardKey.Space) || (pad >= 0 && PadPressed(pad, GamepadButton.RightFaceDown));
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
            s.FocusMove = Down(KeyboardKey.LeftShift) || Down(KeyboardKey.RightShift) ? -1 : 1;
        else if (pad >= 0 && (PadPressed(pad, GamepadButton.LeftFaceDown) || PadPressed(pad, GamepadButton.LeftFaceRight)))
            s.FocusMove = 1;
        else if (pad >= 0 && (PadPressed(pad, GamepadButton.LeftFaceUp) || PadPressed(pad, GamepadButton.LeftFaceLeft)))
            s.FocusMove = -1;
    }

    private static bool Down(KeyboardKey key) => Raylib.IsKeyDown(key);

    private static float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    private static bool PadPressed(int pad, GamepadButton button) => Raylib.IsGamepadButtonPressed(pad, button);

    private static int FirstGamepad()
    {
        for (var i = 0; i < 4; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }
}
