using Taskiran.Platform.Services;

namespace Taskiran.Reliability.Tests.Support;

/// <summary>A log that keeps only its latest lines and a count, so a long run's log does not grow without end.</summary>
internal sealed class BoundedLog : ILog
{
    private const int Kept = 50;

    private readonly Queue<string> _lines = new();

    public long Written { get; private set; }

    public IEnumerable<string> Latest => _lines;

    public void Write(LogLevel level, string message)
    {
        Written++;
        _lines.Enqueue(message);
        if (_lines.Count > Kept) _lines.Dequeue();
    }
}
