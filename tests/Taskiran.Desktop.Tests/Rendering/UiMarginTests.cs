using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Rendering;

/// <summary>
/// An interface drawing reaches past its rectangle only as far as the room its cached picture leaves around it
/// (shadows, rims), in every look it is cached in and at small and large scales.
/// </summary>
[Collection(ArtCanvasCollection.Name)]
public sealed class UiMarginTests(ArtCanvas canvas)
{
    public static TheoryData<string> Drawings
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var name in ArtKit.UiSprites)
                if (ArtKit.IsUiStill(name)) data.Add(name);
            return data;
        }
    }

    [WindowTheory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_stays_inside_its_picture(string name)
    {
        Assert.True(canvas.Ready, "the drawing needs a window");
        var drawing = ArtKit.UiDrawingAt(ArtKit.UiLookOf(name));
        foreach (var scale in new[] { 0.6f, 1.3f })
            foreach (var look in new[] { UiLook.Normal, UiLook.Hover, UiLook.Pressed, UiLook.Disabled })
            {
                var rect = new Rectangle(50, 55, 60, 40);
                var pixels = canvas.Render(() => drawing(rect, Color.White, look, scale, 0f));
                var reach = Reach(pixels, rect);
                var margin = UiPictures.MarginFor(name, scale);
                Assert.True(reach <= margin - 1, $"{name} in {look} at scale {scale} reaches {reach} px past its rectangle; its picture leaves {margin}");
            }
    }

    /// <summary>How many pixels past the rectangle anything is drawn, along either axis.</summary>
    private static int Reach(Color[] pixels, Rectangle r)
    {
        var bg = ArtCanvas.Background;
        var far = 0;
        for (var row = 0; row < ArtCanvas.Size; row++)
            for (var x = 0; x < ArtCanvas.Size; x++)
            {
                // The canvas reads back bottom row first.
                var y = ArtCanvas.Size - 1 - row;
                var p = pixels[row * ArtCanvas.Size + x];
                if (Math.Abs(p.R - bg.R) + Math.Abs(p.G - bg.G) + Math.Abs(p.B - bg.B) < 4) continue;
                var dx = x < r.X ? (int)r.X - x : x >= r.X + r.Width ? x - (int)(r.X + r.Width) + 1 : 0;
                var dy = y < r.Y ? (int)r.Y - y : y >= r.Y + r.Height ? y - (int)(r.Y + r.Height) + 1 : 0;
                far = Math.Max(far, Math.Max(dx, dy));
            }
        return far;
    }
}
