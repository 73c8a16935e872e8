namespace Taskiran.Platform.Timing;

/// <summary>
/// Where the game's random source stands: the seed it started from and the generator's table and positions. A
/// source given this state draws exactly what the one it came from would have drawn next.
/// </summary>
public sealed record GameRandomState(int Seed, int[] Table, int Next, int NextP);
