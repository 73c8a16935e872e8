namespace Taskiran.Career;

/// <summary>Where a running career is: battles played, game hours reached and the level of its mode.</summary>
internal readonly record struct CareerProgress(string Profile, int Battles, double Hours, int Level);
