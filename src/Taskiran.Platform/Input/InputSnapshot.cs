using System.Numerics;

namespace Taskiran.Platform.Input;

public enum PointerPhase
{
    /// <summary>Went down this frame.</summary>
    Down,
    /// <summary>Held since an earlier frame (it may have moved).</summary>
    Held,
    /// <summary>Came up this frame.</summary>
    Up,
}

/// <summary>One pointer (mouse button or touch) in this frame. Positions are screen pixels with the origin at the lower left.</summary>
public struct PointerState
{
    public int Id;
    public Vector2 Position;
    public Vector2 Delta;
    public PointerPhase Phase;

    /// <summary>A finger on a touch screen rather than the mouse (the mouse fires in the arena, a finger does not).</summary>
    public bool Touch;
}

/// <summary>What the player is doing this frame: filled by the input source at the start of each frame.</summary>
public sealed class InputSnapshot
{
    /// <summary>Raw axis values −1 … 1 (keys give −1, 0 or 1; a game pad's left stick gives any value).</summary>
    public float Horizontal;

    public float Vertical;

    public readonly List<PointerState> Pointers = new();

    /// <summary>The primary pointer (left mouse button or first touch) is held down this frame.</summary>
    public bool PrimaryHeld;

    /// <summary>Where the primary pointer is (the mouse position even when no button is held).</summary>
    public Vector2 PrimaryPosition;

    /// <summary>A game pad's right stick, offered as an aim-and-fire input; zero when released.</summary>
    public Vector2 AimStick;

    /// <summary>Esc or the game pad's back button, this frame: the scene's back / pause action.</summary>
    public bool BackPressed;

    /// <summary>The pause binding (Esc, P, the pad's Start) this frame: a battle pauses or resumes.</summary>
    public bool PausePressed;

    /// <summary>The fire binding (Space, the pad's RB) is held, or was tapped this frame: fire toward the aim.</summary>
    public bool FireHeld;

    /// <summary>A game pad that was connected has gone this frame.</summary>
    public bool PadDisconnected;

    /// <summary>The window lost focus this frame.</summary>
    public bool FocusLost;

    /// <summary>Keyboard activation of the focused control (Enter / Space / the game pad's A button).</summary>
    public bool SubmitPressed;

    /// <summary>Keyboard focus moves: −1 previous, 1 next, 0 none (Tab / Shift+Tab).</summary>
    public int FocusMove;

    /// <summary>A step in a direction this frame (arrows, the D-pad, a flick of the left stick; repeats while held): −1, 0 or 1, y up.</summary>
    public int NavigateX;

    public int NavigateY;

    /// <summary>Mouse wheel notches this frame, positive away from the player.</summary>
    public float Wheel;

    /// <summary>The pad's shoulder buttons this frame: −1 left, 1 right, 0 none.</summary>
    public int PageStep;

    /// <summary>The kind of device that gave the latest input; it stays until another kind is used.</summary>
    public InputDevice LastDevice;

    /// <summary>The name of a keyboard key pressed this frame (as <see cref="Settings.ControlBindings"/> names keys), or null.</summary>
    public string? KeyPressed;

    /// <summary>The name of a pad button pressed this frame (as <see cref="Settings.ControlBindings"/> names them), or null.</summary>
    public string? PadButtonPressed;

    public void Clear()
    {
        Horizontal = 0;
        Vertical = 0;
        Pointers.Clear();
        PrimaryHeld = false;
        AimStick = Vector2.Zero;
        BackPressed = false;
        PausePressed = false;
        FireHeld = false;
        PadDisconnected = false;
        FocusLost = false;
        SubmitPressed = false;
        FocusMove = 0;
        NavigateX = 0;
        NavigateY = 0;
        Wheel = 0;
        PageStep = 0;
        KeyPressed = null;
        PadButtonPressed = null;
    }

    /// <summary>Copies this frame's input into another snapshot, reusing its pointer list.</summary>
    public void CopyTo(InputSnapshot other)
    {
        other.Horizontal = Horizontal;
        other.Vertical = Vertical;
        other.Pointers.Clear();
        other.Pointers.AddRange(Pointers);
        other.PrimaryHeld = PrimaryHeld;
        other.PrimaryPosition = PrimaryPosition;
        other.AimStick = AimStick;
        other.BackPressed = BackPressed;
        other.PausePressed = PausePressed;
        other.FireHeld = FireHeld;
        other.PadDisconnected = PadDisconnected;
        other.FocusLost = FocusLost;
        other.SubmitPressed = SubmitPressed;
        other.FocusMove = FocusMove;
        other.NavigateX = NavigateX;
        other.NavigateY = NavigateY;
        other.Wheel = Wheel;
        other.PageStep = PageStep;
        other.LastDevice = LastDevice;
        other.KeyPressed = KeyPressed;
        other.PadButtonPressed = PadButtonPressed;
    }

    public float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => Horizontal,
        "Vertical" => Vertical,
        _ => 0f,
    };
}
