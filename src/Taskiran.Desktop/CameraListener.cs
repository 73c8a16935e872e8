using Taskiran.Desktop.Audio;
using Taskiran.Platform;

namespace Taskiran.Desktop;

/// <summary>The listener stands at the main camera: sounds are panned by their offset from it.</summary>
public sealed class CameraListener(GameRuntime runtime) : IListenerPosition
{
    public bool TryGet(out float x, out float halfWidth)
    {
        var camera = runtime.MainCamera;
        if (camera == null)
        {
            x = 0;
            halfWidth = 0;
            return false;
        }
        x = camera.GameObject.Position.X;
        halfWidth = camera.HalfExtents.X;
        return true;
    }
}
