/*
 * Checks the reader of a font's character map and the decision whether that map covers what the
 * game needs. Synthetic fonts supply maps in format 4, format 12 and inside a collection, and
 * damaged copies of them show that bad input yields null and no exception. Parse works on bytes
 * and Load on a path, and their result goes to FontCoverage, which judges coverage and picks the
 * code points for the atlas.
 */
using Taskiran.Desktop.Text;

namespace Taskiran.Desktop.Tests.Text;

public sealed class TrueTypeCmapTests
{
    public static TheoryData<string, byte[]> TurkishFonts => new()
    {
        { "format 4", SyntheticFont.Format4(SyntheticFont.TurkishRanges) },
        { "format 12", SyntheticFont.Format12(SyntheticFont.TurkishRanges) },
        { "collection", SyntheticFont.Collection(SyntheticFont.Format4(SyntheticFont.TurkishRanges)) },
    };

    [Theory]
    [MemberData(nameof(TurkishFonts))]
    public void A_map_with_the_Turkish_letters_is_enough_for_the_game(string kind, byte[] font)
    {
        var cmap = TrueTypeCmap.Parse(font);

        Assert.NotNull(cmap);
        Assert.True(FontCoverage.IsEnough(cmap), kind);
        Assert.True(cmap.Contains('ğ') && cmap.Contains('İ') && cmap.Contains('A'), kind);
        Assert.False(cmap.Contains('€'), kind);
        // This code point lies above 0xFFFF, beyond what format 4 can express, so the lookup must
        // answer false and not wrap around to a smaller code.
        Assert.False(cmap.Contains(0x1F600), kind);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void A_map_without_the_Turkish_only_letters_is_refused(int format)
    {
        var font = format == 4 ? SyntheticFont.Format4(SyntheticFont.Latin1Ranges) : SyntheticFont.Format12(SyntheticFont.Latin1Ranges);

        var cmap = TrueTypeCmap.Parse(font);

        Assert.NotNull(cmap);
        // 'ç' and 'ö' lie in Latin-1, while 'ş' and 'ı' do not. A font can thus look nearly
        // Turkish and still have to be refused.
        Assert.True(cmap.Contains('ç') && cmap.Contains('ö'));
        Assert.False(cmap.Contains('ş'));
        Assert.False(cmap.Contains('ı'));
        Assert.False(FontCoverage.IsEnough(cmap));
    }

    [Fact]
    public void A_zero_in_the_glyph_array_means_the_letter_is_missing()
    {
        // The segment runs from 'a' to 'z' without a gap, but the entry for 'q' holds glyph 0.
        // Being inside a segment is not enough; the glyph itself has to be looked up.
        var cmap = TrueTypeCmap.Parse(SyntheticFont.Format4WithGlyphArray('a', 'z', 'q'));

        Assert.NotNull(cmap);
        Assert.True(cmap.Contains('a'));
        Assert.True(cmap.Contains('z'));
        Assert.False(cmap.Contains('q'));
        Assert.False(cmap.Contains('A'));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = SyntheticFont.Format4(SyntheticFont.TurkishRanges);
        // Each damaged case gets its own clone, so one change does not leak into the others. The
        // table's tag starts at byte 12, right after the file header.
        var wrongTable = (byte[])good.Clone();
        "glyf"u8.CopyTo(wrongTable.AsSpan(12));
        var farOffset = (byte[])good.Clone();
        // Bytes 20 to 23 hold the table's offset, big-endian. Changing the top byte turns 28 into
        // a position of about two billion.
        farOffset[20] = 0x7F;
        var hugeSegments = (byte[])good.Clone();
        // The segment count of the format-4 table, made far larger than the file.
        hugeSegments[28 + 12 + 6] = 0xFF;
        // The field holds twice the segment count, so 0xFFFE claims 32767 segments in a file of a
        // few hundred bytes.
        hugeSegments[28 + 12 + 7] = 0xFE;
        // The "cut short" case keeps 40 bytes: 28 of file header and table record plus 12 of cmap
        // header. The data ends exactly where the subtable should begin.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text file", "not a font at all, just words"u8.ToArray() },
            { "cut short", good[..40] },
            { "no cmap table", wrongTable },
            { "table offset past the end", farOffset },
            { "segments past the end", hugeSegments },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_or_foreign_bytes_give_no_map_and_no_exception(string kind, byte[] bytes)
    {
        Assert.True(TrueTypeCmap.Parse(bytes) == null, kind);
    }

    [Fact]
    public void A_missing_or_unreadable_file_gives_no_map()
    {
        Assert.Null(TrueTypeCmap.Load(Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".ttf")));
        // The path is an existing folder, so checking only that something is there would not be
        // enough.
        Assert.Null(TrueTypeCmap.Load(Path.GetTempPath()));
    }

    [SystemFontFact]
    public void The_system_font_found_here_reads_as_Turkish_capable()
    {
        var cmap = TrueTypeCmap.Load(SystemFontFactAttribute.DejaVu!);

        Assert.True(FontCoverage.IsEnough(cmap));
    }

    [Fact]
    public void The_atlas_keeps_only_what_the_font_has()
    {
        var cmap = TrueTypeCmap.Parse(SyntheticFont.Format4(SyntheticFont.TurkishRanges));

        var codepoints = FontCoverage.AtlasCodepoints(cmap);

        Assert.Contains('ş', codepoints);
        Assert.Contains(' ', codepoints);
        // Neither '…' nor 0xE9 is in the synthetic font's ranges, so the atlas must leave them
        // out.
        Assert.DoesNotContain('…', codepoints);
        Assert.DoesNotContain(0xE9, codepoints);
        // A code point that is wanted for more than one reason must still be listed once.
        Assert.Equal(codepoints.Length, codepoints.Distinct().Count());
    }
}
