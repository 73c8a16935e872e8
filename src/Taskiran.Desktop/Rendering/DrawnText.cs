using Raylib_cs;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// A label as the interface drew it: its rectangle and font sizes in pixels, its colour as drawn, the clip it was drawn
/// in (a scroll view's), and its place in the order.
/// </summary>
public readonly record struct DrawnText(Label Label, Rectangle Rect, float FontSize, float MinFontSize, Color Color, Rectangle? Clip, int Sequence);
