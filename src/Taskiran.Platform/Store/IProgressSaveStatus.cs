namespace Taskiran.Platform.Store;

/// <summary>How saving goes, for the player's notice and the exit line. Read on the main thread.</summary>
public interface IProgressSaveStatus
{
    /// <summary>None while saves succeed; otherwise why the latest save did not happen.</summary>
    SaveProblem Problem { get; }

    /// <summary>Changes held in memory that no completed save holds yet.</summary>
    long UnsavedChanges { get; }
}
