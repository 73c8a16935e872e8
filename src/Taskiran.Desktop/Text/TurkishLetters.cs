namespace Taskiran.Desktop.Text;

/// <summary>Splits a Turkish letter missing from the built-in font into a base letter it has and a mark to add.</summary>
public static class TurkishLetters
{
    public static bool Decompose(int codepoint, out int baseLetter, out TurkishMark mark)
    {
        (baseLetter, mark) = codepoint switch
        {
            0x011E => ('G', TurkishMark.Breve),
            0x011F => ('g', TurkishMark.Breve),
            0x015E => ('S', TurkishMark.Cedilla),
            0x015F => ('s', TurkishMark.Cedilla),
            0x0130 => ('I', TurkishMark.DotAbove),
            0x0131 => ('i', TurkishMark.Dotless),
            _ => (codepoint, TurkishMark.None),
        };
        return mark != TurkishMark.None;
    }
}
