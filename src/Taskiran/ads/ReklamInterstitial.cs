using Taskiran.Core;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Routines;

namespace Taskiran.Ads;

/// <summary>
/// Full-screen advert on demand, shown only to players who have never completed a plain rewarded view (the count
/// as stored when this object started). A fresh interstitial is requested at start and after every close.
/// </summary>
public class ReklamInterstitial : Behaviour
{
    private IInterstitial? reklamObjesi;
    private string interstitialUnitId = "";
    private string appId = "";
    private float reklam;

    private const float GosterimGecikmesi = 1f;

    public override void Start()
    {
        reklamkayit.Yuklereklam();
        reklam = reklamkayit.reklam;
        appId = Runtime.Services.Settings.Get("ads.appId");
        interstitialUnitId = Runtime.Services.Settings.Get("ads.interstitialUnit");
        Runtime.Ads.Initialize(appId, null);
        YeniReklamAl();
    }

    /// <summary>Drops the current interstitial and loads a new one; also the handler of its close.</summary>
    public void YeniReklamAl()
    {
        Birak();
        reklamObjesi = Runtime.Ads.CreateInterstitial(interstitialUnitId);
        reklamObjesi.Closed += YeniReklamAl;
        reklamObjesi.Load(AdRequests.WithTestDevice(Runtime));
    }

    public void ReklamGostermeObje()
    {
        if (reklam == 0) StartRoutine(ReklamiGoster());
    }

    /// <summary>After a second, shows the interstitial as soon as it has loaded; polls for as long as this object lives.</summary>
    public IEnumerator<float> ReklamiGoster()
    {
        yield return GosterimGecikmesi;
        while (true)
        {
            if (reklamObjesi is { IsLoaded: true })
            {
                reklamObjesi.Show();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    // The service outlives the scene: a gone object must not be called back by its interstitial.
    public override void OnDestroy() => Birak();

    private void Birak()
    {
        if (reklamObjesi == null) return;
        reklamObjesi.Closed -= YeniReklamAl;
        reklamObjesi.Destroy();
        reklamObjesi = null;
    }
}
