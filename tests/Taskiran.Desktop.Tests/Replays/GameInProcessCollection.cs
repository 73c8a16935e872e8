using Taskiran.Desktop.Tests.CommandLine;

namespace Taskiran.Desktop.Tests.Replays;

/// <summary>Tests that play the real game inside the test process: they take turns with every other such test.</summary>
public static class GameInProcessCollection
{
    public const string Name = GameStatics.Name;
}
