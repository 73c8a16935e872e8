/*
 * Paints box backgrounds as stacks of filled shapes, largest and darkest first, so each later
 * shape hides the middle of the one before and the strip left showing becomes a border. Register
 * ties sprite names to these recipes, and the book calls them back with a rectangle, tint and
 * scale. Panel and Popup both finish with Sheen, which must come last because it lightens what is
 * already drawn. Lengths mostly scale with s, while the tint's alpha also fades the shadow and the
 * ink rim.
 */
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// Panels: rounded, bordered, with a drop shadow and a faint light along the top. "panel.popup" is raised higher and
/// rimmed in gold; "dim" is the translucent backdrop a popup puts over the screen behind it.
/// </summary>
public static class UiPanels
{
    /// <summary>
    /// Black at 153 of 255, so 60% opaque.
    /// </summary>
    private static readonly Color DimDefault = new(0, 0, 0, 153);

    public static void Register(SpriteBook<UiDrawing> book)
    {
        book.Add("panel", (r, tint, look, s, t) => Panel(r, tint, s, ArtPalette.Panel, ArtPalette.PanelBorder, 6f));
        book.Add("panel.dark", (r, tint, look, s, t) => Panel(r, tint, s, ArtPalette.PanelDark, ArtPalette.Panel, 4f));
        book.Add("panel.popup", Popup);
        // Any tint other than white replaces the default outright, since multiplying black by a
        // tint would leave it black.
        book.Add("dim", (r, tint, look, s, t) => Raylib.DrawRectangleRec(r, Shade.IsWhite(tint) ? DimDefault : tint));
    }

    private static void Panel(Rectangle r, Color tint, float s, Color body, Color border, float drop)
    {
        // Capped at half the shorter side: at scale 1 a box 20 high gets radius 10, not 18.
        var radius = MathF.Min(18f * s, MathF.Min(r.Width, r.Height) * 0.5f);
        var alpha = tint.A / 255f;
        UiShapes.Shadow(r, radius, drop * s, 0.55f * alpha);
        // A negative inset grows the box, and the radius grows equally to keep the corners
        // concentric.
        UiShapes.Rounded(UiShapes.Inset(r, -2f * s), radius + 2f * s, Shade.Fade(ArtPalette.Ink, alpha));
        UiShapes.Rounded(r, radius, Shade.Multiply(border, tint));
        var inner = UiShapes.Inset(r, 3f * s);
        UiShapes.Rounded(inner, MathF.Max(0, radius - 3f * s), Shade.Multiply(body, tint));
        Sheen(inner, radius, tint);
    }

    private static void Popup(Rectangle r, Color tint, UiLook look, float s, float time)
    {
        var radius = MathF.Min(24f * s, MathF.Min(r.Width, r.Height) * 0.5f);
        var alpha = tint.A / 255f;
        UiShapes.Shadow(r, radius, 14f * s, 0.7f * alpha);
        UiShapes.Rounded(UiShapes.Inset(r, -3f * s), radius + 3f * s, Shade.Fade(ArtPalette.Ink, alpha));
        UiShapes.Rounded(r, radius, Shade.Multiply(ArtPalette.GoldDeep, tint));
        UiShapes.Rounded(UiShapes.Inset(r, 3f * s), radius - 3f * s, Shade.Multiply(ArtPalette.Gold, tint));
        var inner = UiShapes.Inset(r, 7f * s);
        UiShapes.Rounded(inner, MathF.Max(0, radius - 7f * s), Shade.Multiply(ArtPalette.Panel, tint));
        // A lighter band behind the title.
        var band = new Rectangle(inner.X, inner.Y, inner.Width, MathF.Min(inner.Height * 0.3f, 110f * s));
        UiShapes.Rounded(band, MathF.Max(0, radius - 7f * s), Shade.Multiply(ArtPalette.PanelLight, tint));
        // Squares off the band's lower corners, which the rounded fill above cut away, so it meets
        // the body in a straight edge.
        Raylib.DrawRectangleRec(new Rectangle(band.X, band.Y + band.Height - MathF.Min(band.Height * 0.5f, radius), band.Width,
            MathF.Min(band.Height * 0.5f, radius)), Shade.Multiply(ArtPalette.PanelLight, tint));
        Raylib.DrawRectangleRec(new Rectangle(band.X + 20f * s, band.Y + band.Height - 2f * s, band.Width - 40f * s, 2f * s),
            Shade.Multiply(Shade.Alpha(ArtPalette.Gold, 0.5f), tint));
        Sheen(inner, radius, tint);
    }

    /// <summary>Light from above: stacked faint rounded layers over the top of the panel, fading downwards.</summary>
    private static void Sheen(Rectangle inner, float radius, Color tint)
    {
        var h = MathF.Min(inner.Height * 0.4f, 140f);
        if (h < 4) return;
        var alpha = 0.02f * tint.A / 255f;
        for (var k = 1; k <= 4; k++)
        {
            // Every layer starts at the top, so with h = 100 the heights are 25, 50, 75 and 100:
            // four overlap in the top quarter, one in the last.
            var layer = new Rectangle(inner.X, inner.Y, inner.Width, h * k / 4f);
            UiShapes.Rounded(layer, MathF.Min(radius, layer.Height / 2), Shade.Alpha(ArtPalette.White, alpha));
        }
    }
}
