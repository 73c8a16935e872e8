/*
 * Sorts a child's output lines into its loaded state, its saves and the rest; the kill test fails
 * if anything lands in Other.
 */
using System.Globalization;

namespace Taskiran.Reliability.Tests.KillNine;

/// <summary>What a killed child said: the state it loaded, the last state it reported saved, and its log lines.</summary>
internal sealed record ChildReport(int? ReadyState, int? LastSaved, int SavedCount, IReadOnlyList<string> Other, IReadOnlyList<string> Errors, int ExitCode)
{
    public static ChildReport From(IReadOnlyList<string> lines, IReadOnlyList<string> errors, int exitCode)
    {
        // Null stays when the child died before reporting; the test then falls back on the state
        // it verified last.
        int? ready = null;
        int? last = null;
        var saved = 0;
        var other = new List<string>();
        foreach (var line in lines)
        {
            if (TryNumber(line, "ready ", out var r)) ready = r;
            else if (TryNumber(line, "saved ", out var s))
            {
                // The last one wins: "ready 4", "saved 5", "saved 6" give ReadyState 4, LastSaved
                // 6, SavedCount 2.
                last = s;
                saved++;
            }
            else other.Add(line);
        }
        return new ChildReport(ready, last, saved, other, errors.ToList(), exitCode);
    }

    private static bool TryNumber(string line, string prefix, out int value)
    {
        value = 0;
        return line.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(line.AsSpan(prefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
