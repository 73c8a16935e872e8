namespace Taskiran.Platform.Services;

/// <summary>A log kept in memory, for tests and headless runs. Repeated identical lines collapse into one entry.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    private readonly List<LogLevel> _levels = new();
    private readonly List<int> _repeats = new();

    /// <summary>Distinct consecutive lines, in order.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The level of each of <see cref="Lines"/>.</summary>
    public IReadOnlyList<LogLevel> Levels => _levels;

    /// <summary>Every line written, counting repeats.</summary>
    public int TotalWritten { get; private set; }

    public void Write(LogLevel level, string message)
    {
        TotalWritten++;
        if (_lines.Count > 0 && _lines[^1] == message && _levels[^1] == level)
        {
            _repeats[^1]++;
            return;
        }
        _lines.Add(message);
        _levels.Add(level);
        _repeats.Add(1);
    }

    public int RepeatsOf(int index) => _repeats[index];

    public bool Contains(string message) => _lines.Contains(message);

    /// <summary>The level <paramref name="message"/> was last written at, or null when it never was.</summary>
    public LogLevel? LevelOf(string message)
    {
        var i = _lines.LastIndexOf(message);
        return i < 0 ? null : _levels[i];
    }

    public void Clear()
    {
        _lines.Clear();
        _levels.Clear();
        _repeats.Clear();
        TotalWritten = 0;
    }
}
