using System.Runtime.InteropServices;

namespace Taskiran.Desktop;

/// <summary>Turns Ctrl+C and termination requests into a polite request to leave the loop, so the store is flushed on the way out.</summary>
public sealed class QuitSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public QuitSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system knows every signal.
            }
        }
    }

    public bool Requested => _requested;

    // The first request is taken politely; a second one (the loop did not get round to leaving) ends the process.
    private void OnSignal(PosixSignalContext context)
    {
        if (_requested) return;
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
