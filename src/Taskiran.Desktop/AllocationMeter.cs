namespace Taskiran.Desktop;

/// <summary>
/// Counts what the frame loop allocates on the main thread once it has warmed up, for the exit log: per frame, with
/// the share of the game's own frame and of drawing shown apart so a leak points at its side at once. Screenshots
/// are left out: saving a picture is not part of a frame's steady work.
/// </summary>
public sealed class AllocationMeter
{
    /// <summary>Frames after which the loop counts as warmed up: caches are full, so what it allocates from then on is waste.</summary>
    public const int WarmFrames = 60;

    private readonly Func<long> _allocated;
    private long _atWarm;
    private long _game;
    private long _drawing;
    private long _leftOut;

    public AllocationMeter() : this(GC.GetAllocatedBytesForCurrentThread) { }

    /// <param name="allocated">Bytes allocated so far by the thread that runs the loop.</param>
    public AllocationMeter(Func<long> allocated) => _allocated = allocated;

    /// <summary>Frames ended so far.</summary>
    public int Frames { get; private set; }

    private bool Warm => Frames >= WarmFrames;

    /// <summary>The count now, to hand back to one of the <c>End…</c> calls when the part it opens is done.</summary>
    public long Start() => _allocated();

    public void EndGame(long start)
    {
        if (Warm) _game += _allocated() - start;
    }

    public void EndDrawing(long start)
    {
        if (Warm) _drawing += _allocated() - start;
    }

    /// <summary>Ends a part that does not count (a screenshot).</summary>
    public void EndLeftOut(long start)
    {
        if (Warm) _leftOut += _allocated() - start;
    }

    public void EndFrame()
    {
        Frames++;
        if (Frames == WarmFrames) _atWarm = _allocated();
    }

    /// <summary>The log's words for the frames after warm-up, or nothing when too few frames ran to tell.</summary>
    public string Summary()
    {
        if (Frames < WarmFrames * 2) return "";
        var counted = Frames - WarmFrames;
        var total = (_allocated() - _atWarm - _leftOut) / (double)counted;
        return $"; {total:F0} bytes allocated per frame after warm-up ({_game / (double)counted:F0} in the game's frame, " +
               $"{_drawing / (double)counted:F0} in drawing)";
    }
}
