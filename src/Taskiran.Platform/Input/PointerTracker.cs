using System.Numerics;
using Taskiran.Platform.Input;

namespace Taskiran.Platform.Input;

/// <summary>
/// Turns what is held down each frame (the left mouse button, touch points) into pointer states with phases and
/// movement. The mouse is pointer 0; each touch gets the smallest free id from 1 up for as long as it is held, so two
/// thumbs can hold two sticks. A touch lying on the held mouse is the system's mouse echo of that touch and is not
/// reported twice. While <c>blocked</c> (an advert covers the window) held pointers come up and nothing new goes down;
/// a press that began while blocked stays ignored until it is released.
/// </summary>
public sealed class PointerTracker
{
    private const int MouseKey = int.MinValue;

    /// <summary>A touch this close (pixels) to the held mouse is the mouse echo.</summary>
    public const float EchoDistance = 1.5f;

    private struct Tracked
    {
        public int RawKey;
        public int Id;
        public Vector2 Last;
        public bool Seen;
    }

    private readonly List<Tracked> _tracked = new();
    private readonly List<int> _ignored = new();
    private readonly List<int> _downNow = new();

    /// <summary>The mouse is held and reported as pointer 0 this frame.</summary>
    public bool MouseHeld { get; private set; }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with this frame's pointers, sorted by id. A pointer that came up
    /// is reported where it was last seen held, or for the mouse at <paramref name="mouseReleasedAt"/> when the window
    /// said where its button was released.
    /// </summary>
    public void Update(Vector2 mouse, bool mouseDown, IReadOnlyList<RawTouch> touches, bool blocked, List<PointerState> into,
        Vector2? mouseReleasedAt = null)
    {
        into.Clear();
        MouseHeld = false;
        for (var i = 0; i < _tracked.Count; i++)
        {
            var t = _tracked[i];
            t.Seen = false;
            _tracked[i] = t;
        }

        _downNow.Clear();
        if (mouseDown) _downNow.Add(MouseKey);
        for (var i = 0; i < touches.Count; i++)
            if (!IsEcho(touches[i], mouse, mouseDown)) _downNow.Add(touches[i].Id);
        for (var i = _ignored.Count - 1; i >= 0; i--)
            if (!_downNow.Contains(_ignored[i])) _ignored.RemoveAt(i);

        if (blocked)
        {
            foreach (var key in _downNow)
                if (!_ignored.Contains(key)) _ignored.Add(key);
        }
        else
        {
            if (mouseDown) Observe(MouseKey, mouse, into);
            for (var i = 0; i < touches.Count; i++)
                if (!IsEcho(touches[i], mouse, mouseDown)) Observe(touches[i].Id, touches[i].Position, into);
        }

        for (var i = _tracked.Count - 1; i >= 0; i--)
        {
            var t = _tracked[i];
            if (t.Seen) continue;
            var at = t.RawKey == MouseKey && mouseReleasedAt is { } released ? released : t.Last;
            into.Add(new PointerState { Id = t.Id, Position = at, Phase = PointerPhase.Up });
            _tracked.RemoveAt(i);
        }
        into.Sort(ById);
    }

    private static readonly Comparison<PointerState> ById = static (a, b) => a.Id.CompareTo(b.Id);

    private static bool IsEcho(RawTouch touch, Vector2 mouse, bool mouseDown) =>
        mouseDown && Vector2.DistanceSquared(touch.Position, mouse) <= EchoDistance * EchoDistance;

    private void Observe(int rawKey, Vector2 position, List<PointerState> into)
    {
        if (_ignored.Contains(rawKey)) return;
        if (rawKey == MouseKey) MouseHeld = true;
        for (var i = 0; i < _tracked.Count; i++)
        {
            var t = _tracked[i];
            if (t.RawKey != rawKey) continue;
            into.Add(new PointerState { Id = t.Id, Position = position, Delta = position - t.Last, Phase = PointerPhase.Held });
            t.Last = position;
            t.Seen = true;
            _tracked[i] = t;
            return;
        }
        var id = rawKey == MouseKey ? 0 : FreeTouchId();
        _tracked.Add(new Tracked { RawKey = rawKey, Id = id, Last = position, Seen = true });
        into.Add(new PointerState { Id = id, Position = position, Phase = PointerPhase.Down });
    }

    private int FreeTouchId()
    {
        for (var id = 1; ; id++)
        {
            var taken = false;
            foreach (var t in _tracked)
                if (t.Id == id) { taken = true; break; }
            if (!taken) return id;
        }
    }
}
