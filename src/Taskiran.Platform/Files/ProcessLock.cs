namespace Taskiran.Platform.Files;

/// <summary>
/// A lock on a file that keeps other processes out for as long as this one holds it, and that the kernel drops when
/// the process ends, however it ends (a kill leaves nothing stale). Inside one process the same path may be locked
/// again: each holder shares the one kernel lock, released when the last lets go. One game is one process, and tests
/// open one store after another on the same file.
/// </summary>
public static class ProcessLock
{
    private static readonly Dictionary<string, Shared> Held = new(StringComparer.Ordinal);

    /// <summary>
    /// The lock, or null with <paramref name="heldElsewhere"/> true when another process holds it, or null with the
    /// reason in <paramref name="problem"/> when the lock file cannot be used (the caller carries on without a lock).
    /// </summary>
    public static IDisposable? TryTake(string lockFile, out bool heldElsewhere, out string? problem)
    {
        var key = Path.GetFullPath(lockFile);
        lock (Held)
        {
            heldElsewhere = false;
            problem = null;
            if (Held.TryGetValue(key, out var shared))
            {
                shared.Holders++;
                return new Holder(key, shared);
            }
            var attempt = SafeFile.Layer.TryLock(key);
            if (attempt.Held == null)
            {
                heldElsewhere = attempt.HeldElsewhere;
                problem = attempt.Problem;
                return null;
            }
            shared = new Shared(attempt.Held) { Holders = 1 };
            Held[key] = shared;
            return new Holder(key, shared);
        }
    }

    private sealed class Shared(IDisposable kernelLock)
    {
        public int Holders;

        public IDisposable KernelLock { get; } = kernelLock;
    }

    private sealed class Holder(string key, Shared shared) : IDisposable
    {
        private bool _released;

        public void Dispose()
        {
            lock (Held)
            {
                if (_released) return;
                _released = true;
                if (--shared.Holders > 0) return;
                Held.Remove(key);
                shared.KernelLock.Dispose();
            }
        }
    }
}
