using Taskiran.Platform.Services;

namespace Taskiran.Desktop;

/// <summary>An error that ends the run: one line that says what happened, then the whole trace for the log file only.</summary>
public static class CrashReport
{
    public static void Log(ILog log, string what, Exception error)
    {
        var where = error.StackTrace?.Split('\n', 2)[0].Trim();
        log.Error($"{what}: {error.GetType().Name}: {OneLine(error.Message)}{(where is { Length: > 0 } ? " (" + where + ")" : "")}");
        log.Info(error.ToString());
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
