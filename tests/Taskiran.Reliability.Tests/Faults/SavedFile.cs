namespace Taskiran.Reliability.Tests.Faults;

/// <summary>What the model believes one file on disk holds: the values of a save, and whether it is still whole.</summary>
internal sealed record SavedFile(IReadOnlyDictionary<string, float> Values, bool Intact)
{
    public SavedFile Damaged() => this with { Intact = false };
}
