namespace Taskiran.Core;

/// <summary>Where a stored value lives in memory: a named game-wide field, handed out by reference.</summary>
public delegate ref float DegerYeri();
