using Taskiran.Platform.Ads;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Ads;

/// <summary>
/// An advertising service that plays pretend adverts. Loads finish after <see cref="AdSimulation.LoadSeconds"/> of
/// real time and fail with probability <see cref="AdSimulation.FailRate"/>, and a failed load is tried again by the
/// service after a growing delay (<see cref="LoadRetry"/>); a shown advert covers the window as a card
/// (<see cref="Showing"/>) until the player closes it. Closing after the view time rewards; closing before only closes.
/// Every event reaches the game through the main-thread queue, and <see cref="Delivered"/> tells of each as it does
/// (the card's closing as it happens), so a recording can keep them. <see cref="Tick"/> is called each frame with the
/// real time.
/// <para>In a replay (<see cref="StartReplay"/>) nothing happens by itself: loads never finish and nothing fails; the
/// recorded events are handed in with <see cref="Deliver"/> and reach the game as they did.</para>
/// </summary>
public sealed class SimulatedAdService : IAdService
{
    private readonly MainThreadQueue _mainThread;
    private readonly ILog _log;
    private readonly Random _random;
    private readonly List<SimulatedInterstitial> _interstitials = new();
    private readonly Queue<Action> _initialized = new();
    private readonly SimulatedRewardedVideo _rewarded;
    private int _showingInterstitial = -1;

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

    /// <summary>Interstitials created so far; the next one gets this number.</summary>
    public int InterstitialsCreated { get; private set; }

    /// <summary>The events play back from a recording instead of happening here.</summary>
    public bool Replaying { get; private set; }

    /// <summary>An event reaching the game: told on the main thread just before the game hears of it.</summary>
    public event Action<AdEvent>? Delivered;

    internal ILog Log => _log;

    public void Initialize(string? applicationId, Action? onInitialized)
    {
        _log.Info($"Advert service (simulated) initialised for application {applicationId ?? "(none)"}.");
        if (onInitialized == null) return;
        _initialized.Enqueue(onInitialized);
        Post(new AdEvent(AdEventKind.Initialized));
    }

    public IInterstitial CreateInterstitial(string unitId)
    {
        var i = new SimulatedInterstitial(this, unitId, InterstitialsCreated++);
        _interstitials.Add(i);
        return i;
    }

    /// <summary>Advances pending loads to the given real time.</summary>
    public void Tick(double realSeconds)
    {
        Now = realSeconds;
        if (!Replaying) _rewarded.Tick(realSeconds);
        for (var i = _interstitials.Count - 1; i >= 0; i--)
        {
            if (_interstitials[i].IsDestroyed) _interstitials.RemoveAt(i);
            else if (!Replaying) _interstitials[i].Tick(realSeconds);
        }
    }

    /// <summary>The player closes the card: a finished rewarded advert reports Rewarded, then Closed; otherwise only Closed.</summary>
    public void CloseShowing()
    {
        var showing = Showing;
        if (showing == null) return;
        var finished = showing.Finished(Now);
        Showing = null;
        var interstitial = _showingInterstitial;
        _showingInterstitial = -1;
        _log.Info($"Advert {showing.UnitId} closed {(finished ? "after the full view" : "early")}.");
        Delivered?.Invoke(new AdEvent(AdEventKind.CardClosed));
        if (showing.Kind == AdKind.Rewarded)
        {
            if (finished) Post(new AdEvent(AdEventKind.Rewarded));
            Post(new AdEvent(AdEventKind.RewardedClosed));
        }
        else
        {
            Post(new AdEvent(AdEventKind.InterstitialClosed, interstitial));
        }
    }

    /// <summary>
    /// From now on the events come from a recording: the rewarded advert as it stood there, and interstitials
    /// numbered on from where the recording's were.
    /// </summary>
    public void StartReplay(bool rewardedLoaded, int interstitialsCreated)
    {
        Replaying = true;
        _rewarded.SetLoaded(rewardedLoaded);
        InterstitialsCreated = Math.Max(InterstitialsCreated, interstitialsCreated);
    }

    /// <summary>A recorded event, in a replay: the card's closing at once, every other event through the main-thread queue.</summary>
    public void Deliver(AdEvent e)
    {
        if (e.Kind == AdEventKind.CardClosed) CloseShowing();
        else _mainThread.Post(() => Apply(e));
    }

    internal void Post(AdEvent e)
    {
        if (!Replaying) _mainThread.Post(() => Apply(e));
    }

    private void Apply(AdEvent e)
    {
        Delivered?.Invoke(e);
        switch (e.Kind)
        {
            case AdEventKind.Initialized:
                if (_initialized.TryDequeue(out var ready)) ready();
                break;
            case AdEventKind.RewardedLoaded:
                _rewarded.OnLoaded();
                break;
            case AdEventKind.RewardedFailedToLoad:
                _rewarded.OnFailed(e.Message ?? AdSimulation.FailMessage);
                break;
            case AdEventKind.Rewarded:
                _rewarded.OnRewarded();
                break;
            case AdEventKind.RewardedClosed:
                _rewarded.OnClosed();
                break;
            case AdEventKind.InterstitialLoaded:
                Interstitial(e.Interstitial)?.OnLoaded();
                break;
            case AdEventKind.InterstitialClosed:
                Interstitial(e.Interstitial)?.OnClosed();
                break;
        }
    }

    private SimulatedInterstitial? Interstitial(int number)
    {
        foreach (var i in _interstitials)
            if (i.Number == number) return i;
        return null;
    }

    internal bool RollFailure() => _random.NextDouble() < Simulation.FailRate;

    internal double LoadDoneAt(double from) => from + Math.Max(0, Simulation.LoadSeconds);

    internal bool TryShow(AdKind kind, string unitId, int interstitial)
    {
        if (Showing != null) return false;
        Showing = new AdShowing(kind, unitId, Now, Math.Max(0, Simulation.ViewSeconds));
        _showingInterstitial = interstitial;
        _log.Info($"Advert {unitId} showing.");
        return true;
    }
}
