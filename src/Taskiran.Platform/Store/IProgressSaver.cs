namespace Taskiran.Platform.Store;

/// <summary>Runs the file work of a save: one job at a time, handed over by the main thread and taken back by it.</summary>
internal interface IProgressSaver : IDisposable
{
    /// <summary>Hands a job over. Never called while a job is out.</summary>
    void Start(SaveJob job);

    /// <summary>The finished job, if there is one; never waits.</summary>
    bool TryTakeFinished(out SaveJob? job);

    /// <summary>Waits until the job handed over is finished (exit, tests).</summary>
    void WaitUntilIdle();
}
