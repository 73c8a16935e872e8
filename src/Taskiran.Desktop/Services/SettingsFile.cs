using System.Globalization;
using System.Text;
using System.Text.Json;
using Taskiran.Platform.Files;

namespace Taskiran.Desktop.Services;

/// <summary>
/// Reads one settings file: a JSON object whose values are strings, numbers or booleans. Only a regular file is read
/// (never through a link, never blocking on a named pipe, at most <see cref="MaxBytes"/>, the cap applied while
/// reading); a file that cannot be read, or fails to parse in any way, is refused as a whole with a reason; single
/// values of another kind are skipped.
/// </summary>
public static class SettingsFile
{
    public const long MaxBytes = 256 * 1024;

    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>True with the values when the file was usable; false with the reason otherwise (missing: <paramref name="missing"/> true).</summary>
    public static bool TryRead(string path, out Dictionary<string, string> values, out List<string> skipped, out string? error, out bool missing)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        skipped = new List<string>();
        var read = SafeFile.Read(path, MaxBytes);
        missing = read.Status == FileReadStatus.Missing;
        if (read.Status != FileReadStatus.Read)
        {
            error = read.Problem;
            return false;
        }
        return TryParse(read.Bytes, values, skipped, out error);
    }

    /// <summary>True with the values when the file was usable; false with the reason otherwise.</summary>
    public static bool TryRead(string path, out Dictionary<string, string> values, out List<string> skipped, out string? error) =>
        TryRead(path, out values, out skipped, out error, out _);

    public static bool TryParse(string json, Dictionary<string, string> values, List<string> skipped, out string? error) =>
        TryParse(Encoding.UTF8.GetBytes(json), values, skipped, out error);

    public static bool TryParse(ReadOnlyMemory<byte> json, Dictionary<string, string> values, List<string> skipped, out string? error)
    {
        using var doc = SafeJson.TryParse(json, Options, out error);
        if (doc == null) return false;
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            error = "the file is not a JSON object of keys and values";
            return false;
        }
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            var v = Scalar(p.Value);
            if (v == null) skipped.Add(p.Name);
            else values[p.Name] = v;
        }
        return true;
    }

    private static string? Scalar(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.GetDouble().ToString("R", CultureInfo.InvariantCulture),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
