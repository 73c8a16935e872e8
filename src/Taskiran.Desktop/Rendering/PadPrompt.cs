using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Text;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// The pad's face buttons drawn beside the controls while a pad is in use: A at the focused control (it presses
/// it), B at the control that going back stands for. A round badge with its letter, in the pad's usual colours.
/// </summary>
public static class PadPrompt
{
    private static readonly Color AColor = new(72, 178, 72, 255);
    private static readonly Color BColor = new(214, 64, 58, 255);

    public static void DrawPress(TextRenderer text, Rectangle control, float scale) => Badge(text, control, scale, "A", AColor);

    public static void DrawBack(TextRenderer text, Rectangle control, float scale) => Badge(text, control, scale, "B", BColor);

    /// <summary>The badge sits on the control's upper-right corner, half outside it.</summary>
    public static Rectangle BadgeRect(Rectangle control, float scale)
    {
        var size = MathF.Max(18f, 44f * scale);
        return new Rectangle(control.X + control.Width - size * 0.6f, control.Y - size * 0.4f, size, size);
    }

    private static void Badge(TextRenderer text, Rectangle control, float scale, string letter, Color color)
    {
        var r = BadgeRect(control, scale);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Raylib.DrawCircleV(centre, r.Width / 2 + MathF.Max(1f, 2f * scale), ArtPalette.Ink);
        Raylib.DrawCircleV(centre, r.Width / 2, color);
        text.Draw(letter, r, r.Height * 0.62f, Color.White, TextAlign.Center, false, false, 0, true, false, true);
    }
}
