/*
 * Checks the text a label shows for a number, set alone or between two strings, so that floats,
 * doubles and integers each print with their own precision.
 */
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Ui;

public class LabelFloatFormatTests
{
    [Theory]
    [InlineData(0.1f, "G", "0.1")]
    [InlineData(11.1f, "G", "11.1")]
    [InlineData(2.75f, "G", "2.75")]
    [InlineData(5000f, "G", "5000")]
    [InlineData(3.499999f, "f1", "3.5")]
    [InlineData(19.5f, "F0", "20")]
    public void Floats_print_as_floats_not_as_their_double_expansion(float value, string format, string expected)
    {
        var label = new Label();
        label.SetNumber(value, format);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Whole_numbers_beyond_float_precision_print_exactly()
    {
        var label = new Label();
        // 16,777,217 is 2^24 + 1, the first whole number a float cannot hold; passing through one
        // would print 16777216.
        label.SetComposite("Level ", 16_777_217, "G", "");
        Assert.Equal("Level 16777217", label.Text);
    }

    [Fact]
    public void The_same_number_in_another_kind_is_reformatted()
    {
        var label = new Label();
        label.SetNumber(0.1f, "G");
        label.SetNumber(0.1, "G");
        Assert.Equal("0.1", label.Text);
        // Widened to double, 0.1f is 0.10000000149011612, so the text has to change although the
        // same literal was shown as "0.1" before.
        label.SetNumber((double)0.1f, "G");
        Assert.Equal(((double)0.1f).ToString("G", System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }
}
