using System.Globalization;
using System.Text.Json;

namespace Taskiran.Desktop.Services;

/// <summary>
/// Reads one settings file: a JSON object whose values are strings, numbers or booleans. A file that cannot be read
/// or is not such an object is refused as a whole with a reason; single values of another kind are skipped.
/// </summary>
public static class SettingsFile
{
    public const long MaxBytes = 256 * 1024;

    /// <summary>True with the values when the file was usable; false with the reason otherwise.</summary>
    public static bool TryRead(string path, out Dictionary<string, string> values, out List<string> skipped, out string? error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        skipped = new List<string>();
        error = null;
        string text;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxBytes)
            {
                error = $"larger than {MaxBytes / 1024} KiB";
                return false;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        return TryParse(text, values, skipped, out error);
    }

    public static bool TryParse(string json, Dictionary<string, string> values, List<string> skipped, out string? error)
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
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
        catch (JsonException e)
        {
            error = "not valid JSON: " + e.Message;
            values.Clear();
            skipped.Clear();
            return false;
        }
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
