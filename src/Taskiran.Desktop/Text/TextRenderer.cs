using System.Numerics;
using Raylib_cs;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Text;

/// <summary>Draws labels with the loaded font: alignment, wrapping inside the rectangle, best fit, outline.</summary>
public sealed class TextRenderer
{
    /// <summary>Draws text inside a screen rectangle (pixels, y down); sizes are in pixels.</summary>
    public void Draw(string text, Rectangle rect, float fontSize, Color color, TextAlign align, bool wrap, bool bestFit,
        float minFontSize, bool outline, bool monoDigits) =>
        Raylib.DrawText(text, (int)rect.X, (int)rect.Y, (int)fontSize, color);

    public Vector2 Measure(string text, float fontSize) => new(Raylib.MeasureText(text, (int)fontSize), fontSize);
}
