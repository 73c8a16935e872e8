namespace Taskiran.Autoplay;

public enum PurchaseKind
{
    /// <summary>One step of a character's statistic.</summary>
    Step,
    /// <summary>A companion not yet owned.</summary>
    Companion,
    /// <summary>One step of an owned companion's bonus.</summary>
    CompanionStep,
    /// <summary>The next character of the shop.</summary>
    Character,
}
