namespace Taskiran.Platform.Store;

/// <summary>What a progress file turned out to be when read.</summary>
internal enum ProgressFileState
{
    /// <summary>Our format, intact: its values can be used.</summary>
    Good,

    /// <summary>Damaged or not a progress file at all.</summary>
    Damaged,

    /// <summary>Written by a later version of the game; we must neither use nor overwrite it.</summary>
    Newer,
}
