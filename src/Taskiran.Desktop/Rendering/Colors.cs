using Raylib_cs;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>Engine colours (0 … 1 floats) to raylib colours (bytes), and the frame's fixed colours.</summary>
public static class Colors
{
    public static readonly Color Background = new(20, 22, 30, 255);

    public static Color ToRaylib(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Color ToRaylib(Rgba c, float alphaScale) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f);
}
