namespace Taskiran.Core;

/// <summary>
/// One stored value of a record: its key in the progress store and, when it has one, its floor: the starting value
/// a fresh or lost value (at or below it) is raised to and written back. Without a floor an absent key reads 0.
/// </summary>
public readonly record struct KayitSatiri(string Anahtar, float? Taban);
