using Raylib_cs;
using Taskiran.Platform.Objects;

namespace Taskiran.Desktop.Rendering;

/// <summary>An interface image as drawn: its object, its rectangle in pixels, its opacity and its place in the order.</summary>
public readonly record struct DrawnImage(GameObject Owner, Rectangle Rect, float Alpha, int Sequence);
