namespace Taskiran.Platform.Replays;

/// <summary>
/// A digest the recording took, to compare the replay with: after a given number of the replay's frames, a scene
/// load, a checkpoint or the end. <see cref="Note"/> says why the recording ended (end marks only).
/// </summary>
public readonly record struct ReplayMark(ReplayRecordKind Kind, int AfterFrames, ulong Hash, long FrameCount, string Scene, string Note = "");
