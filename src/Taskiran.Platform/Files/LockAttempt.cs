namespace Taskiran.Platform.Files;

/// <summary>What trying to lock a file gave: the held lock, the news that another process holds it, or why there is no lock.</summary>
internal readonly record struct LockAttempt(IDisposable? Held, bool HeldElsewhere, string? Problem)
{
    public static LockAttempt Taken(IDisposable held) => new(held, false, null);

    public static LockAttempt InUse => new(null, true, null);

    public static LockAttempt Failed(string problem) => new(null, false, problem);
}
