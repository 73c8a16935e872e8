using System.Collections.Concurrent;

namespace Taskiran.Platform.Services;

/// <summary>Work posted from any thread, run on the main loop at the start of the next frame (advert-service events).</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    /// <summary>Runs what was posted before this call; work posted while running waits for the next frame.</summary>
    internal void RunPending()
    {
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var action); i++) action();
    }
}
