using Raylib_cs;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>Contrast as the web's accessibility guidelines define it: relative luminance of sRGB colours, ratio 1 … 21.</summary>
internal static class Contrast
{
    private static readonly double[] Linear = BuildLinear();

    public static double Luminance(Color c) => 0.2126 * Linear[c.R] + 0.7152 * Linear[c.G] + 0.0722 * Linear[c.B];

    public static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    public static double Ratio(Color a, Color b) => Ratio(Luminance(a), Luminance(b));

    /// <summary>A colour with an opacity laid over an opaque one.</summary>
    public static Color Over(Color top, Color under)
    {
        var a = top.A / 255.0;
        return new Color(Mix(top.R, under.R, a), Mix(top.G, under.G, a), Mix(top.B, under.B, a), (byte)255);
    }

    private static byte Mix(byte top, byte under, double a) => (byte)Math.Round(top * a + under * (1 - a));

    private static double[] BuildLinear()
    {
        var t = new double[256];
        for (var i = 0; i < 256; i++)
        {
            var c = i / 255.0;
            t[i] = c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }
        return t;
    }
}
