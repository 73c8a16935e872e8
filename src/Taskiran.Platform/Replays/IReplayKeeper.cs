namespace Taskiran.Platform.Replays;

/// <summary>
/// Keeps the recording since the last scene load as a replay file, for a bug report: the pause screen's button and
/// F9 ask for it. The file is written at the end of the frame that asked, so it ends with that frame.
/// </summary>
public interface IReplayKeeper
{
    void Keep();

    /// <summary>What became of the latest request, or null before the first.</summary>
    KeptReplay? Last { get; }
}
