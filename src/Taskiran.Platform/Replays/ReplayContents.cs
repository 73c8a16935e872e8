namespace Taskiran.Platform.Replays;

/// <summary>A replay file that has been read and checked: its start, where its frames lie, and the digests it carries.</summary>
public sealed class ReplayContents
{
    private readonly byte[] _bytes;
    private readonly List<(int Offset, int Length)> _frames;

    internal ReplayContents(byte[] bytes, ReplayStart start, List<(int, int)> frames, List<ReplayMark> marks, ReplayMark? end, int droppedBytes)
    {
        _bytes = bytes;
        Start = start;
        _frames = frames;
        Marks = marks;
        End = end;
        DroppedBytes = droppedBytes;
    }

    public ReplayStart Start { get; }

    public int FrameCount => _frames.Count;

    /// <summary>The scene loads and checkpoints, in order.</summary>
    public IReadOnlyList<ReplayMark> Marks { get; }

    /// <summary>How the recording ended, or null when it was cut off (the game was killed).</summary>
    public ReplayMark? End { get; }

    /// <summary>Bytes of an unfinished last record that were left out (a recording cut off while writing it).</summary>
    public int DroppedBytes { get; }

    internal ReadOnlySpan<byte> Frame(int index) => _bytes.AsSpan(_frames[index].Offset, _frames[index].Length);
}
