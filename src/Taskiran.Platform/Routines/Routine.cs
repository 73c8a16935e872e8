using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Routines;

/// <summary>A handle to a running timed routine.</summary>
public sealed class Routine
{
    internal IEnumerator<float>? Body;
    internal object? Owner;
    internal double ResumeAt;
    internal long ResumeFrame;

    /// <summary>Counted in its owning behaviour's <see cref="Behaviour.WaitingRoutines"/>.</summary>
    internal bool Counted;

    public bool IsRunning => Body != null;

    internal void Finish()
    {
        if (Body is IDisposable d) d.Dispose();
        Body = null;
        if (Counted && Owner is Behaviour b) b.WaitingRoutines--;
        Counted = false;
        Owner = null;
    }
}
