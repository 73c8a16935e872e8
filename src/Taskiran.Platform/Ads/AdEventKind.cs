namespace Taskiran.Platform.Ads;

/// <summary>What the advertising service told the game.</summary>
public enum AdEventKind : byte
{
    /// <summary>The service is ready (the callback given to <see cref="IAdService.Initialize"/>).</summary>
    Initialized = 1,
    RewardedLoaded = 2,
    RewardedFailedToLoad = 3,
    Rewarded = 4,
    RewardedClosed = 5,
    InterstitialLoaded = 6,
    InterstitialClosed = 7,

    /// <summary>The player closed the advert covering the window (before the frame, not through the main-thread queue).</summary>
    CardClosed = 8,
}
