namespace Taskiran.Desktop.Tests.Window;

/// <summary>
/// Tests that play a window with the X server's own pointer and keys: they run alone, after the others, since a
/// second window on the display would take the focus and the pointer's events.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerHandsCollection
{
    public const string Name = "player's hands on the display";
}
