namespace Taskiran.Platform.Media;

/// <summary>A sound by name; the desktop synthesises the sound behind each name at start-up.</summary>
public sealed record AudioClip(string Name);
