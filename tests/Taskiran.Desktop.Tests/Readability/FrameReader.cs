using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Rendering;
using Taskiran.Desktop.Tests.Art;
using Taskiran.Desktop.Text;
using Taskiran.Platform;
using Taskiran.Platform.Objects;

namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// Draws a frame of a running game twice, with and without its texts, and reads every label that is on screen and
/// not hidden behind something drawn after it: its contrast against what stands behind its text, its size, whether
/// it is cut by the window's edge, partly covered, or runs into another text.
/// </summary>
internal sealed class FrameReader(ArtCanvas canvas, TextRenderer text)
{
    /// <summary>Normal text needs 4.5 : 1; a title (36 design px and more) 3 : 1.</summary>
    public const double TextContrast = 4.5;
    public const double TitleContrast = 3.0;
    public const float TitleSize = 36f;
    public const float SmallestText = 22f;

    /// <summary>The tenth of the pixels behind a text that contrast least with it.</summary>
    private const double WorstShare = 0.1;

    /// <summary>An image at least this opaque hides what it is drawn over.</summary>
    private const float Covering = 0.5f;

    /// <summary>A hidden text that differs this much from what hides it shows through: the eye finds it, and cannot read it.</summary>
    private const double Faint = 1.05;

    private readonly List<DrawnText> _texts = new();
    private readonly List<DrawnImage> _images = new();
    private readonly List<Rectangle> _lines = new();
    private readonly List<double> _ratios = new();
    private readonly List<List<Rectangle>> _inks = new();

    /// <summary>The last backdrop and full frame, row by row from the top, for a look by eye.</summary>
    public (Color[] Backdrop, Color[] Frame, int Width, int Height) Last { get; private set; }

    public List<TextReading> Read(GameRuntime runtime, FrameRenderer renderer, string screen)
    {
        var size = runtime.Screen.Size;
        var (w, h) = ((int)size.X, (int)size.Y);
        var ui = renderer.Ui;
        Settle(runtime, renderer);
        var pictures = canvas.CaptureWindow(w, h,
            () =>
            {
                _texts.Clear();
                _images.Clear();
                ui.Drawn = _texts;
                ui.DrawnImages = _images;
                ui.DrawTexts = false;
                renderer.Draw(runtime);
                ui.Drawn = null;
                ui.DrawnImages = null;
                ui.DrawTexts = true;
            },
            () => renderer.Draw(runtime));
        Last = (pictures[0], pictures[1], w, h);

        var readings = new List<TextReading>();
        var top = TopModal(runtime);
        InkOfEveryText(top);
        for (var k = 0; k < _texts.Count; k++)
        {
            var t = _texts[k];
            var label = t.Label;
            // Behind a popup or a panel that holds the player's attention, nothing is there to be read.
            if (top != null && !IsAncestor(top, label.GameObject)) continue;
            var fitted = text.Place(label.Text, t.Rect, t.FontSize, label.Align, label.Wrap, label.BestFit, t.MinFontSize,
                label.MonospacedDigits, label.Bold, _lines);
            // A scroll view shows what lies within it: the part of a text outside it is not drawn.
            if (t.Clip is { } clip) ClipLines(clip);
            if (_lines.Count == 0) continue;
            var ink = Union(_lines);
            var designSize = fitted / (label.GameObject.Get<Platform.Ui.UiRect>()?.Canvas?.ScaleFor(size) ?? 1f);
            var needed = designSize >= TitleSize ? TitleContrast : TextContrast;
            if (CoveredBy(t, ink, whole: true) is { } veil)
            {
                // Hidden behind it, unless it shows through (a veil, a shade): then it is there to be read, and is not.
                var through = ShowsThrough(pictures[1], pictures[0], w, h, k);
                if (through >= Faint)
                    readings.Add(new TextReading(screen, label.GameObject.Name, label.Text, through, needed, designSize,
                        "shows through '" + veil.Name + "'"));
                continue;
            }
            var ratio = label.Outline ? Contrast.Ratio(Contrast.Over(t.Color, Ink), Ink) : Behind(pictures[0], w, h, t.Color);
            string? problem = null;
            if (ink.X < -0.5f || ink.Y < -0.5f || ink.X + ink.Width > w + 0.5f || ink.Y + ink.Height > h + 0.5f)
                problem = "cut off by the window's edge";
            else if (CoveredBy(t, ink, whole: false) is { } over)
                problem = "partly covered by '" + over.Name + "'";
            else if (RunsInto(k) is { } other)
                problem = "runs into '" + other.GameObject.Name + "'";
            else if (designSize < SmallestText - 0.05f)
                problem = $"smaller than {SmallestText} px";
            readings.Add(new TextReading(screen, label.GameObject.Name, label.Text, ratio, needed, designSize, problem));
        }
        return readings;
    }

    /// <summary>The most frames drawn before a read for the renderer to paint every picture the frame asks for.</summary>
    private const int MostSettlingFrames = 40;

    /// <summary>
    /// The renderer paints the pictures a frame asks for when the next frame starts, into targets of its own, which
    /// ends whatever target the reader draws into. So the frame is drawn to the window until it asks for nothing new
    /// and the floor's tiles are all painted: the frames read after it paint nothing and are whole.
    /// </summary>
    private static void Settle(GameRuntime runtime, FrameRenderer renderer)
    {
        for (var i = 0; i < MostSettlingFrames; i++)
        {
            Raylib.BeginDrawing();
            renderer.Draw(runtime);
            Raylib.EndDrawing();
            if (renderer.Sprites.Waiting == 0 && renderer.Ground.TilesPainted >= renderer.Ground.Tiles) return;
        }
        Assert.Fail($"the renderer still had {renderer.Sprites.Waiting} pictures to paint after {MostSettlingFrames} frames");
    }

    /// <summary>
    /// Where each text's lines fall (none for one behind the top popup or hidden behind an image), so texts can be held against each other: a
    /// text that runs out of its box over another one garbles both.
    /// </summary>
    private void InkOfEveryText(GameObject? top)
    {
        while (_inks.Count < _texts.Count) _inks.Add(new List<Rectangle>());
        for (var k = 0; k < _texts.Count; k++)
        {
            var t = _texts[k];
            var lines = _inks[k];
            lines.Clear();
            if (top != null && !IsAncestor(top, t.Label.GameObject)) continue;
            text.Place(t.Label.Text, t.Rect, t.FontSize, t.Label.Align, t.Label.Wrap, t.Label.BestFit, t.MinFontSize, t.Label.MonospacedDigits,
                t.Label.Bold, lines);
            if (t.Clip is { } clip)
                for (var i = lines.Count - 1; i >= 0; i--)
                {
                    var cut = ScissorStack.Intersect(lines[i], clip);
                    if (cut.Width < 1 || cut.Height < 1) lines.RemoveAt(i);
                    else lines[i] = cut;
                }
            // Hidden whole behind something drawn later, a text is not seen, so it garbles nothing.
            if (lines.Count > 0 && CoveredBy(t, Union(lines), whole: true) != null) lines.Clear();
        }
    }

    /// <summary>Another text (not a number of the same set, which may pass over its fellows as they rise) whose lines cross this one's.</summary>
    private Platform.Ui.Label? RunsInto(int k)
    {
        var mine = _inks[k];
        var family = Family(_texts[k].Label.GameObject.Name);
        for (var j = 0; j < _texts.Count; j++)
        {
            if (j == k || Family(_texts[j].Label.GameObject.Name) == family) continue;
            foreach (var a in mine)
                foreach (var b in _inks[j])
                {
                    var overlapW = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
                    var overlapH = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
                    if (overlapW > 1 && overlapH > 1) return _texts[j].Label;
                }
        }
        return null;
    }

    /// <summary>A numbered set of labels (the damage numbers) by its name without the number.</summary>
    public static string Family(string name) => name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');

    /// <summary>The last open popup or panel that holds the focus to itself, in draw order.</summary>
    private static GameObject? TopModal(GameRuntime runtime)
    {
        GameObject? top = null;
        foreach (var rect in runtime.Ui.DrawOrder())
        {
            var scope = rect.GameObject.Get<Platform.Ui.FocusScope>();
            if (scope is { Modal: true } && rect.GameObject.ActiveInHierarchy) top = rect.GameObject;
        }
        return top;
    }

    private void ClipLines(Rectangle clip)
    {
        for (var i = _lines.Count - 1; i >= 0; i--)
        {
            var cut = ScissorStack.Intersect(_lines[i], clip);
            if (cut.Width < 1 || cut.Height < 1) _lines.RemoveAt(i);
            else _lines[i] = cut;
        }
    }

    private static readonly Color Ink = new(Taskiran.Desktop.Art.ArtPalette.Ink.R, Taskiran.Desktop.Art.ArtPalette.Ink.G, Taskiran.Desktop.Art.ArtPalette.Ink.B, (byte)255);

    /// <summary>
    /// How plainly a text hidden behind an image shows through it: the mean contrast, over the tenth of the pixels of
    /// its lines where it shows most (left out where another text is drawn), between the frame and the frame without texts.
    /// </summary>
    private double ShowsThrough(Color[] frame, Color[] backdrop, int w, int h, int k)
    {
        _ratios.Clear();
        foreach (var line in _lines)
        {
            var x0 = Math.Max(0, (int)MathF.Floor(line.X));
            var y0 = Math.Max(0, (int)MathF.Floor(line.Y));
            var x1 = Math.Min(w, (int)MathF.Ceiling(line.X + line.Width));
            var y1 = Math.Min(h, (int)MathF.Ceiling(line.Y + line.Height));
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    if (!UnderOtherText(k, x, y)) _ratios.Add(Contrast.Ratio(frame[y * w + x], backdrop[y * w + x]));
        }
        if (_ratios.Count == 0) return 1;
        _ratios.Sort();
        var n = Math.Max(1, (int)(_ratios.Count * WorstShare));
        var sum = 0.0;
        for (var i = _ratios.Count - n; i < _ratios.Count; i++) sum += _ratios[i];
        return sum / n;
    }

    private bool UnderOtherText(int k, int x, int y)
    {
        for (var j = 0; j < _inks.Count && j < _texts.Count; j++)
        {
            if (j == k) continue;
            // Marks above and below the letters' box (the dot of an İ, the cedilla of a Ş, an outline) belong to it too.
            var pad = _texts[j].FontSize * 0.4f;
            foreach (var b in _inks[j])
                if (x + 1 > b.X - pad && x < b.X + b.Width + pad && y + 1 > b.Y - pad && y < b.Y + b.Height + pad) return true;
        }
        return false;
    }

    /// <summary>The mean contrast of the text's colour against the tenth of its backdrop pixels that contrast least.</summary>
    private double Behind(Color[] backdrop, int w, int h, Color colour)
    {
        _ratios.Clear();
        foreach (var line in _lines)
        {
            var x0 = Math.Max(0, (int)MathF.Floor(line.X));
            var y0 = Math.Max(0, (int)MathF.Floor(line.Y));
            var x1 = Math.Min(w, (int)MathF.Ceiling(line.X + line.Width));
            var y1 = Math.Min(h, (int)MathF.Ceiling(line.Y + line.Height));
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    var under = backdrop[y * w + x];
                    _ratios.Add(Contrast.Ratio(Contrast.Over(colour, under), under));
                }
        }
        if (_ratios.Count == 0) return 0;
        _ratios.Sort();
        var n = Math.Max(1, (int)(_ratios.Count * WorstShare));
        var sum = 0.0;
        for (var i = 0; i < n; i++) sum += _ratios[i];
        return sum / n;
    }

    /// <summary>An image drawn after the text that covers all of it (or, with <paramref name="whole"/> false, a part).</summary>
    private GameObject? CoveredBy(in DrawnText t, Rectangle ink, bool whole)
    {
        foreach (var image in _images)
        {
            if (image.Sequence < t.Sequence || image.Alpha < Covering || IsAncestor(image.Owner, t.Label.GameObject)) continue;
            var r = image.Rect;
            var overlapW = MathF.Min(r.X + r.Width, ink.X + ink.Width) - MathF.Max(r.X, ink.X);
            var overlapH = MathF.Min(r.Y + r.Height, ink.Y + ink.Height) - MathF.Max(r.Y, ink.Y);
            if (overlapW <= 1 || overlapH <= 1) continue;
            var all = overlapW >= ink.Width - 1 && overlapH >= ink.Height - 1;
            if (all == whole) return image.Owner;
        }
        return null;
    }

    private static bool IsAncestor(GameObject maybe, GameObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x == maybe) return true;
        return false;
    }

    private static Rectangle Union(List<Rectangle> boxes)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var b in boxes)
        {
            min = Vector2.Min(min, new Vector2(b.X, b.Y));
            max = Vector2.Max(max, new Vector2(b.X + b.Width, b.Y + b.Height));
        }
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
