namespace Taskiran.Reliability.Tests.Support;

/// <summary>
/// Tests that run the game itself. Its game-wide values are statics shared by every runtime in the process, so these
/// tests take turns instead of running beside one another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "the game";
}
