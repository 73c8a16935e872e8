/*
 * Walks forward through one record's bytes, with every read passing through Take, which checks the
 * remaining length and moves the position on. The position lives in the struct itself, so helpers
 * have to receive the cursor by ref, or their caller would read the same bytes again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Taskiran.Platform.Replays;

/// <summary>Reads what <see cref="ReplayBytes"/> wrote; running past the end is a damaged record.</summary>
internal ref struct ReplayCursor(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    private int _at;

    public readonly bool AtEnd => _at == _bytes.Length;

    public byte Byte() => Take(1)[0];

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>
    /// Joins groups of seven bits, lowest first, then undoes the zigzag that keeps the sign in bit
    /// 0: 0xC8 0x01 joins to 200 and gives 100, and a single 0x05 gives -3. Ten bytes cover 64
    /// bits, so a tenth that still announces another is refused.
    /// </summary>
    public long Varint()
    {
        ulong v = 0;
        for (var shift = 0; shift < 70; shift += 7)
        {
            var b = Byte();
            v |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return (long)(v >> 1) ^ -(long)(v & 1);
        }
        throw new ReplayFormatException("a number runs on too long");
    }

    public int Int()
    {
        var v = Varint();
        if (v is < int.MinValue or > int.MaxValue) throw new ReplayFormatException("a number lies out of range");
        return (int)v;
    }

    /// <summary>A text; <paramref name="known"/> gives back an earlier copy of the same text instead of a new one.</summary>
    public string Text(List<string>? known = null)
    {
        var count = Int();
        // Refused here because Take compares only with the bytes left, a test that a negative
        // count would pass.
        if (count < 0) throw new ReplayFormatException("a text has a negative length");
        var bytes = Take(count);
        if (known != null)
        {
            foreach (var k in known)
                if (Same(k, bytes)) return k;
        }
        var text = Encoding.UTF8.GetString(bytes);
        known?.Add(text);
        return text;
    }

    private static bool Same(string text, ReadOnlySpan<byte> utf8)
    {
        // Plain ASCII compares byte for character; anything else is decoded first.
        if (utf8.IndexOfAnyInRange((byte)0x80, (byte)0xFF) >= 0) return Encoding.UTF8.GetString(utf8) == text;
        if (text.Length != utf8.Length) return false;
        for (var i = 0; i < utf8.Length; i++)
            if (text[i] != utf8[i]) return false;
        return true;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Comparing with what is left, rather than adding count to the position, cannot overflow
        // for a count near int.MaxValue.
        if (count > _bytes.Length - _at) throw new ReplayFormatException("a record ends early");
        var span = _bytes.Slice(_at, count);
        _at += count;
        return span;
    }
}
