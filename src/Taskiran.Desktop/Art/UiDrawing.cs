using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>Draws one UI image into a pixel rectangle; <paramref name="scale"/> is pixels per design unit.</summary>
public delegate void UiDrawing(Rectangle rect, Color tint, UiLook look, float scale, float time);
