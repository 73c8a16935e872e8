using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;
using Taskiran.Platform.Services;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Text;

/// <summary>
/// Draws labels with the loaded font: the nine alignments, word wrapping inside the rectangle, best fit (shrinking
/// down to a minimum size), an outline, fixed-width digits and a bold face. Without any usable TrueType font it draws
/// with raylib's built-in font and adds the Turkish marks itself.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>Best-fit answers kept before the cache starts over.</summary>
    public const int MaxFitEntries = 1024;

    private readonly List<TextLine> _lines = new();
    // Sized for the most it holds, so a counting number adding an answer each time it changes never grows it.
    private readonly Dictionary<FitKey, float> _fits = new(MaxFitEntries);
    private readonly BuiltInFace _builtIn = new();
    private readonly ILog? _log;
    private FontFace _regular;
    private FontFace _bold;
    private bool _fellBack;

    /// <summary>Finds a system font by itself, without logging (see <see cref="Create"/>).</summary>
    public TextRenderer() : this(FontLocator.ForThisMachine().Find(null, SilentLog.Instance), null) { }

    private TextRenderer(FontChoice? choice, ILog? log)
    {
        _log = log;
        Choice = choice;
        if (choice == null)
        {
            _regular = _builtIn;
            _bold = _builtIn;
            return;
        }
        _regular = new TrueTypeFace(choice.Regular, TrueTypeCmap.Load(choice.Regular));
        _bold = choice.Bold == choice.Regular ? _regular : new TrueTypeFace(choice.Bold, TrueTypeCmap.Load(choice.Bold));
    }

    /// <summary>
    /// Chooses the font: <paramref name="fontPath"/> (the command line's --font) when it can print Turkish, else a
    /// system font. Writes one log line when the asked font cannot be used and one when no font at all can.
    /// </summary>
    public static TextRenderer Create(string? fontPath, ILog log) => Create(fontPath, log, FontLocator.ForThisMachine());

    public static TextRenderer Create(string? fontPath, ILog log, FontLocator locator)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(locator);
        var choice = locator.Find(fontPath, log);
        if (choice == null)
            log.Warning("No TrueType font with Turkish letters was found; texts use the built-in font with the Turkish marks drawn in.");
        return new TextRenderer(choice, log);
    }

    /// <summary>The fonts in use, or null when the built-in font draws the texts.</summary>
    public FontChoice? Choice { get; private set; }

    /// <summary>A short description of the font in use, for the start-up log.</summary>
    public string FontDescription => Choice == null ? "built-in font" : $"{Choice.Regular} (bold {Choice.Bold}, from {Choice.Source})";

    /// <summary>Draws text inside a screen rectangle (pixels, y down); sizes are in pixels.</summary>
    public void Draw(string text, Rectangle rect, float fontSize, Color color, TextAlign align, bool wrap, bool bestFit,
        float minFontSize, bool outline, bool monoDigits) =>
        Draw(text, rect, fontSize, color, align, wrap, bestFit, minFontSize, outline, monoDigits, false);

    /// <summary>Draws text as <see cref="Draw(string, Rectangle, float, Color, TextAlign, bool, bool, float, bool, bool)"/>, in the bold face when asked.</summary>
    public void Draw(string text, Rectangle rect, float fontSize, Color color, TextAlign align, bool wrap, bool bestFit,
        float minFontSize, bool outline, bool monoDigits, bool bold)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0) return;
        if (!(fontSize >= 1f) || fontSize > 2048f || !float.IsFinite(rect.X) || !float.IsFinite(rect.Y)) return;
        if (!(rect.Width >= 0) || !(rect.Height >= 0)) return;
        var face = Face(bold);
        var measure = new FaceMeasure(face, monoDigits);
        var size = fontSize;
        if (bestFit) size = FitSize(text, fontSize, minFontSize, rect, wrap, monoDigits, bold, measure);
        TextLayout.Break(text, size, rect.Width, wrap, measure, _lines);
        if (!face.Usable)
        {
            // The font failed to load while drawing: say so once and draw this text again with the built-in one.
            FallBack();
            Draw(text, rect, fontSize, color, align, wrap, bestFit, minFontSize, outline, monoDigits, bold);
            return;
        }
        var lineHeight = size * TextLayout.LineSpacing;
        var top = TextLayout.BlockTop(align, rect.Y, rect.Height, TextLayout.BlockHeight(_lines.Count, size));
        var fauxBold = bold && ReferenceEquals(_bold, _regular);
        var ink = new Color(ArtPalette.Ink.R, ArtPalette.Ink.G, ArtPalette.Ink.B, color.A);
        var stroke = MathF.Max(1f, size * 0.07f);
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (line.Length == 0) continue;
            var span = text.AsSpan(line.Start, line.Length);
            var at = new Vector2(TextLayout.LineLeft(align, rect.X, rect.Width, line.Width), top + i * lineHeight);
            if (outline)
            {
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4f;
                    var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * stroke;
                    GlyphRun.Draw(face, span, at + offset, size, monoDigits, ink);
                }
            }
            GlyphRun.Draw(face, span, at, size, monoDigits, color);
            if (fauxBold) GlyphRun.Draw(face, span, at + new Vector2(MathF.Max(1f, size * 0.045f), 0), size, monoDigits, color);
        }
    }

    /// <summary>
    /// Draws the atlases of the given text sizes (pixels; bold or not) ahead, off the graphics card: for a thread
    /// beside the window opening, before the main loop draws any text. Returns how many sizes were drawn.
    /// </summary>
    public int Prepare(IEnumerable<(float Size, bool Bold)> sizes)
    {
        var drawn = 0;
        foreach (var (size, bold) in sizes)
            if (Face(bold) is TrueTypeFace face && face.Prepare(size)) drawn++;
        return drawn;
    }

    /// <summary>
    /// Where <see cref="Draw(string, Rectangle, float, Color, TextAlign, bool, bool, float, bool, bool, bool)"/> would put
    /// the text: one box per line (pixels, y down), as wide as the line and as tall as its letters (the line's spacing
    /// left out), into <paramref name="boxes"/> (cleared first); returns the font size it would draw at, after best fit.
    /// </summary>
    public float Place(string text, Rectangle rect, float fontSize, TextAlign align, bool wrap, bool bestFit, float minFontSize,
        bool monoDigits, bool bold, List<Rectangle> boxes)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        boxes.Clear();
        if (string.IsNullOrEmpty(text) || !(fontSize >= 1f) || !(rect.Width >= 0) || !(rect.Height >= 0)) return 0;
        var measure = new FaceMeasure(Face(bold), monoDigits);
        var size = bestFit ? FitSize(text, fontSize, minFontSize, rect, wrap, monoDigits, bold, measure) : fontSize;
        TextLayout.Break(text, size, rect.Width, wrap, measure, _lines);
        var lineHeight = size * TextLayout.LineSpacing;
        var top = TextLayout.BlockTop(align, rect.Y, rect.Height, TextLayout.BlockHeight(_lines.Count, size));
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (line.Length == 0) continue;
            boxes.Add(new Rectangle(TextLayout.LineLeft(align, rect.X, rect.Width, line.Width), top + i * lineHeight + size * 0.1f, line.Width,
                size * 0.9f));
        }
        return size;
    }

    /// <summary>Width of the widest line and height of the block, without wrapping.</summary>
    public Vector2 Measure(string text, float fontSize) => Measure(text, fontSize, false);

    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || !(fontSize > 0)) return Vector2.Zero;
        TextLayout.Break(text, fontSize, 0, false, new FaceMeasure(Face(bold), false), _lines);
        return new Vector2(TextLayout.Widest(_lines), TextLayout.BlockHeight(_lines.Count, fontSize));
    }

    private float FitSize(string text, float fontSize, float minFontSize, Rectangle rect, bool wrap, bool mono, bool bold, FaceMeasure measure)
    {
        var key = new FitKey(text, fontSize, minFontSize, rect.Width, rect.Height, wrap, mono, bold);
        if (_fits.TryGetValue(key, out var size)) return size;
        size = TextLayout.Fit(text, fontSize, minFontSize, new Vector2(rect.Width, rect.Height), wrap, measure, _lines);
        if (_fits.Count >= MaxFitEntries) _fits.Clear();
        _fits[key] = size;
        return size;
    }

    private FontFace Face(bool bold) => bold ? _bold : _regular;

    private void FallBack()
    {
        if (_fellBack) return;
        _fellBack = true;
        _log?.Warning($"The font '{Choice?.Regular}' could not be loaded; texts use the built-in font with the Turkish marks drawn in.");
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
        _regular.Dispose();
        _regular = _builtIn;
        _bold = _builtIn;
        Choice = null;
        _fits.Clear();
    }

    public void Dispose()
    {
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
        _regular.Dispose();
    }
}
