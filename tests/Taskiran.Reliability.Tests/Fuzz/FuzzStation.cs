namespace Taskiran.Reliability.Tests.Fuzz;

/// <summary>Where a stretch of random input begins: a store prepared as a player would have it, and the scene it opens.</summary>
internal sealed record FuzzStation(string Name, string Scene, (string Key, float Value)[] Store);
