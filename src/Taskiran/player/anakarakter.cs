using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Objects;

namespace Taskiran.Player;

/// <summary>
/// The active character's combat values, from the chosen character's records and the owned supports: attack (the
/// damage of a projectile), defence, attack speed (shots per second) and the gold bonus on kills, in percent.
/// Recomputed every frame; a selection outside 0 … 4 keeps the last values.
/// </summary>
public class anakarakter : Behaviour
{
    public static float saldiri;
    public static float savunma;
    public static float saldirihizi;
    public static float goldkazanma;

    /// <summary>Starts first in the battle, and works its values out at once, so the shooter reads this battle's attack speed.</summary>
    public anakarakter() => StartOrder = -200;

    public override void Start()
    {
        karakter1str.Yuklekarakter1str();
        karakter1str.Yuklekarakter1sldrhizi();
        karakter1str.Yuklekarakterdefans();
        karakter2.Yuklekarakter1str2();
        karakter2.Yuklekarakter1sldrhizi2();
        karakter2.Yuklekarakterdefans2();
        karakter3.Yuklekarakter1str3();
        karakter3.Yuklekarakter1sldrhizi3();
        karakter3.Yuklekarakterdefans3();
        karakter4.Yuklekarakter1str4();
        karakter4.Yuklekarakter1sldrhizi4();
        karakter4.Yuklekarakterdefans4();
        karakter5.Yuklekarakter1str5();
        karakter5.Yuklekarakter1sldrhizi5();
        karakter5.Yuklekarakterdefans5();
        KarakterSecme.Yuklekaraktersecim();
        supportsatin.Yuklesupportkayit();
        supportsatin.Yuklesupportkayitiki();
        supportsatin.Yuklesupportkayituc();
        supportsatin.Yuklesupportkayitdort();
        support1.Yuklesuppstr();
        support2.Yuklesuppdefans();
        support3.Yuklesuppsldrhizi();
        support4.Yuklesuppozellikgold();
        Hesapla();
    }

    public override void Update() => Hesapla();

    /// <summary>Each value follows only its own support's owned flag: 2 or more owned, 1 or less not.</summary>
    public static void Hesapla()
    {
        float a, d, h;
        switch (KarakterSecme.karaktersecim)
        {
            case 0: (a, d, h) = (karakter1str.karakterstr, karakter1str.karakterdefans, karakter1str.karaktersldrhizi); break;
            case 1: (a, d, h) = (karakter2.karakterstr2, karakter2.karakterdefans2, karakter2.karaktersldrhizi2); break;
            case 2: (a, d, h) = (karakter3.karakterstr3, karakter3.karakterdefans3, karakter3.karaktersldrhizi3); break;
            case 3: (a, d, h) = (karakter4.karakterstr4, karakter4.karakterdefans4, karakter4.karaktersldrhizi4); break;
            case 4: (a, d, h) = (karakter5.karakterstr5, karakter5.karakterdefans5, karakter5.karaktersldrhizi5); break;
            default: return;
        }
        saldiri = Destekle(saldiri, a, supportsatin.supportkayit, support1.suppstr);
        savunma = Destekle(savunma, d, supportsatin.supportkayitiki, support2.suppdefans);
        saldirihizi = Destekle(saldirihizi, h, supportsatin.supportkayituc, support3.suppsldrhizi);
        if (supportsatin.supportkayitdort >= 2) goldkazanma = support4.suppozellikgold;
        else if (supportsatin.supportkayitdort <= 1) goldkazanma = 0;
    }

    private static float Destekle(float eski, float taban, float bayrak, float yuzde)
    {
        if (bayrak >= 2) return taban + taban * (yuzde / 100);
        if (bayrak <= 1) return taban;
        return eski;
    }

    internal static void ResetStatics()
    {
        saldiri = 0;
        savunma = 0;
        saldirihizi = 0;
        goldkazanma = 0;
    }
}
