using Taskiran.Platform.Ads;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Ads;

/// <summary>
/// An advertising service that plays pretend adverts. Loads finish after <see cref="AdSimulation.LoadSeconds"/> of
/// real time and fail with probability <see cref="AdSimulation.FailRate"/>, and a failed load is tried again by the
/// service after a growing delay (<see cref="LoadRetry"/>); a shown advert covers the window as a card
/// (<see cref="Showing"/>) until the player closes it. Closing after the view time rewards; closing before only closes.
/// Every event reaches the game through the main-thread queue. <see cref="Tick"/> is called each frame with the real time.
/// </summary>
public sealed class SimulatedAdService : IAdService
{
    private readonly MainThreadQueue _mainThread;
    private readonly ILog _log;
    private readonly Random _random;
    private readonly List<SimulatedInterstitial> _interstitials = new();
    private readonly SimulatedRewardedVideo _rewarded;
    private Action? _onClosed;

    public SimulatedAdService(MainThreadQueue mainThread, AdSimulation simulation, ILog log, int seed)
    {
        _mainThread = mainThread;
        _log = log;
        _random = new Random(seed);
        Simulation = simulation;
        _rewarded = new SimulatedRewardedVideo(this);
    }

    /// <summary>How adverts behave; may change while the game runs (a settings reload, a test making the service recover).</summary>
    public AdSimulation Simulation { get; set; }

    /// <summary>Real seconds of the last <see cref="Tick"/>.</summary>
    public double Now { get; private set; }

    /// <summary>The advert covering the window, or null.</summary>
    public AdShowing? Showing { get; private set; }

    public IRewardedVideo Rewarded => _rewarded;

    internal MainThreadQueue MainThread => _mainThread;

    internal ILog Log => _log;

    public void Initialize(string? applicationId, Action? onInitialized)
    {
        _log.Info($"Advert service (simulated) initialised for application {applicationId ?? "(none)"}.");
        if (onInitialized != null) _mainThread.Post(onInitialized);
    }

    public IInterstitial CreateInterstitial(string unitId)
    {
        var i = new SimulatedInterstitial(this, unitId);
        _interstitials.Add(i);
        return i;
    }

    /// <summary>Advances pending loads to the given real time.</summary>
    public void Tick(double realSeconds)
    {
        Now = realSeconds;
        _rewarded.Tick(realSeconds);
        for (var i = _interstitials.Count - 1; i >= 0; i--)
        {
            if (_interstitials[i].IsDestroyed) _interstitials.RemoveAt(i);
            else _interstitials[i].Tick(realSeconds);
        }
    }

    /// <summary>The player closes the card: a finished rewarded advert reports Rewarded, then Closed; otherwise only Closed.</summary>
    public void CloseShowing()
    {
        var showing = Showing;
        if (showing == null) return;
        var finished = showing.Finished(Now);
        Showing = null;
        var closed = _onClosed;
        _onClosed = null;
        _log.Info($"Advert {showing.UnitId} closed {(finished ? "after the full view" : "early")}.");
        if (finished && showing.Kind == AdKind.Rewarded) _rewarded.PostRewarded();
        if (closed != null) _mainThread.Post(closed);
    }

    internal bool RollFailure() => _random.NextDouble() < Simulation.FailRate;

    internal double LoadDoneAt(double from) => from + Math.Max(0, Simulation.LoadSeconds);

    internal bool TryShow(AdKind kind, string unitId, Action onClosed)
    {
        if (Showing != null) return false;
        Showing = new AdShowing(kind, unitId, Now, Math.Max(0, Simulation.ViewSeconds));
        _onClosed = onClosed;
        _log.Info($"Advert {unitId} showing.");
        return true;
    }
}
