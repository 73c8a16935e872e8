/*
 * Holds one pending load as a due time, which the service checks through Tick. A due load either
 * fails and gets a later time, or posts an event carrying Number; the advert counts as loaded only
 * once that event returns through OnLoaded. Show spends the loaded advert, and a destroyed one
 * cannot load or show again.
 */
using Taskiran.Platform.Ads;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Ads;

/// <summary>A pretend interstitial: loads (and tries a failed load again) like the rewarded video, shows the card without a reward.</summary>
public sealed class SimulatedInterstitial : IInterstitial
{
    private readonly SimulatedAdService _service;
    private readonly LoadRetry _retry = new();
    private double _loadDoneAt = double.PositiveInfinity;

    internal SimulatedInterstitial(SimulatedAdService service, string unitId, int number)
    {
        _service = service;
        UnitId = unitId ?? "";
        Number = number;
    }

    public string UnitId { get; }

    /// <summary>The service's count of interstitials before this one: how its events name it.</summary>
    public int Number { get; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    public event Action? Closed;

    public void Load(AdRequest request)
    {
        if (IsDestroyed) return;
        IsLoaded = false;
        _retry.Reset();
        _loadDoneAt = _service.LoadDoneAt(_service.Now);
    }

    public void Show()
    {
        if (!IsLoaded || IsDestroyed) return;
        if (!_service.TryShow(AdKind.Interstitial, UnitId, Number)) return;
        IsLoaded = false;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        _loadDoneAt = double.PositiveInfinity;
    }

    internal void Tick(double now)
    {
        if (now < _loadDoneAt) return;
        // Infinity means nothing is pending; clearing the time first makes one due load give one
        // roll.
        _loadDoneAt = double.PositiveInfinity;
        if (_service.RollFailure())
        {
            var delay = _retry.NextDelay();
            // With a first delay of 3 s and a load time of 1.5 s, the next roll comes 4.5 s from
            // now.
            _loadDoneAt = _service.LoadDoneAt(now + delay);
            _service.Log.Info($"Interstitial {UnitId} failed to load (simulated); trying again in {delay:0} s.");
            return;
        }
        _retry.Reset();
        _service.Post(new AdEvent(AdEventKind.InterstitialLoaded, Number));
    }

    /// <summary>
    /// Destroy may run while the loaded event still waits in the queue, so a late event must not
    /// revive the advert.
    /// </summary>
    internal void OnLoaded() => IsLoaded = !IsDestroyed;

    internal void OnClosed() => Closed?.Invoke();
}
