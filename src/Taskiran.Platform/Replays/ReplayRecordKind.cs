namespace Taskiran.Platform.Replays;

/// <summary>The records of a replay file, in the order a file holds them: one start, then frames with marks between.</summary>
public enum ReplayRecordKind : byte
{
    Start = 1,
    Frame = 2,

    /// <summary>A scene load during the recording, with the state's digest there.</summary>
    SceneLoad = 3,

    /// <summary>The state's digest after a frame, every few seconds of frames.</summary>
    Checkpoint = 4,

    /// <summary>The last record: the state's digest when the recording ended.</summary>
    End = 5,
}
