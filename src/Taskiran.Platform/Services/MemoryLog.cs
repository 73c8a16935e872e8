namespace Taskiran.Platform.Services;

/// <summary>A log kept in memory, for tests and headless runs. Repeated identical lines collapse into one entry.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    private readonly List<int> _repeats = new();

    /// <summary>Distinct consecutive lines, in order.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Every line written, counting repeats.</summary>
    public int TotalWritten { get; private set; }

    public void Warning(string message)
    {
        TotalWritten++;
        if (_lines.Count > 0 && _lines[^1] == message)
        {
            _repeats[^1]++;
            return;
        }
        _lines.Add(message);
        _repeats.Add(1);
    }

    public int RepeatsOf(int index) => _repeats[index];

    public bool Contains(string message) => _lines.Contains(message);

    public void Clear()
    {
        _lines.Clear();
        _repeats.Clear();
        TotalWritten = 0;
    }
}
