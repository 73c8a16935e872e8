using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>Small colour sums used by every recipe: tint, white flash, lighter and darker shades, alpha.</summary>
public static class Shade
{
    public static Color Multiply(Color c, Color tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    /// <summary>Mixes <paramref name="a"/> toward <paramref name="b"/> by <paramref name="t"/> 0 … 1 (alpha too).</summary>
    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>Mixes the colour toward white, keeping its alpha.</summary>
    public static Color Lighter(Color c, float t) => Mix(c, new Color(255, 255, 255, (int)c.A), t);

    /// <summary>Mixes the colour toward black, keeping its alpha.</summary>
    public static Color Darker(Color c, float t) => Mix(c, new Color(0, 0, 0, (int)c.A), t);

    public static Color Alpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(Math.Clamp(alpha, 0f, 1f) * 255));

    public static Color Fade(Color c, float factor) => new(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(factor, 0f, 1f)));

    /// <summary>Grey of the same brightness, for disabled looks.</summary>
    public static Color Grey(Color c)
    {
        var l = (byte)(c.R * 0.3f + c.G * 0.59f + c.B * 0.11f);
        return new Color(l, l, l, c.A);
    }

    public static bool IsWhite(Color c) => c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255;
}
