using System.Buffers.Binary;

namespace Taskiran.Desktop.Text;

/// <summary>
/// The character map of a TrueType or OpenType font (or the first font of a collection): which code points have a
/// glyph. Reads the Unicode subtables of format 4 (the basic plane) and 12 (all planes); a damaged or foreign file
/// gives no map rather than an exception.
/// </summary>
public sealed class TrueTypeCmap
{
    private readonly byte[] _data;
    private readonly int _format4;
    private readonly int _format12;

    private TrueTypeCmap(byte[] data, int format4, int format12)
    {
        _data = data;
        _format4 = format4;
        _format12 = format12;
    }

    /// <summary>Largest font file read, so a huge or wrong file cannot take the memory.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    public static TrueTypeCmap? Load(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes || info.Length < 12) return null;
            return Parse(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads the map from a whole font file; null when the bytes are no font with a Unicode map.</summary>
    public static TrueTypeCmap? Parse(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var font = 0;
        if (Tag(data, 0) == "ttcf")
        {
            // A collection: tag, version, font count, then the offsets of its fonts; use the first.
            if (!TryU32(data, 12, out var first) || first > int.MaxValue) return null;
            font = (int)first;
        }
        if (!TryU16(data, font + 4, out var tables)) return null;
        var cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = font + 12 + i * 16;
            if (!TryU32(data, record + 8, out var offset)) return null;
            if (Tag(data, record) == "cmap" && offset < int.MaxValue) cmap = (int)offset;
        }
        if (cmap < 0 || !TryU16(data, cmap + 2, out var subtables)) return null;
        int format4 = -1, format12 = -1;
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            if (!TryU16(data, record, out var platform) || !TryU16(data, record + 2, out var encoding) || !TryU32(data, record + 4, out var rel))
                return null;
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || rel >= int.MaxValue) continue;
            var at = cmap + (int)rel;
            if (!TryU16(data, at, out var format)) continue;
            if (format == 4 && format4 < 0 && Format4Valid(data, at)) format4 = at;
            else if (format == 12 && format12 < 0 && Format12Valid(data, at)) format12 = at;
        }
        return format4 < 0 && format12 < 0 ? null : new TrueTypeCmap(data, format4, format12);
    }

    /// <summary>True when the font has a real glyph (not the missing-glyph box) for the code point.</summary>
    public bool Contains(int codepoint)
    {
        if (codepoint < 0) return false;
        if (_format12 >= 0) return Lookup12(codepoint) != 0;
        return codepoint <= 0xFFFF && Lookup4(codepoint) != 0;
    }

    /// <summary>True when every letter of <paramref name="text"/> has a glyph (spaces and controls aside).</summary>
    public bool ContainsAll(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value <= 32) continue;
            if (!Contains(rune.Value)) return false;
        }
        return true;
    }

    private int Lookup4(int c)
    {
        var at = _format4;
        var segX2 = U16(_data, at + 6);
        var ends = at + 14;
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var ranges = deltas + segX2;
        for (var i = 0; i < segX2 / 2; i++)
        {
            var end = U16(_data, ends + i * 2);
            if (end < c) continue;
            var start = U16(_data, starts + i * 2);
            if (start > c) return 0;
            var delta = (short)U16(_data, deltas + i * 2);
            var rangeAt = ranges + i * 2;
            var range = U16(_data, rangeAt);
            if (range == 0) return (c + delta) & 0xFFFF;
            var glyphAt = rangeAt + range + (c - start) * 2;
            if (!TryU16(_data, glyphAt, out var glyph) || glyph == 0) return 0;
            return (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int Lookup12(int c)
    {
        var at = _format12;
        var groups = U32(_data, at + 12);
        for (long i = 0; i < groups; i++)
        {
            var g = at + 16 + (int)i * 12;
            var start = U32(_data, g);
            var end = U32(_data, g + 4);
            if (c < start || c > end) continue;
            return (int)(U32(_data, g + 8) + (c - start));
        }
        return 0;
    }

    private static bool Format4Valid(byte[] data, int at)
    {
        if (!TryU16(data, at + 6, out var segX2) || segX2 == 0 || (segX2 & 1) != 0) return false;
        // Four arrays of segX2 bytes and the pad word must lie inside the file.
        return at + 14 + segX2 * 4 + 2 <= data.Length;
    }

    private static bool Format12Valid(byte[] data, int at)
    {
        if (!TryU32(data, at + 12, out var groups)) return false;
        return groups < int.MaxValue / 12 && at + 16 + (long)groups * 12 <= data.Length;
    }

    private static string Tag(byte[] data, int at) =>
        at >= 0 && at + 4 <= data.Length ? new string([(char)data[at], (char)data[at + 1], (char)data[at + 2], (char)data[at + 3]]) : "";

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));

    private static bool TryU16(byte[] data, int at, out int value)
    {
        value = 0;
        if (at < 0 || at + 2 > data.Length) return false;
        value = U16(data, at);
        return true;
    }

    private static bool TryU32(byte[] data, int at, out uint value)
    {
        value = 0;
        if (at < 0 || at + 4 > data.Length) return false;
        value = U32(data, at);
        return true;
    }
}
