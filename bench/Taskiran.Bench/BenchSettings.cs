/*
 * Carries the command line's options and lists the section names, with Runs telling whether a
 * section was chosen.
 */
namespace Taskiran.Bench;

/// <summary>Options from the command line.</summary>
internal sealed record BenchSettings(bool Quick, int Seed, IReadOnlySet<string> Sections)
{
    public static readonly string[] AllSections = ["contacts", "crowd", "store", "battle", "scenes", "replays", "startup", "drawing"];

    public bool Runs(string section) => Sections.Contains(section);
}
