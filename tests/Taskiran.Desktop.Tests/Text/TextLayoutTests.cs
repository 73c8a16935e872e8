/*
 * Checks line breaking, best-fit sizing and the placing of text blocks, all without a real font.
 * Every character measures half the font size, so at size 10 a box of width 60 holds 12 characters
 * and each expected break can be counted. Break fills a list with lines given as start and length
 * into the text, and Fit searches for a font size between a maximum and a minimum, filling such a
 * list as well. The last tests cover alignment and block height, which are plain arithmetic.
 */
using System.Numerics;
using Taskiran.Desktop.Text;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>Every character is half the font size wide: at size 10 a character is 5 pixels.</summary>
    private readonly struct HalfEm : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.5f;
    }

    /// <summary>
    /// Cuts the broken lines back out of the text, so expected results can be written as strings
    /// and a wrong start or length shows at once.
    /// </summary>
    private static List<string> Lines(string text, float width, bool wrap = true, float size = 10)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(text, size, width, wrap, new HalfEm(), lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToList();
    }

    /// <summary>
    /// In the second row "Altın kazan" is 11 characters or 55 pixels, and adding " ve" would make
    /// 70, over the 60 allowed. Runs of spaces at a break vanish, "\r\n" counts as one break, and
    /// empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("kısa metin", 100f, new[] { "kısa metin" })]
    [InlineData("Altın kazan ve güçlen", 60f, new[] { "Altın kazan", "ve güçlen" })]
    [InlineData("bir  iki   üç", 30f, new[] { "bir", "iki", "üç" })]
    [InlineData("satır\nikinci satır", 200f, new[] { "satır", "ikinci satır" })]
    [InlineData("windows\r\nsatırı", 200f, new[] { "windows", "satırı" })]
    [InlineData("boş\n\nsatır", 200f, new[] { "boş", "", "satır" })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_newlines_and_between_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void A_word_wider_than_the_box_is_broken_between_letters()
    {
        // A width of 35 holds 7 letters, so the 16-letter word splits 7, 7 and 2. The rest "er"
        // then shares its line with "var", since "er var" is only 30 wide.
        Assert.Equal(["Çokuzun", "kelimel", "er var"], Lines("Çokuzunkelimeler var", 35f));
    }

    [Fact]
    public void Even_a_box_narrower_than_one_letter_gets_a_letter_per_line()
    {
        // At least one letter goes on each line even if it does not fit; otherwise breaking would
        // make no progress.
        Assert.Equal(["a", "b", "c"], Lines("abc", 1f));
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole_and_its_width_is_measured()
    {
        var lines = new List<TextLine>();
        TextLayout.Break("uzun bir satır", 10, 20f, false, new HalfEm(), lines);

        var line = Assert.Single(lines);
        // The text has 14 characters of 5 pixels each, so the line is 70 wide although the box is
        // only 20.
        Assert.Equal(14, line.Length);
        Assert.Equal(70f, line.Width);
    }

    [Fact]
    public void Wrapped_lines_do_not_count_the_spaces_where_they_broke()
    {
        var lines = new List<TextLine>();
        TextLayout.Break("ab cd", 10, 12f, true, new HalfEm(), lines);

        Assert.Equal([10f, 10f], lines.Select(l => l.Width));
    }

    [Fact]
    public void Best_fit_keeps_the_size_when_the_text_already_fits()
    {
        var lines = new List<TextLine>();

        var size = TextLayout.Fit("Oyna", 40, 20, new Vector2(200, 60), false, new HalfEm(), lines);

        // At size 40 the four letters take 80 of the 200 pixels, so nothing has to shrink.
        Assert.Equal(40f, size);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_its_box()
    {
        var lines = new List<TextLine>();

        var size = TextLayout.Fit("Karakter Satın Al", 40, 10, new Vector2(200, 50), false, new HalfEm(), lines);

        Assert.True(size < 40f);
        Assert.True(new HalfEm().Width("Karakter Satın Al", size) <= 200f);
        // The 17 characters are 8.5 times the size wide, so they fit in 200 only below about 23.5.
        // Dividing by FitStep gives the next larger size tried, which shows that shrinking stopped
        // as soon as the text fitted.
        Assert.True(new HalfEm().Width("Karakter Satın Al", size / TextLayout.FitStep) > 200f, "one step larger would not fit");
    }

    [Fact]
    public void Best_fit_with_wrapping_also_keeps_the_lines_inside_the_height()
    {
        var lines = new List<TextLine>();
        var box = new Vector2(100, 40);

        var size = TextLayout.Fit("bu bir uzun açıklama metni", 30, 5, box, true, new HalfEm(), lines);

        // The list holds the layout for the size returned, so it can be measured directly.
        Assert.True(TextLayout.Widest(lines) <= box.X);
        Assert.True(TextLayout.BlockHeight(lines.Count, size) <= box.Y);
        Assert.True(lines.Count > 1);
    }

    [Fact]
    public void Best_fit_stops_at_the_minimum_size_even_when_the_text_still_overflows()
    {
        var lines = new List<TextLine>();

        var size = TextLayout.Fit("çok çok çok uzun bir düğme yazısı", 40, 22, new Vector2(50, 30), false, new HalfEm(), lines);

        // Even at 22 the 33 characters are 363 pixels wide in a box of 50. The minimum wins over
        // fitting.
        Assert.Equal(22f, size);
    }

    /// <summary>
    /// Spare room is 100 - 30 = 70 across and 100 - 20 = 80 down. Centring adds half of it to the
    /// box's corner, giving 45 and 60; right and bottom add it all, giving 80 and 100.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 10f, 20f)]
    [InlineData(TextAlign.Top, 45f, 20f)]
    [InlineData(TextAlign.TopRight, 80f, 20f)]
    [InlineData(TextAlign.Left, 10f, 60f)]
    [InlineData(TextAlign.Center, 45f, 60f)]
    [InlineData(TextAlign.Right, 80f, 60f)]
    [InlineData(TextAlign.BottomLeft, 10f, 100f)]
    [InlineData(TextAlign.Bottom, 45f, 100f)]
    [InlineData(TextAlign.BottomRight, 80f, 100f)]
    public void The_nine_alignments_place_a_block_in_its_box(TextAlign align, float left, float top)
    {
        // A 100 × 100 box at (10, 20) holding a 30 × 20 block.
        Assert.Equal(left, TextLayout.LineLeft(align, 10, 100, 30));
        Assert.Equal(top, TextLayout.BlockTop(align, 20, 100, 20));
    }

    [Fact]
    public void Block_height_grows_by_the_line_spacing_per_extra_line()
    {
        Assert.Equal(0f, TextLayout.BlockHeight(0, 20));
        Assert.Equal(20f, TextLayout.BlockHeight(1, 20));
        // Only the gaps between lines are scaled by LineSpacing: three lines are one plain line
        // height plus two spaced ones.
        Assert.Equal(20f + 2 * 20f * TextLayout.LineSpacing, TextLayout.BlockHeight(3, 20), 3);
    }
}
