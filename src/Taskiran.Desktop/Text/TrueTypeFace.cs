using System.Collections.Concurrent;
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Text;

/// <summary>
/// A TrueType font loaded by raylib into glyph atlases, one per size bucket, so text is rasterised near the size it is
/// shown at and stays sharp at every window size. Atlases load on first use; the least used is dropped when many
/// sizes have been asked for. Sizes known to be wanted can be drawn ahead on another thread (<see cref="Prepare"/>):
/// their first use then only hands the finished picture to the graphics card.
/// </summary>
public sealed unsafe class TrueTypeFace : FontFace
{
    public const int MaxAtlases = 16;

    private readonly string _path;
    private readonly int[] _codepoints;
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly Dictionary<int, GlyphAtlas> _atlases = new();
    private readonly ConcurrentDictionary<int, DrawnAtlas> _drawn = new();
    private byte[]? _file;
    private long _uses;
    private bool _failed;

    public TrueTypeFace(string path, TrueTypeCmap? cmap)
    {
        _path = path;
        _codepoints = FontCoverage.AtlasCodepoints(cmap);
        for (var i = 0; i < _codepoints.Length; i++) _glyphIndex[_codepoints[i]] = i;
    }

    public string Path => _path;

    public override bool Usable => !_failed;

    /// <summary>The atlas size used for text of <paramref name="size"/> pixels: the next step up.</summary>
    public static int Bucket(float size)
    {
        if (!(size > 0)) return 8;
        if (size <= 64) return Math.Max(8, (int)MathF.Ceiling(size / 4f) * 4);
        if (size <= 256) return (int)MathF.Ceiling(size / 16f) * 16;
        return 256;
    }

    public override bool Has(int codepoint) => codepoint == ' ' || _glyphIndex.ContainsKey(codepoint);

    public override float Advance(int codepoint, float size)
    {
        if (!_glyphIndex.TryGetValue(codepoint, out var index)) return 0;
        var atlas = AtlasFor(size);
        if (atlas.GlyphCount <= index) return size * 0.5f;
        var glyph = atlas.Font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : atlas.Font.Recs[index].Width;
        return advance * size / atlas.Font.BaseSize;
    }

    public override void Draw(int codepoint, Vector2 topLeft, float size, Color color)
    {
        if (!_glyphIndex.TryGetValue(codepoint, out var index) || codepoint == ' ') return;
        var atlas = AtlasFor(size);
        if (atlas.GlyphCount <= index) return;
        var font = atlas.Font;
        var scale = size / font.BaseSize;
        var pad = font.GlyphPadding;
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        // Whole pixels keep small text crisp.
        var dst = new Rectangle(MathF.Round(topLeft.X + (glyph.OffsetX - pad) * scale), MathF.Round(topLeft.Y + (glyph.OffsetY - pad) * scale),
            src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, color);
    }

    private GlyphAtlas AtlasFor(float size)
    {
        var bucket = Bucket(size);
        _uses++;
        if (_atlases.TryGetValue(bucket, out var atlas))
        {
            atlas.LastUse = _uses;
            return atlas;
        }
        if (_atlases.Count >= MaxAtlases) DropLeastUsed();
        atlas = Load(bucket);
        atlas.LastUse = _uses;
        _atlases[bucket] = atlas;
        return atlas;
    }

    /// <summary>
    /// Draws the glyphs of the size bucket of <paramref name="size"/> into an atlas picture, without the graphics card,
    /// so any thread may call it before the main loop uses the face; false when the font could not be drawn.
    /// </summary>
    public bool Prepare(float size)
    {
        var bucket = Bucket(size);
        if (_drawn.ContainsKey(bucket)) return true;
        try
        {
            _file ??= File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = _file)
        fixed (int* codepoints = _codepoints)
            glyphs = Raylib.LoadFontData(data, _file.Length, bucket, codepoints, _codepoints.Length, FontType.Default);
        if (glyphs == null) return false;
        Rectangle* recs = null;
        var picture = Raylib.GenImageFontAtlas(glyphs, &recs, _codepoints.Length, bucket, Padding, 0);
        if (!_drawn.TryAdd(bucket, new DrawnAtlas(glyphs, recs, picture))) Free(new DrawnAtlas(glyphs, recs, picture), _codepoints.Length);
        return true;
    }

    // What raylib's own loader leaves around each glyph.
    private const int Padding = 4;

    private GlyphAtlas Load(int bucket)
    {
        var font = _drawn.TryRemove(bucket, out var drawn) ? Upload(drawn, bucket) : Raylib.LoadFontEx(_path, bucket, _codepoints, _codepoints.Length);
        // Raylib answers a file it cannot read with its built-in font.
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        if (!Raylib.IsFontValid(font) || font.GlyphCount < _codepoints.Length || font.Texture.Id == 0 || font.Texture.Id == builtIn)
        {
            _failed = true;
            return new GlyphAtlas(font, 0);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new GlyphAtlas(font, font.GlyphCount);
    }

    /// <summary>A font as raylib's loader would make it, from glyphs and an atlas drawn ahead.</summary>
    private Font Upload(DrawnAtlas drawn, int bucket)
    {
        var font = new Font
        {
            BaseSize = bucket,
            GlyphCount = _codepoints.Length,
            GlyphPadding = Padding,
            Glyphs = drawn.Glyphs,
            Recs = drawn.Recs,
            Texture = Raylib.LoadTextureFromImage(drawn.Picture),
        };
        Raylib.UnloadImage(drawn.Picture);
        return font;
    }

    private static void Free(DrawnAtlas drawn, int glyphCount)
    {
        Raylib.UnloadFontData(drawn.Glyphs, glyphCount);
        Raylib.MemFree(drawn.Recs);
        Raylib.UnloadImage(drawn.Picture);
    }

    private void DropLeastUsed()
    {
        var oldest = -1;
        var when = long.MaxValue;
        foreach (var (bucket, atlas) in _atlases)
        {
            if (atlas.LastUse >= when) continue;
            when = atlas.LastUse;
            oldest = bucket;
        }
        if (oldest < 0) return;
        Unload(_atlases[oldest]);
        _atlases.Remove(oldest);
    }

    private static void Unload(GlyphAtlas atlas)
    {
        if (atlas.GlyphCount > 0) Raylib.UnloadFont(atlas.Font);
    }

    public override void Dispose()
    {
        foreach (var atlas in _atlases.Values) Unload(atlas);
        _atlases.Clear();
        foreach (var drawn in _drawn.Values) Free(drawn, _codepoints.Length);
        _drawn.Clear();
        base.Dispose();
    }
}
