using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// The still scenery under a battle (floors, the arena's wall, props that do not move), painted once into tiles of
/// <see cref="TileSize"/> pixels of the world at the window's scale and drawn as a few textures each frame. Tiles are
/// painted as they first come into view; when anything about the scenery changes (another map, a new scale) they are
/// painted again. Tile corners sit on whole pixels of the screen, so the ground stays sharp as the camera glides.
/// </summary>
public sealed class GroundLayer : IPictureSource, IDisposable
{
    public const int TileSize = 512;

    /// <summary>Tiles painted in one frame at most (a window four times the design size shows about 40).</summary>
    public const int TilesPerFrame = 64;

    public const int MaxTiles = 160;

    private readonly SpriteBaker _baker;
    private readonly List<Item> _items = new(128);
    private readonly Dictionary<(int X, int Y), RenderTexture2D> _tiles = new(MaxTiles);
    private readonly Stack<RenderTexture2D> _spare = new(MaxTiles);
    private readonly List<(int X, int Y)> _missing = new(TilesPerFrame);
    private readonly BakeJob[] _jobs = new BakeJob[TilesPerFrame];
    private readonly Pen _pen = new();
    private readonly List<Rectangle> _solid = new(8);
    private ulong _signature;
    private ulong _painted;
    private Rectangle _bounds;

    public GroundLayer(SpriteBaker baker) => _baker = baker;

    /// <summary>Items painted into the ground this frame.</summary>
    public int Count => _items.Count;

    /// <summary>Tiles painted and kept.</summary>
    public int Tiles => _tiles.Count;

    /// <summary>Tiles painted since the start (a test sees the ground painted once, not every frame).</summary>
    public int TilesPainted { get; private set; }

    public void Clear()
    {
        _items.Clear();
        _solid.Clear();
        _signature = 14695981039346656037UL;
        _bounds = default;
    }

    /// <summary>
    /// Adds one piece of scenery, drawn as <paramref name="draw"/> says in world pixels (the world's origin at 0, y
    /// down), reaching <paramref name="reach"/> pixels past its size on every side.
    /// </summary>
    public void Add(SpriteRecipe recipe, in SpriteDraw draw, float reach)
    {
        _items.Add(new Item(recipe, draw));
        if (recipe.Opaque && draw.Tint.A == 255 && draw.Rotation == 0f)
            _solid.Add(new Rectangle(draw.Centre.X - draw.Size.X / 2, draw.Centre.Y - draw.Size.Y / 2, draw.Size.X, draw.Size.Y));
        var half = draw.Size * 0.5f + new Vector2(reach);
        var box = new Rectangle(draw.Centre.X - half.X, draw.Centre.Y - half.Y, half.X * 2, half.Y * 2);
        _bounds = _items.Count == 1 ? box : Union(_bounds, box);
        Mix(draw.Sprite.GetHashCode());
        Mix(draw.Centre.X);
        Mix(draw.Centre.Y);
        Mix(draw.Size.X);
        Mix(draw.Size.Y);
        Mix(draw.Rotation);
        Mix((int)(draw.Tint.R | draw.Tint.G << 8 | draw.Tint.B << 16 | draw.Tint.A << 24));
        Mix(draw.Param);
        Mix(draw.Variant);
        Mix(draw.Seed);
        Mix(draw.Shadow ? 1 : 0);
    }

    /// <summary>
    /// Paints the tiles in view that are missing (dropping them all first when the scenery changed). Returns false
    /// when some tile in view could not be painted this frame: then draw the scenery directly instead.
    /// </summary>
    public bool Prepare(Vector2 offset, Rectangle view)
    {
        if (_items.Count == 0) return true;
        if (_signature != _painted)
        {
            DropTiles();
            _painted = _signature;
        }
        FindMissing(offset, view);
        if (_missing.Count == 0) return true;
        if (!_baker.Ready) return false;
        if (_tiles.Count + _missing.Count > MaxTiles)
        {
            // Too many kept: start over with the tiles in view.
            DropTiles();
            FindMissing(offset, view);
        }
        if (_missing.Count > TilesPerFrame) return false;
        var ready = 0;
        while (ready < _missing.Count)
        {
            var target = _spare.Count > 0 ? _spare.Pop() : ColorTarget.Load(TileSize, TileSize);
            if (target == null) break;
            // Tiles are drawn one to one on whole pixels: the nearest texel is exact, and far cheaper to fetch than four.
            Raylib.SetTextureFilter(target.Value.Texture, TextureFilter.Point);
            _tiles[_missing[ready]] = target.Value;
            _jobs[ready] = new BakeJob(this, ready, TileSize, TileSize, target.Value, 0, 0);
            ready++;
        }
        var done = 0;
        while (done < ready)
        {
            var baked = _baker.Bake(_jobs.AsSpan(done, ready - done));
            if (baked == 0) break;
            done += baked;
        }
        TilesPainted += done;
        Array.Clear(_jobs);
        // A tile that could not be painted is not kept: it is asked for again next frame.
        for (var i = done; i < ready; i++)
        {
            _spare.Push(_tiles[_missing[i]]);
            _tiles.Remove(_missing[i]);
        }
        return done == _missing.Count;
    }

    private void FindMissing(Vector2 offset, Rectangle view)
    {
        _missing.Clear();
        var (x0, y0, x1, y1) = TilesIn(offset, view);
        for (var ty = y0; ty <= y1; ty++)
            for (var tx = x0; tx <= x1; tx++)
                if (!_tiles.ContainsKey((tx, ty))) _missing.Add((tx, ty));
    }

    /// <summary>True when a solid floor covers the whole view: nothing drawn before the ground would show.</summary>
    public bool Covers(Vector2 offset, Rectangle view)
    {
        foreach (var r in _solid)
            if (r.X + offset.X <= view.X && r.Y + offset.Y <= view.Y && r.X + r.Width + offset.X >= view.X + view.Width
                && r.Y + r.Height + offset.Y >= view.Y + view.Height)
                return true;
        return false;
    }

    /// <summary>Draws the tiles in view. <paramref name="offset"/> is where the world's origin is on screen, in whole pixels.</summary>
    public void Draw(Vector2 offset, Rectangle view)
    {
        if (_items.Count == 0) return;
        // Over a solid floor the tiles are solid: written without blending, the screen under them is never read.
        var solid = Covers(offset, view);
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        var (x0, y0, x1, y1) = TilesIn(offset, view);
        for (var ty = y0; ty <= y1; ty++)
            for (var tx = x0; tx <= x1; tx++)
            {
                if (!_tiles.TryGetValue((tx, ty), out var tile)) continue;
                var place = new Rectangle(offset.X + tx * TileSize, offset.Y + ty * TileSize, TileSize, TileSize);
                Raylib.DrawTexturePro(tile.Texture, ColorTarget.Upright(tile, 0, 0, TileSize, TileSize), place, Vector2.Zero, 0f, Color.White);
            }
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>Draws the scenery straight from its recipes (a frame that could not paint its tiles).</summary>
    public void DrawDirect(Vector2 offset)
    {
        foreach (var item in _items)
            SpriteRunner.Run(_pen, item.Recipe, item.Draw with { Centre = item.Draw.Centre + offset });
    }

    void IPictureSource.Paint(int tag, Vector2 origin, float pixelScale)
    {
        var (tx, ty) = _missing[tag];
        var corner = new Vector2(tx * TileSize, ty * TileSize);
        var clip = new Rectangle(origin.X, origin.Y, TileSize * pixelScale, TileSize * pixelScale);
        var tile = new Rectangle(corner.X, corner.Y, TileSize, TileSize);
        foreach (var item in _items)
        {
            var d = item.Draw;
            if (!Touches(item, tile)) continue;
            SpriteRunner.Run(_pen, item.Recipe, d with
            {
                Centre = origin + (d.Centre - corner) * pixelScale,
                Size = d.Size * pixelScale,
                PixelScale = pixelScale,
                Clip = clip,
            });
        }
    }

    private static bool Touches(in Item item, Rectangle tile)
    {
        var d = item.Draw;
        // Scenery reaches past its size (a wall's outer edge, a prop's shadow): a generous margin, only to skip what is far.
        var reach = MathF.Max(d.Size.X, d.Size.Y) * 0.5f + MathF.Max(96f, MathF.Min(d.Size.X, d.Size.Y) * 0.3f);
        return d.Centre.X + reach >= tile.X && d.Centre.X - reach <= tile.X + tile.Width
            && d.Centre.Y + reach >= tile.Y && d.Centre.Y - reach <= tile.Y + tile.Height;
    }

    /// <summary>The tiles that hold scenery and touch the view (screen pixels), as an inclusive range.</summary>
    private (int X0, int Y0, int X1, int Y1) TilesIn(Vector2 offset, Rectangle view)
    {
        var left = MathF.Max(view.X - offset.X, _bounds.X);
        var top = MathF.Max(view.Y - offset.Y, _bounds.Y);
        var right = MathF.Min(view.X + view.Width - offset.X, _bounds.X + _bounds.Width);
        var bottom = MathF.Min(view.Y + view.Height - offset.Y, _bounds.Y + _bounds.Height);
        if (right <= left || bottom <= top) return (0, 0, -1, -1);
        return ((int)MathF.Floor(left / TileSize), (int)MathF.Floor(top / TileSize),
            (int)MathF.Floor((right - 0.001f) / TileSize), (int)MathF.Floor((bottom - 0.001f) / TileSize));
    }

    private void DropTiles()
    {
        foreach (var tile in _tiles.Values) _spare.Push(tile);
        _tiles.Clear();
    }

    private void Mix(int value)
    {
        unchecked
        {
            _signature = (_signature ^ (uint)value) * 1099511628211UL;
        }
    }

    private void Mix(float value) => Mix(BitConverter.SingleToInt32Bits(value));

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rectangle(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    public void Dispose()
    {
        DropTiles();
        while (_spare.Count > 0) Raylib.UnloadRenderTexture(_spare.Pop());
    }

    private readonly record struct Item(SpriteRecipe Recipe, SpriteDraw Draw);
}
