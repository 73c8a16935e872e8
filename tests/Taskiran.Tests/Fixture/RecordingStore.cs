using Taskiran.Platform.Store;

namespace Taskiran.Tests.Fixture;

/// <summary>An in-memory store that remembers every write in order, same-value writes included.</summary>
public sealed class RecordingStore : IProgressStore
{
    private readonly MemoryProgressStore _inner = new();

    public List<(string Key, float Value)> Written { get; } = new();

    public IReadOnlyCollection<string> Keys => _inner.Keys;

    /// <summary>Seeds a value as if an earlier launch had saved it; not recorded.</summary>
    public RecordingStore With(string key, float value)
    {
        _inner.SetFloat(key, value);
        return this;
    }

    public float GetFloat(string key) => _inner.GetFloat(key);

    public void SetFloat(string key, float value)
    {
        Written.Add((key, value));
        _inner.SetFloat(key, value);
    }

    public bool Contains(string key) => _inner.Contains(key);

    public List<string> WrittenKeys() => Written.Select(w => w.Key).ToList();

    public int WritesOf(string key) => Written.Count(w => w.Key == key);

    public void FlushIfDue(double realTimeSeconds) { }

    public void Flush() { }

    public bool StartOver() => _inner.StartOver();
}
