namespace Taskiran.Platform.Store;

internal enum SaveOutcome
{
    Saved,

    /// <summary>The file was replaced by a later version's while the game ran; it was left alone.</summary>
    Newer,

    Failed,
}
