namespace Taskiran.Autoplay;

/// <summary>
/// A kind of player the career pilot plays: which mode it starts from the menu (1 normal, 2 stone) and whether it
/// watches the adverts the menu offers. Everything else (missions claimed, gold spent) is the same for all.
/// </summary>
public sealed record CareerProfile(string Name, float Mode, bool WatchesAdverts)
{
    public static readonly CareerProfile Adverts = new("adverts", 1, true);

    public static readonly CareerProfile NoAdverts = new("no-adverts", 1, false);

    public static readonly CareerProfile Stone = new("stone", 2, false);

    public static IReadOnlyList<CareerProfile> All { get; } = [Adverts, NoAdverts, Stone];

    public bool PlaysStone => Mode == 2;

    /// <summary>The profile of that name, or null.</summary>
    public static CareerProfile? Find(string name)
    {
        foreach (var p in All)
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) return p;
        return null;
    }
}
