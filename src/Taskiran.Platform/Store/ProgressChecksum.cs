using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Taskiran.Platform.Store;

/// <summary>
/// SHA-256 over a canonical form of the values, independent of how the JSON is laid out: keys in ordinal order,
/// each as its UTF-8 length, its UTF-8 bytes and the float's exact bit pattern (so 0 and -0 differ).
/// </summary>
internal sealed class ProgressChecksum : IDisposable
{
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private byte[] _keyBuffer = new byte[64];

    /// <summary>Lower-case hex of the hash; <paramref name="sorted"/> must be in ordinal order of its keys.</summary>
    public string Compute(IReadOnlyList<KeyValuePair<string, float>> sorted)
    {
        Span<byte> number = stackalloc byte[4];
        for (var i = 0; i < sorted.Count; i++)
        {
            var (key, value) = sorted[i];
            var length = Encoding.UTF8.GetByteCount(key);
            if (_keyBuffer.Length < length) _keyBuffer = new byte[Math.Max(length, _keyBuffer.Length * 2)];
            Encoding.UTF8.GetBytes(key, _keyBuffer);
            BinaryPrimitives.WriteInt32LittleEndian(number, length);
            _hash.AppendData(number);
            _hash.AppendData(_keyBuffer, 0, length);
            BinaryPrimitives.WriteInt32LittleEndian(number, BitConverter.SingleToInt32Bits(value));
            _hash.AppendData(number);
        }
        Span<byte> digest = stackalloc byte[32];
        _hash.GetHashAndReset(digest);
        return Convert.ToHexStringLower(digest);
    }

    public void Dispose() => _hash.Dispose();
}
