namespace Taskiran.Platform.Input;

/// <summary>
/// One step per press of a direction, then steps at a steady rate while it stays held, as a held key repeats:
/// the first step at once, the second after <see cref="Delay"/>, then one every <see cref="Interval"/> (seconds of
/// real time).
/// </summary>
public sealed class StepRepeat
{
    public const float Delay = 0.4f;
    public const float Interval = 0.12f;

    private int _held;
    private float _wait;

    /// <summary>The step of this frame for the direction now held (−1, 0 or 1) after <paramref name="seconds"/> of real time.</summary>
    public int Update(int direction, float seconds)
    {
        direction = Math.Sign(direction);
        if (direction == 0)
        {
            _held = 0;
            return 0;
        }
        if (direction != _held)
        {
            _held = direction;
            _wait = Delay;
            return direction;
        }
        _wait -= float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        if (_wait > 0) return 0;
        // A long frame gives one step, not a burst.
        _wait = Math.Max(_wait + Interval, Interval * 0.5f);
        return direction;
    }

    public void Reset() => _held = 0;
}
