using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Desktop.Text;
using Taskiran.Platform.Settings;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// Not a check: with TASKIRAN_TOUR_PICTURES set to a folder, every stop of the tour (or those whose names hold
/// TASKIRAN_TOUR_ONLY) is drawn at 1280 × 720, 1920 × 1080, 1280 × 800, 1024 × 768 and 2560 × 1080 in both languages
/// and saved there with what the contrast check read of it, to be looked at by eye.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class TourPictures(ArtCanvas canvas)
{
    private static readonly Vector2[] Windows = [new(1280, 720), new(1920, 1080), new(1280, 800), new(1024, 768), new(2560, 1080)];

    [WindowFact]
    public void Every_stop_of_the_tour_drawn_at_every_window_shape_for_a_look()
    {
        var folder = Environment.GetEnvironmentVariable("TASKIRAN_TOUR_PICTURES");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        var only = Environment.GetEnvironmentVariable("TASKIRAN_TOUR_ONLY");
        using var text = new TextRenderer();
        var reader = new FrameReader(canvas, text);
        foreach (var stop in MenuTour.Stops().Concat(Enumerable.Range(0, 5).SelectMany(BattleTour.Stops)))
        {
            if (!string.IsNullOrEmpty(only) && !stop.Name.Contains(only, StringComparison.Ordinal)) continue;
            foreach (var language in new[] { InterfaceLanguage.English, InterfaceLanguage.Turkish })
                foreach (var window in Windows)
                {
                    var game = TourGame.Open(stop.Scene, language, window, 7, stop.Store);
                    stop.Reach(game);
                    game.Frames(stop.Settle);
                    using var renderer = new FrameRenderer(text, null, null);
                    var readings = reader.Read(game.Runtime, renderer, stop.Name);
                    var (_, frame, w, h) = reader.Last;
                    var name = $"{stop.Name.Replace(",", "", StringComparison.Ordinal).Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal).Replace(' ', '-')}-{(language == InterfaceLanguage.Turkish ? "tr" : "en")}-{w}x{h}";
                    Save(frame, w, h, Path.Combine(folder, name + ".png"));
                    File.WriteAllLines(Path.Combine(folder, name + ".txt"), readings.Select(r => (r.Legible ? "ok   " : "FAIL ") + r));
                }
        }
    }

    private static unsafe void Save(Color[] pixels, int w, int h, string path)
    {
        // The window shows every pixel opaque, whatever its alpha (a floor drawn without blending leaves it at 0).
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        fixed (Color* p = pixels)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.ExportImage(image, path);
        }
    }
}
