using Taskiran.Platform.Input;

namespace Taskiran.Platform.Replays;

/// <summary>The input source of a replay: each frame the game reads the input the recorded game read in that frame.</summary>
public sealed class ReplayInput(ReplayFrame frame) : IInputSource
{
    public void Poll(InputSnapshot snapshot) => frame.Input.CopyTo(snapshot);
}
