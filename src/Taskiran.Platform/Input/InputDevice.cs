namespace Taskiran.Platform.Input;

/// <summary>The kind of device the player used last: hints, prompts and the on-screen sticks follow it.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Touch,
    Pad,
}
