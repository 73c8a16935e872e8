using Taskiran.Desktop.Tests.Art;

namespace Taskiran.Desktop.Tests.CommandLine;

/// <summary>
/// Tests that run the real game in this process, set up its scenes or read its game-wide values, and the tests that
/// draw into the shared art canvas (a drawing test of the battle does both). The game's values are statics shared by
/// every runtime here and the canvas is the process's one window, so all of these take turns in this one collection,
/// never beside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics : ICollectionFixture<ArtCanvas>
{
    public const string Name = "the game's statics";
}
