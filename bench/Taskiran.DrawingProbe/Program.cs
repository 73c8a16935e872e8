using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Text;
using Taskiran.DrawingProbe;
using Taskiran.Platform.Services;

// The windowed drawing measurement: the game's real frame (the game's step, its drawing, the buffer swap) in a
// window, against a bare raylib loop that only draws one full-window texture, in the same window, in alternating
// blocks. Frames run at a fixed 1/60 s of game time and as fast as the machine goes (no frame cap, no vsync).
// Prints one "result key=value …" line for the bench; with --screenshot it saves the case's picture instead.
//   Taskiran.DrawingProbe [--case stone] [--width 1280 --height 720] [--warm 600 --blocks 6 --block 300] [--screenshot PATH]

ProbeOptions options;
try
{
    options = ProbeOptions.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"Taskiran.DrawingProbe: {e.Message}. {ProbeOptions.Usage}");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Info);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
Raylib.InitWindow(options.Width, options.Height, "drawing probe");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("Taskiran.DrawingProbe: no window could be opened (is there a display?)");
    return 1;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetTargetFPS(0);
const float FrameTime = 1f / 60f;
var screen = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
var probe = ProbeCase.Create(options.Case, options.Seed, screen);
// Fonts live in textures: let go of them before the window (and its GL context) closes.
var text = new TextRenderer();
var renderer = new FrameRenderer(text, null, null);

var framesToReady = 0;
while (!probe.Ready())
{
    if (++framesToReady > 60 * 120) throw new InvalidOperationException($"{options.Case}: not ready after {framesToReady} frames.");
    BattleFrame();
}
for (var i = 0; i < options.Warm; i++) BattleFrame();

if (options.Screenshot != null)
{
    Raylib.BeginDrawing();
    renderer.Draw(probe.Runtime);
    var saved = ScreenCapture.Save(options.Screenshot, new ConsoleLog());
    Raylib.EndDrawing();
    renderer.Dispose();
    text.Dispose();
    Raylib.CloseWindow();
    return saved ? 0 : 3;
}

var image = Raylib.GenImageGradientLinear(options.Width, options.Height, 45, new Color(40, 70, 50, 255), new Color(90, 140, 80, 255));
var picture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
for (var i = 0; i < options.BlockFrames; i++) BareFrame();

var walkers = probe.Walkers();

var paintedBefore = renderer.Sprites.Painted;
var battle = new List<double>();
var drawing = new List<double>();
var game = new List<double>();
var bare = new List<double>();
var allocating = 0;
long allocated = 0;
// Processor time of the whole process (the GL's threads too) per frame of each loop: what the frame costs the machine.
var battleCpu = 0.0;
var bareCpu = 0.0;
using var self = Process.GetCurrentProcess();
for (var block = 0; block < options.Blocks; block++)
{
    self.Refresh();
    var cpuStart = self.TotalProcessorTime.TotalMilliseconds;
    for (var i = 0; i < options.BlockFrames; i++)
    {
        var (whole, draw, step, bytes) = BattleFrame();
        battle.Add(whole);
        drawing.Add(draw);
        game.Add(step);
        allocated += bytes;
        if (bytes > 0) allocating++;
    }
    self.Refresh();
    var cpuMiddle = self.TotalProcessorTime.TotalMilliseconds;
    for (var i = 0; i < options.BlockFrames; i++) bare.Add(BareFrame());
    self.Refresh();
    battleCpu += cpuMiddle - cpuStart;
    bareCpu += self.TotalProcessorTime.TotalMilliseconds - cpuMiddle;
}
Raylib.UnloadTexture(picture);
var cache = renderer.Sprites;
var cached = string.Create(CultureInfo.InvariantCulture,
    $"pictures={cache.Painted} pages={cache.Pages} fill={cache.Fill:0.00} overflows={cache.Overflows} tiles={renderer.Ground.Tiles} tilesPainted={renderer.Ground.TilesPainted} paintedWhileMeasured={cache.Painted - paintedBefore} residentMiB={Environment.WorkingSet / 1048576.0:0}");
renderer.Dispose();
text.Dispose();
Raylib.CloseWindow();

var inv = CultureInfo.InvariantCulture;
Console.WriteLine(string.Create(inv,
    $"result case={options.Case} width={options.Width} height={options.Height} frames={battle.Count} walkers={walkers} "
    + $"frame={Median(battle):R} frame99={Percentile(battle, 99):R} bare={Median(bare):R} draw={Median(drawing):R} "
    + $"draw99={Percentile(drawing, 99):R} game={Median(game):R} cpu={battleCpu / Math.Max(1, battle.Count):R} bareCpu={bareCpu / Math.Max(1, bare.Count):R} allocating={allocating} allocated={allocated} {cached}"));
return 0;

// One frame as the game's loop runs it; timed whole (swap included), with the drawing code and the game's step apart.
(double Whole, double Draw, double Game, long Bytes) BattleFrame()
{
    ProbeCase.Hold();
    var start = Stopwatch.GetTimestamp();
    probe.Runtime.Frame(FrameTime);
    var stepped = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    var before = GC.GetAllocatedBytesForCurrentThread();
    var drawStart = Stopwatch.GetTimestamp();
    renderer.Draw(probe.Runtime);
    var drawn = Stopwatch.GetTimestamp();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Raylib.EndDrawing();
    var end = Stopwatch.GetTimestamp();
    return (Ms(end - start), Ms(drawn - drawStart), Ms(stepped - start), bytes);
}

double BareFrame()
{
    var start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTexture(picture, 0, 0, Color.White);
    Raylib.EndDrawing();
    return Ms(Stopwatch.GetTimestamp() - start);
}

static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

static double Median(List<double> values) => Percentile(values, 50);

static double Percentile(List<double> values, double percent)
{
    var sorted = values.ToArray();
    Array.Sort(sorted);
    var rank = percent / 100 * (sorted.Length - 1);
    var low = (int)Math.Floor(rank);
    var high = Math.Min(low + 1, sorted.Length - 1);
    return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
}
