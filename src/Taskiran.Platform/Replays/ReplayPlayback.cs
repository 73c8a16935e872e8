namespace Taskiran.Platform.Replays;

/// <summary>Hands out a checked replay's frames in order, each decoded into the same frame object.</summary>
public sealed class ReplayPlayback(ReplayContents contents)
{
    private readonly FrameCodec _codec = new();

    public ReplayContents Contents { get; } = contents;

    /// <summary>Frames handed out so far.</summary>
    public int Played { get; private set; }

    public bool Done => Played >= Contents.FrameCount;

    /// <summary>The next frame into <paramref name="frame"/>; false after the last.</summary>
    public bool Next(ReplayFrame frame)
    {
        if (Done) return false;
        _codec.Read(Contents.Frame(Played), frame);
        Played++;
        return true;
    }
}
