namespace Taskiran.Platform.Store;

/// <summary>A store that lives only in memory: tests and throw-away runs.</summary>
public sealed class MemoryProgressStore : IProgressStore
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);

    /// <summary>Number of writes that changed a value; a write of the same value does not count.</summary>
    public int ChangingWrites { get; private set; }

    public int Writes { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public float GetFloat(string key) => _values.TryGetValue(key, out var v) ? v : 0f;

    public void SetFloat(string key, float value)
    {
        Writes++;
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values[key] = value;
        ChangingWrites++;
    }

    public bool Contains(string key) => _values.ContainsKey(key);

    public void FlushIfDue(double realTimeSeconds) { }

    public void Flush() { }

    public bool StartOver()
    {
        _values.Clear();
        return true;
    }
}
