namespace Taskiran.Career;

/// <summary>
/// A profile's whole career: its battles in order, the game hours it ran, why it stopped, how many warnings and
/// errors the game logged, and what it cost.
/// </summary>
internal sealed record CareerResult(
    string Profile,
    string Mode,
    bool WatchesAdverts,
    int Seed,
    double Hours,
    string Ended,
    IReadOnlyList<BattleRecord> Battles,
    int LogWarnings,
    IReadOnlyList<string> LogProblems,
    CareerCost Cost);
