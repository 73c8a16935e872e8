/*
 * Tests that a recording made with ReplayWriter comes back through ReplayFile.TryRead and
 * ReplayPlayback, and that a bad one is refused. Sample writes a whole file in memory and notes
 * where each record begins; the tests then cut, flip or splice bytes at those places and go
 * through Read, which demands success, or Problem, which demands a refusal. The places are picked
 * by index, so a change to the order in which Sample adds its records shifts them in every test
 * that damages a file.
 */
using System.Buffers.Binary;
using System.Numerics;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Timing;

namespace Taskiran.Platform.Tests.Replays;

/// <summary>
/// A replay file read back: its start exactly as written, its frames and marks in place; a last record cut off while
/// being written is left out and the rest plays; damage anywhere else, another version or another format refuse it.
/// </summary>
public sealed class ReplayFileTests
{
    private const string Version = "1.2.3+abc";

    /// <summary>
    /// Fills the start with values that are easy to lose: the smallest float, negative zero, NaN,
    /// infinity, a third that has no exact form, and text outside ASCII. Fields left at their
    /// defaults could read back right even if they were never written.
    /// </summary>
    private static ReplayStart Start(string version = Version) => new()
    {
        Version = version,
        Recorded = "2026-12-25T03:00:00Z",
        Kept = true,
        Scene = "savas",
        InFrame = true,
        Point = new RunPoint(123.456789012345, 98.7654321, 7400, 0f, 5123, 3),
        Screen = new Vector2(2560, 1440),
        Random = new GameRandom(77).State(),
        Store = new Dictionary<string, float>
        {
            ["puanaltin"] = 0.1f, ["puantiny"] = float.Epsilon, ["puanbig"] = float.MaxValue, ["puannegzero"] = -0f,
            ["puannan"] = float.NaN, ["puaninf"] = float.NegativeInfinity, ["puanthird"] = 1f / 3f,
        },
        GameValues = new Dictionary<string, string> { ["Taskiran.gold.altin"] = "1500.25", ["Taskiran.menu.flag"] = "True" },
        UserSettings = """{"version":1,"language":"tr","controls":{"Fire":{"key":"Space"}}}""",
        Settings = new Dictionary<string, string> { ["ads.appId"] = "ca-app-pub-0000", ["page.ünicode"] = "https://örnek.test/ş" },
        RewardedLoaded = true,
        InterstitialsCreated = 4,
        Autoplay = true,
        Headless = true,
    };

    /// <summary>A file of eight frames: five, a checkpoint and a scene load, three more, the end. Also where each record begins.</summary>
    private static (byte[] Bytes, List<int> RecordStarts, List<ReplayFrame> Frames) Sample(ReplayStart? start = null, bool end = true)
    {
        // One writer makes the whole file, because a frame is written against the ones before it.
        // starts[0] is the start record, starts[1] to starts[5] the first five frames, starts[6]
        // and starts[7] the two marks, starts[8] to starts[10] the last three frames and
        // starts[11] the end.
        var w = new ReplayWriter();
        var file = new List<byte>();
        var starts = new List<int>();
        var frames = new List<ReplayFrame>();
        void Add(ReadOnlySpan<byte> record)
        {
            starts.Add(file.Count);
            file.AddRange(record.ToArray());
        }
        // The opening comes first and is not counted as a record, so starts[0] equals its length.
        file.AddRange(w.Opening().ToArray());
        Add(w.Start(start ?? Start()));
        for (var i = 0; i < 8; i++)
        {
            var f = i % 3 == 1 ? Frames.Busy() : Frames.Idle();
            // Gives each frame a number of its own; without it the idle frames would be alike and
            // a swapped pair would go unseen.
            f.Input.NavigateX = i;
            frames.Add(f);
            Add(w.Frame(f));
            // After i = 4 five frames are written, which is why both marks are expected with
            // AfterFrames at 5.
            if (i != 4) continue;
            Add(w.Mark(ReplayRecordKind.Checkpoint, new StateDigest(0xABCDEF, 7405, "savas")));
            Add(w.Mark(ReplayRecordKind.SceneLoad, new StateDigest(0x123456, 7405, "savas"), "basla"));
        }
        if (end) Add(w.Mark(ReplayRecordKind.End, new StateDigest(0xFEEDBEEF, 7408, "basla"), "frames done"));
        return (file.ToArray(), starts, frames);
    }

    private static ReplayContents Read(byte[] bytes)
    {
        Assert.True(ReplayFile.TryRead(bytes, Version, out var contents, out var problem), problem);
        return contents!;
    }

    private static string Problem(byte[] bytes)
    {
        Assert.False(ReplayFile.TryRead(bytes, Version, out _, out var problem));
        return problem!;
    }

    private static List<string> Played(ReplayContents contents)
    {
        var playback = new ReplayPlayback(contents);
        var frame = new ReplayFrame();
        var played = new List<string>();
        while (playback.Next(frame)) played.Add(Frames.Describe(frame));
        return played;
    }

    [Fact]
    public void The_start_reads_back_value_for_value()
    {
        var written = Start();

        var s = Read(Sample(written).Bytes).Start;

        Assert.Equal((written.Version, written.Recorded, written.Kept, written.Scene, written.InFrame), (s.Version, s.Recorded, s.Kept, s.Scene, s.InFrame));
        Assert.Equal(written.Point, s.Point);
        Assert.Equal(written.Screen, s.Screen);
        Assert.Equal((written.Random.Seed, written.Random.Next, written.Random.NextP), (s.Random.Seed, s.Random.Next, s.Random.NextP));
        Assert.Equal(written.Random.Table, s.Random.Table);
        // Compares bits, since -0f equals 0f as a number and a lost sign would pass. The sort is
        // there because a dictionary promises no order.
        Assert.Equal(written.Store.OrderBy(p => p.Key).Select(p => (p.Key, BitConverter.SingleToInt32Bits(p.Value))),
            s.Store.OrderBy(p => p.Key).Select(p => (p.Key, BitConverter.SingleToInt32Bits(p.Value))));
        Assert.Equal(written.GameValues.OrderBy(p => p.Key), s.GameValues.OrderBy(p => p.Key));
        Assert.Equal(written.Settings.OrderBy(p => p.Key), s.Settings.OrderBy(p => p.Key));
        Assert.Equal(written.UserSettings, s.UserSettings);
        Assert.Equal((true, 4, true, true), (s.RewardedLoaded, s.InterstitialsCreated, s.Autoplay, s.Headless));
    }

    [Fact]
    public void The_frames_play_in_order_and_the_marks_sit_after_the_frames_they_followed()
    {
        var (bytes, _, frames) = Sample();

        var contents = Read(bytes);

        Assert.Equal(frames.Select(Frames.Describe), Played(contents));
        Assert.Equal([(ReplayRecordKind.Checkpoint, 5, 0xABCDEFUL, ""), (ReplayRecordKind.SceneLoad, 5, 0x123456UL, "basla")],
            contents.Marks.Select(m => (m.Kind, m.AfterFrames, m.Hash, m.Note)));
        Assert.Equal((8, 0xFEEDBEEFUL, 7408L, "basla", "frames done"),
            (contents.End!.Value.AfterFrames, contents.End.Value.Hash, contents.End.Value.FrameCount, contents.End.Value.Scene, contents.End.Value.Note));
        Assert.Equal(0, contents.DroppedBytes);
    }

    public enum Cut
    {
        InsideTheEnd,
        AtTheEndsStart,
        InsideTheLastFramesHeader,
        InsideTheLastFramesBody,
        TheEndsChecksumWrong,
    }

    [Theory]
    [InlineData(Cut.InsideTheEnd, 8)]
    [InlineData(Cut.AtTheEndsStart, 8)]
    [InlineData(Cut.InsideTheLastFramesHeader, 7)]
    [InlineData(Cut.InsideTheLastFramesBody, 7)]
    [InlineData(Cut.TheEndsChecksumWrong, 8)]
    public void A_recording_cut_off_while_writing_plays_every_whole_frame_it_holds_and_has_no_end(Cut cut, int frames)
    {
        var (bytes, starts, written) = Sample();
        var end = starts[^1];
        var lastFrame = starts[^2];
        // Adding 5 keeps the length, which is four bytes, and one byte of the checksum;
        // HeaderBytes + 1 keeps the whole header and one byte of the body. The last frame is a
        // busy one, since 7 % 3 is 1, so its body is longer than that.
        var kept = cut switch
        {
            Cut.InsideTheEnd => bytes[..(end + 11)],
            Cut.AtTheEndsStart => bytes[..end],
            Cut.InsideTheLastFramesHeader => bytes[..(lastFrame + 5)],
            Cut.InsideTheLastFramesBody => bytes[..(lastFrame + ReplayWriter.HeaderBytes + 1)],
            _ => Flipped(bytes, bytes.Length - 2),
        };

        var contents = Read(kept);

        Assert.Null(contents.End);
        Assert.Equal(written.Take(frames).Select(Frames.Describe), Played(contents));
        // Everything from the start of the broken record counts as dropped: 11 bytes for
        // InsideTheEnd, 5 for InsideTheLastFramesHeader, the whole End record for a wrong
        // checksum. A cut exactly between two records leaves nothing over, so 0.
        Assert.Equal(cut == Cut.AtTheEndsStart ? 0 : kept.Length - (cut is Cut.InsideTheEnd or Cut.TheEndsChecksumWrong ? end : lastFrame), contents.DroppedBytes);
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>
    /// Overwrites the record's first four bytes, its length, and leaves the checksum and the rest
    /// as they were.
    /// </summary>
    private static byte[] WithLength(byte[] bytes, int recordStart, uint length)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(recordStart), length);
        return copy;
    }

    /// <summary>
    /// Pairs a name for the switch in the test below with words the refusal must hold. The last one
    /// has no arm of its own and falls to the default, so a misspelt name would be tested as
    /// another format.
    /// </summary>
    public static TheoryData<string, string> Damage() => new()
    {
        { "a frame's byte in the middle", "checksum does not match" },
        { "a byte of the start", "checksum does not match" },
        { "a length far too long", "is damaged" },
        { "a length of nothing", "is damaged" },
        { "a record after the end", "goes on after its end" },
        { "a second start", "second start" },
        { "frames before any start", "does not begin with a start" },
        { "only the opening", "ends before its start was written" },
        { "another game's file", "not a replay of this game" },
        { "an empty file", "not a replay of this game" },
        { "another format", "replay format 2" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_whole_with_one_sentence_saying_what_is_wrong(string damage, string said)
    {
        var (bytes, starts, _) = Sample();
        var w = new ReplayWriter();
        w.Opening();
        var opening = ReplayWriter.OpeningBytes;
        // starts[4] is the fourth frame and starts[3] the third, both with records after them, so
        // neither can pass for a recording cut short. The second start is the file's own start
        // record put in again after the first frame; "frames before any start" leaves that record
        // out.
        var damaged = damage switch
        {
            "a frame's byte in the middle" => Flipped(bytes, starts[4] + ReplayWriter.HeaderBytes + 1),
            "a byte of the start" => Flipped(bytes, starts[0] + 30),
            "a length far too long" => WithLength(bytes, starts[3], ReplayWriter.MaxRecordBytes + 1u),
            "a length of nothing" => WithLength(bytes, starts[3], 0),
            "a record after the end" => [.. bytes, .. w.Frame(Frames.Idle()).ToArray()],
            "a second start" => [.. bytes[..starts[2]], .. bytes[starts[0]..starts[1]], .. bytes[starts[2]..]],
            "frames before any start" => [.. bytes[..opening], .. bytes[starts[1]..]],
            "only the opening" => bytes[..opening],
            "another game's file" => "{\"format\":1,\"values\":{}}\n"u8.ToArray(),
            "an empty file" => [],
            _ => WithFormat(bytes, 2),
        };

        var problem = Problem(damaged);

        Assert.Contains(said, problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
    }

    private static byte[] WithFormat(byte[] bytes, uint format)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(ReplayWriter.Magic.Length), format);
        return copy;
    }

    [Fact]
    public void A_file_of_another_version_is_refused_naming_both_versions()
    {
        var problem = Problem(Sample(Start("0.9.0+old")).Bytes);

        Assert.Contains("0.9.0+old", problem, StringComparison.Ordinal);
        Assert.Contains(Version, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_that_reads_whole_but_is_not_a_frame_refuses_the_file_before_anything_plays()
    {
        var w = new ReplayWriter();
        var bytes = new List<byte>(w.Opening().ToArray());
        bytes.AddRange(w.Start(Start()).ToArray());
        bytes.AddRange(w.Frame(Frames.Busy()).ToArray());
        // A well-framed record (length and checksum right) whose content says nothing a frame can say.
        var bad = new ReplayWriter();
        // Comes from a new writer, whose first frame spells out its time and screen, so the body
        // has bytes to spoil; a repeated idle frame would take a single byte.
        var record = bad.Frame(Frames.Idle()).ToArray();
        record[ReplayWriter.HeaderBytes + 1] = 0xC0;
        // Has to follow the change above, as the checksum covers everything after the header. With
        // the old checksum this last record would be dropped as one cut off, and the file would be
        // accepted.
        BinaryPrimitives.WriteUInt32LittleEndian(record.AsSpan(4), Crc32.Of(record.AsSpan(ReplayWriter.HeaderBytes)));
        bytes.AddRange(record);

        var problem = Problem([.. bytes]);

        // Frames are counted from 1 here, and the good busy frame is the first.
        Assert.Contains("frame 2 is damaged", problem, StringComparison.Ordinal);
    }
}
