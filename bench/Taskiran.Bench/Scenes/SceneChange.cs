namespace Taskiran.Bench.Scenes;

/// <summary>
/// One scene change seen in a run: the scenes it went between, the longest frame it held up (the frame that loaded
/// the scene or the one after) and the two frames together, in milliseconds.
/// </summary>
internal readonly record struct SceneChange(string From, string To, double BlockedMs, double TwoFramesMs);
