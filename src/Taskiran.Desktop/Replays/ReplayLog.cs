using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Replays;

/// <summary>What a replay says about itself: at the start, what it plays; at the end, its digest and whether it matched.</summary>
internal static class ReplayLog
{
    public static void Starting(ILog log, string path, ReplayContents contents)
    {
        var s = contents.Start;
        var what = s.Kept ? "a replay kept since a scene load" : "a recorded run";
        log.Info($"Replaying {path}: {what}, {contents.FrameCount} frames from scene {s.Scene} at frame {s.Point.FrameCount}, recorded {s.Recorded} by version {s.Version}"
            + (s.Autoplay ? " with the pilot playing" : "") + (s.Headless ? " without a window" : "") + ".");
        if (contents.DroppedBytes > 0)
            log.Info($"Its last {contents.DroppedBytes} bytes are a record cut off while it was written (the game was stopped); the frames before it play.");
    }

    /// <summary>Prints the digest, logs the outcome and gives the exit code: 0, or 5 when the replay did not end as its recording did.</summary>
    public static int Ended(ReplayRun replay, StateDigest final, TextWriter output, ILog log)
    {
        var (said, same) = replay.Outcome(final);
        output.WriteLine(final.Line);
        if (same) log.Info($"The replay ends with {final.Line} after {replay.Played} frames: {said}.");
        else log.Warning($"The replay ends with {final.Line} after {replay.Played} frames: {said}.");
        return same ? ExitCodes.Ok : ExitCodes.ReplayDiffers;
    }
}
