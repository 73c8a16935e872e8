using Raylib_cs;

namespace Taskiran.Desktop.Rendering;

/// <summary>A picture in the sprite cache: its page, the source rectangle that draws it upright, its size in pixels.</summary>
public readonly record struct CachedPicture(Texture2D Texture, Rectangle Source, int Width, int Height);
