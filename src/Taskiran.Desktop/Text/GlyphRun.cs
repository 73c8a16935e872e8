using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Taskiran.Desktop.Text;

/// <summary>
/// Walks a run of text letter by letter with a face: its width, or drawing it. Signs the face lacks print as their
/// plain stand-ins; with fixed digits every digit takes the widest digit's room, centred in it.
/// </summary>
public static class GlyphRun
{
    public static float Width(FontFace face, ReadOnlySpan<char> text, float size, bool monoDigits)
    {
        // Zero also means fixed pitch is off, as the digit test needs a value above zero.
        var digit = monoDigits ? face.DigitAdvance(size) : 0f;
        var w = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var cp = Next(text, ref i);
            w += Advance(face, cp, size, digit);
        }
        return w;
    }

    public static void Draw(FontFace face, ReadOnlySpan<char> text, Vector2 topLeft, float size, bool monoDigits, Color color)
    {
        var digit = monoDigits ? face.DigitAdvance(size) : 0f;
        var x = topLeft.X;
        var i = 0;
        while (i < text.Length)
        {
            var cp = Next(text, ref i);
            if (digit > 0 && cp >= '0' && cp <= '9')
            {
                var own = face.Advance(cp, size);
                // With a widest digit of 10 and this one 6, it is drawn 2 to the right and the pen
                // still moves 10.
                face.Draw(cp, new Vector2(x + (digit - own) / 2, topLeft.Y), size, color);
                x += digit;
                continue;
            }
            if (face.Has(cp))
            {
                face.Draw(cp, new Vector2(x, topLeft.Y), size, color);
                x += face.Advance(cp, size);
                continue;
            }
            foreach (var c in StandIn(cp))
            {
                face.Draw(c, new Vector2(x, topLeft.Y), size, color);
                x += face.Advance(c, size);
            }
        }
    }

    private static float Advance(FontFace face, int cp, float size, float digit)
    {
        if (digit > 0 && cp >= '0' && cp <= '9') return digit;
        if (face.Has(cp)) return face.Advance(cp, size);
        var w = 0f;
        foreach (var c in StandIn(cp)) w += face.Advance(c, size);
        return w;
    }

    private static string StandIn(int cp) => GlyphSubstitutes.For(cp) ?? "?";

    private static int Next(ReadOnlySpan<char> text, ref int i)
    {
        if (Rune.DecodeFromUtf16(text[i..], out var rune, out var used) != System.Buffers.OperationStatus.Done)
        {
            // Half a surrogate pair shows as a question mark; stepping one char keeps the callers'
            // loops moving. A whole pair steps two.
            i++;
            return '?';
        }
        i += used;
        return rune.Value;
    }
}
