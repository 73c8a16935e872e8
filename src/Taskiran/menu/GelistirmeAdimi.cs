using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Ui;

namespace Taskiran.Menu;

/// <summary>
/// One upgrade step of a character statistic or a support bonus: the sound, then the price off the balance, then the
/// value, the count and the next price up, each saved as soon as it changes (gold first). Ten steps per statistic.
/// </summary>
public static class GelistirmeAdimi
{
    public const float UstSinir = 10;

    public const string MaxYazisi = "Max Upgrade";

    /// <summary>Whether a step would go through now: enough gold for the price and fewer than ten steps bought.</summary>
    public static bool YapilabilirMi(float fiyat, float sayac) => gold.altin >= fiyat && sayac < UstSinir;

    /// <summary>Too little gold or a finished statistic changes nothing and gives no feedback.</summary>
    public static void Uygula(
        AudioSource? seskaynak, AudioClip? ses,
        ref float deger, float artis, Action kaydetDeger,
        ref float sayac, Action kaydetSayac,
        ref float fiyat, float fiyatArtisi, Action kaydetFiyat)
    {
        if (!YapilabilirMi(fiyat, sayac)) return;
        seskaynak?.PlayOneShot(ses, 0.5f);
        gold.altin -= fiyat;
        gold.Kaydetaltin();
        deger += artis;
        kaydetDeger();
        sayac += 1;
        kaydetSayac();
        fiyat += fiyatArtisi;
        kaydetFiyat();
    }

    /// <summary>The price of the next step, or "Max Upgrade" once the ten steps are bought.</summary>
    public static void FiyatYaz(Label? etiket, float fiyat, float sayac)
    {
        if (etiket == null) return;
        if (sayac < UstSinir) etiket.SetNumber(fiyat, "G");
        else if (sayac >= UstSinir) etiket.Text = MaxYazisi;
    }
}
