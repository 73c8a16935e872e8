namespace Taskiran.Platform.Replays;

/// <summary>A kept replay: the file written (its name only), or why none could be.</summary>
public sealed record KeptReplay(string? FileName, string? Problem)
{
    public bool Saved => FileName != null && Problem == null;
}
