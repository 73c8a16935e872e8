using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Routines;

/// <summary>A handle to a running timed routine.</summary>
public sealed class Routine
{
    internal IEnumerator<float>? Body;

    /// <summary>For a delayed call (<see cref="RoutineScheduler.StartDelayed"/>): what runs once the wait is over.</summary>
    internal Action? Then;

    /// <summary>The action a pooled delayed call was started with, kept until it is back in the pool.</summary>
    internal Action? DelayedKey;

    internal object? Owner;
    internal double ResumeAt;
    internal long ResumeFrame;

    /// <summary>Counted in its owning behaviour's <see cref="Behaviour.WaitingRoutines"/>.</summary>
    internal bool Counted;

    /// <summary>Taken from the scheduler's pool (never handed out): it goes back there once it is off the waiting list.</summary>
    internal bool Pooled;

    public bool IsRunning => Body != null || Then != null;

    internal void Finish()
    {
        if (Body is IDisposable d) d.Dispose();
        Body = null;
        Then = null;
        if (Counted && Owner is Behaviour b) b.WaitingRoutines--;
        Counted = false;
        Owner = null;
    }
}
