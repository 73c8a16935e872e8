namespace Taskiran.Platform.Services;

/// <summary>The diagnostic log: one line at a time, each with its <see cref="LogLevel"/>.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}
