namespace Taskiran.Platform.Store;

/// <summary>
/// The game's persistent map from string key to 32-bit float. Reads and writes are in memory; an absent key reads 0.
/// Persisting to disk is the store's own business (<see cref="FlushIfDue"/>, <see cref="Flush"/>).
/// </summary>
public interface IProgressStore
{
    float GetFloat(string key);

    void SetFloat(string key, float value);

    /// <summary>Keys currently held, for inspection.</summary>
    IReadOnlyCollection<string> Keys { get; }

    bool Contains(string key);

    /// <summary>Called once a frame with the real time in seconds; writes to disk when changes are pending and the last write is old enough.</summary>
    void FlushIfDue(double realTimeSeconds);

    /// <summary>Writes pending changes now (scene change, exit). Never throws; failures are logged and retried later.</summary>
    void Flush();

    /// <summary>
    /// The player's reset of all progress: every value forgotten, as on a first launch. A store kept in a file moves
    /// the file (and its backup) aside first, never deleting it. False, with nothing changed, when that move failed.
    /// </summary>
    bool StartOver();
}
