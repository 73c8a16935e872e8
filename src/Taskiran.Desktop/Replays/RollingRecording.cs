using Taskiran.Platform.Replays;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// The recording since the last scene load, in memory, ready to be kept as a replay file: its start, its frames and
/// checkpoints, as the records of a file. It starts over at every scene load and holds at most <see cref="Cap"/>
/// bytes: once full it takes no more frames (<see cref="Full"/>), and a replay kept from it ends where it filled up.
/// </summary>
internal sealed class RollingRecording(long cap)
{
    private const int ChunkBytes = 64 * 1024;

    private readonly List<byte[]> _chunks = new();
    private readonly Stack<byte[]> _spare = new();
    private int _usedInLast = ChunkBytes;

    public long Cap { get; } = cap;

    public long Length { get; private set; }

    /// <summary>Writes the records of the current part; a new one each scene load.</summary>
    public ReplayWriter Writer { get; private set; } = new();

    public ReplayStart? Start { get; private set; }

    /// <summary>The cap was reached; <see cref="FullAt"/> is the state's digest after the last frame it took.</summary>
    public bool Full { get; private set; }

    public StateDigest FullAt { get; private set; }

    public void Restart(ReplayStart start)
    {
        foreach (var c in _chunks) _spare.Push(c);
        _chunks.Clear();
        _usedInLast = ChunkBytes;
        Length = 0;
        Full = false;
        Start = start;
        Writer = new ReplayWriter();
        Append(Writer.Opening());
        Append(Writer.Start(start));
    }

    /// <summary>Adds a record, unless the recording is full.</summary>
    public void Append(ReadOnlySpan<byte> record)
    {
        if (Full || Start == null) return;
        Length += record.Length;
        while (record.Length > 0)
        {
            if (_usedInLast == ChunkBytes)
            {
                _chunks.Add(_spare.Count > 0 ? _spare.Pop() : new byte[ChunkBytes]);
                _usedInLast = 0;
            }
            var n = Math.Min(record.Length, ChunkBytes - _usedInLast);
            record[..n].CopyTo(_chunks[^1].AsSpan(_usedInLast));
            _usedInLast += n;
            record = record[n..];
        }
    }

    /// <summary>Stops taking frames once the next might not fit; <paramref name="digest"/> is the state after the last one taken.</summary>
    public bool FillCheck(long room, StateDigest digest)
    {
        if (Full || Start == null || Length + room <= Cap) return false;
        Full = true;
        FullAt = digest;
        return true;
    }

    public void WriteTo(Stream into)
    {
        for (var i = 0; i < _chunks.Count; i++)
            into.Write(_chunks[i], 0, i == _chunks.Count - 1 ? _usedInLast : ChunkBytes);
    }
}
