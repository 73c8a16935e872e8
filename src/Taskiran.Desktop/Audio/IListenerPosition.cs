namespace Taskiran.Desktop.Audio;

/// <summary>Where the listener stands: the main camera's x and the half width it sees, when there is a camera.</summary>
public interface IListenerPosition
{
    bool TryGet(out float x, out float halfWidth);
}
