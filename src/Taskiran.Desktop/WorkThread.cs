using System.Runtime.ExceptionServices;

namespace Taskiran.Desktop;

/// <summary>
/// Work started at once on a thread of its own; its result, or the exception it ended with, is taken by waiting for
/// it. For the start-up's work beside the window: a thread of its own starts in a fraction of a millisecond, where the
/// first task would have the main thread set up the thread pool before its window.
/// </summary>
internal sealed class WorkThread<T>
{
    private readonly Thread _thread;
    private T? _result;
    private ExceptionDispatchInfo? _failure;

    public WorkThread(string name, Func<T> work)
    {
        _thread = new Thread(() => Run(work)) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Waits for the work; its result, or the exception it ended with, thrown again here.</summary>
    public T Result()
    {
        _thread.Join();
        _failure?.Throw();
        return _result!;
    }

    /// <summary>Waits for the work, however it ended.</summary>
    public void Wait() => _thread.Join();

    /// <summary>True once the work has ended with a result (waits for it).</summary>
    public bool Succeeded
    {
        get
        {
            _thread.Join();
            return _failure == null;
        }
    }

    private void Run(Func<T> work)
    {
        try
        {
            _result = work();
        }
#pragma warning disable CA1031 // Whatever it was, it is thrown again on the thread that takes the result.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
