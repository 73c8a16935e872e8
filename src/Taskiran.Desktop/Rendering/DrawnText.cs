using Raylib_cs;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>A label as the interface drew it: its rectangle and font sizes in pixels, its colour after fading, its place in the order.</summary>
public readonly record struct DrawnText(Label Label, Rectangle Rect, float FontSize, float MinFontSize, Color Color, int Sequence);
