using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Taskiran.Platform.Files;

namespace Taskiran.Platform.Store;

/// <summary>
/// The progress file on disk: UTF-8 JSON of the form
/// <c>{"format": 1, "checksum": "&lt;sha-256 hex&gt;", "values": {"puanaltin": 500, ...}}</c>.
/// Floats are written in their shortest round-trip form so a value read back is bit for bit the one saved.
/// Buffers are reused between saves; one instance serves one store on one thread.
/// </summary>
internal sealed class ProgressFileFormat : IDisposable
{
    public const int CurrentFormat = 1;

    private const int MaxKeyInMessage = 40;
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions ReaderOptions = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _writer;
    private readonly List<KeyValuePair<string, float>> _pairs = new();
    private readonly ProgressChecksum _checksum = new();

    public ProgressFileFormat()
    {
        _writer = new Utf8JsonWriter(_buffer, WriterOptions);
    }

    /// <summary>The file's bytes for these values; valid until the next call.</summary>
    public ReadOnlyMemory<byte> Serialize(IReadOnlyDictionary<string, float> values)
    {
        _pairs.Clear();
        foreach (var pair in values) _pairs.Add(pair);
        return Serialize(_pairs);
    }

    /// <summary>The file's bytes for these values, which it sorts in place; valid until the next call.</summary>
    public ReadOnlyMemory<byte> Serialize(List<KeyValuePair<string, float>> values)
    {
        values.Sort(KeyOrder.Instance);
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        _writer.WriteNumber("format", CurrentFormat);
        _writer.WriteString("checksum", _checksum.Compute(values));
        _writer.WriteStartObject("values");
        Span<byte> number = stackalloc byte[32];
        foreach (var (key, value) in values)
        {
            if (!float.IsFinite(value)) throw new InvalidOperationException($"Progress value '{key}' is not finite.");
            value.TryFormat(number, out var length, "R", CultureInfo.InvariantCulture);
            _writer.WritePropertyName(key);
            _writer.WriteRawValue(number[..length], skipInputValidation: true);
        }
        _writer.WriteEndObject();
        _writer.WriteEndObject();
        _writer.Flush();
        _buffer.Write("\n"u8);
        return _buffer.WrittenMemory;
    }

    /// <summary>Reads a file's bytes. Never throws: anything wrong comes back as Damaged with a reason.</summary>
    public ProgressFileContent Parse(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Length == 0) return ProgressFileContent.Damaged("it is empty");
        if (!bytes.Span.ContainsAnyExcept((byte)0)) return ProgressFileContent.Damaged("it holds only zero bytes");
        using var document = SafeJson.TryParse(bytes, ReaderOptions, out var problem);
        return document == null ? ProgressFileContent.Damaged(problem!) : Read(document.RootElement);
    }

    public void Dispose()
    {
        _writer.Dispose();
        _checksum.Dispose();
    }

    private ProgressFileContent Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return ProgressFileContent.Damaged("its top level is not an object");
        // Which of two "values" or two "format" entries counts is the reader's whim: such a file is no file of ours.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
            if (!seen.Add(property.Name)) return ProgressFileContent.Damaged($"the key '{ForMessage(property.Name)}' appears twice at the top level");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version))
            return ProgressFileContent.Damaged("it has no format number");
        // A later version may lay the file out differently, so nothing else is checked before this.
        if (version > CurrentFormat) return ProgressFileContent.Newer(version);
        if (version < CurrentFormat) return ProgressFileContent.Damaged($"it has an unknown format {version}");

        if (!root.TryGetProperty("values", out var valuesElement) || valuesElement.ValueKind != JsonValueKind.Object)
            return ProgressFileContent.Damaged("it has no values");
        var values = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var property in valuesElement.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Number)
                return ProgressFileContent.Damaged($"the value of '{ForMessage(property.Name)}' is not a number");
            if (!property.Value.TryGetSingle(out var value) || !float.IsFinite(value))
                return ProgressFileContent.Damaged($"the value of '{ForMessage(property.Name)}' is not a finite number");
            if (!values.TryAdd(property.Name, value))
                return ProgressFileContent.Damaged($"the key '{ForMessage(property.Name)}' appears twice");
        }

        if (!root.TryGetProperty("checksum", out var checksum) || checksum.ValueKind != JsonValueKind.String)
            return ProgressFileContent.Damaged("it has no checksum");
        _pairs.Clear();
        foreach (var pair in values) _pairs.Add(pair);
        _pairs.Sort(KeyOrder.Instance);
        if (!string.Equals(checksum.GetString(), _checksum.Compute(_pairs), StringComparison.OrdinalIgnoreCase))
            return ProgressFileContent.Damaged("its checksum does not match its values");
        return ProgressFileContent.Good(values);
    }

    /// <summary>A key from a damaged file goes into a log line: keep it short and on one line.</summary>
    private static string ForMessage(string key)
    {
        var shortened = key.Length > MaxKeyInMessage ? key[..MaxKeyInMessage] + "…" : key;
        return string.Create(shortened.Length, shortened, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }

    /// <summary>Ordinal order of the keys, the order of the file and of its checksum.</summary>
    private sealed class KeyOrder : IComparer<KeyValuePair<string, float>>
    {
        public static readonly KeyOrder Instance = new();

        public int Compare(KeyValuePair<string, float> x, KeyValuePair<string, float> y) => string.CompareOrdinal(x.Key, y.Key);
    }
}
