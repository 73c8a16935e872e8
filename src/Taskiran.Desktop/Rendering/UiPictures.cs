using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// Interface drawings (panels, buttons, icons, markers, bars) from the sprite cache: each painted once at its size,
/// look, tint and scale, then drawn on whole pixels so borders stay sharp. Pill-shaped bars are painted short and
/// drawn in three slices, their middle stretched, so a bar's fill can take any length without a new picture. A
/// focused look (its ring may move) and drawings that change with time are left to be drawn directly.
/// </summary>
public sealed class UiPictures(SpriteCache cache)
{
    /// <summary>
    /// Room around a drawing's rectangle in its picture, in pixels at a scale: for the drop shadow under panels and
    /// buttons, the rims and contours of everything else. A test holds every drawing inside it.
    /// </summary>
    public static int MarginFor(string sprite, float scale)
    {
        var units = sprite switch
        {
            "panel.popup" => 24f,
            "panel" or "panel.dark" => 11f,
            _ when sprite.StartsWith("button", StringComparison.Ordinal) => 9f,
            "slider.knob" => 6f,
            _ => 3f,
        };
        return (int)MathF.Ceiling(units * scale) + 4;
    }

    /// <summary>
    /// Draws <paramref name="sprite"/> into <paramref name="px"/> (which an animation pose may have moved from
    /// <paramref name="unposed"/>); false when it is not cached (yet, or ever): draw it directly then.
    /// </summary>
    public bool TryDraw(string sprite, Rectangle px, Rectangle unposed, Color tint, UiLook look, float scale)
    {
        if (look == UiLook.Focused || !ArtKit.IsUiStill(sprite)) return false;
        var id = ArtKit.UiLookOf(sprite);
        if (id < 0 || !(unposed.Width >= 1) || !(unposed.Height >= 1) || !(scale > 0)) return false;
        var pill = ArtKit.IsUiPill(sprite);
        var height = (int)MathF.Ceiling(unposed.Height);
        var width = pill ? 2 * height + 4 : (int)MathF.Ceiling(unposed.Width);
        // A bar shorter than its two round ends is drawn directly.
        if (pill && px.Width < 2 * px.Height) return false;
        var key = new LookKey(id, (int)look, (int)MathF.Round(scale * 256f), 0, 0, false, 0, width, height, (uint)(tint.R << 16 | tint.G << 8 | tint.B));
        if (!cache.TryGet(key, out var picture))
        {
            var margin = MarginFor(sprite, scale);
            cache.RequestUi(key, ArtKit.UiDrawingAt(id), new Vector2(width, height), margin, new Color(tint.R, tint.G, tint.B, (byte)255), look, scale);
            return false;
        }
        var fade = new Color(255, 255, 255, (int)tint.A);
        if (pill) DrawPill(picture, px, width, height, fade);
        else DrawWhole(picture, px, unposed, width, height, fade);
        return true;
    }

    private static void DrawWhole(in CachedPicture p, Rectangle px, Rectangle unposed, int width, int height, Color fade)
    {
        var m = (p.Width - width) / 2f;
        var sx = px.Width / unposed.Width;
        var sy = px.Height / unposed.Height;
        var still = MathF.Abs(sx - 1f) < 1e-4f && MathF.Abs(sy - 1f) < 1e-4f;
        // Unmoved, the picture lands on whole pixels, one to one.
        var x = still ? MathF.Round(px.X) - m : px.X - m * sx;
        var y = still ? MathF.Round(px.Y) - m : px.Y - m * sy;
        var place = new Rectangle(x, y, p.Width * (still ? 1f : sx), p.Height * (still ? 1f : sy));
        Raylib.DrawTexturePro(p.Texture, p.Source, place, Vector2.Zero, 0f, fade);
    }

    private static void DrawPill(in CachedPicture p, Rectangle px, int width, int height, Color fade)
    {
        var m = (p.Width - width) / 2f;
        var store = MathF.Abs(p.Source.Width) / p.Width;
        var k = px.Height / height;
        var cap = height * k;
        var room = m * k;
        var x = MathF.Round(px.X);
        var y = MathF.Round(px.Y) - room;
        var h = p.Height * k;
        var w = MathF.Round(px.Width);
        // Left end with its margin, the stretched middle, right end with its margin.
        Slice(p, store, 0, m + height, new Rectangle(x - room, y, room + cap, h), fade);
        Slice(p, store, m + height, m + height + 4, new Rectangle(x + cap, y, w - 2 * cap, h), fade);
        Slice(p, store, m + height + 4, p.Width, new Rectangle(x + w - cap, y, cap + room, h), fade);
    }

    private static void Slice(in CachedPicture p, float store, float from, float to, Rectangle place, Color fade)
    {
        if (place.Width <= 0) return;
        var source = p.Source with { X = p.Source.X + from * store, Width = (to - from) * store };
        Raylib.DrawTexturePro(p.Texture, source, place, Vector2.Zero, 0f, fade);
    }
}
