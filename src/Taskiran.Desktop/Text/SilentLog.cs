using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Text;

/// <summary>A log that keeps nothing, for a renderer made without one.</summary>
internal sealed class SilentLog : ILog
{
    public static readonly SilentLog Instance = new();

    public void Write(LogLevel level, string message) { }
}
