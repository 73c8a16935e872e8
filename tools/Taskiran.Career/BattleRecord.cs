namespace Taskiran.Career;

/// <summary>
/// One battle of a career: its mode and level, how it ended, when (game hours since the career began, menus and
/// adverts included) and how long it took, the gold balance before and after it, and what the menu visit before it
/// brought: gold from missions and adverts, gold spent, purchases, missions claimed and adverts watched.
/// </summary>
internal sealed record BattleRecord(
    int Number,
    string Mode,
    int Level,
    bool Won,
    double StartHours,
    double EndHours,
    float GoldBefore,
    float GoldAfter,
    float MenuIncome,
    float Spent,
    IReadOnlyList<string> Bought,
    int MissionsClaimed,
    int AdvertsWatched)
{
    public const string Normal = "normal";
    public const string Stone = "stone";

    /// <summary>Gold the battle itself brought (kills, the boss or the stone, gold stones picked up).</summary>
    public float GoldEarned => GoldAfter - GoldBefore;

    public double BattleSeconds => (EndHours - StartHours) * 3600;

    /// <summary>The mode's level after the battle: one higher after a win.</summary>
    public int LevelAfter => Won ? Level + 1 : Level;
}
