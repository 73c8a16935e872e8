using Raylib_cs;

namespace Taskiran.Desktop.Text;

/// <summary>One size of a loaded font: raylib's glyph atlas, how many glyphs it holds (0 when it failed) and when it was last used.</summary>
internal sealed class GlyphAtlas(Font font, int glyphCount)
{
    public Font Font { get; } = font;

    public int GlyphCount { get; } = glyphCount;

    public long LastUse { get; set; }
}
