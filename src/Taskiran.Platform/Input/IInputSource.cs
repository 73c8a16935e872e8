namespace Taskiran.Platform.Input;

/// <summary>Fills the frame's input snapshot. The desktop reads the keyboard, mouse, touch and game pad; tests script it.</summary>
public interface IInputSource
{
    void Poll(InputSnapshot snapshot);
}
