namespace Taskiran.Platform.Store;

/// <summary>Does the file work at once on the caller's thread: for tests that drive the store one step at a time.</summary>
internal sealed class InlineSaver(Action<SaveJob> work) : IProgressSaver
{
    private SaveJob? _finished;

    public void Start(SaveJob job)
    {
        work(job);
        _finished = job;
    }

    public bool TryTakeFinished(out SaveJob? job)
    {
        job = _finished;
        _finished = null;
        return job != null;
    }

    public void WaitUntilIdle()
    {
    }

    public void Dispose()
    {
    }
}
