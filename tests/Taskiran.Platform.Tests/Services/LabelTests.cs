/*
 * Checks the text a Label builds from numbers, and when it may keep the string it already has. The
 * first tests make one call on a new label and read Text. The later ones make several calls on the
 * same label, because there the result depends on what was set before, so their order matters.
 */
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Services;

public class LabelTests
{
    [Theory]
    [InlineData(1234.4, "F0", "1234")]
    [InlineData(1234.6, "F0", "1235")]
    [InlineData(1234567, "F0", "1234567")]
    [InlineData(-12, "F0", "-12")]
    [InlineData(0, "f0", "0")]
    [InlineData(3.14159, "f1", "3.1")]
    [InlineData(2.5, "f1", "2.5")]
    [InlineData(0.75, "G", "0.75")]
    [InlineData(100, "G", "100")]
    public void Set_number_shows_the_number_in_the_format_with_a_dot_for_decimals(double value, string format, string expected)
    {
        var label = new Label();

        label.SetNumber(value, format);

        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// 12345678901 is above int's largest value, 2,147,483,647, and needs more digits than a float
    /// holds, so passing through either type would change the text.
    /// </summary>
    [Theory]
    [InlineData(12345678901L, "F0", "12345678901")]
    [InlineData(0L, "F0", "0")]
    [InlineData(-7L, "G", "-7")]
    public void Whole_numbers_show_exactly(long value, string format, string expected)
    {
        var label = new Label();

        label.SetNumber(value, format);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Set_composite_puts_the_number_between_prefix_and_suffix()
    {
        var label = new Label();

        label.SetComposite("Wave ", 3, "F0", " Done");

        Assert.Equal("Wave 3 Done", label.Text);
    }

    /// <summary>
    /// Widened to double, 0.1f is about 0.100000001490116, so the text has to be made from the
    /// float itself.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1.1f, "1.1")]
    [InlineData(2.5f, "2.5")]
    [InlineData(100f, "100")]
    [InlineData(0.2f, "0.2")]
    public void Set_float_prints_a_float_as_the_float_it_is(float value, string expected)
    {
        var label = new Label();

        label.SetFloat(value);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void An_unchanged_value_keeps_the_same_text_and_a_change_of_any_part_rebuilds_it()
    {
        var label = new Label();
        const string prefix = "Gold: ", suffix = "";
        label.SetComposite(prefix, 50, "F0", suffix);
        var first = label.Text;

        label.SetComposite(prefix, 50, "F0", suffix);
        // Compares references, not characters: an equal but newly built string would fail.
        Assert.Same(first, label.Text);

        // From here each call changes one part only, in turn the number, format, prefix and
        // suffix, so a part left out of the comparison shows up as stale text.
        label.SetComposite(prefix, 51, "F0", suffix);
        Assert.Equal("Gold: 51", label.Text);
        label.SetComposite(prefix, 51, "F1", suffix);
        Assert.Equal("Gold: 51.0", label.Text);
        label.SetComposite("Altın: ", 51, "F1", suffix);
        Assert.Equal("Altın: 51.0", label.Text);
        label.SetComposite("Altın: ", 51, "F1", "!");
        Assert.Equal("Altın: 51.0!", label.Text);
    }

    [Fact]
    public void Setting_the_text_directly_makes_the_next_number_rebuild_even_if_unchanged()
    {
        var label = new Label();
        label.SetNumber(5, "F0");

        label.Text = "Max Upgrade";
        // The number and format match the earlier call, so a label comparing only those would go
        // on showing "Max Upgrade".
        label.SetNumber(5, "F0");

        Assert.Equal("5", label.Text);
    }

    [Fact]
    public void A_float_and_the_same_value_as_a_double_do_not_mistake_one_for_the_other()
    {
        var label = new Label();
        label.SetFloat(0.1f);

        // Both calls carry the same numeric value, yet the double must show its longer digits. The
        // float set again afterwards checks the opposite direction.
        label.SetNumber((double)0.1f, "G");

        Assert.Equal(((double)0.1f).ToString("G", System.Globalization.CultureInfo.InvariantCulture), label.Text);
        label.SetFloat(0.1f);
        Assert.Equal("0.1", label.Text);
    }
}
