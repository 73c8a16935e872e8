namespace Taskiran.Platform.Store;

/// <summary>Raised when a save would have to replace or move something it must leave alone; the message says what.</summary>
internal sealed class SaveBlockedException(string message) : IOException(message);
