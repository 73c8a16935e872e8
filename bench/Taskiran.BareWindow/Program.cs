using System.Diagnostics;
using Raylib_cs;

// The floor of the start-up figure: a raylib window opened with the game's own flags and size that clears the screen
// once and exits, reporting its start-up the way the game does (process start to the first drawn frame).
//   Taskiran.BareWindow

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(1280, 720, "bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("bare window: no window could be opened (is there a display?)");
    return 1;
}
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkGray);
Raylib.EndDrawing();
var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.Error.WriteLine($"Start-up took {ms:F0} ms (process start to the first drawn frame).");
Raylib.CloseWindow();
return 0;
