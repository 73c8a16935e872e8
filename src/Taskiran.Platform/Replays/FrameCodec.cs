/*
 * Turns a frame into a flag byte followed by the parts it names, and back again. Write compares
 * the frame with the values remembered from the previous one, picks the flags and the input mask,
 * then emits the payloads; Read takes the same parts in the same order through a ReplayCursor and
 * fills in the unchanged ones from memory. Both directions keep that memory in the same fields, so
 * a run is written by one codec and read by another that starts equally fresh, with no frame
 * skipped. Adding or moving a part means changing the writing and reading methods together.
 */
using System.Numerics;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Input;

namespace Taskiran.Platform.Replays;

/// <summary>
/// A frame as bytes, small for the frames that say little: what stays as it was (the frame time, the screen, the
/// pointer's place, the last device) is written only when it changes, and an input field only when it is set. One
/// codec reads or writes one run of frames from its start, since each frame is told against the one before.
/// </summary>
internal sealed class FrameCodec
{
    // What the frame holds.
    private const int HasDeltaTime = 1 << 0;
    private const int HasScreen = 1 << 1;
    /// <summary>
    /// Stored inverted, so that a focused frame in which nothing else changed is the single byte 0.
    /// </summary>
    private const int Unfocused = 1 << 2;
    private const int HasAdClock = 1 << 3;
    private const int HasAdEvents = 1 << 4;
    /// <summary>
    /// The flags are cast to a byte, which leaves bits 6 and 7 free; a new flag also has to join
    /// the accepted bits in Read.
    /// </summary>
    private const int HasInput = 1 << 5;

    // What the input holds.
    private const uint Horizontal = 1u << 0;
    private const uint Vertical = 1u << 1;
    private const uint PrimaryHeld = 1u << 2;
    private const uint PrimaryMoved = 1u << 3;
    private const uint AimStick = 1u << 4;
    private const uint Back = 1u << 5;
    private const uint Pause = 1u << 6;
    private const uint Fire = 1u << 7;
    private const uint PadGone = 1u << 8;
    private const uint FocusLost = 1u << 9;
    private const uint Submit = 1u << 10;
    private const uint FocusMove = 1u << 11;
    private const uint NavigateX = 1u << 12;
    private const uint NavigateY = 1u << 13;
    private const uint Wheel = 1u << 14;
    private const uint PageStep = 1u << 15;
    private const uint DeviceChanged = 1u << 16;
    private const uint Key = 1u << 17;
    private const uint PadButton = 1u << 18;
    /// <summary>
    /// ReadInput refuses a mask with anything from bit 20 up, so a further bit needs that shift
    /// raised too. Low bits are the cheap ones: the mask goes out as a zigzag varint, so a value up
    /// to 63 takes one byte, while Pause, 64, already takes two.
    /// </summary>
    private const uint Pointers = 1u << 19;

    /// <summary>
    /// Shares a byte with the pointer's phase, which therefore has to stay below 0x80: a byte of
    /// 0x81 reads as phase 1 with touch set.
    /// </summary>
    private const byte TouchBit = 0x80;
    /// <summary>
    /// Shares a byte with the event's kind, and keeps a null message apart from an empty one, which
    /// is written as a text of length zero.
    /// </summary>
    private const byte MessageBit = 0x80;

    /// <summary>
    /// Texts already decoded in this run, shared by keys, pad buttons and advert messages, so that
    /// a name repeated over many frames gives back one string. Only reading fills it.
    /// </summary>
    private readonly List<string> _knownTexts = new();
    /// <summary>
    /// The previous frame's values. They start at zero, and the first frame is compared with that:
    /// a first delta time of 0 is not written and still reads back as 0.
    /// </summary>
    private float _deltaTime;
    private Vector2 _screen;
    private double _adClock;
    private Vector2 _primary;
    private InputDevice _device;

    /// <summary>Writes a frame; the codec remembers it as the one the next is told against.</summary>
    public void Write(ReplayFrame f, ReplayBytes into)
    {
        var s = f.Input;
        // Has to be worked out before the fields are updated below, since the mask compares the
        // pointer's place and the device with the previous frame's.
        var mask = InputMask(s);
        var flags = 0;
        // Compared by bits, so that a NaN equals itself and is not written again, while 0 and -0
        // count as different and come back exactly.
        if (BitConverter.SingleToInt32Bits(f.DeltaTime) != BitConverter.SingleToInt32Bits(_deltaTime)) flags |= HasDeltaTime;
        if (f.ScreenSize != _screen) flags |= HasScreen;
        if (!f.Focused) flags |= Unfocused;
        if (BitConverter.DoubleToInt64Bits(f.AdClock) != BitConverter.DoubleToInt64Bits(_adClock)) flags |= HasAdClock;
        if (f.AdEvents.Count > 0) flags |= HasAdEvents;
        if (mask != 0) flags |= HasInput;

        into.Byte((byte)flags);
        if ((flags & HasDeltaTime) != 0) into.Float(f.DeltaTime);
        if ((flags & HasScreen) != 0)
        {
            into.Float(f.ScreenSize.X);
            into.Float(f.ScreenSize.Y);
        }
        if ((flags & HasAdClock) != 0) into.Double(f.AdClock);
        if ((flags & HasAdEvents) != 0) WriteEvents(f.AdEvents, into);
        if ((flags & HasInput) != 0) WriteInput(s, mask, into);

        _deltaTime = f.DeltaTime;
        _screen = f.ScreenSize;
        _adClock = f.AdClock;
        _primary = s.PrimaryPosition;
        _device = s.LastDevice;
    }

    /// <summary>Reads the next frame of the run into <paramref name="f"/> (cleared first).</summary>
    public void Read(ReadOnlySpan<byte> bytes, ReplayFrame f)
    {
        f.Clear();
        var c = new ReplayCursor(bytes);
        var flags = c.Byte();
        // An unknown bit would announce a payload of unknown length, and nothing after it could be
        // located.
        if ((flags & ~(HasDeltaTime | HasScreen | Unfocused | HasAdClock | HasAdEvents | HasInput)) != 0)
            throw new ReplayFormatException("a frame holds parts this game does not know");
        // A part that is present replaces the remembered value and an absent one leaves it, so the
        // frame can be filled from the fields either way: after 0.016 in one frame, a clear bit
        // gives 0.016 in the next.
        if ((flags & HasDeltaTime) != 0) _deltaTime = c.Float();
        if ((flags & HasScreen) != 0) _screen = new Vector2(c.Float(), c.Float());
        if ((flags & HasAdClock) != 0) _adClock = c.Double();
        f.DeltaTime = _deltaTime;
        f.ScreenSize = _screen;
        f.AdClock = _adClock;
        f.Focused = (flags & Unfocused) == 0;
        if ((flags & HasAdEvents) != 0) ReadEvents(ref c, f.AdEvents);
        var s = f.Input;
        if ((flags & HasInput) != 0) ReadInput(ref c, s);
        else
        {
            // No input part means the writer's mask was 0, so the pointer's place and the device
            // equal the previous frame's.
            s.PrimaryPosition = _primary;
            s.LastDevice = _device;
        }
        if (!c.AtEnd) throw new ReplayFormatException("a frame runs on past its end");
    }

    /// <summary>
    /// A field earns its bit by being non-zero, true, non-null or non-empty, except the pointer's
    /// place and the device, which are measured against the previous frame.
    /// </summary>
    private uint InputMask(InputSnapshot s)
    {
        var m = 0u;
        if (s.Horizontal != 0) m |= Horizontal;
        if (s.Vertical != 0) m |= Vertical;
        if (s.PrimaryHeld) m |= PrimaryHeld;
        if (s.PrimaryPosition != _primary) m |= PrimaryMoved;
        if (s.AimStick != Vector2.Zero) m |= AimStick;
        if (s.BackPressed) m |= Back;
        if (s.PausePressed) m |= Pause;
        if (s.FireHeld) m |= Fire;
        if (s.PadDisconnected) m |= PadGone;
        if (s.FocusLost) m |= FocusLost;
        if (s.SubmitPressed) m |= Submit;
        if (s.FocusMove != 0) m |= FocusMove;
        if (s.NavigateX != 0) m |= NavigateX;
        if (s.NavigateY != 0) m |= NavigateY;
        if (s.Wheel != 0) m |= Wheel;
        if (s.PageStep != 0) m |= PageStep;
        if (s.LastDevice != _device) m |= DeviceChanged;
        if (s.KeyPressed != null) m |= Key;
        if (s.PadButtonPressed != null) m |= PadButton;
        if (s.Pointers.Count > 0) m |= Pointers;
        return m;
    }

    /// <summary>
    /// The payloads follow the mask without tags of their own, so ReadInput must take them in
    /// exactly this order. Yes-or-no fields have no payload: their mask bit is the value.
    /// </summary>
    private static void WriteInput(InputSnapshot s, uint m, ReplayBytes o)
    {
        o.Varint(m);
        if ((m & Horizontal) != 0) o.Float(s.Horizontal);
        if ((m & Vertical) != 0) o.Float(s.Vertical);
        if ((m & PrimaryMoved) != 0) Vector(s.PrimaryPosition, o);
        if ((m & AimStick) != 0) Vector(s.AimStick, o);
        if ((m & FocusMove) != 0) o.Varint(s.FocusMove);
        if ((m & NavigateX) != 0) o.Varint(s.NavigateX);
        if ((m & NavigateY) != 0) o.Varint(s.NavigateY);
        if ((m & Wheel) != 0) o.Float(s.Wheel);
        if ((m & PageStep) != 0) o.Varint(s.PageStep);
        if ((m & DeviceChanged) != 0) o.Byte((byte)s.LastDevice);
        if ((m & Key) != 0) o.Text(s.KeyPressed!);
        if ((m & PadButton) != 0) o.Text(s.PadButtonPressed!);
        if ((m & Pointers) == 0) return;
        o.Varint(s.Pointers.Count);
        foreach (var p in s.Pointers)
        {
            o.Varint(p.Id);
            o.Byte((byte)((byte)p.Phase | (p.Touch ? TouchBit : 0)));
            Vector(p.Position, o);
            Vector(p.Delta, o);
        }
    }

    private void ReadInput(ref ReplayCursor c, InputSnapshot s)
    {
        var m = (uint)c.Varint();
        if ((m >> 20) != 0) throw new ReplayFormatException("an input holds parts this game does not know");
        if ((m & Horizontal) != 0) s.Horizontal = c.Float();
        if ((m & Vertical) != 0) s.Vertical = c.Float();
        s.PrimaryHeld = (m & PrimaryHeld) != 0;
        if ((m & PrimaryMoved) != 0) _primary = Vector(ref c);
        s.PrimaryPosition = _primary;
        if ((m & AimStick) != 0) s.AimStick = Vector(ref c);
        s.BackPressed = (m & Back) != 0;
        s.PausePressed = (m & Pause) != 0;
        s.FireHeld = (m & Fire) != 0;
        s.PadDisconnected = (m & PadGone) != 0;
        s.FocusLost = (m & FocusLost) != 0;
        s.SubmitPressed = (m & Submit) != 0;
        if ((m & FocusMove) != 0) s.FocusMove = c.Int();
        if ((m & NavigateX) != 0) s.NavigateX = c.Int();
        if ((m & NavigateY) != 0) s.NavigateY = c.Int();
        if ((m & Wheel) != 0) s.Wheel = c.Float();
        if ((m & PageStep) != 0) s.PageStep = c.Int();
        if ((m & DeviceChanged) != 0)
        {
            var device = c.Byte();
            // Takes Pad as the highest device, so one numbered above it is refused until this
            // check changes.
            if (device > (byte)InputDevice.Pad) throw new ReplayFormatException("an input names a device this game does not know");
            _device = (InputDevice)device;
        }
        s.LastDevice = _device;
        if ((m & Key) != 0) s.KeyPressed = c.Text(_knownTexts);
        if ((m & PadButton) != 0) s.PadButtonPressed = c.Text(_knownTexts);
        if ((m & Pointers) == 0) return;
        var count = c.Int();
        // Zero is refused too, because the mask bit is set only for a list that holds something.
        if (count is < 1 or > 64) throw new ReplayFormatException("an input holds an impossible number of pointers");
        for (var i = 0; i < count; i++)
        {
            var id = c.Int();
            var phase = c.Byte();
            if ((phase & ~TouchBit) > (byte)PointerPhase.Up) throw new ReplayFormatException("a pointer is in a phase this game does not know");
            var position = Vector(ref c);
            var delta = Vector(ref c);
            s.Pointers.Add(new PointerState
            {
                Id = id, Position = position, Delta = delta, Phase = (PointerPhase)(phase & ~TouchBit), Touch = (phase & TouchBit) != 0,
            });
        }
    }

    private static void WriteEvents(List<AdEvent> events, ReplayBytes o)
    {
        o.Varint(events.Count);
        foreach (var e in events)
        {
            o.Byte((byte)((byte)e.Kind | (e.Message != null ? MessageBit : 0)));
            o.Varint(e.Interstitial);
            if (e.Message != null) o.Text(e.Message);
        }
    }

    private void ReadEvents(ref ReplayCursor c, List<AdEvent> into)
    {
        var count = c.Int();
        if (count is < 1 or > 1024) throw new ReplayFormatException("a frame holds an impossible number of advert events");
        for (var i = 0; i < count; i++)
        {
            var head = c.Byte();
            var kind = (AdEventKind)(head & ~MessageBit);
            // Tested after the message bit is removed, and against the defined values rather than
            // a range, so gaps in the enum's numbering are refused as well.
            if (!Enum.IsDefined(kind)) throw new ReplayFormatException("a frame holds an advert event this game does not know");
            var interstitial = c.Int();
            var message = (head & MessageBit) != 0 ? c.Text(_knownTexts) : null;
            into.Add(new AdEvent(kind, interstitial, message));
        }
    }

    private static void Vector(Vector2 v, ReplayBytes o)
    {
        o.Float(v.X);
        o.Float(v.Y);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so X is read first, as it was written.
    /// </summary>
    private static Vector2 Vector(ref ReplayCursor c) => new(c.Float(), c.Float());
}
