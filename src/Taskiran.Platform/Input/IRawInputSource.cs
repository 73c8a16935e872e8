namespace Taskiran.Platform.Input;

/// <summary>Where the raw input of a frame comes from: the window's devices, a script in tests, a recording.</summary>
public interface IRawInputSource
{
    /// <summary>Fills <paramref name="frame"/> (already cleared) with what came from outside since the last read.</summary>
    void Read(RawInputFrame frame);
}
