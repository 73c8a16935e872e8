using Taskiran.Core;
using Taskiran.Platform.Ads;
using Taskiran.Platform.Objects;

namespace Taskiran.Ads;

/// <summary>
/// A second rewarded controller on the test advert unit. Every completed view, whoever showed it, runs all three of
/// its grants, without any limit. Do not place it in a scene with <see cref="OdReklam"/>: every view would pay twice.
/// </summary>
public class OdulluReklam : Behaviour
{
    private IRewardedVideo? reklamObjesi;
    private IRewardedVideo? reklamObjesi2;
    private IRewardedVideo? reklamObjesi3;
    private string testUnitId = "";

    private const float OnBinAltin = 10000;

    public override void Start()
    {
        // It adds to the view count and the balance, so it needs their stored values first: without these loads a
        // scene with no record objects would overwrite a saved balance with 10000.
        reklamkayit.Yuklereklam();
        gold.Yuklealtin();
        testUnitId = Runtime.Services.Settings.Get("ads.testUnit");
        Runtime.Ads.Initialize(null, Hazir);

        reklamObjesi = Runtime.Ads.Rewarded;
        reklamObjesi.Closed += YeniReklamAl;
        reklamObjesi.Rewarded += OyuncuyuOdullendir;

        reklamObjesi2 = Runtime.Ads.Rewarded;
        reklamObjesi2.Closed += YeniReklamAl2;
        reklamObjesi2.Rewarded += OyuncuyuOdullendir2;

        reklamObjesi3 = Runtime.Ads.Rewarded;
        reklamObjesi3.Closed += YeniReklamAl3;
        reklamObjesi3.Rewarded += OyuncuyuOdullendir3;
    }

    // The shared object outlives the scene; a gone controller must not grant anything.
    public override void OnDestroy()
    {
        if (reklamObjesi != null)
        {
            reklamObjesi.Closed -= YeniReklamAl;
            reklamObjesi.Rewarded -= OyuncuyuOdullendir;
        }
        if (reklamObjesi2 != null)
        {
            reklamObjesi2.Closed -= YeniReklamAl2;
            reklamObjesi2.Rewarded -= OyuncuyuOdullendir2;
        }
        if (reklamObjesi3 != null)
        {
            reklamObjesi3.Closed -= YeniReklamAl3;
            reklamObjesi3.Rewarded -= OyuncuyuOdullendir3;
        }
        reklamObjesi = reklamObjesi2 = reklamObjesi3 = null;
    }

    public void ShowYap1()
    {
        reklamObjesi?.Show();
        YeniReklamAl();
    }

    public void ShowYap2()
    {
        reklamObjesi2?.Show();
        YeniReklamAl2();
    }

    public void ShowYap3()
    {
        reklamObjesi3?.Show();
        YeniReklamAl3();
    }

    public void YeniReklamAl() => reklamObjesi?.Load(new AdRequest(), testUnitId);

    public void YeniReklamAl2() => reklamObjesi2?.Load(new AdRequest(), testUnitId);

    public void YeniReklamAl3() => reklamObjesi3?.Load(new AdRequest(), testUnitId);

    public void OyuncuyuOdullendir()
    {
        reklamkayit.reklam += 1;
        reklamkayit.Kaydetreklam();
    }

    public void OyuncuyuOdullendir2()
    {
        reklamkayit2.reklam2 = 1;
        reklamkayit2.Kaydetreklam2();
    }

    public void OyuncuyuOdullendir3()
    {
        reklamkayit3.reklam3 = 1;
        reklamkayit3.Kaydetreklam3();
        gold.altin += OnBinAltin;
        gold.Kaydetaltin();
    }

    // The service's ready callback; nothing waits for it.
    private static void Hazir() { }
}
