using System.Diagnostics;
using Raylib_cs;

// The floor of the start-up figure: a raylib window opened with the game's own flags and size that clears the screen
// once and exits, reporting its start-up the way the game does (process start to the first drawn frame).
//   Taskiran.BareWindow

var entered = Stopwatch.GetTimestamp();
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow);
var windowAsked = Stopwatch.GetTimestamp();
Raylib.InitWindow(1280, 720, "bare window");
var windowOpen = Stopwatch.GetTimestamp();
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("bare window: no window could be opened (is there a display?)");
    return 1;
}
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkGray);
Raylib.EndDrawing();
// The clocks first, as the game reads them: asking for the process's start time takes a few milliseconds of its own.
var now = Stopwatch.GetTimestamp();
var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.Error.WriteLine($"Start-up took {ms:F0} ms (process start to the first drawn frame): {ms - Stopwatch.GetElapsedTime(entered, now).TotalMilliseconds:F0} ms to the entry point, "
    + $"{Stopwatch.GetElapsedTime(entered, windowAsked).TotalMilliseconds:F0} ms to the window, "
    + $"{Stopwatch.GetElapsedTime(windowAsked, windowOpen).TotalMilliseconds:F0} ms opening it, "
    + $"{Stopwatch.GetElapsedTime(windowOpen, now).TotalMilliseconds:F0} ms to the first frame.");
Raylib.CloseWindow();
return 0;
