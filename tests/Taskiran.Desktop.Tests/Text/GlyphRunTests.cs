/*
 * Checks how text is measured glyph by glyph, how missing signs are replaced, how Turkish letters
 * split into base and mark, and how atlas sizes are rounded. Widths come from a fake face with
 * simple proportions, so no window or font file is needed and the expected numbers can be worked
 * out by hand.
 */
using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Text;

namespace Taskiran.Desktop.Tests.Text;

public sealed class GlyphRunTests
{
    /// <summary>A face without a window: ASCII only, '1' narrow and '8' wide, every letter 10 pixels at size 20.</summary>
    private sealed class FakeFace : FontFace
    {
        public override bool Has(int codepoint) => codepoint >= 32 && codepoint < 127;

        public override float Advance(int codepoint, float size) => codepoint switch
        {
            '1' => size * 0.25f,
            '8' => size * 0.6f,
            _ => size * 0.5f,
        };

        public override void Draw(int codepoint, Vector2 topLeft, float size, Color color) { }
    }

    [Fact]
    public void Fixed_digits_give_every_number_of_the_same_length_the_same_width()
    {
        var face = new FakeFace();

        // At size 20 a '1' is 5 pixels and an '8' is 12. Measured plainly the strings are 15 and
        // 36 wide; with fixed digits each digit takes the widest one's 12, so both are 36.
        Assert.Equal(GlyphRun.Width(face, "111", 20, true), GlyphRun.Width(face, "888", 20, true));
        Assert.Equal(3 * 12f, GlyphRun.Width(face, "181", 20, true));
        Assert.NotEqual(GlyphRun.Width(face, "111", 20, false), GlyphRun.Width(face, "888", 20, false));
    }

    [Theory]
    [InlineData("…", "...")]
    [InlineData("₺", "TL")]
    [InlineData("a–b", "a-b")]
    [InlineData("’", "'")]
    public void Signs_the_face_lacks_take_the_room_of_their_stand_ins(string sign, string standIn)
    {
        var face = new FakeFace();

        Assert.Equal(GlyphRun.Width(face, standIn, 20, false), GlyphRun.Width(face, sign, 20, false));
    }

    [Fact]
    public void A_sign_with_no_stand_in_takes_a_question_mark_s_room_and_a_surrogate_pair_counts_once()
    {
        var face = new FakeFace();

        Assert.Equal(10f, GlyphRun.Width(face, "€", 20, false));
        // The emoji is two UTF-16 chars. Counting each char would give two question marks and 20
        // pixels.
        Assert.Equal(10f, GlyphRun.Width(face, "😀", 20, false));
    }

    [Fact]
    public void The_built_in_font_can_show_every_Turkish_letter_without_a_window()
    {
        using var face = new BuiltInFace();

        foreach (var c in "çğıİöşüÇĞÖŞÜ")
        {
            Assert.True(face.Has(c), $"{c} would print as a question mark");
        }
    }

    [Theory]
    [InlineData('ğ', 'g', TurkishMark.Breve)]
    [InlineData('Ğ', 'G', TurkishMark.Breve)]
    [InlineData('ş', 's', TurkishMark.Cedilla)]
    [InlineData('Ş', 'S', TurkishMark.Cedilla)]
    [InlineData('İ', 'I', TurkishMark.DotAbove)]
    [InlineData('ı', 'i', TurkishMark.Dotless)]
    [InlineData('ç', 'ç', TurkishMark.None)]
    [InlineData('a', 'a', TurkishMark.None)]
    public void Turkish_letters_split_into_a_base_letter_and_a_mark(char letter, char baseLetter, TurkishMark mark)
    {
        var split = TurkishLetters.Decompose(letter, out var b, out var m);

        // Decompose returns false when there is no mark to split off, and then hands the letter
        // back unchanged. That holds for 'ç' as well, which stays whole.
        Assert.Equal(mark != TurkishMark.None, split);
        Assert.Equal(baseLetter, b);
        Assert.Equal(mark, m);
    }

    [Theory]
    [InlineData(1f, 8)]
    [InlineData(22f, 24)]
    [InlineData(24f, 24)]
    [InlineData(64f, 64)]
    [InlineData(65f, 80)]
    [InlineData(500f, 256)]
    [InlineData(float.NaN, 8)]
    public void Atlas_sizes_step_up_from_the_asked_size(float size, int bucket)
    {
        // A size goes up to the next bucket and never down, so 65 gives 80, not 64. Results stay
        // between 8 and 256, and NaN lands on the smallest.
        Assert.Equal(bucket, TrueTypeFace.Bucket(size));
    }
}
