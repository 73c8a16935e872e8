using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// A picture in the sprite cache: its page, the source rectangle that draws it upright, its size in pixels, and the
/// convex polygon (in 0 … 1 of the picture, y down) that holds everything in it, or empty to draw the whole picture.
/// </summary>
public readonly record struct CachedPicture(Texture2D Texture, Rectangle Source, int Width, int Height, ReadOnlyMemory<Vector2> Outline = default);
