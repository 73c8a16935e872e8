using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Routines;

namespace Taskiran.Menu;

/// <summary>The menu's shop: the eleven items sold for gold, all bought by one rule.</summary>
public partial class menu : Behaviour
{
    public const float harita2fiyat = 250000;
    public const float harita3fiyat = 500000;
    public const float harita4fiyat = 750000;
    public const float karakter2fiyat = 250000;
    public const float karakter3fiyat = 500000;
    public const float karakter4fiyat = 750000;
    public const float karakter5fiyat = 1000000;
    public const float support1fiyat = 150000;
    public const float support2fiyat = 150000;
    public const float support3fiyat = 150000;
    public const float support4fiyat = 50000;

    /// <summary>Whether a buy at this price would go through now: enough gold and the item not yet owned.</summary>
    public static bool AlinabilirMi(float fiyat, float bayrak) => gold.altin >= fiyat && bayrak <= 1;

    public void harita2satinalma() =>
        SatinAl(harita2fiyat, ref satinalimkayit.haritakayitiki, satinalimkayit.Kaydetharitakayitiki, haritasatinalimuyari1);

    public void harita3satinalma() =>
        SatinAl(harita3fiyat, ref satinalimkayit.haritakayituc, satinalimkayit.Kaydetharitakayituc, haritasatinalimuyari2);

    public void harita4satinalma() =>
        SatinAl(harita4fiyat, ref satinalimkayit.haritakayitdort, satinalimkayit.Kaydetharitakayitdort, haritasatinalimuyari3);

    public void karakter2satinalma() =>
        SatinAl(karakter2fiyat, ref karaktersatinalma.karakterkayit, karaktersatinalma.Kaydetkarakterkayit, satinalimuyari1);

    public void karakter3satinalma() =>
        SatinAl(karakter3fiyat, ref karaktersatinalma.karakterkayitiki, karaktersatinalma.Kaydetkarakterkayitiki, satinalimuyari2);

    public void karakter4satinalma() =>
        SatinAl(karakter4fiyat, ref karaktersatinalma.karakterkayituc, karaktersatinalma.Kaydetkarakterkayituc, satinalimuyari3);

    public void karakter5satinalma() =>
        SatinAl(karakter5fiyat, ref karaktersatinalma.karakterkayitdort, karaktersatinalma.Kaydetkarakterkayitdort, satinalimuyari4);

    public void support1satinalma() =>
        SatinAl(support1fiyat, ref supportsatin.supportkayit, supportsatin.Kaydetsupportkayit, supportsatinalimuyari1);

    public void support2satinalma() =>
        SatinAl(support2fiyat, ref supportsatin.supportkayitiki, supportsatin.Kaydetsupportkayitiki, supportsatinalimuyari2);

    public void support3satinalma() =>
        SatinAl(support3fiyat, ref supportsatin.supportkayituc, supportsatin.Kaydetsupportkayituc, supportsatinalimuyari3);

    public void support4satinalma() =>
        SatinAl(support4fiyat, ref supportsatin.supportkayitdort, supportsatin.Kaydetsupportkayitdort, supportsatinalimuyari4);

    /// <summary>
    /// Takes the price, then marks the item owned (gold is saved before the flag) and plays the buy sound. Too little
    /// gold opens the not-enough popup over the confirmation popup; an owned item is left alone without any feedback.
    /// </summary>
    private void SatinAl(float fiyat, ref float bayrak, Action kaydetBayrak, GameObject? uyari)
    {
        if (gold.altin >= fiyat && bayrak <= 1)
        {
            Pencere.Kapat(uyari);
            gold.altin -= fiyat;
            gold.Kaydetaltin();
            bayrak = 2;
            kaydetBayrak();
            kaynak?.PlayOneShot(ses, 0.5f);
        }
        else if (gold.altin < fiyat && bayrak <= 1)
        {
            StartRoutine(paranyetersizkocum());
        }
    }

    private IEnumerator<float> paranyetersizkocum()
    {
        Pencere.Ac(yetersizpara);
        yield return Wait.Frame;
    }

    /// <summary>A gift of 100000 gold; no rule calls it, a control of the scene may.</summary>
    public void paraver()
    {
        gold.altin += 100000;
        gold.Kaydetaltin();
    }
}
