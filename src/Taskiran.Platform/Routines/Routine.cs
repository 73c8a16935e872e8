using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Routines;

/// <summary>A handle to a running timed routine.</summary>
public sealed class Routine
{
    /// <summary>
    /// What runs: the routine's steps (an <c>IEnumerator&lt;float&gt;</c>), or for a delayed call
    /// (<see cref="RoutineScheduler.StartDelayed"/>) its action, which a pooled routine keeps until it is back in the pool.
    /// </summary>
    internal object? Work;

    internal bool Running;
    internal object? Owner;
    internal double ResumeAt;
    internal long ResumeFrame;

    /// <summary>Counted in its owning behaviour's <see cref="Behaviour.WaitingRoutines"/>.</summary>
    internal bool Counted;

    /// <summary>Taken from the scheduler's pool (never handed out): it goes back there once it is off the waiting list.</summary>
    internal bool Pooled;

    public bool IsRunning => Running;

    internal void Finish()
    {
        if (!Running) return;
        Running = false;
        if (Work is IDisposable d) d.Dispose();
        if (!Pooled) Work = null;
        if (Counted && Owner is Behaviour b) b.WaitingRoutines--;
        Counted = false;
        Owner = null;
    }
}
