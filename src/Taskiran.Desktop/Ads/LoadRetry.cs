namespace Taskiran.Desktop.Ads;

/// <summary>
/// When a simulated load fails, the service tries again by itself after a delay that doubles with each failure, from
/// a few seconds up to a minute, so that an advert becomes available again without the placement asking (a placement
/// asks again only when an advert closes or the scene starts over). A new request starts the delays over.
/// </summary>
public sealed class LoadRetry
{
    public const double FirstDelaySeconds = 3;
    public const double LongestDelaySeconds = 60;

    private double _delay;

    /// <summary>Seconds until the next attempt after one more failure.</summary>
    public double NextDelay()
    {
        _delay = _delay == 0 ? FirstDelaySeconds : Math.Min(_delay * 2, LongestDelaySeconds);
        return _delay;
    }

    /// <summary>A load succeeded or was asked for afresh.</summary>
    public void Reset() => _delay = 0;
}
