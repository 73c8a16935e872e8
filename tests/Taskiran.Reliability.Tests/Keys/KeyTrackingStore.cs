/*
 * Notes the key of each GetFloat and SetFloat call in a set, then passes the call on to an
 * in-memory store, so a test can run the game's load and save operations and compare the keys they
 * touched with its list.
 */
using Taskiran.Platform.Store;

namespace Taskiran.Reliability.Tests.Keys;

/// <summary>A store that remembers which keys were read and which were written.</summary>
internal sealed class KeyTrackingStore : IProgressStore
{
    private readonly MemoryProgressStore _inner = new();

    public HashSet<string> Read { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Written { get; } = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => _inner.Keys;

    public float GetFloat(string key)
    {
        Read.Add(key);
        return _inner.GetFloat(key);
    }

    public void SetFloat(string key, float value)
    {
        Written.Add(key);
        _inner.SetFloat(key, value);
    }

    /// <summary>
    /// Asking whether a key exists does not count as reading it.
    /// </summary>
    public bool Contains(string key) => _inner.Contains(key);

    public void FlushIfDue(double realTimeSeconds) { }

    public void Flush() { }

    public bool StartOver() => _inner.StartOver();
}
