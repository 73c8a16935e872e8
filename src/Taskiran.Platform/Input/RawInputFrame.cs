using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>
/// Everything that came from outside the game in one frame, before any meaning is given to it: the window's size
/// and focus, the mouse (where it is, its button presses and releases in the order they happened, the wheel), the
/// keys (held at the end of the frame, and every press in order, a press released within the frame too), the touch
/// points and each pad slot. Positions are window units from the top left, as the window reports them.
/// <see cref="InputMapper"/> turns it into the frame's <see cref="InputSnapshot"/>. The record is plain data, so a
/// run can be recorded frame by frame and played back.
/// </summary>
public sealed class RawInputFrame
{
    public const int PadSlots = 4;

    /// <summary>Real seconds since the previous frame.</summary>
    public float DeltaTime { get; set; }

    /// <summary>The window's size in the units mouse and touch positions are given in.</summary>
    public Vector2 WindowSize { get; set; }

    /// <summary>The window's size in pixels (larger than <see cref="WindowSize"/> on a high-density display).</summary>
    public Vector2 RenderSize { get; set; }

    public bool Focused { get; set; } = true;

    /// <summary>Where the mouse is at the end of the frame.</summary>
    public Vector2 Mouse { get; set; }

    /// <summary>The left button is held at the end of the frame.</summary>
    public bool MouseDown { get; set; }

    /// <summary>Mouse button presses and releases in the order they happened.</summary>
    public List<RawMouseEvent> MouseEvents { get; set; } = new();

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>Keys held at the end of the frame, by their binding names.</summary>
    public List<string> KeysDown { get; set; } = new();

    /// <summary>Keys pressed this frame, in order, by their binding names (a key tapped within the frame is here too).</summary>
    public List<string> KeysPressed { get; set; } = new();

    public List<RawTouch> Touches { get; set; } = new();

    public RawPad[] Pads { get; set; } = new RawPad[PadSlots];

    public void Clear()
    {
        DeltaTime = 0;
        WindowSize = Vector2.Zero;
        RenderSize = Vector2.Zero;
        Focused = true;
        Mouse = Vector2.Zero;
        MouseDown = false;
        MouseEvents.Clear();
        Wheel = 0;
        KeysDown.Clear();
        KeysPressed.Clear();
        Touches.Clear();
        if (Pads.Length != PadSlots) Pads = new RawPad[PadSlots];
        Array.Clear(Pads);
    }

    /// <summary>Copies this frame into another, reusing its lists.</summary>
    public void CopyTo(RawInputFrame other)
    {
        other.DeltaTime = DeltaTime;
        other.WindowSize = WindowSize;
        other.RenderSize = RenderSize;
        other.Focused = Focused;
        other.Mouse = Mouse;
        other.MouseDown = MouseDown;
        Replace(other.MouseEvents, MouseEvents);
        other.Wheel = Wheel;
        Replace(other.KeysDown, KeysDown);
        Replace(other.KeysPressed, KeysPressed);
        Replace(other.Touches, Touches);
        if (other.Pads.Length != PadSlots) other.Pads = new RawPad[PadSlots];
        for (var i = 0; i < PadSlots; i++) other.Pads[i] = i < Pads.Length ? Pads[i] : default;
    }

    private static void Replace<T>(List<T> into, List<T> from)
    {
        into.Clear();
        into.AddRange(from);
    }
}
