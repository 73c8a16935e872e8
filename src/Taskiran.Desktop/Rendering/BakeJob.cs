using Raylib_cs;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// One picture to paint and put in its place: <see cref="Width"/> × <see cref="Height"/> pixels at (<see cref="X"/>,
/// <see cref="Y"/>) of <see cref="Target"/>, holding <see cref="PixelScale"/> of its pixels per pixel on screen.
/// </summary>
public readonly record struct BakeJob(IPictureSource Source, int Tag, int Width, int Height, RenderTexture2D Target, int X, int Y, int PixelScale = 1);
