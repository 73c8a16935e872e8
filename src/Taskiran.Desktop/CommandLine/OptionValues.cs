using System.Globalization;

namespace Taskiran.Desktop.CommandLine;

/// <summary>Value checks shared by the options: each gives an error text or null.</summary>
public static class OptionValues
{
    public static string? WholeNumber(string text, int min, int max, Action<int> set)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            return "expected a whole number";
        if (n < min || n > max) return $"expected a number from {min} to {max}";
        set(n);
        return null;
    }

    public static string? NonEmpty(string text, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(text)) return "expected a non-empty value";
        set(text);
        return null;
    }

    /// <summary>A file path: not empty and free of characters no file system accepts.</summary>
    public static string? FilePath(string text, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(text)) return "expected a file path";
        if (text.Contains('\0', StringComparison.Ordinal) || text.AsSpan().IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return "the path holds characters a file name cannot have";
        set(text);
        return null;
    }
}
