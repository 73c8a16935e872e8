namespace Taskiran.Desktop.Tests.Readability;

/// <summary>
/// A screen or popup the tour visits: the scene it is in, the saved values a player would have there, the player's
/// way to it from the scene's start, and how many frames it is left to settle before it is looked at.
/// </summary>
internal sealed record TourStop(string Name, string Scene, (string Key, float Value)[] Store, Action<TourGame> Reach, int Settle = 30)
{
    public override string ToString() => Name;
}
