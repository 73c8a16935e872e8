/*
 * Compares the number of the stone's release flags set with the frame before and, when it has
 * grown, restarts a 0.45-second squash and stretch, scaled from the size read at start so errors
 * never build up.
 */
using System.Numerics;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Scenes.Battle;

/// <summary>The stone shudders when it releases creatures: a short wobble of its sprite after each new release.</summary>
public sealed class StoneShake : Behaviour
{
    private const float Length = 0.45f;

    private tas? _stone;
    private Visual? _look;
    private Vector2 _size;
    private int _releases;
    /// <summary>
    /// Makes the elapsed time infinite, so the sprite keeps its resting size until a release is
    /// seen.
    /// </summary>
    private double _shakeFrom = double.NegativeInfinity;

    public override void Start()
    {
        _stone = GameObject.Get<tas>();
        _look = GameObject.Get<Visual>();
        if (_look != null) _size = _look.Size;
    }

    public override void Update()
    {
        if (_stone == null || _look == null) return;
        var releases = Releases(_stone);
        var now = Runtime.Time.GameTimeExact;
        if (releases > _releases) _shakeFrom = now;
        // Stored even when the count falls, so a flag cleared and later set again starts a new
        // shake.
        _releases = releases;
        var t = (float)(now - _shakeFrom) / Length;
        if (t is >= 0 and < 1)
        {
            // The swing fades linearly: at most 3% halfway through, with width and height moving
            // in opposite directions.
            var wobble = MathF.Sin(t * 40f) * 0.06f * (1 - t);
            _look.Size = new Vector2(_size.X * (1 + wobble), _size.Y * (1 - wobble));
        }
        else
        {
            _look.Size = _size;
        }
    }

    /// <summary>How many of the stone's eleven releases have started.</summary>
    public static int Releases(tas s)
    {
        var n = 0;
        if (s.yrtkcikma1) n++;
        if (s.yrtkcikma2) n++;
        if (s.yrtkcikma3) n++;
        if (s.yrtkcikma4) n++;
        if (s.yrtkcikma5) n++;
        if (s.yrtkcikma6) n++;
        if (s.yrtkcikma7) n++;
        if (s.yrtkcikma8) n++;
        if (s.yrtkcikma9) n++;
        if (s.yrtkcikma10) n++;
        if (s.yrtkcikma11) n++;
        return n;
    }
}
