using Taskiran.Core;

namespace Taskiran.Ads;

/// <summary>
/// The main rewarded placement: shows the plain, double-gold and ten-thousand-gold adverts and grants the reward
/// chosen in <see cref="reklambasma.hangireklam"/> when a view completes. Each gold reward is granted at most once
/// per placement object, that is once per start of its scene.
/// </summary>
public class OdReklam : RewardedPlacement<OdReklam>
{
    public bool odulalindi2;
    public bool odulalindi3;

    private const float OnBinAltin = 10000;

    protected override string UnitSetting => "ads.rewardedUnit";

    protected override Platform.Ads.AdRequest BuildRequest() => AdRequests.WithTestDevice(Runtime);

    public override void Start()
    {
        if (!IsInstance) return;
        reklamkayit.Yuklereklam();
        reklamkayit2.Yuklereklam2();
        reklamkayit3.Yuklereklam3();
        gold.Yuklealtin();
        odulalindi2 = false;
        odulalindi3 = false;
        base.Start();
    }

    public void ShowRewardedAd()
    {
        if (!IsLoaded) return;
        reklambasma.hangireklam = 0;
        ShowAd();
    }

    public void ShowRewardedAd2()
    {
        if (reklamkayit2.reklam2 > 0 || !IsLoaded) return;
        reklambasma.hangireklam = 1;
        ShowAd();
    }

    public void ShowRewardedAd3()
    {
        if (reklamkayit3.reklam3 > 0 || !IsLoaded) return;
        reklambasma.hangireklam = 2;
        ShowAd();
    }

    /// <summary>
    /// Grants by the pending reward. A gold grant also opens the reward panel (<see cref="odulkazanma.acma"/>):
    /// the panel is there to tell the player what the view earned, and nothing else opens it.
    /// </summary>
    protected override void OnUserEarnedReward()
    {
        var h = reklambasma.hangireklam;
        if (h == 0)
        {
            reklamkayit.reklam += 1;
            reklamkayit.Kaydetreklam();
        }
        if (h == 1 && reklamkayit2.reklam2 <= 0 && !odulalindi2)
        {
            odulalindi2 = true;
            odulkazanma.kazanma2x = 1;
            reklamkayit2.reklam2 = 1;
            reklamkayit2.Kaydetreklam2();
            odulkazanma.acma = true;
        }
        if (h == 2 && reklamkayit3.reklam3 <= 0 && !odulalindi3)
        {
            odulalindi3 = true;
            odulkazanma.kazanma10k = 1;
            reklamkayit3.reklam3 = 1;
            reklamkayit3.Kaydetreklam3();
            gold.altin += OnBinAltin;
            gold.Kaydetaltin();
            odulkazanma.acma = true;
        }
    }

    internal static void ResetStatics() => instance = null;
}
