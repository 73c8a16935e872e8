namespace Taskiran.Platform.Services;

/// <summary>How much a log line matters: information is for the log file, warnings and errors also reach the console.</summary>
public enum LogLevel
{
    /// <summary>What the game did: scene starts, advert events, the level the spawner chose.</summary>
    Information,

    /// <summary>Something went wrong and the game worked around it: a damaged file set aside, no sound device.</summary>
    Warning,

    /// <summary>Something the player loses by: progress that could not be saved, a crash.</summary>
    Error,
}
