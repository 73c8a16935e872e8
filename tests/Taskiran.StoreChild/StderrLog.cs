using Taskiran.Platform.Services;

namespace Taskiran.StoreChild;

/// <summary>The store's log lines go to standard error, where the parent can read them, each after its level.</summary>
internal sealed class StderrLog : ILog
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"{level}: {message}");
}
