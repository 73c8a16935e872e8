namespace Taskiran.Platform.Input;

/// <summary>
/// One game pad slot as the system reports it this frame: whether a pad is there, its sticks and triggers as raw
/// axes (−1 … 1; the sticks' y points down, as pads report it) and the buttons held, one bit each in the order of
/// <see cref="PadButtons.Names"/>.
/// </summary>
public readonly record struct RawPad(
    bool Connected,
    float LeftX,
    float LeftY,
    float RightX,
    float RightY,
    float LeftTrigger,
    float RightTrigger,
    int Buttons)
{
    public bool Holds(int button) => button >= 0 && (Buttons & (1 << button)) != 0;
}
