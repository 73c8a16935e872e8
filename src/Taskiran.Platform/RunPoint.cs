namespace Taskiran.Platform;

/// <summary>
/// The run's clocks and counters at one moment: real and game seconds, frames, the time scale, the next object's
/// creation index and the scene loads so far.
/// </summary>
public readonly record struct RunPoint(
    double RealTime, double GameTime, long FrameCount, float TimeScale, int NextCreationIndex, int SceneLoads);
