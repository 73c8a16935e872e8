/*
 * Checks that FrameCodec and InputSnapshot.CopyTo lose nothing. The round-trip tests hand a list
 * of frames to RoundTrip and compare the text of Frames.Describe before and after, so a difference
 * names the field. A frame is written against what came before it, so the order of frames in a
 * list is part of the test, and the writing and the reading codec must go through the same
 * sequence.
 */
using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Replays;

namespace Taskiran.Platform.Tests.Replays;

/// <summary>Frames written one after another read back exactly, whatever they hold and whatever came before them.</summary>
public sealed class FrameCodecTests
{
    /// <summary>
    /// Uses two codecs because each carries state from frame to frame; with one for both, the
    /// reader could lean on what the writer knows. The same back frame is filled each time, so it
    /// is described before the next read, and any old value left in it shows up as a difference.
    /// </summary>
    private static List<string> RoundTrip(IEnumerable<ReplayFrame> frames, List<int>? sizes = null)
    {
        var writer = new FrameCodec();
        var reader = new FrameCodec();
        var bytes = new ReplayBytes();
        var back = new ReplayFrame();
        var read = new List<string>();
        foreach (var f in frames)
        {
            bytes.Clear();
            writer.Write(f, bytes);
            sizes?.Add(bytes.Length);
            reader.Read(bytes.Written, back);
            read.Add(Frames.Describe(back));
        }
        return read;
    }

    /// <summary>
    /// The names come from reflection, so a new field is tested without a change here; it needs a
    /// new value in Frames.Unusual only if its type is not covered there.
    /// </summary>
    public static TheoryData<string> InputFieldNames() => new(Frames.InputFields.Select(f => f.Name));

    [Theory]
    [MemberData(nameof(InputFieldNames))]
    public void Each_input_field_set_alone_reads_back_and_so_does_the_quiet_frame_after_it(string field)
    {
        var f = Frames.InputFields.Single(x => x.Name == field);
        // The frame after keeps what lasts from frame to frame (where the pointer is, the last device).
        var after = Frames.Idle();
        after.Input.PrimaryPosition = Frames.WithField(f).Input.PrimaryPosition;
        after.Input.LastDevice = Frames.WithField(f).Input.LastDevice;
        // The last idle frame puts the pointer and device back as well, so a return to the default
        // has to be carried too.
        var frames = new[] { Frames.Idle(), Frames.WithField(f), after, Frames.Idle() };

        Assert.Equal(frames.Select(Frames.Describe), RoundTrip(frames));
    }

    [Fact]
    public void A_busy_frame_between_quiet_ones_reads_back_with_its_pointers_events_screen_and_clock()
    {
        // Busy twice in a row covers pointers and events that repeat unchanged; the idle frame
        // after them must come back without any.
        var frames = new[] { Frames.Idle(), Frames.Busy(), Frames.Busy(), Frames.Idle(0.05f), Frames.Busy() };

        Assert.Equal(frames.Select(Frames.Describe), RoundTrip(frames));
    }

    [Fact]
    public void A_frame_like_the_one_before_with_nothing_pressed_takes_a_single_byte()
    {
        var sizes = new List<int>();

        RoundTrip([Frames.Idle(), Frames.Idle(), Frames.Idle()], sizes);

        Assert.True(sizes[0] > 1, "the first frame says its time and screen");
        Assert.Equal([1, 1], sizes.Skip(1));
    }

    [Fact]
    public void Texts_whose_characters_look_like_another_texts_bytes_stay_apart()
    {
        // "Ã©" as characters are the bytes of "é" in UTF-8: a cache of texts read before must not mistake one for the other.
        var frames = new[] { "Ã©", "é", "Ã©", "é" }.Select(key =>
        {
            var f = Frames.Idle();
            f.Input.KeyPressed = key;
            return f;
        }).ToList();

        Assert.Equal(frames.Select(Frames.Describe), RoundTrip(frames));
    }

    [Theory]
    [InlineData(new byte[] { 0x40 }, "parts this game does not know")]
    [InlineData(new byte[] { 0x01, 0x00 }, "ends early")]
    [InlineData(new byte[] { 0x00, 0x00 }, "runs on past its end")]
    [InlineData(new byte[] { 0x20, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x01 }, "runs on too long")]
    [InlineData(new byte[] { 0x20, 0x80, 0x80, 0x80, 0x01 }, "parts this game does not know")]
    [InlineData(new byte[] { 0x10, 0x02, 0x63, 0x00 }, "advert event this game does not know")]
    [InlineData(new byte[] { 0x20, 0x80, 0x80, 0x08, 0x09 }, "device this game does not know")]
    public void Bytes_that_are_not_a_frame_are_refused_with_the_reason(byte[] bytes, string reason)
    {
        var e = Assert.Throws<ReplayFormatException>(() => new FrameCodec().Read(bytes, new ReplayFrame()));

        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_snapshot_copy_carries_every_field_and_the_pointers()
    {
        var from = new InputSnapshot();
        foreach (var f in Frames.InputFields) f.SetValue(from, Frames.Unusual(f.FieldType));
        from.Pointers.Add(new PointerState { Id = 3, Position = new Vector2(9, 8), Phase = PointerPhase.Held, Touch = true });
        var into = new InputSnapshot();
        // This pointer must be gone after the copy: the list is to be replaced, not added to.
        into.Pointers.Add(new PointerState { Id = 99 });

        from.CopyTo(into);

        foreach (var f in Frames.InputFields) Assert.Equal(f.GetValue(from), f.GetValue(into));
        Assert.Equal(from.Pointers, into.Pointers);
    }
}
