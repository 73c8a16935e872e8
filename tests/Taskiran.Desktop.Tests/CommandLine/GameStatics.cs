namespace Taskiran.Desktop.Tests.CommandLine;

/// <summary>
/// Tests that run the real game in this process. Its game-wide values are statics shared by every runtime here, so
/// these run alone, never beside another test that plays the game.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "the game's statics";
}
