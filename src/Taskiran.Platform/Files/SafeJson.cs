using System.Text.Json;

namespace Taskiran.Platform.Files;

/// <summary>
/// Parses a JSON file's bytes so that any way it can be broken is one answer, "damaged", with a reason: bad syntax,
/// text that is not UTF-8, and escapes that name no character (a lone surrogate such as "\ud800"), which the reader
/// lets through and only throws on when the text is read. Every name and string is checked here, so reading them
/// afterwards cannot throw.
/// </summary>
public static class SafeJson
{
    private const int MaxDepth = 64;

    /// <summary>The parsed document, or null with the reason.</summary>
    public static JsonDocument? TryParse(ReadOnlyMemory<byte> bytes, JsonDocumentOptions options, out string? problem)
    {
        problem = null;
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (!System.Text.Unicode.Utf8.IsValid(bytes.Span))
        {
            problem = "it is not valid UTF-8 text";
            return null;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, options with { MaxDepth = Math.Min(options.MaxDepth == 0 ? MaxDepth : options.MaxDepth, MaxDepth) });
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON ({OneLine(e.Message)})";
            return null;
        }
        try
        {
            CheckTexts(document.RootElement);
            return document;
        }
        catch (InvalidOperationException)
        {
            document.Dispose();
            problem = "it holds an escape that names no character (a lone surrogate)";
            return null;
        }
    }

    private static void CheckTexts(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    _ = property.Name;
                    CheckTexts(property.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) CheckTexts(item);
                break;
            case JsonValueKind.String:
                _ = element.GetString();
                break;
        }
    }

    private static string OneLine(string text)
    {
        var cut = text.Length > 120 ? text[..120] + "…" : text;
        return cut.ReplaceLineEndings(" ");
    }
}
