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

    /// <summary>A file the game writes (see <see cref="PathCheck.ForWriting"/>); its folder is made now.</summary>
    public static string? FileToWrite(string text, Action<string> set) => Take(PathCheck.ForWriting(text), text, set);

    /// <summary>A file the game reads (see <see cref="PathCheck.ForReading"/>).</summary>
    public static string? FileToRead(string text, Action<string> set) => Take(PathCheck.ForReading(text), text, set);

    private static string? Take(string? problem, string text, Action<string> set)
    {
        if (problem == null) set(text);
        return problem;
    }
}
