using Taskiran.Platform.Services;

namespace Taskiran.DrawingProbe;

/// <summary>The probe's few log lines (a screenshot saved or not) on the console.</summary>
internal sealed class ConsoleLog : ILog
{
    public void Write(LogLevel level, string message) =>
        (level == LogLevel.Information ? Console.Out : Console.Error).WriteLine(message);
}
