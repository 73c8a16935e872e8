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
/// The texts given are the game's own words in English; what the label shows goes through the interface language's
/// table (<see cref="UiSystem.Texts"/>): a whole text, or a composite's prefix and suffix apart from its number. A
/// label whose texts follow a language of their own sets <see cref="Translatable"/> to false.
/// </summary>
public sealed class Label : Component
{
    private string _text = "";
    private string _source = "";
    private int _language = -1;
    private bool _composite;
    private string? _compositeSource;
    private double _lastNumber = double.NaN;
    private string? _lastFormat;
    private string? _lastPrefix;
    private string? _lastSuffix;

    /// <summary>What the label shows: the text given, in the interface language.</summary>
    public string Text
    {
        get
        {
            var table = Table;
            if (table != null && table.Language != _language) Retranslate(table);
            return _text;
        }
        set
        {
            _source = value ?? "";
            _composite = false;
            _lastFormat = null;
            var table = Table;
            _language = table?.Language ?? -1;
            _text = table == null ? _source : table.Translate(_source);
        }
    }

    /// <summary>The text as the game gave it, before the language table.</summary>
    public string Source => _composite ? _compositeSource ??= _lastPrefix + "{0}" + _lastSuffix : _source;

    /// <summary>False for a label whose texts come in a language of their own (the tutorial's): shown as given.</summary>
    public bool Translatable { get; set; } = true;

    private ITextTable? Table => Translatable && IsAttached ? Runtime.Ui.Texts : null;

    private void Retranslate(ITextTable table)
    {
        _language = table.Language;
        if (!_composite)
        {
            _text = table.Translate(_source);
            return;
        }
        var number = _lastKind switch
        {
            NumberKind.Float => ((float)_lastNumber).ToString(_lastFormat, CultureInfo.InvariantCulture),
            NumberKind.Whole => ((long)_lastNumber).ToString(_lastFormat, CultureInfo.InvariantCulture),
            _ => _lastNumber.ToString(_lastFormat, CultureInfo.InvariantCulture),
        };
        _text = table.Translate(_lastPrefix ?? "") + number + table.Translate(_lastSuffix ?? "");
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
        Remember(NumberKind.Double, value, value.ToString(format, CultureInfo.InvariantCulture), prefix, suffix);
    }

    public void SetComposite(string prefix, float value, string format, string suffix)
    {
        if (Unchanged(NumberKind.Float, value, format, prefix, suffix)) return;
        Remember(NumberKind.Float, value, value.ToString(format, CultureInfo.InvariantCulture), prefix, suffix);
    }

    public void SetComposite(string prefix, long value, string format, string suffix)
    {
        if (Unchanged(NumberKind.Whole, value, format, prefix, suffix)) return;
        Remember(NumberKind.Whole, value, value.ToString(format, CultureInfo.InvariantCulture), prefix, suffix);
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
        // A change of language is picked up where the text is read.
        if (kind == _lastKind && value.Equals(_lastNumber) && ReferenceEquals(format, _lastFormat) &&
            ReferenceEquals(prefix, _lastPrefix) && ReferenceEquals(suffix, _lastSuffix))
            return true;
        if (!ReferenceEquals(prefix, _lastPrefix) || !ReferenceEquals(suffix, _lastSuffix)) _compositeSource = null;
        _lastFormat = format;
        _lastPrefix = prefix;
        _lastSuffix = suffix;
        return false;
    }

    private void Remember(NumberKind kind, double value, string number, string prefix, string suffix)
    {
        _composite = true;
        _lastKind = kind;
        _lastNumber = value;
        var table = Table;
        _language = table?.Language ?? -1;
        _text = table == null ? prefix + number + suffix : table.Translate(prefix) + number + table.Translate(suffix);
    }

    /// <summary>Shows a float the way the game's general number format prints it (as a 32-bit float).</summary>
    public void SetFloat(float value) => SetNumber(value, "G");
}
