using Raylib_cs;

namespace Taskiran.Desktop.Text;

/// <summary>Rows of the built-in font, in its own pixels from the top of a letter's cell.</summary>
internal sealed unsafe record BuiltInMetrics(int CapTop, int Baseline, int XTop, int StemTop)
{
    // What the font has looked like for years, in case its pixels cannot be read back.
    private static readonly BuiltInMetrics Usual = new(1, 8, 3, 3);

    public static BuiltInMetrics Read(Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        if (image.Width <= 0 || image.Height <= 0) return Usual;
        try
        {
            var (capTop, capBottom) = Rows(image, font, 'I');
            var (xTop, _) = Rows(image, font, 'x');
            var stem = FindStemTop(image, font);
            if (capTop < 0 || xTop < 0 || stem < 0) return Usual;
            return new BuiltInMetrics(capTop, capBottom + 1, xTop, stem);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static (int Top, int Bottom) Rows(Image image, Font font, char letter)
    {
        var rec = font.Recs[Raylib.GetGlyphIndex(font, letter)];
        int top = -1, bottom = -1;
        for (var r = 0; r < (int)rec.Height; r++)
        {
            if (!RowInk(image, rec, r)) continue;
            if (top < 0) top = r;
            bottom = r;
        }
        return (top, bottom);
    }

    /// <summary>The first row of the i's stem: the first inked row after the gap below its dot.</summary>
    private static int FindStemTop(Image image, Font font)
    {
        var rec = font.Recs[Raylib.GetGlyphIndex(font, 'i')];
        var seenDot = false;
        var gap = false;
        for (var r = 0; r < (int)rec.Height; r++)
        {
            var ink = RowInk(image, rec, r);
            if (ink && !seenDot) seenDot = true;
            else if (!ink && seenDot) gap = true;
            else if (ink && gap) return r;
        }
        return -1;
    }

    private static bool RowInk(Image image, Rectangle rec, int row)
    {
        for (var c = 0; c < (int)rec.Width; c++)
        {
            if (Raylib.GetImageColor(image, (int)rec.X + c, (int)rec.Y + row).A > 0) return true;
        }
        return false;
    }
}
