namespace Taskiran.Desktop.Tests.Replays;

/// <summary>
/// Tests that play the real game inside the test process: its game-wide values are statics, so they run alone, after
/// the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameInProcessCollection
{
    public const string Name = "the game in the test process";
}
