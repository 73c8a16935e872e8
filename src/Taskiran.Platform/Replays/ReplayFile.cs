/*
 * Walks the bytes of a replay once from front to back, then decodes each frame found. TryRead is
 * the way in and turns a ReplayFormatException from below into its problem sentence. Read compares
 * the opening with what ReplayWriter writes, then steps from record to record, handing the start
 * to ReplayStartFormat and the marks to ReadMark while noting only where each frame lies.
 * CheckFrames runs last, on the finished ReplayContents, so a bad frame still refuses the file
 * before a caller gets anything.
 */
using System.Buffers.Binary;

namespace Taskiran.Platform.Replays;

/// <summary>
/// Reads a replay file and checks it whole before anything plays: its opening, the format, every record's length
/// and checksum, and the version that recorded it. A last record that was cut off while being written (the game
/// was killed) is left out and the rest plays; damage anywhere else refuses the file with one sentence saying why.
/// </summary>
public static class ReplayFile
{
    /// <summary>The largest file read; larger ones are refused before reading.</summary>
    public const long MaxFileBytes = 160L << 20;

    public static bool TryRead(byte[] bytes, string version, out ReplayContents? contents, out string? problem)
    {
        // Set before the try, so a refused file leaves contents null; problem is null only on
        // success.
        contents = null;
        try
        {
            contents = Read(bytes, version);
            problem = null;
            return true;
        }
        catch (ReplayFormatException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static ReplayContents Read(byte[] bytes, string version)
    {
        var magic = ReplayWriter.Magic;
        // The length is tested first because the slice needs the 16 bytes of Magic and the format
        // number the 4 after them, 20 in all.
        if (bytes.Length < ReplayWriter.OpeningBytes || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
            throw new ReplayFormatException("it is not a replay of this game");
        var format = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(magic.Length, 4));
        if (format != ReplayWriter.FormatVersion)
            throw new ReplayFormatException($"it was written in replay format {format} by another version of the game; this version reads format {ReplayWriter.FormatVersion}");

        ReplayStart? start = null;
        var frames = new List<(int, int)>();
        var marks = new List<ReplayMark>();
        ReplayMark? end = null;
        var at = ReplayWriter.OpeningBytes;
        var dropped = 0;
        while (at < bytes.Length)
        {
            var left = bytes.Length - at;
            // Too few bytes for a header can only be a torn tail, even after an end mark: it is
            // counted in dropped and not refused.
            if (left < ReplayWriter.HeaderBytes)
            {
                dropped = left;
                break;
            }
            var length = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at, 4));
            var crc = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4, 4));
            // Zero is refused because record[0] below needs a kind byte; the upper limit also
            // keeps the later casts of length to int in range.
            if (length == 0 || length > ReplayWriter.MaxRecordBytes)
                throw new ReplayFormatException($"its record at byte {at} is damaged");
            var body = at + ReplayWriter.HeaderBytes;
            // With 100 bytes, a record at 80 has its body at 88 and 12 bytes there; a length of 30
            // does not fit, so the 20 bytes from its header on are dropped.
            if (length > bytes.Length - body)
            {
                // Cut off while being written: only ever the last record, and never longer than one.
                if (left > ReplayWriter.MaxRecordBytes) throw new ReplayFormatException($"its record at byte {at} is damaged");
                dropped = left;
                break;
            }
            var record = bytes.AsSpan(body, (int)length);
            if (Crc32.Of(record) != crc)
            {
                // A wrong checksum is forgiven only in a record that stops exactly at the file's
                // end, and only once a start was read, since nothing can play without one.
                if (body + length == bytes.Length && start != null)
                {
                    dropped = left;
                    break;
                }
                throw new ReplayFormatException($"its record at byte {at} is damaged (its checksum does not match)");
            }
            // Tested after the length and checksum, so a torn record behind the end mark is
            // dropped while a whole one refuses the file.
            if (end != null) throw new ReplayFormatException($"it goes on after its end, at byte {at}");
            var kind = (ReplayRecordKind)record[0];
            var content = record[1..];
            if (start == null && kind != ReplayRecordKind.Start) throw new ReplayFormatException("it does not begin with a start");
            switch (kind)
            {
                case ReplayRecordKind.Start:
                    if (start != null) throw new ReplayFormatException($"it has a second start at byte {at}");
                    start = ReplayStartFormat.Read(content);
                    if (start.Version != version)
                        throw new ReplayFormatException($"it was recorded by version {start.Version} of the game; this is version {version}, and a replay plays only in the version that recorded it");
                    break;
                case ReplayRecordKind.Frame:
                    // Offset and length without the kind byte: a record at 20 of length 11 has its
                    // body at 28 and is kept as (29, 10).
                    frames.Add((body + 1, (int)length - 1));
                    break;
                case ReplayRecordKind.SceneLoad:
                case ReplayRecordKind.Checkpoint:
                case ReplayRecordKind.End:
                    // The frames counted so far place the mark: 0 before the first frame, 3 after
                    // the third.
                    var mark = ReadMark(kind, frames.Count, content);
                    if (kind == ReplayRecordKind.End) end = mark;
                    else marks.Add(mark);
                    break;
                default:
                    throw new ReplayFormatException($"its record at byte {at} is of a kind this game does not know");
            }
            // Length is at least 1, so each round moves on by 9 bytes or more and the loop ends.
            at = body + (int)length;
        }
        if (start == null) throw new ReplayFormatException("it ends before its start was written");
        var contents = new ReplayContents(bytes, start, frames, marks, end, dropped);
        CheckFrames(contents);
        return contents;
    }

    /// <summary>
    /// Reads the fields in the order ReplayWriter.Mark writes them; a change to one side needs the
    /// same change to the other.
    /// </summary>
    private static ReplayMark ReadMark(ReplayRecordKind kind, int afterFrames, ReadOnlySpan<byte> content)
    {
        var c = new ReplayCursor(content);
        var hash = c.UInt64();
        var frameCount = c.Varint();
        var scene = c.Text();
        var note = c.Text();
        if (!c.AtEnd) throw new ReplayFormatException("a mark runs on past its end");
        return new ReplayMark(kind, afterFrames, hash, frameCount, scene, note);
    }

    /// <summary>Every frame decodes: a file that passes here plays to its end.</summary>
    private static void CheckFrames(ReplayContents contents)
    {
        // One codec and one frame object serve all frames in order, the way ReplayPlayback decodes
        // them later.
        var codec = new FrameCodec();
        var frame = new ReplayFrame();
        for (var i = 0; i < contents.FrameCount; i++)
        {
            try
            {
                codec.Read(contents.Frame(i), frame);
            }
            catch (ReplayFormatException e)
            {
                throw new ReplayFormatException($"its frame {i + 1} is damaged ({e.Message})");
            }
        }
    }
}
