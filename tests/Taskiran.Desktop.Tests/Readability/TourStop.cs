namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// A screen or popup the tour visits: the scene it is in, the saved values a player would have there, and the
/// player's way to it from the scene's start.
/// </summary>
internal sealed record TourStop(string Name, string Scene, (string Key, float Value)[] Store, Action<TourGame> Reach)
{
    public override string ToString() => Name;
}
