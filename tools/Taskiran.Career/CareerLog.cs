using Taskiran.Platform.Services;

namespace Taskiran.Career;

/// <summary>The game's log during a career: information is dropped, warnings and errors are counted and the first few kept.</summary>
internal sealed class CareerLog : ILog
{
    private const int Kept = 20;
    private readonly List<string> _problems = new();

    public int Warnings { get; private set; }

    public IReadOnlyList<string> Problems => _problems;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Information) return;
        Warnings++;
        if (_problems.Count < Kept) _problems.Add(level + ": " + message);
    }
}
