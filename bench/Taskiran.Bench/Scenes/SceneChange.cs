namespace Taskiran.Bench.Scenes;

/// <summary>One scene change seen in a run: the scenes it went between and the milliseconds of frames it held up.</summary>
internal readonly record struct SceneChange(string From, string To, double BlockedMs);
