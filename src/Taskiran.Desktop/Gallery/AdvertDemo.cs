/*
 * Drives two kinds of test advert from button presses and reports progress on one label. Start
 * hooks the shared rewarded advert's events, which lead to OnLoaded, OnFailed, OnRewarded and
 * OnClosed. The interstitial is created on its first press and watched from Update. A flag per
 * kind remembers that a press is waiting, so a finished load leads to one Show.
 */
using Taskiran.Desktop.Services;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Gallery;

/// <summary>
/// The gallery's advert test: a press loads an advert and shows it as soon as it is ready, and the status line
/// follows every event the service sends (loaded, failed, rewarded, closed).
/// </summary>
public sealed class AdvertDemo : Behaviour
{
    private IInterstitial? _interstitial;
    private bool _showRewardedWhenLoaded;
    /// <summary>
    /// Cleared in Update just before Show, so one press shows the interstitial once.
    /// </summary>
    private bool _showInterstitialWhenLoaded;
    private int _rewards;

    public Label? Status { get; set; }

    public override void Start()
    {
        var video = Runtime.Ads.Rewarded;
        video.Loaded += OnLoaded;
        video.FailedToLoad += OnFailed;
        video.Rewarded += OnRewarded;
        video.Closed += OnClosed;
        Say("Hazır · Press to load and watch a test advert");
    }

    /// <summary>
    /// Undoes Start. The rewarded advert comes from Runtime.Ads, so just its handlers are removed;
    /// the interstitial was created here and is destroyed too.
    /// </summary>
    public override void OnDestroy()
    {
        var video = Runtime.Ads.Rewarded;
        video.Loaded -= OnLoaded;
        video.FailedToLoad -= OnFailed;
        video.Rewarded -= OnRewarded;
        video.Closed -= OnClosed;
        if (_interstitial != null)
        {
            _interstitial.Closed -= OnClosed;
            _interstitial.Destroy();
        }
    }

    /// <summary>
    /// Polls IsLoaded, since the interstitial gets no Loaded handler here.
    /// </summary>
    public override void Update()
    {
        if (_showInterstitialWhenLoaded && _interstitial is { IsLoaded: true })
        {
            _showInterstitialWhenLoaded = false;
            _interstitial.Show();
        }
    }

    public void ShowRewarded()
    {
        var video = Runtime.Ads.Rewarded;
        if (video.IsLoaded)
        {
            video.Show();
            return;
        }
        // Set before Load, because OnLoaded ignores a load that no press is waiting for.
        _showRewardedWhenLoaded = true;
        video.Load(new AdRequest(Setting(SettingsKeys.AdsTestDeviceId)), Setting(SettingsKeys.AdsRewardedUnit));
        Say("Yükleniyor… · Loading…");
    }

    public void ShowInterstitial()
    {
        if (_interstitial == null)
        {
            _interstitial = Runtime.Ads.CreateInterstitial(Setting(SettingsKeys.AdsInterstitialUnit));
            _interstitial.Closed += OnClosed;
        }
        _showInterstitialWhenLoaded = true;
        _interstitial.Load(new AdRequest(Setting(SettingsKeys.AdsTestDeviceId)));
        Say("Geçiş reklamı yükleniyor… · Loading…");
    }

    /// <summary>
    /// The default is looked up on every call, so each key used here needs an entry in Defaults.
    /// </summary>
    private string Setting(string key) => Runtime.Services.Settings.Get(key, SettingsKeys.Defaults[key]);

    private void OnLoaded()
    {
        if (!_showRewardedWhenLoaded) return;
        _showRewardedWhenLoaded = false;
        Say("Yüklendi · Loaded");
        Runtime.Ads.Rewarded.Show();
    }

    private void OnFailed(string message)
    {
        _showRewardedWhenLoaded = false;
        Say("Yüklenemedi · " + message);
    }

    private void OnRewarded()
    {
        _rewards++;
        Say("Ödül kazanıldı! · Rewarded (" + _rewards + ")");
    }

    /// <summary>
    /// Keeps the reward message when the advert closes after paying out: "Ödül kazanıldı! ·
    /// Rewarded (1)" starts with "Ödül" and stays. OnRewarded's text must keep that prefix.
    /// </summary>
    private void OnClosed()
    {
        if (Status != null && Status.Text.StartsWith("Ödül", StringComparison.Ordinal)) return;
        Say("Kapatıldı, ödül yok · Closed early, no reward");
    }

    private void Say(string text)
    {
        if (Status != null) Status.Text = text;
    }
}
