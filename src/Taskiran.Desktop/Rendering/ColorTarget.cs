using Raylib_cs;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// A texture that can be drawn into, with no depth buffer beside it (2D drawing never tests depth, and a depth
/// buffer would double the memory of every cache page), smoothly sampled.
/// </summary>
public static class ColorTarget
{
    /// <summary>A new target, or null when the GL refuses one.</summary>
    public static unsafe RenderTexture2D? Load(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture == 0)
        {
            Rlgl.UnloadFramebuffer(fbo);
            return null;
        }
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!Rlgl.FramebufferComplete(fbo))
        {
            Raylib.UnloadRenderTexture(target);
            return null;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    /// <summary>The source rectangle that draws a place of the target upright (what is drawn into a target lies upside down in it).</summary>
    public static Rectangle Upright(in RenderTexture2D target, float x, float y, float width, float height) =>
        new(x, target.Texture.Height - y - height, width, -height);
}
