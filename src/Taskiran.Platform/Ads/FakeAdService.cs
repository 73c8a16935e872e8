/*
 * Stands in for an advertising network by keeping its state in plain properties and letting the
 * caller decide how each load or view ends. State that reports a finished load, and every event,
 * goes through the shared main-thread queue, so a test has to run that queue before it sees them.
 * Request records and show counts change at once, inside the call. A rewarded advert goes from
 * load to completed load, show and then a completed or abandoned view; an interstitial goes from
 * load to show and close, until it is destroyed.
 */
namespace Taskiran.Platform.Ads;

/// <summary>
/// A scriptable advertising service for tests. Loads wait until the test calls <see cref="RewardedVideo.CompleteLoad"/>
/// or <see cref="RewardedVideo.FailLoad"/> (or succeed at once with <see cref="AutoLoad"/>); a shown advert waits for
/// <see cref="RewardedVideo.CompleteView"/> or <see cref="RewardedVideo.AbandonView"/>. Events are posted to the main-thread queue.
/// </summary>
public sealed class FakeAdService(Services.MainThreadQueue mainThread) : IAdService
{
    private readonly List<Interstitial> _interstitials = new();

    public bool Initialized { get; private set; }

    public string? ApplicationId { get; private set; }

    /// <summary>Loads succeed on the next frame without being told.</summary>
    public bool AutoLoad
    {
        // The switch is stored in the rewarded video alone; interstitials read it through their
        // owner at each load, so changing it also affects interstitials already created.
        get => Video.AutoLoad;
        set => Video.AutoLoad = value;
    }

    public RewardedVideo Video { get; } = new(mainThread);

    public IRewardedVideo Rewarded => Video;

    public IReadOnlyList<Interstitial> Interstitials => _interstitials;

    public void Initialize(string? applicationId, Action? onInitialized)
    {
        Initialized = true;
        // A null id keeps the one from an earlier call.
        ApplicationId = applicationId ?? ApplicationId;
        if (onInitialized != null) mainThread.Post(onInitialized);
    }

    public IInterstitial CreateInterstitial(string unitId)
    {
        var i = new Interstitial(mainThread, unitId, this);
        _interstitials.Add(i);
        return i;
    }

    public sealed class RewardedVideo(Services.MainThreadQueue mainThread) : IRewardedVideo
    {
        public bool AutoLoad { get; set; }

        public bool IsLoaded { get; private set; }

        public bool IsShowing { get; private set; }

        public int LoadRequests { get; private set; }

        public int Shows { get; private set; }

        public AdRequest? LastRequest { get; private set; }

        public string? LastUnitId { get; private set; }

        public bool LoadPending { get; private set; }

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Rewarded;
        public event Action? Closed;

        /// <summary>Number of handlers subscribed to each event, to check that placements unsubscribe.</summary>
        public int SubscriberCount =>
            (Loaded?.GetInvocationList().Length ?? 0) + (FailedToLoad?.GetInvocationList().Length ?? 0) +
            (Rewarded?.GetInvocationList().Length ?? 0) + (Closed?.GetInvocationList().Length ?? 0);

        public void Load(AdRequest request, string unitId)
        {
            LoadRequests++;
            LastRequest = request;
            LastUnitId = unitId;
            // A new request discards an advert that was ready, so Show does nothing until this
            // load completes.
            IsLoaded = false;
            LoadPending = true;
            // With AutoLoad on, LoadPending is already false again when Load returns, while
            // IsLoaded stays false until the queue runs the posted action.
            if (AutoLoad) CompleteLoad();
        }

        public void Show()
        {
            // A show without a loaded advert is ignored and not counted; a successful one uses the
            // advert up, so two calls after one load give Shows = 1.
            if (!IsLoaded) return;
            Shows++;
            IsLoaded = false;
            IsShowing = true;
        }

        public void CompleteLoad()
        {
            LoadPending = false;
            mainThread.Post(() =>
            {
                // Set before the event is raised, so a Loaded handler can call Show straight away.
                IsLoaded = true;
                Loaded?.Invoke();
            });
        }

        public void FailLoad(string message)
        {
            LoadPending = false;
            mainThread.Post(() => FailedToLoad?.Invoke(message));
        }

        /// <summary>The player watched to the end: rewarded, then closed.</summary>
        public void CompleteView()
        {
            IsShowing = false;
            // Both events share one queued action, which keeps the reward ahead of the close with
            // no other queued work between them.
            mainThread.Post(() =>
            {
                Rewarded?.Invoke();
                Closed?.Invoke();
            });
        }

        /// <summary>The player closed the advert early: closed only.</summary>
        public void AbandonView()
        {
            IsShowing = false;
            mainThread.Post(() => Closed?.Invoke());
        }
    }

    public sealed class Interstitial(Services.MainThreadQueue mainThread, string unitId, FakeAdService owner) : IInterstitial
    {
        public string UnitId { get; } = unitId;

        public bool IsLoaded { get; private set; }

        public bool IsDestroyed { get; private set; }

        public int Shows { get; private set; }

        public AdRequest? LastRequest { get; private set; }

        public event Action? Closed;

        public void Load(AdRequest request)
        {
            LastRequest = request;
            if (owner.AutoLoad) CompleteLoad();
        }

        /// <summary>
        /// IsDestroyed is read when the queue runs the action, not when it is posted, so an
        /// interstitial destroyed in between stays unloaded.
        /// </summary>
        public void CompleteLoad() => mainThread.Post(() => IsLoaded = !IsDestroyed);

        public void Show()
        {
            if (!IsLoaded || IsDestroyed) return;
            Shows++;
            IsLoaded = false;
        }

        /// <summary>
        /// Raises the event only; Shows and IsLoaded were already updated by Show.
        /// </summary>
        public void Close() => mainThread.Post(() => Closed?.Invoke());

        public void Destroy()
        {
            IsDestroyed = true;
            IsLoaded = false;
        }
    }
}
