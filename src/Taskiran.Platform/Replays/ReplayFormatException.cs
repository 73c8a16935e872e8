namespace Taskiran.Platform.Replays;

/// <summary>A replay record that does not read as one: the file is damaged.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
