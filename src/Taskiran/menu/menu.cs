using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Menu;

/// <summary>
/// The shop of the menu scene: shows the gold balance and the advert rewards, keeps the selection and ownership
/// markers and the lock objects in step with the saved values, and sells maps, characters and supports for gold.
/// </summary>
public partial class menu : Behaviour
{
    /// <summary>While true the four character confirmation popups are closed on every frame.</summary>
    public static bool karakterbuydancikma;

    public Label? goldyazma;
    public Label? reklamOnOff;
    public GameObject? gold10k;
    public GameObject? watchad;

    public string yesilyer = "marker.green";
    public string kirmiziyer = "marker.red";

    // Character markers 1..5, map markers 1..4 (green = selected), support markers 1..4 (green = owned).
    public UiImage? yesil1, yesil2, yesil3, yesil4, yesil5;
    public UiImage? hyesil1, hyesil2, hyesil3, hyesil4;
    public UiImage? syesil1, syesil2, syesil3, syesil4;

    // Lock objects and confirmation popups. Maps and characters are numbered one below their item:
    // satinalim1 is map 2's lock, satinalimuyari1 character 2's popup.
    public GameObject? satinalim1, satinalim2, satinalim3;
    public GameObject? karaktersatinalim1, karaktersatinalim2, karaktersatinalim3, karaktersatinalim4;
    public GameObject? supportsatinalim1, supportsatinalim2, supportsatinalim3, supportsatinalim4;
    public GameObject? haritasatinalimuyari1, haritasatinalimuyari2, haritasatinalimuyari3;
    public GameObject? satinalimuyari1, satinalimuyari2, satinalimuyari3, satinalimuyari4;
    public GameObject? supportsatinalimuyari1, supportsatinalimuyari2, supportsatinalimuyari3, supportsatinalimuyari4;
    public GameObject? yetersizpara;

    /// <summary>The sound of a successful buy.</summary>
    public AudioSource? kaynak;
    public AudioClip? ses;

    private static readonly Rgba Kirmizi = new(1, 0, 0, 1);
    private static readonly Rgba Yesil = new(0, 1, 0, 1);

    public override void Start()
    {
        karakterbuydancikma = false;

        reklamkayit.Yuklereklam();
        gold.Yuklealtin();
        karaktersatinalma.Yuklekarakterkayit();
        karaktersatinalma.Yuklekarakterkayitiki();
        karaktersatinalma.Yuklekarakterkayituc();
        karaktersatinalma.Yuklekarakterkayitdort();
        KarakterSecme.Yuklekaraktersecim();
        HaritaSecme.Yukleharitasecim();
        satinalimkayit.Yukleharitakayit();
        satinalimkayit.Yukleharitakayitiki();
        satinalimkayit.Yukleharitakayituc();
        satinalimkayit.Yukleharitakayitdort();
        supportsatin.Yuklesupportkayit();
        supportsatin.Yuklesupportkayitiki();
        supportsatin.Yuklesupportkayituc();
        supportsatin.Yuklesupportkayitdort();

        Pencere.Kapat(yetersizpara);
        KarakterUyarilariniKapat();
        Pencere.Kapat(haritasatinalimuyari1);
        Pencere.Kapat(haritasatinalimuyari2);
        Pencere.Kapat(haritasatinalimuyari3);
        Pencere.Kapat(supportsatinalimuyari1);
        Pencere.Kapat(supportsatinalimuyari2);
        Pencere.Kapat(supportsatinalimuyari3);
        Pencere.Kapat(supportsatinalimuyari4);
        Pencere.Kapat(watchad);

        StartRoutine(ilkgiriskontrol());
    }

    /// <summary>Re-derives every indicator from the current values, so a change made anywhere shows on the next frame.</summary>
    public override void Update()
    {
        // A value strictly between the thresholds leaves the offer and the double-gold text as they were.
        if (reklamkayit3.reklam3 >= 1) Pencere.Kapat(gold10k);
        else if (reklamkayit3.reklam3 <= 0) Pencere.Ac(gold10k);

        if (karakterbuydancikma) KarakterUyarilariniKapat();

        goldyazma?.SetNumber(gold.altin, "F0");

        if (reklamkayit2.reklam2 <= 0) CiftAltinYaz(Kirmizi, "OFF");
        else if (reklamkayit2.reklam2 >= 1) CiftAltinYaz(Yesil, "ON");

        // Five plain adverts earn support 4 without gold.
        if (reklamkayit.reklam >= 5 && supportsatin.supportkayitdort <= 1)
        {
            Pencere.Kapat(supportsatinalimuyari4);
            supportsatin.supportkayitdort = 2;
            supportsatin.Kaydetsupportkayitdort();
        }

        SahiplikIsareti(syesil1, supportsatin.supportkayit);
        SahiplikIsareti(syesil2, supportsatin.supportkayitiki);
        SahiplikIsareti(syesil3, supportsatin.supportkayituc);
        SahiplikIsareti(syesil4, supportsatin.supportkayitdort);

        var k = KarakterSecme.karaktersecim;
        if (k is 0 or 1 or 2 or 3 or 4)
        {
            SecimIsareti(yesil1, k == 0);
            SecimIsareti(yesil2, k == 1);
            SecimIsareti(yesil3, k == 2);
            SecimIsareti(yesil4, k == 3);
            SecimIsareti(yesil5, k == 4);
        }

        // The fifth map has no marker: selecting it leaves the four as they were.
        var h = HaritaSecme.haritasecim;
        if (h is 0 or 1 or 2 or 3)
        {
            SecimIsareti(hyesil1, h == 0);
            SecimIsareti(hyesil2, h == 1);
            SecimIsareti(hyesil3, h == 2);
            SecimIsareti(hyesil4, h == 3);
        }

        Kilit(supportsatinalim1, supportsatin.supportkayit);
        Kilit(supportsatinalim2, supportsatin.supportkayitiki);
        Kilit(supportsatinalim3, supportsatin.supportkayituc);
        Kilit(supportsatinalim4, supportsatin.supportkayitdort);

        Kilit(karaktersatinalim1, karaktersatinalma.karakterkayit);
        Kilit(karaktersatinalim2, karaktersatinalma.karakterkayitiki);
        Kilit(karaktersatinalim3, karaktersatinalma.karakterkayituc);
        Kilit(karaktersatinalim4, karaktersatinalma.karakterkayitdort);

        Kilit(satinalim1, satinalimkayit.haritakayitiki);
        Kilit(satinalim2, satinalimkayit.haritakayituc);
        Kilit(satinalim3, satinalimkayit.haritakayitdort);
    }

    private void KarakterUyarilariniKapat()
    {
        Pencere.Kapat(satinalimuyari1);
        Pencere.Kapat(satinalimuyari2);
        Pencere.Kapat(satinalimuyari3);
        Pencere.Kapat(satinalimuyari4);
    }

    private void CiftAltinYaz(Rgba renk, string metin)
    {
        if (reklamOnOff == null) return;
        reklamOnOff.Color = renk;
        reklamOnOff.Text = metin;
    }

    private void SahiplikIsareti(UiImage? isaret, float bayrak)
    {
        if (isaret == null) return;
        if (bayrak >= 2) isaret.Sprite = yesilyer;
        else if (bayrak <= 1) isaret.Sprite = kirmiziyer;
    }

    private void SecimIsareti(UiImage? isaret, bool secili)
    {
        if (isaret != null) isaret.Sprite = secili ? yesilyer : kirmiziyer;
    }

    /// <summary>A lock shows over an item that is not owned and goes once it is.</summary>
    private static void Kilit(GameObject? kilit, float bayrak)
    {
        if (bayrak <= 1) Pencere.Ac(kilit);
        else if (bayrak >= 2) Pencere.Kapat(kilit);
    }

    internal static void ResetStatics()
    {
        karakterbuydancikma = false;
    }
}
