/*
 * Paints the arena wall, the world bars and the soft shadow straight from Raylib shapes, keeping
 * no state between calls. Register binds the sprite names to the drawing methods, which run later,
 * when a sprite is drawn. Border works out the wall's thickness and colours, then paints from back
 * to front: field shadow, ink, the fence or the blocks, the inner outline and last the corner
 * posts. Fixed pixel measures are multiplied by the picture's pixel scale, so line widths keep
 * their proportion to the wall in an enlarged picture.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The arena's wall, the bars over heads and the plain shadow. "arena.border" draws a wall just outside the rectangle
/// of its size, so its inner edge is where the field ends; <see cref="SpriteDraw.Variant"/> picks the map's wall
/// (1 wooden fence, 2 sandstone, 3 ice, 4 basalt, anything else grey stone). "bar.world" fills by
/// <see cref="SpriteDraw.Param"/> 0 … 1, green to red as it empties unless a tint gives its colour.
/// </summary>
public static class ArenaRecipes
{
    /// <summary>
    /// ArtKit calls this while building its world book. A name changed here is no longer found by
    /// its old spelling, and ArtKit.DrawSprite then draws the placeholder.
    /// </summary>
    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        book.Add("arena.border", new SpriteRecipe(Border, Outlined: false, Stretch: true)
        {
            Role = SpriteRole.Ground,
            Motion = new SpriteMotion { Variants = true },
            Shape = SpriteShape.Square,
        });
        // A bar's pictures follow its fill in fortieths; a tint gives its colour, so it is part of the picture.
        book.Add("bar.world", new SpriteRecipe(WorldBar, Outlined: false, Stretch: true)
        {
            Motion = new SpriteMotion { ParamSteps = 41, TintBaked = true },
            Shape = SpriteShape.Square,
        });
        // A soft gradient: one small picture stretched to any shadow.
        book.Add("shadow", new SpriteRecipe(ShadowBlot, Outlined: false, Stretch: true) { Motion = new SpriteMotion { FixedSize = 64, Extent = 0.5f }, Shape = SpriteShape.Round });
    }

    /// <summary>Wall thickness in pixels for an arena of this size.</summary>
    public static float WallThickness(Vector2 size) => Math.Clamp(MathF.Min(size.X, size.Y) * 0.03f, 10f, 56f);

    private static void Border(Pen p, in SpriteDraw d)
    {
        // The sprite's size is the field, not the whole picture: wall, ink and corner posts all
        // reach beyond it.
        var inner = new Rectangle(d.Centre.X - d.Size.X / 2, d.Centre.Y - d.Size.Y / 2, d.Size.X, d.Size.Y);
        // The same wall on screen when drawn large for the cache.
        var px = SpriteRunner.PixelScale(d);
        // The size is taken back to unscaled pixels before the thickness limits apply, then the
        // result is scaled up. A 1000 by 600 field at scale 2 arrives as 2000 by 1200: 600 * 0.03
        // = 18, times 2 gives 36. Without the division it would be 36 * 2 = 72, a wall twice too
        // thick.
        var t = WallThickness(d.Size / px) * px;
        var (stone, light) = d.Variant switch
        {
            1 => (new Color(150, 100, 56, 255), new Color(190, 138, 84, 255)),
            2 => (new Color(196, 150, 96, 255), new Color(228, 190, 132, 255)),
            3 => (new Color(160, 206, 236, 255), new Color(226, 244, 255, 255)),
            4 => (new Color(58, 48, 56, 255), new Color(96, 82, 90, 255)),
            _ => (new Color(128, 128, 140, 255), new Color(170, 170, 184, 255)),
        };
        stone = Shade.Multiply(stone, d.Tint);
        light = Shade.Multiply(light, d.Tint);
        var outer = new Rectangle(inner.X - t, inner.Y - t, inner.Width + t * 2, inner.Height + t * 2);
        // The wall's shadow falls onto the field.
        var shade = Shade.Alpha(ArtPalette.Shadow, 0.45f);
        // The same colour at zero opacity, so the gradient only fades and does not shift in hue.
        var clear = Shade.Alpha(ArtPalette.Shadow, 0f);
        var sw = (int)(t * 0.8f);
        Raylib.DrawRectangleGradientV((int)inner.X, (int)inner.Y, (int)inner.Width, sw, shade, clear);
        Raylib.DrawRectangleGradientH((int)inner.X, (int)inner.Y, sw, (int)inner.Height, shade, clear);
        var ink = Shade.Multiply(ArtPalette.Ink, d.Tint);
        var edge = MathF.Max(2f * px, t * 0.12f);
        // This ink band runs from one edge width outside the wall to one edge width inside the
        // field. The wall painted over its middle leaves an outline showing on both sides.
        Frame(new Rectangle(outer.X - edge, outer.Y - edge, outer.Width + edge * 2, outer.Height + edge * 2), t + edge * 2, ink);
        // A time of -1 tells Blocks to leave out the lava line; only variant 4 passes the real
        // time.
        if (d.Variant == 1) Fence(inner, outer, t, stone, light, ink, px);
        else Blocks(inner, outer, t, stone, light, d.Variant == 4 ? d.Time : -1f, px);
        // Raylib draws the line inward from the rectangle given, so this covers the wall's
        // innermost strip and hides the ends of seams there. It must come after the wall.
        Raylib.DrawRectangleLinesEx(new Rectangle(inner.X - edge, inner.Y - edge, inner.Width + edge * 2, inner.Height + edge * 2), edge, ink);
        // Posts at the corners.
        Corner(outer.X, outer.Y, t, light, ink, px);
        Corner(outer.X + outer.Width - t, outer.Y, t, light, ink, px);
        Corner(outer.X, outer.Y + outer.Height - t, t, light, ink, px);
        Corner(outer.X + outer.Width - t, outer.Y + outer.Height - t, t, light, ink, px);
    }

    private static void Blocks(Rectangle inner, Rectangle outer, float t, Color stone, Color light, float lavaTime, float px)
    {
        Frame(outer, t, stone);
        // Blocks are 1.8 wall widths long, and the bottom and right walls shift their seams by
        // half a block. With t = 20, top seams lie 36, 72, … from the outer corner and bottom ones
        // 54, 90, …. The loop tests the unshifted position, so a last shifted seam can run into
        // the corner, where the post drawn later covers it.
        var block = t * 1.8f;
        var seam = MathF.Max(1.5f * px, t * 0.08f);
        var seamColor = Shade.Darker(stone, 0.35f);
        for (var x = outer.X + block; x < outer.X + outer.Width - t; x += block)
        {
            Raylib.DrawLineEx(new Vector2(x, outer.Y), new Vector2(x, outer.Y + t), seam, seamColor);
            Raylib.DrawLineEx(new Vector2(x + block * 0.5f, inner.Y + inner.Height), new Vector2(x + block * 0.5f, outer.Y + outer.Height), seam, seamColor);
        }
        for (var y = outer.Y + block; y < outer.Y + outer.Height - t; y += block)
        {
            Raylib.DrawLineEx(new Vector2(outer.X, y), new Vector2(outer.X + t, y), seam, seamColor);
            Raylib.DrawLineEx(new Vector2(inner.X + inner.Width, y + block * 0.5f), new Vector2(outer.X + outer.Width, y + block * 0.5f), seam, seamColor);
        }
        // A lit top edge along the wall.
        Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y, outer.Width, t * 0.2f), light);
        Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y, t * 0.2f, outer.Height), light);
        Raylib.DrawRectangleRec(new Rectangle(outer.X, inner.Y + inner.Height, outer.Width, t * 0.2f), light);
        Raylib.DrawRectangleRec(new Rectangle(inner.X + inner.Width, inner.Y, t * 0.2f, inner.Height), light);
        if (lavaTime >= 0)
        {
            // Maps the sine from -1 … 1 to 0 … 1 for the colour mix; a full pulse takes 2π / 1.5,
            // about 4.2 units of time.
            var glow = 0.5f + 0.5f * MathF.Sin(lavaTime * 1.5f);
            var lava = Shade.Mix(new Color(210, 60, 20, 255), new Color(255, 160, 40, 255), glow);
            Raylib.DrawRectangleLinesEx(new Rectangle(outer.X + t * 0.45f, outer.Y + t * 0.45f, outer.Width - t * 0.9f, outer.Height - t * 0.9f),
                MathF.Max(1.5f * px, t * 0.1f), lava);
        }
    }

    /// <summary>A frame <paramref name="t"/> pixels wide just inside <paramref name="outer"/>, leaving the middle alone.</summary>
    private static void Frame(Rectangle outer, float t, Color c)
    {
        Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y, outer.Width, t), c);
        Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y + outer.Height - t, outer.Width, t), c);
        // The side strips leave out the corners already filled by the top and bottom strips, so a
        // translucent colour would not be laid on twice.
        Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y + t, t, outer.Height - t * 2), c);
        Raylib.DrawRectangleRec(new Rectangle(outer.X + outer.Width - t, outer.Y + t, t, outer.Height - t * 2), c);
    }

    private static void Fence(Rectangle inner, Rectangle outer, float t, Color wood, Color light, Color ink, float px)
    {
        // Grass shows under a fence; two rails with posts between them.
        var ground = new Color(80, 128, 70, 255);
        Frame(outer, t, ground);
        var rail = t * 0.22f;
        for (var k = 0; k < 2; k++)
        {
            // Rails start at 0.28 t and 0.72 t from the outer edge and are 0.22 t wide. They fill
            // 0.28 … 0.50 and 0.72 … 0.94 of the wall, with ground showing between them.
            var o = t * (0.28f + 0.44f * k);
            var r = new Rectangle(outer.X + o, outer.Y + o, outer.Width - o * 2, outer.Height - o * 2);
            Raylib.DrawRectangleLinesEx(new Rectangle(r.X - px, r.Y - px, r.Width + 2 * px, r.Height + 2 * px), rail + 2 * px, ink);
            Raylib.DrawRectangleLinesEx(r, rail, wood);
        }
        var step = t * 2.4f;
        var post = t * 0.55f;
        // Posts start one step in and stop a wall width short of the far end, leaving the ends to
        // the corner posts. They are drawn after the rails so that they stand in front.
        for (var x = outer.X + step; x < outer.X + outer.Width - t; x += step)
        {
            Post(x, outer.Y + t * 0.5f, post, wood, light, ink, px);
            Post(x, outer.Y + outer.Height - t * 0.5f, post, wood, light, ink, px);
        }
        for (var y = outer.Y + step; y < outer.Y + outer.Height - t; y += step)
        {
            Post(outer.X + t * 0.5f, y, post, wood, light, ink, px);
            Post(outer.X + outer.Width - t * 0.5f, y, post, wood, light, ink, px);
        }
    }

    /// <summary>
    /// Takes the post's centre, whereas Corner takes the top left of the wall's corner square.
    /// </summary>
    private static void Post(float cx, float cy, float size, Color wood, Color light, Color ink, float px)
    {
        var r = new Rectangle(cx - size / 2, cy - size / 2, size, size);
        Raylib.DrawRectangleRec(new Rectangle(r.X - 2 * px, r.Y - 2 * px, r.Width + 4 * px, r.Height + 4 * px), ink);
        Raylib.DrawRectangleRec(r, wood);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height * 0.3f), light);
    }

    private static void Corner(float x, float y, float t, Color light, Color ink, float px)
    {
        // The post grows by a fifth on every side, to 1.4 t across. For t = 20 it is 28 wide and
        // reaches 4 pixels into the field, plus its ink, hiding the joints of the walls.
        var grow = t * 0.2f;
        var r = new Rectangle(x - grow, y - grow, t + grow * 2, t + grow * 2);
        Raylib.DrawRectangleRec(new Rectangle(r.X - 2 * px, r.Y - 2 * px, r.Width + 4 * px, r.Height + 4 * px), ink);
        Raylib.DrawRectangleRec(r, light);
        Raylib.DrawRectangleRec(new Rectangle(r.X + r.Width * 0.2f, r.Y + r.Height * 0.2f, r.Width * 0.6f, r.Height * 0.6f), Shade.Darker(light, 0.15f));
    }

    private static void WorldBar(Pen p, in SpriteDraw d)
    {
        // Clamping alone would let NaN through, and the empty check below would not catch it; a
        // value that is not finite therefore counts as empty.
        var fill = Math.Clamp(float.IsFinite(d.Param) ? d.Param : 0f, 0f, 1f);
        var r = new Rectangle(d.Centre.X - d.Size.X / 2, d.Centre.Y - d.Size.Y / 2, d.Size.X, d.Size.Y);
        var edge = MathF.Max(1.5f * SpriteRunner.PixelScale(d), r.Height * 0.18f);
        // Outline and trough take only the tint's opacity, so the whole bar fades together
        // whatever its fill colour.
        var ink = Shade.Alpha(ArtPalette.Ink, d.Tint.A / 255f);
        Raylib.DrawRectangleRounded(new Rectangle(r.X - edge, r.Y - edge, r.Width + edge * 2, r.Height + edge * 2), 1f, 8, ink);
        Raylib.DrawRectangleRounded(r, 1f, 8, Shade.Alpha(new Color(50, 40, 56, 255), d.Tint.A / 255f));
        // An empty bar still shows its outline and trough.
        if (fill <= 0) return;
        // A white tint means no colour was given. At a fill of 0.75 the health colour is then
        // (0.75 - 0.5) * 2 = 0.5, halfway from yellow to green.
        var color = Shade.IsWhite(d.Tint) ? HealthColour(fill) : d.Tint;
        var f = r with { Width = MathF.Max(r.Height, r.Width * fill) };
        if (r.Width * fill < r.Height) f = f with { Width = r.Width * fill, X = r.X };
        Raylib.DrawRectangleRounded(f, 1f, 8, color);
        // The highlight is inset by 0.2 of the height at each end. A fill 2 wide on a bar 10 high
        // would give 2 - 4 = -2, so the width stops at zero.
        Raylib.DrawRectangleRounded(new Rectangle(f.X + f.Height * 0.2f, f.Y + f.Height * 0.15f, MathF.Max(0, f.Width - f.Height * 0.4f), f.Height * 0.3f),
            1f, 6, Shade.Lighter(color, 0.45f));
    }

    /// <summary>Green when full, yellow at half, red when nearly empty.</summary>
    public static Color HealthColour(float fill) =>
        fill > 0.5f ? Shade.Mix(ArtPalette.Yellow, ArtPalette.Good, (fill - 0.5f) * 2f) : Shade.Mix(ArtPalette.Red, ArtPalette.Yellow, fill * 2f);

    private static void ShadowBlot(Pen p, in SpriteDraw d)
    {
        // Only the tint's opacity counts here, not its colour: 255 gives 0.45 and 128 about 0.23.
        var alpha = 0.45f * d.Tint.A / 255f;
        Pen.GroundShadow(d.Centre, d.Size.X * 0.5f, d.Size.Y * 0.5f, alpha);
    }
}
