using Raylib_cs;

namespace Taskiran.Desktop.Text;

/// <summary>A size of a font drawn ahead, off the graphics card: raylib's glyphs, their places and the atlas picture.</summary>
internal readonly unsafe struct DrawnAtlas(GlyphInfo* glyphs, Rectangle* recs, Image picture)
{
    public GlyphInfo* Glyphs { get; } = glyphs;

    public Rectangle* Recs { get; } = recs;

    public Image Picture { get; } = picture;
}
