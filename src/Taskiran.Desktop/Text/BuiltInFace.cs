using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Text;

/// <summary>
/// Raylib's own pixel font, used when no TrueType font can print Turkish. It has ASCII and Latin-1 (ç ö ü are there)
/// but not ğ ı İ ş, so those are drawn as their base letter with the mark added by hand: a breve, a cedilla, a dot,
/// or the i without its dot. Where the marks go is read from the font's own pixels once.
/// </summary>
public sealed unsafe class BuiltInFace : FontFace
{
    private const float Units = 10f;
    private BuiltInMetrics? _metrics;

    public override bool Has(int codepoint)
    {
        if (TurkishLetters.Decompose(codepoint, out _, out _)) return true;
        return codepoint >= 32 && codepoint <= 255 && codepoint != 127;
    }

    public override float Advance(int codepoint, float size)
    {
        TurkishLetters.Decompose(codepoint, out var letter, out _);
        var font = Raylib.GetFontDefault();
        var index = Raylib.GetGlyphIndex(font, letter);
        var width = font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;
        // Raylib spaces its own font one pixel in ten.
        return (width + 1f) * size / Units;
    }

    public override void Draw(int codepoint, Vector2 topLeft, float size, Color color)
    {
        var font = Raylib.GetFontDefault();
        var u = size / Units;
        var x = MathF.Round(topLeft.X);
        var y = MathF.Round(topLeft.Y);
        TurkishLetters.Decompose(codepoint, out var letter, out var mark);
        var index = Raylib.GetGlyphIndex(font, letter);
        var rec = font.Recs[index];
        var m = _metrics ??= BuiltInMetrics.Read(font);
        if (mark == TurkishMark.Dotless)
        {
            // The i's stem only: the rows below the gap under its dot.
            var top = m.StemTop;
            var src = new Rectangle(rec.X, rec.Y + top, rec.Width, rec.Height - top);
            Raylib.DrawTexturePro(font.Texture, src, new Rectangle(x, y + top * u, rec.Width * u, (rec.Height - top) * u), Vector2.Zero, 0, color);
            return;
        }
        Raylib.DrawTexturePro(font.Texture, rec, new Rectangle(x, y, rec.Width * u, rec.Height * u), Vector2.Zero, 0, color);
        var w = (int)rec.Width;
        var capital = char.IsUpper((char)letter);
        switch (mark)
        {
            case TurkishMark.Breve:
            {
                var row = (capital ? m.CapTop : m.XTop) - 3;
                Pixel(x, y, u, 0, row, 1, 1, color);
                Pixel(x, y, u, w - 1, row, 1, 1, color);
                Pixel(x, y, u, 1, row + 1, w - 2, 1, color);
                break;
            }
            case TurkishMark.Cedilla:
            {
                var mid = w / 2;
                Pixel(x, y, u, mid, m.Baseline, 1, 1, color);
                Pixel(x, y, u, mid - 1, m.Baseline + 1, 2, 1, color);
                break;
            }
            case TurkishMark.DotAbove:
                Pixel(x, y, u, w / 2, m.CapTop - 2, 1, 1, color);
                break;
        }
    }

    private static void Pixel(float x, float y, float u, int col, int row, int cols, int rows, Color color) =>
        Raylib.DrawRectangleV(new Vector2(x + col * u, y + row * u), new Vector2(cols * u, rows * u), color);
}
