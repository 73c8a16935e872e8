namespace Taskiran.Desktop.Text;

/// <summary>What to print for a sign a font lacks: plain look-alikes from ASCII, so nothing turns into a box.</summary>
public static class GlyphSubstitutes
{
    /// <summary>The stand-in for a code point, or null when there is none (a question mark then shows).</summary>
    public static string? For(int codepoint) => codepoint switch
    {
        0x2026 => "...",
        0x2022 => "\u00B7",
        0x2013 or 0x2014 or 0x2212 => "-",
        0x2018 or 0x2019 => "'",
        0x201C or 0x201D => "\"",
        0x20BA => "TL",
        0x2190 => "<",
        0x2192 => ">",
        0x2191 => "^",
        0x2193 => "v",
        0x2605 => "*",
        0x2713 => "v",
        0x00A0 => " ",
        _ => null,
    };
}
