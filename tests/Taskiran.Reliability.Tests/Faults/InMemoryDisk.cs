using Taskiran.Platform.Store;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// The store's file layer kept in memory, with faults on demand: a number of coming writes can be made to fail in a
/// chosen way, and a saved file can be damaged at rest. Behaves like a disk where it matters to the store: missing
/// files throw, a rename onto an existing file without overwrite throws, a failed write can leave a partial file.
/// </summary>
internal sealed class InMemoryDisk : IStoreFileSystem
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Random _random;
    private WriteFault _fault;
    private int _faultyWrites;

    public InMemoryDisk(Random random) => _random = random;

    public IEnumerable<string> Paths => _files.Keys;

    public int CorruptCount => _files.Keys.Count(p => p.Contains(".corrupt-", StringComparison.Ordinal));

    /// <summary>The next <paramref name="writes"/> writes fail in this way; later ones succeed again.</summary>
    public void Arm(WriteFault fault, int writes)
    {
        _fault = fault;
        _faultyWrites = writes;
    }

    public byte[]? Contents(string path) => _files.TryGetValue(path, out var bytes) ? bytes : null;

    public void Put(string path, byte[] bytes) => _files[path] = bytes;

    public void Damage(string path, RestingDamage damage)
    {
        var bytes = _files[path];
        switch (damage)
        {
            case RestingDamage.Truncated:
                // At least the last two bytes go, so the closing brace is always lost.
                _files[path] = bytes[..Math.Max(0, bytes.Length - 2 - _random.Next(bytes.Length - 1))];
                break;
            case RestingDamage.ZeroFilled:
                _files[path] = new byte[bytes.Length];
                break;
            case RestingDamage.DigitChanged:
                _files[path] = ChangeOneDigit(bytes);
                break;
            case RestingDamage.Deleted:
                _files.Remove(path);
                break;
        }
    }

    public bool Exists(string path) => _files.ContainsKey(path);

    public long GetLength(string path) => Existing(path).Length;

    public byte[] ReadAllBytes(string path) => (byte[])Existing(path).Clone();

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        if (_faultyWrites == 0)
        {
            _files[path] = data.ToArray();
            return;
        }
        _faultyWrites--;
        var bytes = data.ToArray();
        switch (_fault)
        {
            case WriteFault.Truncation:
                _files[path] = bytes[.._random.Next(bytes.Length)];
                return;
            case WriteFault.ZeroFill:
                _files[path] = new byte[bytes.Length];
                return;
            case WriteFault.FlippedByte:
                bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
                _files[path] = bytes;
                return;
            case WriteFault.FullDisk:
                _files[path] = bytes[.._random.Next(bytes.Length)];
                throw new IOException("No space left on device");
            default:
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }
    }

    public void Move(string from, string to, bool overwrite)
    {
        var bytes = Existing(from);
        if (!overwrite && _files.ContainsKey(to)) throw new IOException($"The file '{to}' already exists.");
        _files.Remove(from);
        _files[to] = bytes;
    }

    public void CreateDirectory(string path)
    {
    }

    public void SyncDirectory(string directory)
    {
    }

    private byte[] Existing(string path) =>
        _files.TryGetValue(path, out var bytes) ? bytes : throw new FileNotFoundException($"Could not find file '{path}'.", path);

    /// <summary>Changes a digit after the "values" key, so a saved key or value is what changes.</summary>
    private byte[] ChangeOneDigit(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        var start = copy.AsSpan().IndexOf("\"values\""u8);
        var digits = new List<int>();
        for (var i = Math.Max(start, 0); i < copy.Length; i++)
            if (copy[i] is >= (byte)'0' and <= (byte)'9') digits.Add(i);
        var at = digits[_random.Next(digits.Count)];
        copy[at] = (byte)('0' + (copy[at] - '0' + 1 + _random.Next(9)) % 10);
        return copy;
    }
}
