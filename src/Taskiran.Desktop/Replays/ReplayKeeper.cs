using System.Globalization;
using Taskiran.Platform.Files;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// Keeps the recording since the last scene load as <c>replay-&lt;time&gt;.replay</c> beside the progress file, when
/// the pause screen's button or F9 asks: the file is written at the end of that frame and the log line names it. At
/// most <see cref="KeepAtMost"/> kept replays stay in the folder; keeping one more removes the oldest, and says so.
/// </summary>
public sealed class ReplayKeeper(string folder, ILog log, Func<DateTime> now) : IReplayKeeper
{
    public const int KeepAtMost = 10;
    public const string Prefix = "replay-";
    public const string Extension = ".replay";

    public string Folder { get; } = folder;

    /// <summary>A keep was asked for in this frame.</summary>
    public bool Asked { get; private set; }

    public KeptReplay? Last { get; private set; }

    public void Keep() => Asked = true;

    /// <summary>Writes the recording with its end mark; the outcome becomes <see cref="Last"/>.</summary>
    internal void Write(RollingRecording rolling, StateDigest end)
    {
        Asked = false;
        var start = rolling.Start;
        if (start == null)
        {
            Last = new KeptReplay(null, "nothing has been recorded yet");
            return;
        }
        var stem = Prefix + now().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var name = stem + Extension;
        var path = Path.Combine(Folder, name);
        try
        {
            Directory.CreateDirectory(Folder);
            // Two kept within the same millisecond (frames without a window are that quick) get numbered names.
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, name = $"{stem}_{n}{Extension}");
            // Written as the game writes its own files: whole or not at all, readable by the player only, never through a link.
            using var bytes = new MemoryStream((int)Math.Min(int.MaxValue, rolling.Length + 256));
            rolling.WriteTo(bytes);
            bytes.Write(rolling.Writer.Mark(ReplayRecordKind.End, end, rolling.Full ? "kept (the recording had reached its cap)" : "kept"));
            SafeFile.WriteAtomically(path, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
            var frames = end.FrameCount - start.Point.FrameCount;
            log.Info($"Replay kept: {path} ({frames} frames since scene {start.Scene} loaded at frame {start.Point.FrameCount}"
                + (rolling.Full ? ", up to where the recording reached its cap" : "") + $"; {end.Line}).");
            Last = new KeptReplay(name, null);
            RemoveOldest();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The replay could not be kept as '{path}' ({e.Message}).");
            Last = new KeptReplay(null, e.Message);
        }
    }

    private void RemoveOldest()
    {
        var kept = Directory.GetFiles(Folder, Prefix + "*" + Extension)
            .OrderBy(File.GetLastWriteTimeUtc)
            .ThenBy(f => f, StringComparer.Ordinal)
            .ToArray();
        if (kept.Length <= KeepAtMost) return;
        for (var i = 0; i < kept.Length - KeepAtMost; i++)
        {
            try
            {
                File.Delete(kept[i]);
                log.Info($"Removed the oldest kept replay, {kept[i]} (at most {KeepAtMost} are kept).");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Could not remove the old replay '{kept[i]}' ({e.Message}).");
            }
        }
    }
}
