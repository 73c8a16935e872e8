using System.Numerics;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Text;

/// <summary>
/// Line breaking, best fit and alignment, kept apart from drawing so they can be checked with any measure. Lines
/// break at newlines and, when wrapping, between words; a word wider than the box is broken between letters.
/// </summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.18f;

    /// <summary>Steps of best fit: each try is this much smaller than the last.</summary>
    public const float FitStep = 0.94f;

    /// <summary>Breaks <paramref name="text"/> into <paramref name="lines"/> (cleared first).</summary>
    public static void Break<TMeasure>(string text, float fontSize, float maxWidth, bool wrap, TMeasure measure, List<TextLine> lines)
        where TMeasure : ITextMeasure
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            BreakParagraph(text, start, paragraphEnd, fontSize, maxWidth, wrap, measure, lines);
            if (end < 0) return;
            start = end + 1;
        }
    }

    private static void BreakParagraph<TMeasure>(string text, int start, int end, float size, float maxWidth, bool wrap, TMeasure m,
        List<TextLine> lines) where TMeasure : ITextMeasure
    {
        // A carriage return before the newline is not part of the line.
        if (end > start && text[end - 1] == '\r') end--;
        if (!wrap || !(maxWidth > 0))
        {
            lines.Add(new TextLine(start, end - start, m.Width(text.AsSpan(start, end - start), size)));
            return;
        }
        var lineStart = start;
        while (true)
        {
            var lineEnd = FitLine(text, lineStart, end, size, maxWidth, m);
            var trimmed = TrimEnd(text, lineStart, lineEnd);
            lines.Add(new TextLine(lineStart, trimmed - lineStart, m.Width(text.AsSpan(lineStart, trimmed - lineStart), size)));
            if (lineEnd >= end) return;
            lineStart = lineEnd;
            // Spaces where a line wrapped are not carried to the next line.
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
        }
    }

    /// <summary>The end of the longest run from <paramref name="start"/> that fits, breaking after a space if it can.</summary>
    private static int FitLine<TMeasure>(string text, int start, int end, float size, float maxWidth, TMeasure m) where TMeasure : ITextMeasure
    {
        if (m.Width(text.AsSpan(start, end - start), size) <= maxWidth) return end;
        var lastBreak = -1;
        var i = start;
        while (i < end)
        {
            var next = NextWordEnd(text, i, end);
            var trimmed = TrimEnd(text, start, next);
            if (m.Width(text.AsSpan(start, trimmed - start), size) > maxWidth) break;
            lastBreak = next;
            i = next;
        }
        if (lastBreak > start) return lastBreak;
        // The first word alone is too wide: break it between letters, keeping at least one.
        var cut = start + 1;
        while (cut < end && text[cut] != ' ' && m.Width(text.AsSpan(start, cut + 1 - start), size) <= maxWidth) cut++;
        if (char.IsLowSurrogate(text[Math.Min(cut, end - 1)]) && cut < end) cut++;
        return cut;
    }

    /// <summary>The index just past the next word and the spaces after it.</summary>
    private static int NextWordEnd(string text, int i, int end)
    {
        while (i < end && text[i] == ' ') i++;
        while (i < end && text[i] != ' ') i++;
        while (i < end && text[i] == ' ') i++;
        return i;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    /// <summary>Height of a block of lines.</summary>
    public static float BlockHeight(int lineCount, float fontSize) =>
        lineCount <= 0 ? 0 : fontSize + (lineCount - 1) * fontSize * LineSpacing;

    public static float Widest(List<TextLine> lines)
    {
        var w = 0f;
        for (var i = 0; i < lines.Count; i++) w = MathF.Max(w, lines[i].Width);
        return w;
    }

    /// <summary>
    /// The largest size from <paramref name="fontSize"/> down to <paramref name="minSize"/> at which the text fits the
    /// box; the minimum when nothing fits. Leaves the lines of the chosen size in <paramref name="lines"/>.
    /// </summary>
    public static float Fit<TMeasure>(string text, float fontSize, float minSize, Vector2 box, bool wrap, TMeasure measure, List<TextLine> lines)
        where TMeasure : ITextMeasure
    {
        var min = MathF.Max(1f, MathF.Min(minSize, fontSize));
        var size = fontSize;
        while (true)
        {
            Break(text, size, box.X, wrap, measure, lines);
            if (Widest(lines) <= box.X + 0.01f && BlockHeight(lines.Count, size) <= box.Y + 0.01f) return size;
            if (size <= min) return size;
            size = MathF.Max(min, size * FitStep);
        }
    }

    /// <summary>Column of an alignment: 0 left, 1 centre, 2 right.</summary>
    public static int Column(TextAlign align) => (int)align % 3;

    /// <summary>Row of an alignment: 0 top, 1 middle, 2 bottom.</summary>
    public static int Row(TextAlign align) => (int)align / 3;

    /// <summary>Left edge of a line of <paramref name="width"/> in a box starting at <paramref name="left"/>.</summary>
    public static float LineLeft(TextAlign align, float left, float boxWidth, float width) => Column(align) switch
    {
        0 => left,
        1 => left + (boxWidth - width) / 2,
        _ => left + boxWidth - width,
    };

    /// <summary>Top of a block of <paramref name="height"/> in a box starting at <paramref name="top"/> (y down).</summary>
    public static float BlockTop(TextAlign align, float top, float boxHeight, float height) => Row(align) switch
    {
        0 => top,
        1 => top + (boxHeight - height) / 2,
        _ => top + boxHeight - height,
    };
}
