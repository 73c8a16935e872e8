using Taskiran.Core;
using Taskiran.Platform.Services;

namespace Taskiran.Ads;

/// <summary>
/// A second placement for the double-gold advert. It grants nothing itself: the control that shows it also calls
/// <see cref="reklambasma.Basma2"/>, and <see cref="OdReklam"/> grants the reward when the view completes.
/// </summary>
public class OdReklam2 : RewardedPlacement<OdReklam2>
{
    protected override string UnitSetting => "ads.rewardedUnit2";

    protected override Platform.Ads.AdRequest BuildRequest() => new();

    protected override void OnUserEarnedReward() { }

    public void ShowRewardedAd2()
    {
        if (reklamkayit2.reklam2 > 0) return;
        if (IsLoaded) ShowAd();
        else Runtime.Log.Info("Rewarded ad not loaded");
    }

    internal static void ResetStatics() => instance = null;
}
