using System.Diagnostics;
using Taskiran.Platform.Input;

namespace Taskiran.Bench.Battle;

/// <summary>Times the input source it wraps (the autoplay pilot), so a frame's cost can be told apart from the player's.</summary>
internal sealed class TimedInput(IInputSource inner) : IInputSource
{
    /// <summary>Stopwatch ticks spent in the inner source since the last <see cref="TakeTicks"/>.</summary>
    private long _ticks;

    /// <summary>Bytes the inner source allocated since the last <see cref="TakeBytes"/>.</summary>
    private long _bytes;

    public void Poll(InputSnapshot snapshot)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        inner.Poll(snapshot);
        _ticks += Stopwatch.GetTimestamp() - start;
        _bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    public long TakeBytes()
    {
        var b = _bytes;
        _bytes = 0;
        return b;
    }

    public long TakeTicks()
    {
        var t = _ticks;
        _ticks = 0;
        return t;
    }
}
