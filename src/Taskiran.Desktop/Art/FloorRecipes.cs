/*
 * Five floor painters are put into a sprite book under the names floor.1 to floor.5, all leading
 * to one shared routine. That routine fills the rectangle with a base colour, works out a grid,
 * runs one cell painter over the visible cells and darkens the edges last. Cell painters keep no
 * state: they get the cell's box, its indexes in the grid, the tint and the pixel scale, and take
 * each random-looking choice from a hash of the indexes plus a salt number. The same cell
 * therefore comes out alike in whichever clip it is painted, apart from the lava, which also reads
 * the time.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// The battle floors, drawn to fill their size: meadow, desert, snow and ice, volcanic rock, and a bare stone arena.
/// Muted colours with a pattern laid on a grid of cells; each cell's details come from a hash of its position, so the
/// floor never shimmers, and only cells inside the clip (the screen, or the ground tile being painted) are drawn.
/// Floors are painted into the ground once, so the volcanic floor's glow holds still.
/// </summary>
public static class FloorRecipes
{
    private static readonly Color Meadow = new(98, 148, 84, 255);
    private static readonly Color Desert = new(208, 180, 128, 255);
    private static readonly Color Snow = new(212, 226, 238, 255);
    private static readonly Color Basalt = new(60, 50, 58, 255);
    /// <summary>
    /// Serves twice: as the joints showing between slabs, and as the tone TileCell lightens or
    /// darkens for each slab, so a change here moves both.
    /// </summary>
    private static readonly Color Tiles = new(112, 114, 124, 255);

    public static void Register(SpriteBook<SpriteRecipe> book)
    {
        for (var kind = 1; kind <= 5; kind++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy each recipe
            // would see 6 after the loop, and every floor would be tiles without the ring.
            var k = kind;
            book.Add("floor." + kind, new SpriteRecipe((Pen p, in SpriteDraw d) => Floor(d, k), Outlined: false, Stretch: true)
            {
                Role = SpriteRole.Ground,
                Opaque = true,
                Shape = SpriteShape.Square,
            });
        }
    }

    /// <summary>Pixel size of a pattern cell for a floor of this size.</summary>
    public static float CellSize(Vector2 size) => Math.Clamp(MathF.Min(size.X, size.Y) / 11f, 20f, 170f);

    /// <summary>
    /// Paints from the bottom up: base colour, cells, the ring for kind 5, then the edge shade.
    /// Kinds are matched again in the cell switch below, so a new kind needs a case in both
    /// switches and a higher bound in Register.
    /// </summary>
    private static void Floor(in SpriteDraw d, int kind)
    {
        var rect = new Rectangle(d.Centre.X - d.Size.X / 2, d.Centre.Y - d.Size.Y / 2, d.Size.X, d.Size.Y);
        var tint = d.Tint;
        var baseColor = kind switch { 1 => Meadow, 2 => Desert, 3 => Snow, 4 => Basalt, _ => Tiles };
        Raylib.DrawRectangleRec(rect, Shade.Multiply(baseColor, tint));
        // Whole cells across the floor, so patterns end cleanly at its edges; as many when drawn large for the cache.
        var px = SpriteRunner.PixelScale(d);
        // The clamp in CellSize must see the unscaled size, or a larger drawing would get more
        // cells. A 3000 by 2000 floor gives 170, so 18 columns; at scale 2 it is 6000 wide with a
        // target of 340, and still has 18.
        var target = CellSize(d.Size / px) * px;
        // A floor narrower than half a cell rounds to 0, and the lower limit of 1 keeps the
        // division below valid.
        var columns = Math.Max(1, (int)MathF.Round(rect.Width / target));
        var rows = Math.Max(1, (int)MathF.Round(rect.Height / target));
        // Rounding the count stretches the cells a little, so they need not be square: 1100 by 800
        // has a target of 72.7 and ends up with 15 by 11 cells of 73.3 by 72.7.
        var cellW = rect.Width / columns;
        var cellH = rect.Height / rows;
        var cell = MathF.Min(cellW, cellH);
        // Only the cells that can be seen.
        var clip = d.Clip ?? new Rectangle(0, 0, Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        // One spare cell on each side catches marks that spill over from neighbours just outside
        // the clip. With cells 70 wide, the floor at 0 and a clip from 200 to 500, this gives 2 -
        // 1 = 1 and x1 gives 8 + 1 = 9, so columns 1 to 8 are drawn, if the floor has that many.
        var x0 = Math.Max(0, (int)MathF.Floor((clip.X - rect.X) / cellW) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor((clip.Y - rect.Y) / cellH) - 1);
        var x1 = Math.Min(columns, (int)MathF.Ceiling((clip.X + clip.Width - rect.X) / cellW) + 1);
        var y1 = Math.Min(rows, (int)MathF.Ceiling((clip.Y + clip.Height - rect.Y) / cellH) + 1);
        // The order matters: a cell paints over whatever the cells above it and to its left
        // spilled into it. LavaCell depends on this.
        for (var cy = y0; cy < y1; cy++)
        {
            for (var cx = x0; cx < x1; cx++)
            {
                var box = new Rectangle(rect.X + cx * cellW, rect.Y + cy * cellH, cellW, cellH);
                switch (kind)
                {
                    case 1: MeadowCell(box, cx, cy, tint, px); break;
                    case 2: DesertCell(box, cx, cy, tint, px); break;
                    case 3: SnowCell(box, cx, cy, tint, px); break;
                    case 4: LavaCell(box, cx, cy, tint, d.Time, px); break;
                    default: TileCell(box, cx, cy, tint, px); break;
                }
            }
        }
        if (kind == 5)
        {
            // A ring painted round the middle of the arena.
            var seam = MathF.Max(1.5f * px, cell * 0.03f);
            // Drawn after the cells so that no slab covers it. With a cell of 72 at scale 1 the
            // seam is 2.16, and the ring runs from radius 79.2 to about 83.5.
            Raylib.DrawRing(d.Centre, cell * 1.1f, cell * 1.1f + seam * 2, 0, 360, 64, Shade.Multiply(Shade.Alpha(ArtPalette.White, 0.25f), tint));
        }
        EdgeShade(rect, cell);
    }

    /// <summary>
    /// Cells with an even cx + cy get lighter ground, which makes a checkerboard; tufts, and
    /// sometimes a flower or a stone, go on top.
    /// </summary>
    private static void MeadowCell(Rectangle box, int cx, int cy, Color tint, float px)
    {
        var s = MathF.Min(box.Width, box.Height);
        // Marks are placed in the largest square centred in the box, so a stretched cell does not
        // distort them. A box of 80 by 70 gives s = 70 and moves o right by 5. The other cell
        // painters do the same.
        var o = new Vector2(box.X + (box.Width - s) / 2, box.Y + (box.Height - s) / 2);
        // Mown stripes: every other row a little lighter.
        if (((cx + cy) & 1) == 0)
            Raylib.DrawRectangleRec(box, Shade.Multiply(new Color(102, 153, 87, 255), tint));
        // A hash of 0.5 gives 2 + (int)1.5 = 3 tufts. The salts below start ten apart, so x, y and
        // height would begin to share hash values only beyond ten tufts.
        var n = 2 + (int)(ArtHash.Unit(cx, cy, 1) * 3f);
        for (var i = 0; i < n; i++)
        {
            var p = o + new Vector2(ArtHash.Unit(cx, cy, 10 + i), ArtHash.Unit(cx, cy, 20 + i)) * s;
            var h = s * (0.08f + 0.05f * ArtHash.Unit(cx, cy, 30 + i));
            var grass = Shade.Multiply(new Color(70, 122, 66, 255), tint);
            // The floor of 1.5 scaled pixels keeps blades visible in small cells: at s = 20 the
            // share alone would be 0.36.
            var w = MathF.Max(1.5f * px, s * 0.018f);
            Raylib.DrawLineEx(p, p + new Vector2(-h * 0.5f, -h), w, grass);
            Raylib.DrawLineEx(p, p + new Vector2(0, -h * 1.2f), w, grass);
            Raylib.DrawLineEx(p, p + new Vector2(h * 0.5f, -h), w, grass);
        }
        // A single roll decides, so a cell never has both flower and stone: below 0.1 white
        // petals, below 0.19 yellow, below 0.28 pink, above 0.93 a stone, and nothing in between.
        var roll = ArtHash.Unit(cx, cy, 2);
        if (roll < 0.28f)
        {
            var p = o + new Vector2(ArtHash.Unit(cx, cy, 3), ArtHash.Unit(cx, cy, 4)) * s;
            var petal = roll < 0.1f ? new Color(250, 250, 240, 255) : roll < 0.19f ? new Color(255, 210, 90, 255) : new Color(240, 150, 190, 255);
            var r = s * 0.035f;
            for (var k = 0; k < 5; k++)
            {
                // Steps of 0.4 pi are 72 degrees, which spreads five petals evenly; the centre is
                // drawn last to cover their inner ends.
                var a = k * MathF.PI * 0.4f;
                Raylib.DrawCircleV(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 1.2f, r, Shade.Multiply(petal, tint));
            }
            Raylib.DrawCircleV(p, r * 0.8f, Shade.Multiply(new Color(250, 200, 60, 255), tint));
        }
        else if (roll > 0.93f)
        {
            var p = o + new Vector2(ArtHash.Unit(cx, cy, 5), ArtHash.Unit(cx, cy, 6)) * s;
            Raylib.DrawCircleV(p + new Vector2(1, 2), s * 0.06f, Shade.Multiply(new Color(60, 90, 56, 255), tint));
            Raylib.DrawCircleV(p, s * 0.06f, Shade.Multiply(new Color(150, 150, 140, 255), tint));
        }
    }

    private static void DesertCell(Rectangle box, int cx, int cy, Color tint, float px)
    {
        var s = MathF.Min(box.Width, box.Height);
        var o = new Vector2(box.X + (box.Width - s) / 2, box.Y + (box.Height - s) / 2);
        // Wind ripples run across the sand, bent a little per cell.
        var ripple = Shade.Multiply(new Color(188, 158, 108, 255), tint);
        var light = Shade.Multiply(new Color(224, 200, 150, 255), tint);
        var w = MathF.Max(1.5f * px, s * 0.02f);
        for (var k = 0; k < 2; k++)
        {
            // The two ripples sit around 0.3 and 0.75 of the cell's height, each shifted by its
            // own hash.
            var y = o.Y + s * (0.3f + 0.45f * k) + ArtHash.Signed(cx, cy, k) * s * 0.08f;
            var bend = ArtHash.Signed(cx, cy, 7 + k) * s * 0.1f;
            var a = new Vector2(o.X, y);
            var m = new Vector2(o.X + s * 0.5f, y + bend);
            var b = new Vector2(o.X + s, y + ArtHash.Signed(cx + 1, cy, k) * s * 0.08f);
            Raylib.DrawLineEx(a, m, w, ripple);
            Raylib.DrawLineEx(m, b, w, ripple);
            // The light crest is lifted by w. On a level stretch the dark line reaches 0.5 w above
            // its middle and the crest starts at 0.65 w, so both stay visible.
            Raylib.DrawLineEx(a + new Vector2(0, -w), m + new Vector2(0, -w), w * 0.7f, light);
            Raylib.DrawLineEx(m + new Vector2(0, -w), b + new Vector2(0, -w), w * 0.7f, light);
        }
        var roll = ArtHash.Unit(cx, cy, 2);
        if (roll < 0.35f)
        {
            var p = o + new Vector2(ArtHash.Unit(cx, cy, 3), ArtHash.Unit(cx, cy, 4)) * s;
            var r = s * (0.025f + 0.03f * ArtHash.Unit(cx, cy, 5));
            Raylib.DrawCircleV(p + new Vector2(r * 0.3f, r * 0.4f), r, Shade.Multiply(new Color(160, 130, 90, 255), tint));
            Raylib.DrawCircleV(p, r, Shade.Multiply(new Color(176, 150, 116, 255), tint));
        }
    }

    private static void SnowCell(Rectangle box, int cx, int cy, Color tint, float px)
    {
        var s = MathF.Min(box.Width, box.Height);
        var o = new Vector2(box.X + (box.Width - s) / 2, box.Y + (box.Height - s) / 2);
        var roll = ArtHash.Unit(cx, cy, 2);
        if (roll < 0.3f)
        {
            // An ice patch with a bright edge.
            var c = o + new Vector2(0.5f, 0.5f) * s;
            Span<Vector2> pts = stackalloc Vector2[6];
            for (var i = 0; i < pts.Length; i++)
            {
                // Salt 40 is the same for all six corners, so the outline turns as a whole, while
                // salts 41 to 46 vary each radius. The angles rise in 60 degree steps, which keeps
                // the corners in order round the centre for the fan.
                var a = i * MathF.PI / 3f + ArtHash.Unit(cx, cy, 40) * 1.2f;
                var r = s * (0.28f + 0.12f * ArtHash.Unit(cx, cy, 41 + i));
                pts[i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.7f);
            }
            Pen.Fan(pts, Shade.Multiply(new Color(178, 212, 236, 255), tint));
            // Corners 3 and 4 lie at 180 and 240 degrees plus the turn. As y grows downwards, that
            // puts the bright edge on the upper side.
            Raylib.DrawLineEx(pts[3], pts[4], MathF.Max(1.5f * px, s * 0.02f), Shade.Multiply(ArtPalette.White, tint));
            Raylib.DrawLineEx(c, pts[1], MathF.Max(1f * px, s * 0.012f), Shade.Multiply(new Color(150, 190, 222, 255), tint));
        }
        var n = 3 + (int)(ArtHash.Unit(cx, cy, 3) * 4f);
        for (var i = 0; i < n; i++)
        {
            var p = o + new Vector2(ArtHash.Unit(cx, cy, 50 + i), ArtHash.Unit(cx, cy, 60 + i)) * s;
            // Every third speck is white: of five, numbers 0 and 3.
            Raylib.DrawCircleV(p, MathF.Max(1f * px, s * 0.015f), Shade.Multiply(i % 3 == 0 ? ArtPalette.White : new Color(190, 208, 226, 255), tint));
        }
    }

    private static void LavaCell(Rectangle box, int cx, int cy, Color tint, float time, float px)
    {
        var s = MathF.Min(box.Width, box.Height);
        var o = new Vector2(box.X + (box.Width - s) / 2, box.Y + (box.Height - s) / 2);
        // Cooled plates with dark seams; some seams glow with lava that breathes.
        var gap = MathF.Max(2f * px, s * 0.05f);
        var plate = Shade.Multiply(Shade.Lighter(new Color(70, 58, 66, 255), 0.08f * ArtHash.Unit(cx, cy, 1)), tint);
        // The inset leaves the dark base colour showing round the plate, and that is the seam.
        Raylib.DrawRectangleRounded(UiShapes.Inset(box, gap), 0.25f, 4, plate);
        Raylib.DrawRectangleV(o + new Vector2(gap * 2, gap * 1.5f), new Vector2(s * 0.3f, MathF.Max(1.5f * px, s * 0.025f)),
            Shade.Multiply(new Color(96, 82, 90, 255), tint));
        var roll = ArtHash.Unit(cx, cy, 2);
        if (roll < 0.3f)
        {
            // Swings between 0.2 and 1. The cell indexes shift the phase, so cells differ even at
            // time 0: cell (0, 0) has 0.6 and cell (1, 0) about 0.99.
            var glow = 0.6f + 0.4f * MathF.Sin(time * 1.7f + cx * 1.3f + cy * 0.7f);
            var lava = Shade.Multiply(Shade.Mix(new Color(200, 50, 20, 255), new Color(255, 170, 40, 255), glow), tint);
            // Lava runs only along the left or top side, where the neighbouring plates are already
            // painted. On the right or bottom, the next plates would cover part of it.
            var vertical = roll < 0.15f;
            var a = vertical ? o + new Vector2(0, s * 0.1f) : o + new Vector2(s * 0.1f, 0);
            var b = vertical ? o + new Vector2(0, s * 0.9f) : o + new Vector2(s * 0.9f, 0);
            Raylib.DrawLineEx(a, b, gap * 3f, Shade.Fade(lava, 0.35f));
            Raylib.DrawLineEx(a, b, gap * 1.1f, lava);
        }
        if (ArtHash.Unit(cx, cy, 3) < 0.2f)
        {
            var p = o + new Vector2(ArtHash.Unit(cx, cy, 4), ArtHash.Unit(cx, cy, 5)) * s;
            var flick = 0.5f + 0.5f * MathF.Sin(time * 5f + cx * 3f + cy);
            Raylib.DrawCircleV(p, MathF.Max(1.5f * px, s * 0.02f), Shade.Multiply(Shade.Alpha(new Color(255, 150, 50, 255), 0.4f + 0.6f * flick), tint));
        }
    }

    private static void TileCell(Rectangle box, int cx, int cy, Color tint, float px)
    {
        var s = MathF.Min(box.Width, box.Height);
        var o = new Vector2(box.X + (box.Width - s) / 2, box.Y + (box.Height - s) / 2);
        var seam = MathF.Max(1.5f * px, s * 0.03f);
        var shade = 0.1f * ArtHash.Signed(cx, cy, 1);
        // Darker takes a positive amount, hence the sign change: a hash of -0.6 gives a shade of
        // -0.06 and darkens by 0.06.
        var tile = shade > 0 ? Shade.Lighter(Tiles, shade) : Shade.Darker(Tiles, -shade);
        Raylib.DrawRectangleRec(UiShapes.Inset(box, seam), Shade.Multiply(tile, tint));
        Raylib.DrawRectangleRec(new Rectangle(box.X + seam, box.Y + seam, box.Width - seam * 2, seam), Shade.Multiply(Shade.Lighter(tile, 0.15f), tint));
        if (ArtHash.Unit(cx, cy, 2) < 0.1f)
        {
            // The crack goes down the slab in two pieces, at heights 0.2, 0.5 and 0.75 of the
            // square, so it stops short of the top and bottom joints.
            var a = o + new Vector2(ArtHash.Unit(cx, cy, 3) * 0.5f + 0.2f, 0.2f) * s;
            var m = a + new Vector2(ArtHash.Signed(cx, cy, 4) * 0.15f, 0.3f) * s;
            var b = m + new Vector2(ArtHash.Signed(cx, cy, 5) * 0.2f, 0.25f) * s;
            var crack = Shade.Multiply(Shade.Darker(tile, 0.22f), tint);
            Raylib.DrawLineEx(a, m, seam * 0.6f, crack);
            Raylib.DrawLineEx(m, b, seam * 0.6f, crack);
        }
    }

    /// <summary>A soft darkening along the floor's edges, so the field sinks between its walls.</summary>
    private static void EdgeShade(Rectangle r, float cell)
    {
        // The limit of a fifth of the shorter side keeps opposite bands apart on small floors: 100
        // by 60 has cells of 20, and the band is 12 rather than 24.
        var w = MathF.Min(cell * 1.2f, MathF.Min(r.Width, r.Height) * 0.2f);
        var dark = Shade.Alpha(ArtPalette.Shadow, 0.35f);
        // The same colour at zero alpha, so only the strength changes along the fade and not the
        // hue.
        var clear = Shade.Alpha(ArtPalette.Shadow, 0f);
        int x = (int)r.X, y = (int)r.Y, rw = (int)r.Width, rh = (int)r.Height, iw = (int)w;
        // The four bands overlap in the corners, which therefore come out darker than the sides.
        Raylib.DrawRectangleGradientV(x, y, rw, iw, dark, clear);
        Raylib.DrawRectangleGradientV(x, y + rh - iw, rw, iw, clear, dark);
        Raylib.DrawRectangleGradientH(x, y, iw, rh, dark, clear);
        Raylib.DrawRectangleGradientH(x + rw - iw, y, iw, rh, clear, dark);
    }
}
