using System.Numerics;

namespace Taskiran.Platform.Input;

/// <summary>The window's drawable size in pixels; 1920 × 1080 when headless.</summary>
public sealed class ScreenInfo
{
    public Vector2 Size { get; set; } = new(1920, 1080);

    /// <summary>The 16:9 viewport (pixels, origin lower left) that both the world camera and the UI use: letterboxed and centred.</summary>
    public void Viewport(out Vector2 offset, out Vector2 size)
    {
        var scale = MathF.Min(Size.X / 1920f, Size.Y / 1080f);
        size = new Vector2(1920f * scale, 1080f * scale);
        offset = (Size - size) * 0.5f;
    }
}
