using System.Globalization;
using Taskiran.Reliability.Tests.KillNine;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>What the store child's probe said: what it loaded, how each save went, what was left unsaved, its log.</summary>
internal sealed record ProbeRun(string Loaded, float Gold, IReadOnlyList<string> Saves, long Unsaved, IReadOnlyList<string> Log)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    /// <summary>Opens the store at <paramref name="path"/> in a child (as another user when given), saves <paramref name="saves"/> times, leaves.</summary>
    public static ProbeRun Of(string path, int saves, IReadOnlyList<string>? runAs = null)
    {
        using var child = StoreChildProcess.Start(["probe", path, saves.ToString(CultureInfo.InvariantCulture)], runAs);
        // A store that blocks on a pipe or reads a device without end never gets here by itself.
        Assert.True(child.WaitForExit(Limit), $"The store child was still busy with '{path}' after a minute: {string.Join(" | ", child.Lines)} {string.Join(" | ", child.Errors)}");
        var lines = child.Lines;
        Assert.True(child.ExitCode == 0 && lines.Count == saves + 2, $"The store child ended with {child.ExitCode}: {string.Join(" | ", lines)} {string.Join(" | ", child.Errors)}");
        var gold = lines[0].LastIndexOf(" gold ", StringComparison.Ordinal);
        return new ProbeRun(
            lines[0]["loaded ".Length..gold],
            float.Parse(lines[0][(gold + " gold ".Length)..], CultureInfo.InvariantCulture),
            lines.Skip(1).Take(saves).ToList(),
            long.Parse(lines[^1]["unsaved ".Length..], CultureInfo.InvariantCulture),
            child.Errors);
    }
}
