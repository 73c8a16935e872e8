/*
 * Gives the text names under which settings are looked up, together with a fallback text for each
 * name. SettingsLoader.Load starts a GameSettings from Defaults, then sets the shipped file's
 * values and after them the player's, so the later layer wins. SettingsValues.Number goes back to
 * Defaults when the text it finds is not a number in range. Names are matched by ordinal
 * comparison here, so "Audio.Volume" would not find "audio.volume".
 */
namespace Taskiran.Desktop.Services;

/// <summary>Every configuration key the game reads, with the value used when no settings file gives one.</summary>
public static class SettingsKeys
{
    public const string AdsAppId = "ads.appId";
    public const string AdsRewardedUnit = "ads.rewardedUnit";
    public const string AdsRewardedUnit2 = "ads.rewardedUnit2";
    public const string AdsRewardedUnit3 = "ads.rewardedUnit3";
    public const string AdsInterstitialUnit = "ads.interstitialUnit";
    public const string AdsTestUnit = "ads.testUnit";
    public const string AdsTestDeviceId = "ads.testDeviceId";
    public const string LinksStore = "links.store";
    public const string LinksPrivacy = "links.privacy";
    public const string LinksSocial = "links.social";
    public const string LinksLicense1 = "links.license1";
    public const string LinksLicense2 = "links.license2";
    public const string LinksLicense3 = "links.license3";
    /// <summary>
    /// SettingsValues.Number parses the default before it looks at the configured text, so a key
    /// read through it needs an entry in Defaults that parses with the invariant culture, such as
    /// "0.8"; a missing entry or "0,8x" would throw even when the player's value is good.
    /// </summary>
    public const string AudioVolume = "audio.volume";
    /// <summary>
    /// A JSON true in a settings file arrives as the text "true", which SettingsValues.Number does
    /// not accept as a number.
    /// </summary>
    public const string VideoScreenShake = "video.screenShake";
    public const string AdsSimulatedLoadSeconds = "ads.simulatedLoadSeconds";
    public const string AdsSimulatedFailRate = "ads.simulatedFailRate";
    public const string AdsSimulatedViewSeconds = "ads.simulatedViewSeconds";

    /// <summary>The built-in values: the same as the shipped settings file, so a missing or broken file changes nothing.</summary>
    public static IReadOnlyDictionary<string, string> Defaults { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [AdsAppId] = "test-app~0000000000",
        [AdsRewardedUnit] = "test-rewarded/0000000001",
        [AdsRewardedUnit2] = "test-rewarded/0000000002",
        [AdsRewardedUnit3] = "test-rewarded/0000000003",
        [AdsInterstitialUnit] = "test-interstitial/0000000004",
        [AdsTestUnit] = "test-unit/0000000000",
        [AdsTestDeviceId] = "TEST-DEVICE-0000",
        [LinksStore] = "https://example.com/taskiran/store",
        [LinksPrivacy] = "https://example.com/taskiran/privacy",
        [LinksSocial] = "https://example.com/taskiran/social",
        [LinksLicense1] = "https://example.com/taskiran/credits/1",
        [LinksLicense2] = "https://example.com/taskiran/credits/2",
        [LinksLicense3] = "https://example.com/taskiran/credits/3",
        [AudioVolume] = "0.8",
        [VideoScreenShake] = "1",
        [AdsSimulatedLoadSeconds] = "1.5",
        [AdsSimulatedFailRate] = "0.1",
        [AdsSimulatedViewSeconds] = "5",
    };
}
