using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Bars and their parts: pill-shaped backs and fills (the fill takes the tint as its colour), the slider knob and
/// the scroll bar. Slider styles ("bar", "bar.health", "bar.stone" …) draw their back under the style's name and
/// the fill under the name + ".fill".
/// </summary>
public static class UiBars
{
    private static readonly Color Back = new(27, 31, 42, 224);

    public static void Register(SpriteBook<UiDrawing> book)
    {
        foreach (var style in Styles)
        {
            book.Add(style, (r, tint, look, s, t) => BarBack(r, tint, s));
            book.Add(style + ".fill", (r, tint, look, s, t) => BarFill(r, tint, s));
        }
        book.Add("bar.back", (r, tint, look, s, t) => BarBack(r, tint, s));
        book.Add("slider.knob", Knob);
        book.Add("scrollbar", (r, tint, look, s, t) => Pill(r, Shade.Multiply(new Color(20, 24, 34, 200), tint)));
        book.Add("scrollbar.handle", (r, tint, look, s, t) => Pill(r, Shade.Multiply(ArtPalette.PanelBorder, tint)));
    }

    /// <summary>
    /// Every drawing here but the knob is a pill: round ends and a middle that only grows longer, so one short
    /// picture, its middle stretched, draws it at any length.
    /// </summary>
    public static bool IsPill(string name) => name != "slider.knob";

    /// <summary>The slider styles with their own back and fill.</summary>
    public static IReadOnlyList<string> Styles { get; } = ["bar", "bar.health", "bar.stone", "bar.progress"];

    public static void BarBack(Rectangle r, Color tint, float s)
    {
        var color = Shade.IsWhite(tint) ? Back : tint;
        var radius = MathF.Min(r.Height / 2, 14f * s);
        var edge = MathF.Max(UiShapes.Px(1.5f), 2f * s);
        UiShapes.Rounded(UiShapes.Inset(r, -edge), radius + edge, Shade.Fade(ArtPalette.Ink, color.A / 255f));
        UiShapes.Rounded(r, radius, color);
        // A shadow inside along the top: the back is a groove.
        var groove = new Rectangle(r.X + radius * 0.5f, r.Y + r.Height * 0.08f, r.Width - radius, r.Height * 0.22f);
        UiShapes.Rounded(groove, groove.Height / 2, Shade.Alpha(ArtPalette.Shadow, 0.35f * color.A / 255f));
    }

    public static void BarFill(Rectangle r, Color tint, float s)
    {
        var color = Shade.IsWhite(tint) ? ArtPalette.Good : tint;
        var radius = MathF.Min(r.Height / 2, 14f * s);
        UiShapes.Rounded(r, MathF.Min(radius, r.Width / 2), color);
        var shine = new Rectangle(r.X + radius * 0.5f, r.Y + r.Height * 0.14f, r.Width - radius, r.Height * 0.3f);
        if (shine.Width > 2) UiShapes.Rounded(shine, shine.Height / 2, Shade.Alpha(ArtPalette.White, 0.35f * color.A / 255f));
        Raylib.DrawRectangleRec(new Rectangle(r.X + radius * 0.5f, r.Y + r.Height * 0.8f, MathF.Max(0, r.Width - radius), r.Height * 0.12f),
            Shade.Darker(color, 0.25f));
    }

    private static void Knob(Rectangle r, Color tint, UiLook look, float s, float time)
    {
        var c = UiShapes.Centre(r);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        Raylib.DrawCircleV(c + new System.Numerics.Vector2(0, 3f * s), radius, Shade.Alpha(ArtPalette.Shadow, 0.4f));
        Raylib.DrawCircleV(c, radius + MathF.Max(UiShapes.Px(1.5f), 2f * s), ArtPalette.Ink);
        Raylib.DrawCircleV(c, radius, Shade.Multiply(ArtPalette.White, tint));
        Raylib.DrawCircleV(c, radius * 0.45f, Shade.Multiply(ArtPalette.Steel, tint));
    }

    private static void Pill(Rectangle r, Color c) => UiShapes.Rounded(r, MathF.Min(r.Width, r.Height) / 2, c);
}
