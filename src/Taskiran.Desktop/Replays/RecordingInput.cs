using Taskiran.Platform.Input;

namespace Taskiran.Desktop.Replays;

/// <summary>The game's input source as it was, with what it gave the game each frame handed to the recorder.</summary>
internal sealed class RecordingInput(IInputSource inner, RunRecorder recorder) : IInputSource
{
    public void Poll(InputSnapshot snapshot)
    {
        inner.Poll(snapshot);
        recorder.InputRead(snapshot);
    }
}
