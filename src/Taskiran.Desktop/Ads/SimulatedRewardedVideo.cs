using Taskiran.Platform.Ads;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Ads;

/// <summary>
/// The one rewarded-video object: a new load replaces whatever was loaded or loading before. A failed load is tried
/// again by the service itself (<see cref="LoadRetry"/>), and its success is reported like any load's.
/// </summary>
public sealed class SimulatedRewardedVideo : IRewardedVideo
{
    private readonly SimulatedAdService _service;
    private readonly LoadRetry _retry = new();
    private double _loadDoneAt = double.PositiveInfinity;
    private string _unitId = "";

    internal SimulatedRewardedVideo(SimulatedAdService service) => _service = service;

    public bool IsLoaded { get; private set; }

    public bool LoadPending => !double.IsPositiveInfinity(_loadDoneAt);

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Rewarded;
    public event Action? Closed;

    public void Load(AdRequest request, string unitId)
    {
        IsLoaded = false;
        _unitId = unitId ?? "";
        _retry.Reset();
        _loadDoneAt = _service.LoadDoneAt(_service.Now);
        _service.Log.Info($"Advert {_unitId} loading{(request.TestDeviceId != null ? " (test device)" : "")}.");
    }

    public void Show()
    {
        if (!IsLoaded) return;
        if (!_service.TryShow(AdKind.Rewarded, _unitId, -1)) return;
        IsLoaded = false;
    }

    internal void Tick(double now)
    {
        if (now < _loadDoneAt) return;
        _loadDoneAt = double.PositiveInfinity;
        if (_service.RollFailure())
        {
            // The attempt after the delay is a new load of its own.
            var delay = _retry.NextDelay();
            _loadDoneAt = _service.LoadDoneAt(now + delay);
            _service.Log.Info($"Advert {_unitId} failed to load (simulated); trying again in {delay:0} s.");
            _service.Post(new AdEvent(AdEventKind.RewardedFailedToLoad, Message: AdSimulation.FailMessage));
            return;
        }
        _retry.Reset();
        _service.Post(new AdEvent(AdEventKind.RewardedLoaded));
    }

    /// <summary>A replay starts with the advert loaded or not, as the recording had it; nothing loads by itself after.</summary>
    internal void SetLoaded(bool loaded)
    {
        IsLoaded = loaded;
        _loadDoneAt = double.PositiveInfinity;
    }

    internal void OnLoaded()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    internal void OnFailed(string message) => FailedToLoad?.Invoke(message);

    internal void OnRewarded() => Rewarded?.Invoke();

    internal void OnClosed() => Closed?.Invoke();
}
