using System.Buffers.Binary;

namespace Taskiran.Desktop.Tests.Text;

/// <summary>
/// Tiny font files for tests: an sfnt header with a single "cmap" table mapping the given code point ranges to
/// glyphs, in format 4 or format 12, optionally wrapped in a collection.
/// </summary>
public static class SyntheticFont
{
    public static byte[] Format4(params (int First, int Last)[] ranges) => Wrap(Cmap(Format4Subtable(ranges), 3, 1));

    public static byte[] Format12(params (int First, int Last)[] ranges) => Wrap(Cmap(Format12Subtable(ranges), 3, 10));

    /// <summary>The same font inside a TrueType collection header.</summary>
    public static byte[] Collection(byte[] font)
    {
        var header = new byte[16];
        "ttcf"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12), 16);
        // Table offsets in the font are from the start of the file, so they move by the header's size.
        var moved = (byte[])font.Clone();
        var offset = BinaryPrimitives.ReadUInt32BigEndian(moved.AsSpan(12 + 8));
        BinaryPrimitives.WriteUInt32BigEndian(moved.AsSpan(12 + 8), offset + 16);
        return [.. header, .. moved];
    }

    /// <summary>A format-4 map whose one segment points into a glyph array that holds a 0 (no glyph) for <paramref name="missing"/>.</summary>
    public static byte[] Format4WithGlyphArray(int first, int last, int missing)
    {
        var count = last - first + 1;
        var segments = 2;
        var length = 16 + segments * 8 + count * 2;
        var t = new byte[length];
        W16(t, 0, 4);
        W16(t, 2, length);
        W16(t, 6, segments * 2);
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        var glyphs = offsets + segments * 2;
        W16(t, ends, last);
        W16(t, ends + 2, 0xFFFF);
        W16(t, starts, first);
        W16(t, starts + 2, 0xFFFF);
        W16(t, deltas + 2, 1);
        // The range offset counts from its own place to the glyph array.
        W16(t, offsets, glyphs - offsets);
        for (var i = 0; i < count; i++) W16(t, glyphs + i * 2, first + i == missing ? 0 : 10 + i);
        return Wrap(Cmap(t, 3, 1));
    }

    private static byte[] Format4Subtable((int First, int Last)[] ranges)
    {
        var sorted = ranges.OrderBy(r => r.First).Append((0xFFFF, 0xFFFF)).ToArray();
        var segments = sorted.Length;
        var length = 16 + segments * 8;
        var t = new byte[length];
        W16(t, 0, 4);
        W16(t, 2, length);
        W16(t, 6, segments * 2);
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var glyph = 1;
        for (var i = 0; i < segments; i++)
        {
            var (first, last) = sorted[i];
            W16(t, ends + i * 2, last);
            W16(t, starts + i * 2, first);
            // Glyph = code point + delta (mod 65536); the last segment maps 0xFFFF to glyph 0.
            var delta = i == segments - 1 ? 1 : glyph - first;
            W16(t, deltas + i * 2, delta & 0xFFFF);
            glyph += last - first + 1;
        }
        return t;
    }

    private static byte[] Format12Subtable((int First, int Last)[] ranges)
    {
        var length = 16 + ranges.Length * 12;
        var t = new byte[length];
        W16(t, 0, 12);
        W32(t, 4, (uint)length);
        W32(t, 12, (uint)ranges.Length);
        var glyph = 1u;
        for (var i = 0; i < ranges.Length; i++)
        {
            var g = 16 + i * 12;
            W32(t, g, (uint)ranges[i].First);
            W32(t, g + 4, (uint)ranges[i].Last);
            W32(t, g + 8, glyph);
            glyph += (uint)(ranges[i].Last - ranges[i].First + 1);
        }
        return t;
    }

    private static byte[] Cmap(byte[] subtable, int platform, int encoding)
    {
        var t = new byte[12 + subtable.Length];
        W16(t, 2, 1);
        W16(t, 4, platform);
        W16(t, 6, encoding);
        W32(t, 8, 12);
        subtable.CopyTo(t, 12);
        return t;
    }

    private static byte[] Wrap(byte[] cmap)
    {
        var file = new byte[12 + 16 + cmap.Length];
        W32(file, 0, 0x00010000);
        W16(file, 4, 1);
        "cmap"u8.CopyTo(file.AsSpan(12));
        W32(file, 12 + 8, 28);
        W32(file, 12 + 12, (uint)cmap.Length);
        cmap.CopyTo(file, 28);
        return file;
    }

    /// <summary>Letters, digits, punctuation and the Turkish letters: what the game needs.</summary>
    public static readonly (int, int)[] TurkishRanges =
    [
        (0x20, 0x7E), (0xC7, 0xC7), (0xD6, 0xD6), (0xDC, 0xDC), (0xE7, 0xE7), (0xF6, 0xF6), (0xFC, 0xFC),
        (0x11E, 0x11F), (0x130, 0x131), (0x15E, 0x15F),
    ];

    /// <summary>Latin-1 only: ç ö ü are there, ğ ı İ ş are not.</summary>
    public static readonly (int, int)[] Latin1Ranges = [(0x20, 0x7E), (0xA0, 0xFF)];

    private static void W16(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);

    private static void W32(byte[] b, int at, uint v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), v);
}
