namespace Taskiran.Platform.Store;

/// <summary>Choices for a <see cref="FileProgressStore"/> beyond its path and log.</summary>
public sealed record ProgressStoreOptions
{
    /// <summary>
    /// Tells the game's own keys. Keys it does not know are kept and written back, but only up to a cap (the rest are
    /// dropped with one log line), so that a file full of junk can never grow past what the loader accepts. Null: every key is known.
    /// </summary>
    public Func<string, bool>? IsKnownKey { get; init; }

    /// <summary>The local time used to name damaged files set aside; the system clock when null.</summary>
    public Func<DateTime>? Clock { get; init; }
}
