using System.Diagnostics;
using System.Globalization;

namespace Taskiran.Desktop;

/// <summary>
/// Where start-up goes: the moments the entry point ran, the window was asked for and was open, so that the first
/// frame's log line can say how long each stretch took (the bench's bare window reports the same stretches).
/// </summary>
internal static class StartupPhases
{
    private static long _entered;
    private static long _windowAsked;
    private static long _windowOpen;

    // Only the clock is read here: asking for the process's start time costs milliseconds of its own.
    public static void Entered() => _entered = Stopwatch.GetTimestamp();

    public static void WindowAsked() => _windowAsked = Stopwatch.GetTimestamp();

    public static void WindowOpen() => _windowOpen = Stopwatch.GetTimestamp();

    /// <summary>
    /// "N ms to the entry point, N ms to the window, N ms opening it, N ms to the first frame", as far as known, for
    /// a start-up of <paramref name="totalMs"/> from the process's start to the moment <paramref name="now"/>.
    /// </summary>
    public static string Describe(double totalMs, long now)
    {
        if (_entered == 0 || _windowAsked == 0 || _windowOpen == 0) return "stretches unknown";
        return string.Create(CultureInfo.InvariantCulture,
            $"{totalMs - Ms(_entered, now):F0} ms to the entry point, {Ms(_entered, _windowAsked):F0} ms to the window, "
            + $"{Ms(_windowAsked, _windowOpen):F0} ms opening it, {Ms(_windowOpen, now):F0} ms to the first frame");
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
