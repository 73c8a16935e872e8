namespace Taskiran.Platform.Ads;

/// <summary>An advert request, optionally marked with a test device identifier.</summary>
public sealed record AdRequest(string? TestDeviceId = null);
