using Taskiran.Platform.Services;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Objects;

namespace Taskiran.Ads;

/// <summary>
/// What the rewarded placements share: one live placement per class (a second one destroys itself), the
/// process-wide rewarded-video object, the load, failure and close log lines, and a new request after every close.
/// The shared object outlives scenes, so a placement drops its subscriptions when it is destroyed: no advert event
/// ever reaches a placement whose scene is gone.
/// </summary>
public abstract class RewardedPlacement<T> : Behaviour where T : RewardedPlacement<T>
{
    /// <summary>The one live placement of this class, or null.</summary>
    public static T? instance;

    private string rewardedAdID = "";
    private IRewardedVideo? rewardedAd;

    /// <summary>Configuration key of this placement's advert unit.</summary>
    protected abstract string UnitSetting { get; }

    protected abstract AdRequest BuildRequest();

    /// <summary>A completed view, whichever placement showed it.</summary>
    protected abstract void OnUserEarnedReward();

    /// <summary>True while the shared object holds an advert ready to show; the menu polls it through <see cref="instance"/>.</summary>
    public bool IsLoaded => rewardedAd is { IsLoaded: true };

    protected bool IsInstance => ReferenceEquals(instance, this);

    public override void Awake()
    {
        if (instance != null && !instance.IsMarkedForDestruction)
        {
            DestroySelf();
            return;
        }
        instance = (T)this;
    }

    /// <summary>Takes the shared object, asks it for an advert and listens to its events.</summary>
    public override void Start()
    {
        if (!IsInstance || rewardedAd != null) return;
        rewardedAdID = Runtime.Services.Settings.Get(UnitSetting);
        rewardedAd = Runtime.Ads.Rewarded;
        RequestRewardedAd();
        rewardedAd.Loaded += OnAdLoaded;
        rewardedAd.FailedToLoad += OnAdFailedToLoad;
        rewardedAd.Rewarded += OnRewarded;
        rewardedAd.Closed += OnAdClosed;
    }

    public override void OnDestroy()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Loaded -= OnAdLoaded;
            rewardedAd.FailedToLoad -= OnAdFailedToLoad;
            rewardedAd.Rewarded -= OnRewarded;
            rewardedAd.Closed -= OnAdClosed;
            rewardedAd = null;
        }
        if (IsInstance) instance = null;
    }

    protected void ShowAd() => rewardedAd?.Show();

    private void RequestRewardedAd() => rewardedAd?.Load(BuildRequest(), rewardedAdID);

    private void OnAdLoaded() => Runtime.Log.Info("Rewarded Video ad loaded successfully");

    private void OnAdFailedToLoad(string message) => Runtime.Log.Info("Failed to load rewarded video ad : " + message);

    private void OnRewarded() => OnUserEarnedReward();

    private void OnAdClosed()
    {
        Runtime.Log.Info("Rewarded video has closed");
        RequestRewardedAd();
    }
}
