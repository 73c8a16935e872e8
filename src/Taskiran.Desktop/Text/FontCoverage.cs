namespace Taskiran.Desktop.Text;

/// <summary>The letters a font must have for the game's texts: the Latin alphabet, digits and Turkish letters.</summary>
public static class FontCoverage
{
    /// <summary>Every letter and sign the menus and battles print, in both languages.</summary>
    public const string Required = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789.,:;!?%+-()/çğıİöşüÇĞÖŞÜ";

    public static bool IsEnough(TrueTypeCmap? cmap) => cmap != null && cmap.ContainsAll(Required);

    /// <summary>
    /// The code points put into a font's glyph atlas: printable ASCII, Latin-1, the Turkish letters and the few signs
    /// the texts use, keeping only those the font has.
    /// </summary>
    public static int[] AtlasCodepoints(TrueTypeCmap? cmap)
    {
        var list = new List<int>(256);
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(Extras);
        if (cmap != null) list.RemoveAll(c => c > 32 && !cmap.Contains(c));
        return list.ToArray();
    }

    private static readonly int[] Extras =
    [
        0x011E, 0x011F, 0x0130, 0x0131, 0x015E, 0x015F, // Ğ ğ İ ı Ş ş
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2212, 0x20BA,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713,
    ];
}
