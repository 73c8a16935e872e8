using Taskiran.Core;
using Taskiran.Platform.Services;

namespace Taskiran.Ads;

/// <summary>
/// A second placement for the ten-thousand-gold advert. It grants nothing itself: the control that shows it also
/// calls <see cref="reklambasma.Basma3"/>, and <see cref="OdReklam"/> grants the reward when the view completes.
/// </summary>
public class OdReklam3 : RewardedPlacement<OdReklam3>
{
    protected override string UnitSetting => "ads.rewardedUnit3";

    protected override Platform.Ads.AdRequest BuildRequest() => new();

    protected override void OnUserEarnedReward() { }

    public void ShowRewardedAd3()
    {
        if (reklamkayit3.reklam3 > 0) return;
        if (IsLoaded) ShowAd();
        else Runtime.Log.Info("Rewarded ad not loaded");
    }

    internal static void ResetStatics() => instance = null;
}
