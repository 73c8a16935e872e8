namespace Taskiran.Platform.Routines;

/// <summary>A handle to a running timed routine.</summary>
public sealed class Routine
{
    internal IEnumerator<float>? Body;
    internal object? Owner;
    internal double ResumeAt;
    internal long ResumeFrame;

    public bool IsRunning => Body != null;

    internal void Finish()
    {
        if (Body is IDisposable d) d.Dispose();
        Body = null;
        Owner = null;
    }
}
