using Taskiran.Platform.Files;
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

    public EntryKind KindOf(string path) => _files.ContainsKey(path) ? EntryKind.RegularFile : EntryKind.Missing;

    public FileReadResult Read(string path, long maxBytes)
    {
        if (!_files.TryGetValue(path, out var bytes)) return FileReadResult.Missing;
        return bytes.Length > maxBytes ? FileReadResult.TooLarge(maxBytes) : FileReadResult.Read((byte[])bytes.Clone(), privateToUser: true, 0);
    }

    public bool IsPrivateFile(string path) => _files.ContainsKey(path);

    public string WriteTemporary(string path, ReadOnlySpan<byte> data)
    {
        var temporary = $"{path}.tmp-{_random.Next():x8}";
        if (_faultyWrites == 0)
        {
            _files[temporary] = data.ToArray();
            return temporary;
        }
        _faultyWrites--;
        var bytes = data.ToArray();
        switch (_fault)
        {
            case WriteFault.Truncation:
                _files[temporary] = bytes[.._random.Next(bytes.Length)];
                return temporary;
            case WriteFault.ZeroFill:
                _files[temporary] = new byte[bytes.Length];
                return temporary;
            case WriteFault.FlippedByte:
                bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
                _files[temporary] = bytes;
                return temporary;
            case WriteFault.FullDisk:
                // The real layer removes what it could not finish; a disk that ran out leaves nothing either.
                throw new IOException("No space left on device", 28);
            default:
                throw new UnauthorizedAccessException($"Access to the path '{temporary}' is denied.");
        }
    }

    public IReadOnlyList<string> Temporaries(string path)
    {
        var found = _files.Keys.Where(p => p.StartsWith(path + ".tmp-", StringComparison.Ordinal)).ToList();
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    public void Rename(string from, string to, bool replace)
    {
        var bytes = Existing(from);
        if (!replace && _files.ContainsKey(to)) throw new IOException($"The file '{to}' already exists.");
        _files.Remove(from);
        _files[to] = bytes;
    }

    public void Delete(string path) => _files.Remove(path);

    public void CreateDirectory(string path)
    {
    }

    public void SyncDirectory(string directory)
    {
    }

    public IDisposable? TryLock(string lockFile, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        return null;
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
