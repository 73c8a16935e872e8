using System.Globalization;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// A text label filling its <see cref="UiRect"/>. <see cref="SetNumber"/> and <see cref="SetComposite"/> rebuild the text
/// only when the value changes, so labels refreshed every frame do not allocate.
/// </summary>
public sealed class Label : Component
{
    private string _text = "";
    private double _lastNumber = double.NaN;
    private string? _lastFormat;
    private string? _lastPrefix;
    private string? _lastSuffix;

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            _lastFormat = null;
        }
    }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Font size in design units (pixels at 1920 × 1080).</summary>
    public float FontSize { get; set; } = 36;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the text (down to <see cref="MinFontSize"/>) until it fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 22;

    public bool Bold { get; set; }

    /// <summary>Digits drawn at a fixed width so changing numbers do not jitter.</summary>
    public bool MonospacedDigits { get; set; }

    /// <summary>Draws a dark outline around the glyphs, for text over busy backgrounds.</summary>
    public bool Outline { get; set; }

    /// <summary>Shows a number in a .NET format ("F0", "f1", "G"); the text is rebuilt only when number or format change.</summary>
    public void SetNumber(double value, string format) => SetComposite("", value, format, "");

    /// <summary>Shows a 32-bit float formatted as a float, so "G" prints 0.1 and not its double expansion.</summary>
    public void SetNumber(float value, string format) => SetComposite("", value, format, "");

    /// <summary>Shows a whole number exactly, however large.</summary>
    public void SetNumber(long value, string format) => SetComposite("", value, format, "");

    /// <summary>Shows prefix + number + suffix; the text is rebuilt only when one of them changes.</summary>
    public void SetComposite(string prefix, double value, string format, string suffix)
    {
        if (Unchanged(NumberKind.Double, value, format, prefix, suffix)) return;
        Remember(NumberKind.Double, value, prefix + value.ToString(format, CultureInfo.InvariantCulture) + suffix);
    }

    public void SetComposite(string prefix, float value, string format, string suffix)
    {
        if (Unchanged(NumberKind.Float, value, format, prefix, suffix)) return;
        Remember(NumberKind.Float, value, prefix + value.ToString(format, CultureInfo.InvariantCulture) + suffix);
    }

    public void SetComposite(string prefix, long value, string format, string suffix)
    {
        if (Unchanged(NumberKind.Whole, value, format, prefix, suffix)) return;
        Remember(NumberKind.Whole, value, prefix + value.ToString(format, CultureInfo.InvariantCulture) + suffix);
    }

    private enum NumberKind
    {
        Double,
        Float,
        Whole,
    }

    private NumberKind _lastKind;

    private bool Unchanged(NumberKind kind, double value, string format, string prefix, string suffix)
    {
        if (kind == _lastKind && value.Equals(_lastNumber) && ReferenceEquals(format, _lastFormat) &&
            ReferenceEquals(prefix, _lastPrefix) && ReferenceEquals(suffix, _lastSuffix))
            return true;
        _lastFormat = format;
        _lastPrefix = prefix;
        _lastSuffix = suffix;
        return false;
    }

    private void Remember(NumberKind kind, double value, string text)
    {
        _text = text;
        _lastKind = kind;
        _lastNumber = value;
    }

    /// <summary>Shows a float the way the game's general number format prints it (as a 32-bit float).</summary>
    public void SetFloat(float value) => SetNumber(value, "G");
}
