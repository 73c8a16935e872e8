namespace Taskiran.Platform.Ads;

/// <summary>
/// One event of the advertising service as it reached the game: its kind, the interstitial it concerns (the
/// service's count of interstitials created, from 0; −1 for the others) and a failure's message.
/// </summary>
public readonly record struct AdEvent(AdEventKind Kind, int Interstitial = -1, string? Message = null);
