using Raylib_cs;

namespace Taskiran.Desktop.Ads;

/// <summary>Where the advert card and its close button sit in a window of a given size (raylib pixels, y down).</summary>
public readonly record struct AdCardLayout(Rectangle Card, Rectangle Close, Rectangle Banner, float Scale)
{
    public static AdCardLayout For(float width, float height)
    {
        var scale = MathF.Min(width / 1920f, height / 1080f);
        var cw = 1180 * scale;
        var ch = 760 * scale;
        var card = new Rectangle((width - cw) / 2, (height - ch) / 2, cw, ch);
        var c = 84 * scale;
        var close = new Rectangle(card.X + card.Width - c - 24 * scale, card.Y + 24 * scale, c, c);
        var banner = new Rectangle(card.X + 60 * scale, card.Y + 150 * scale, card.Width - 120 * scale, 380 * scale);
        return new AdCardLayout(card, close, banner, scale);
    }

    public static bool Contains(Rectangle r, float x, float y) => x >= r.X && y >= r.Y && x <= r.X + r.Width && y <= r.Y + r.Height;
}
