namespace Taskiran.Platform.Ads;

/// <summary>
/// The advertising service: one process-wide rewarded-video object shared by every placement, and interstitials
/// created on demand. Its events are delivered on the main thread, between frames.
/// </summary>
public interface IAdService
{
    /// <summary>Initialises the service; the callback (if any) runs on the main thread once it is ready.</summary>
    void Initialize(string? applicationId, Action? onInitialized);

    IRewardedVideo Rewarded { get; }

    IInterstitial CreateInterstitial(string unitId);
}

/// <summary>The shared rewarded-video object. Loading replaces the advert it holds, whichever placement asked.</summary>
public interface IRewardedVideo
{
    void Load(AdRequest request, string unitId);

    bool IsLoaded { get; }

    void Show();

    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Rewarded;

    event Action? Closed;
}

public interface IInterstitial
{
    void Load(AdRequest request);

    bool IsLoaded { get; }

    void Show();

    void Destroy();

    bool IsDestroyed { get; }

    event Action? Closed;
}
