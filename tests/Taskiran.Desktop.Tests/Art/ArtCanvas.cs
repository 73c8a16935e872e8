using Raylib_cs;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Art;

/// <summary>
/// A hidden raylib window with an off-screen canvas to draw art into and read back, shared by the drawing tests.
/// Without a display nothing opens (those tests are skipped anyway).
/// </summary>
public sealed class ArtCanvas : IDisposable
{
    public const int Size = 160;
    public static readonly Color Background = new(40, 120, 60, 255);

    private readonly RenderTexture2D _target;

    public ArtCanvas()
    {
        if (!Display.Available) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, "art tests");
        Ready = Raylib.IsWindowReady();
        if (Ready) _target = Raylib.LoadRenderTexture(Size, Size);
    }

    public bool Ready { get; }

    /// <summary>Draws with <paramref name="draw"/> on a cleared canvas and returns its pixels, row by row from the bottom (as the GL reads them).</summary>
    public Color[] Render(Action draw)
    {
        Assert.True(Ready, "the art canvas needs a window");
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Background);
        draw();
        Raylib.EndTextureMode();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            var pixels = new Color[Size * Size];
            for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                    pixels[y * Size + x] = Raylib.GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Draws with <paramref name="draw"/> into a picture of a whole window of the given size (the hidden window takes
    /// that size meanwhile, so drawing that asks for the window's size gets it) and returns its pixels, row by row from
    /// the top. Each pass of <paramref name="draw"/> gets its own picture: one call, several pictures of the same frame.
    /// </summary>
    public Color[][] CaptureWindow(int width, int height, params Action[] passes)
    {
        Assert.True(Ready, "the art canvas needs a window");
        ArgumentNullException.ThrowIfNull(passes);
        Resize(width, height);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            var pictures = new Color[passes.Length][];
            for (var p = 0; p < passes.Length; p++)
            {
                Raylib.BeginDrawing();
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Color.Black);
                passes[p]();
                Raylib.EndTextureMode();
                Raylib.EndDrawing();
                pictures[p] = Read(target.Texture, width, height);
            }
            return pictures;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            Resize(Size, Size);
        }
    }

    private static void Resize(int width, int height)
    {
        if (Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height) return;
        Raylib.SetWindowSize(width, height);
        // The window reports its new size once the display has answered.
        for (var i = 0; i < 120 && (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
        Assert.True(Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height,
            $"the hidden window stayed {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} instead of {width}x{height}");
    }

    private static Color[] Read(Texture2D texture, int width, int height)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            // Render textures come back upside down.
            Raylib.ImageFlipVertical(ref image);
            var pixels = new Color[width * height];
            unsafe
            {
                var data = (Color*)image.Data;
                for (var i = 0; i < pixels.Length; i++) pixels[i] = data[i];
            }
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Which pixels differ from the background.</summary>
    public static bool[] Mask(Color[] pixels) => pixels.Select(p => !Same(p, Background)).ToArray();

    /// <summary>Which pixels are solidly drawn: far from the background, so soft glows and shadows do not count.</summary>
    public static bool[] Solid(Color[] pixels) => pixels.Select(p => Distance(p, Background) > 150).ToArray();

    public static int Count(bool[] mask) => mask.Count(m => m);

    public static int CountMagenta(Color[] pixels) => pixels.Count(p => p.R > 240 && p.G < 15 && p.B > 205 && p.B < 235);

    /// <summary>Overlap of two shapes: shared pixels over pixels in either.</summary>
    public static double Jaccard(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        return either == 0 ? 1 : both / (double)either;
    }

    public static double MeanLuminance(Color[] pixels, bool[] mask)
    {
        double sum = 0;
        var n = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (!mask[i]) continue;
            sum += pixels[i].R * 0.3 + pixels[i].G * 0.59 + pixels[i].B * 0.11;
            n++;
        }
        return n == 0 ? 0 : sum / n;
    }

    private static bool Same(Color a, Color b) => Distance(a, b) < 12;

    private static int Distance(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    public void Dispose()
    {
        if (!Ready) return;
        Raylib.UnloadRenderTexture(_target);
        Raylib.CloseWindow();
    }
}
