using System.Numerics;

namespace Taskiran.Desktop.Rendering;

/// <summary>Something that paints the pictures of bake jobs: the sprite cache its sprites, the ground its tiles.</summary>
public interface IPictureSource
{
    /// <summary>
    /// Paints the picture of job <paramref name="tag"/> with its top-left corner at <paramref name="origin"/>, every
    /// length times <paramref name="pixelScale"/> (the picture is drawn large, then shrunk into its place).
    /// </summary>
    void Paint(int tag, Vector2 origin, float pixelScale);
}
