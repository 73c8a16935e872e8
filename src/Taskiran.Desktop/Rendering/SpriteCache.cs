using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// The pictures of the looks on screen, painted once from their recipes onto pages (textures of
/// <see cref="PageWidth"/> × <see cref="PageHeight"/> pixels: a battle's sprites come from one, so raylib draws them
/// as one batch without switching textures; more pages are made only when one is full). A picture asked for that is not there yet is placed at once and painted by <see cref="BakePending"/>, at
/// most <see cref="BakesPerCall"/> at a time; until then the caller draws the recipe itself. When the pages are full,
/// or the window's scale changes (<see cref="Reset"/>), everything starts over. Small pictures are kept at twice their
/// size on screen: turned and moved by fractions of a pixel as they are drawn, they stay sharp.
/// </summary>
public sealed class SpriteCache : IPictureSource, IDisposable
{
    public const int PageWidth = 4096;
    public const int PageHeight = 2048;
    public const int MaxPages = 4;
    public const int BakesPerCall = 96;

    /// <summary>Pictures up to this side on screen are kept at twice their size.</summary>
    public const int SmallSide = 160;

    /// <summary>Room for the polygons of this many traced pictures (a battle paints under two hundred).</summary>
    private const int OutlineStore = 4096 * SpriteTrace.MaxCorners;

    private readonly SpriteBaker _baker;
    private readonly List<RenderTexture2D> _pages = new(MaxPages);
    private readonly List<ShelfPacker> _packers = new(MaxPages);
    private readonly Dictionary<LookKey, Entry> _entries = new(1024);
    private readonly List<Pending> _pending = new(256);
    private readonly BakeJob[] _jobs = new BakeJob[BakesPerCall];
    private readonly Pen _pen = new();
    private readonly SpriteTrace _trace = new();
    private readonly ReadOnlyMemory<Vector2>[] _outlines = new ReadOnlyMemory<Vector2>[BakesPerCall];
    // Traced polygons live side by side in one store kept for the cache's life, so painting a picture allocates nothing.
    private readonly Vector2[] _polygons = new Vector2[OutlineStore];
    private int _polygonsUsed;
    private static readonly Vector2[] Disc = SpriteTrace.Disc();
    private bool _full;

    public SpriteCache() => _baker = new SpriteBaker();

    /// <summary>The painter, shared with the ground's tiles.</summary>
    public SpriteBaker Baker => _baker;

    /// <summary>False when pictures cannot be cached here (no render targets): callers draw recipes themselves.</summary>
    public bool Ready => _baker.Ready;

    /// <summary>See <see cref="SpriteBaker.Smooth"/>.</summary>
    public bool Smooth => _baker.Smooth;

    /// <summary>Pictures painted so far (since the last start-over), for the log and the tests.</summary>
    public int Painted { get; private set; }

    /// <summary>Times the cache started over because its pages were full.</summary>
    public int Overflows { get; private set; }

    public int Pages => _pages.Count;

    /// <summary>How much of the pages' rows are taken, 0 … 1 of one page per page.</summary>
    public float Fill
    {
        get
        {
            var used = 0;
            foreach (var p in _packers) used += p.Used;
            return _packers.Count == 0 ? 0f : used / (float)(PageHeight * _packers.Count);
        }
    }

    public int Waiting => _pending.Count;

    /// <summary>The picture for a key when it has been painted.</summary>
    public bool TryGet(in LookKey key, out CachedPicture picture)
    {
        if (_entries.TryGetValue(key, out var e) && e.Painted)
        {
            picture = e.Picture;
            return true;
        }
        picture = default;
        return false;
    }

    /// <summary>
    /// Asks for the picture of a key, painted by <paramref name="recipe"/> as <paramref name="draw"/> says (centred in
    /// a picture of <paramref name="width"/> × <paramref name="height"/> pixels, as it is drawn on screen). Pictures
    /// drawn <paramref name="oneToOne"/> (unturned, on whole pixels) are kept at their own size whatever it is. Returns
    /// false when it will never be cached (too large, or no render targets): draw the recipe directly then.
    /// </summary>
    public bool Request(in LookKey key, SpriteRecipe recipe, in SpriteDraw draw, int width, int height, bool oneToOne = false)
    {
        if (!Ready || width <= 0 || height <= 0 || width > SpriteBaker.MaxSide || height > SpriteBaker.MaxSide) return false;
        if (_entries.ContainsKey(key)) return true;
        var store = !oneToOne && width <= SmallSide && height <= SmallSide ? 2 : 1;
        Reserve(key, recipe, null, draw, UiLook.Normal, 0f, 0, width, height, store);
        return true;
    }

    /// <summary>
    /// Asks for the picture of an interface drawing: <paramref name="drawing"/> filling a rectangle of
    /// <paramref name="size"/> pixels with <paramref name="margin"/> pixels of room around it (shadows, rims), drawn in
    /// <paramref name="look"/> at <paramref name="scale"/> pixels per design unit with <paramref name="tint"/>.
    /// Returns false when it will never be cached (too large): draw it directly then.
    /// </summary>
    public bool RequestUi(in LookKey key, UiDrawing drawing, Vector2 size, int margin, Color tint, UiLook look, float scale)
    {
        var width = (int)MathF.Ceiling(size.X) + 2 * margin;
        var height = (int)MathF.Ceiling(size.Y) + 2 * margin;
        if (!Ready || width > SpriteBaker.MaxSide || height > SpriteBaker.MaxSide) return false;
        if (_entries.ContainsKey(key)) return true;
        var draw = new SpriteDraw("", Vector2.Zero, size, 0f, tint, 0f, 0, 0f, 0f, false, 0);
        // Drawn one to one on whole pixels, an interface picture is as sharp at its own size.
        Reserve(key, null, drawing, draw, look, scale, margin, width, height, store: 1);
        return true;
    }

    /// <summary>
    /// Finds room for a picture stored at <paramref name="store"/> times its size and queues its bake; when the pages
    /// are full, the next bake starts over with the pictures asked for from then on.
    /// </summary>
    private void Reserve(in LookKey key, SpriteRecipe? recipe, UiDrawing? drawing, in SpriteDraw draw, UiLook look, float scale, int margin,
        int width, int height, int store)
    {
        if (!Place(width * store, height * store, out var page, out var x, out var y))
        {
            _full = true;
            return;
        }
        var target = _pages[page];
        var picture = new CachedPicture(target.Texture, ColorTarget.Upright(target, x, y, width * store, height * store), width, height);
        _entries[key] = new Entry(picture, false);
        _pending.Add(new Pending(key, recipe, drawing, draw, look, scale, margin, width, height, store, target, x, y));
    }

    /// <summary>Paints waiting pictures, at most <see cref="BakesPerCall"/>. Call outside any scissor.</summary>
    public void BakePending()
    {
        if (_full)
        {
            Overflows++;
            Reset();
            return;
        }
        var n = Math.Min(_pending.Count, BakesPerCall);
        if (n == 0) return;
        for (var i = 0; i < n; i++)
        {
            var p = _pending[i];
            _jobs[i] = new BakeJob(this, i, p.Width * p.Store, p.Height * p.Store, p.Target, p.X, p.Y, p.Store);
        }
        var done = 0;
        while (done < n)
        {
            var baked = _baker.Bake(_jobs.AsSpan(done, n - done));
            if (baked == 0) break;
            done += baked;
        }
        for (var i = 0; i < done; i++)
        {
            var key = _pending[i].Key;
            var entry = _entries[key];
            _entries[key] = entry with { Picture = entry.Picture with { Outline = _outlines[i] }, Painted = true };
        }
        Array.Clear(_outlines);
        Painted += done;
        _pending.RemoveRange(0, done);
        Array.Clear(_jobs);
    }

    void IPictureSource.Paint(int tag, Vector2 origin, float pixelScale)
    {
        var p = _pending[tag];
        if (p.Ui != null)
        {
            // An interface drawing fills its rectangle inside the margin; its design scale grows with the picture.
            var margin = p.Margin * pixelScale;
            var rect = new Rectangle(origin.X + margin, origin.Y + margin, p.Draw.Size.X * pixelScale, p.Draw.Size.Y * pixelScale);
            UiShapes.PixelScale = pixelScale;
            try
            {
                p.Ui(rect, p.Draw.Tint, p.Look, p.Scale * pixelScale, 0f);
            }
            finally
            {
                UiShapes.PixelScale = 1f;
            }
            return;
        }
        var d = p.Draw with
        {
            Centre = origin + new Vector2(p.Width, p.Height) * (pixelScale * 0.5f),
            Size = p.Draw.Size * pixelScale,
            PixelScale = pixelScale,
            // Patterns fill the picture, wherever it lies on the scratch target.
            Clip = new Rectangle(origin.X, origin.Y, p.Width * pixelScale, p.Height * pixelScale),
        };
        var recipe = p.Recipe!;
        _outlines[tag] = recipe.Shape == SpriteShape.Round ? Disc : default;
        if (recipe.Shape != SpriteShape.Traced || recipe.Stretch)
        {
            SpriteRunner.Run(_pen, recipe, d);
            return;
        }
        // The pen tells the trace every shape it draws; the polygon they fence in (and the soft edge of a pixel and a
        // half around them) is what the picture is drawn as.
        _trace.Reset();
        _pen.Trace = _trace;
        try
        {
            SpriteRunner.Run(_pen, recipe, d);
        }
        finally
        {
            _pen.Trace = null;
        }
        var size = new Vector2(p.Width, p.Height) * pixelScale;
        // With the store full, the picture is drawn as its whole square: the same picture, only more fill.
        if (_polygons.Length - _polygonsUsed < SpriteTrace.MaxCorners) return;
        var n = _trace.Polygon(origin, origin + size, 1.5f * pixelScale, _polygons.AsSpan(_polygonsUsed));
        if (n < 3) return;
        _outlines[tag] = _polygons.AsMemory(_polygonsUsed, n);
        _polygonsUsed += n;
    }

    /// <summary>Forgets every picture (the window's scale changed, or the pages are full); the pages stay for reuse.</summary>
    public void Reset()
    {
        _entries.Clear();
        _pending.Clear();
        foreach (var packer in _packers) packer.Clear();
        _full = false;
        _polygonsUsed = 0;
        Painted = 0;
    }

    private bool Place(int width, int height, out int page, out int x, out int y)
    {
        for (page = 0; page < _packers.Count; page++)
            if (_packers[page].TryPlace(width, height, out x, out y)) return true;
        x = y = 0;
        if (_pages.Count >= MaxPages) return false;
        var target = ColorTarget.Load(PageWidth, PageHeight);
        if (target == null) return false;
        _pages.Add(target.Value);
        _packers.Add(new ShelfPacker(PageWidth, PageHeight));
        page = _pages.Count - 1;
        return _packers[page].TryPlace(width, height, out x, out y);
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadRenderTexture(page);
        _pages.Clear();
        _packers.Clear();
        _baker.Dispose();
    }

    private readonly record struct Entry(CachedPicture Picture, bool Painted);

    /// <summary>
    /// A picture waiting to be painted: by a world recipe as its draw says, or by an interface drawing filling a
    /// rectangle of the draw's size and tint in a look, at a scale, inside a margin. Its size on screen and the
    /// pixels it is kept at per screen pixel.
    /// </summary>
    private readonly record struct Pending(LookKey Key, SpriteRecipe? Recipe, UiDrawing? Ui, SpriteDraw Draw, UiLook Look, float Scale, int Margin,
        int Width, int Height, int Store, RenderTexture2D Target, int X, int Y);
}
