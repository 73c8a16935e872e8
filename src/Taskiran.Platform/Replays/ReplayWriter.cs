namespace Taskiran.Platform.Replays;

/// <summary>
/// Turns a run into replay records: the file's opening bytes, one start, then a record per frame with digest marks
/// between. Each record is handed back whole (length, checksum, kind, content), ready to be appended in one write,
/// and stays valid until the next call. One writer writes one file from its start.
/// </summary>
public sealed class ReplayWriter
{
    /// <summary>Bumped when the records change shape; a file of another shape is refused as another version's.</summary>
    public const uint FormatVersion = 1;

    /// <summary>The largest record a game writes; a longer one in a file means the file is damaged.</summary>
    public const int MaxRecordBytes = 4 << 20;

    public const int HeaderBytes = 8;

    private readonly ReplayBytes _record = new();
    private readonly FrameCodec _codec = new();

    /// <summary>What every replay file starts with: a line a person can read, then the format's version.</summary>
    public static ReadOnlySpan<byte> Magic => "TASKIRAN REPLAY\n"u8;

    public static int OpeningBytes => Magic.Length + 4;

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    public ReadOnlySpan<byte> Opening()
    {
        _record.Clear();
        _record.Bytes(Magic);
        _record.UInt32(FormatVersion);
        return _record.Written;
    }

    public ReadOnlySpan<byte> Start(ReplayStart start)
    {
        Begin(ReplayRecordKind.Start);
        ReplayStartFormat.Write(start, _record);
        return Finish();
    }

    public ReadOnlySpan<byte> Frame(ReplayFrame frame)
    {
        Begin(ReplayRecordKind.Frame);
        _codec.Write(frame, _record);
        Frames++;
        return Finish();
    }

    /// <summary>A scene load, a checkpoint or the end, with the digest the state had there.</summary>
    public ReadOnlySpan<byte> Mark(ReplayRecordKind kind, StateDigest digest, string note = "")
    {
        if (kind is not (ReplayRecordKind.SceneLoad or ReplayRecordKind.Checkpoint or ReplayRecordKind.End))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a kind of mark.");
        Begin(kind);
        _record.UInt64(digest.Hash);
        _record.Varint(digest.FrameCount);
        _record.Text(digest.Scene);
        _record.Text(note);
        return Finish();
    }

    private void Begin(ReplayRecordKind kind)
    {
        _record.Clear();
        _record.UInt32(0);
        _record.UInt32(0);
        _record.Byte((byte)kind);
    }

    private ReadOnlySpan<byte> Finish()
    {
        var length = _record.Length - HeaderBytes;
        if (length > MaxRecordBytes) throw new InvalidOperationException($"A replay record of {length} bytes is larger than any a replay may hold.");
        _record.UInt32At(0, (uint)length);
        _record.UInt32At(4, Crc32.Of(_record.Written[HeaderBytes..]));
        return _record.Written;
    }
}
