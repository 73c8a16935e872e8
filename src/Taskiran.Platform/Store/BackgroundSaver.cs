namespace Taskiran.Platform.Store;

/// <summary>
/// The writer thread: it waits for a job, does all its file work, and leaves it for the main thread to take back.
/// Handing a job over and taking it back cost the frame a lock and a copy, never a wait for the disk, nor even the
/// wake-up of a thread, which on a busy machine costs more than the rest: the writer looks for work every
/// <see cref="LookEveryMilliseconds"/> by itself, and only leaving (or a test) wakes it at once. The thread starts
/// with the first save and ends with the store.
/// </summary>
internal sealed class BackgroundSaver(Action<SaveJob> work) : IProgressSaver
{
    /// <summary>How long a handed-over save may wait for the writer to notice it: nothing next to a second between saves.</summary>
    public const int LookEveryMilliseconds = 20;

    private readonly object _gate = new();
    private Thread? _thread;
    private SaveJob? _pending;
    private SaveJob? _finished;
    private volatile bool _hasFinished;
    private bool _busy;
    private bool _stopping;

    public void Start(SaveJob job)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            _pending = job;
            _busy = true;
            if (_thread == null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "progress writer" };
                _thread.Start();
            }
        }
    }

    public bool TryTakeFinished(out SaveJob? job)
    {
        job = null;
        if (!_hasFinished) return false;
        lock (_gate)
        {
            job = _finished;
            _finished = null;
            _hasFinished = false;
        }
        return job != null;
    }

    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            // Whoever waits is not a frame: the writer is woken now rather than at its next look.
            Monitor.PulseAll(_gate);
            while (_busy) Monitor.Wait(_gate);
        }
    }

    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
            thread = _thread;
        }
        thread?.Join();
    }

    private void Run()
    {
        while (true)
        {
            SaveJob job;
            lock (_gate)
            {
                while (_pending == null && !_stopping) Monitor.Wait(_gate, LookEveryMilliseconds);
                if (_pending == null) return;
                job = _pending;
                _pending = null;
            }
            try
            {
                work(job);
            }
#pragma warning disable CA1031 // Whatever goes wrong, the thread must live on and the main thread hear of it.
            catch (Exception e)
#pragma warning restore CA1031
            {
                job.Outcome = SaveOutcome.Failed;
                job.Problem = SaveProblem.Other;
                job.Error = e.GetType().Name + ": " + e.Message;
            }
            lock (_gate)
            {
                _finished = job;
                _hasFinished = true;
                _busy = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
