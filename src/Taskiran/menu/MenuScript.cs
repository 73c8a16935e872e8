using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The menu's navigation between its full-screen panels, and the store, privacy and social pages.</summary>
public class MenuScript : Behaviour
{
    public GameObject? anaekran;
    public GameObject? karakterekrani;
    public GameObject? mapsekran;
    public GameObject? supportsekran;
    public GameObject? buyingscreen;
    public GameObject? notenough;
    public GameObject? credits;
    public GameObject? bolumler;

    /// <summary>The button click.</summary>
    public AudioSource? ses;
    public AudioClip? ses2;

    /// <summary>The menu opens on the main screen, silently; the level screen is left as the scene has it.</summary>
    public override void Start()
    {
        Pencere.Ac(anaekran);
        Pencere.Kapat(karakterekrani);
        Pencere.Kapat(mapsekran);
        Pencere.Kapat(supportsekran);
        Pencere.Kapat(buyingscreen);
        Pencere.Kapat(notenough);
        Pencere.Kapat(credits);
    }

    /// <summary>Entering the character screen lets the character confirmation popups open again.</summary>
    public void KarakterEkraniButon()
    {
        menu.karakterbuydancikma = false;
        Tikla();
        Goster(karakterekrani);
    }

    public void AnaEkranButon()
    {
        Tikla();
        Goster(anaekran);
    }

    public void MapsButon()
    {
        Tikla();
        Goster(mapsekran);
    }

    public void SuppsButon()
    {
        Tikla();
        Goster(supportsekran);
    }

    public void BuyButon()
    {
        Tikla();
        Goster(buyingscreen);
    }

    /// <summary>From the not-enough-gold screen to the buying screen; the character popups stay shut until the character screen.</summary>
    public void NotEnoughBuy()
    {
        menu.karakterbuydancikma = true;
        Tikla();
        Goster(buyingscreen);
        Pencere.Kapat(notenough);
    }

    public void CreditsButton()
    {
        menu.karakterbuydancikma = true;
        Tikla();
        Goster(credits);
        Pencere.Kapat(notenough);
    }

    /// <summary>Leaves the level screen for the main screen, closing the not-enough screen as well.</summary>
    public void BackBolumler()
    {
        Tikla();
        Goster(anaekran);
        Pencere.Kapat(notenough);
        Pencere.Kapat(bolumler);
    }

    public void PrivacyPolicy() => Ac("links.privacy");

    public void Stagram() => Ac("links.social");

    public void RateUs() => Ac("links.store");

    private void Tikla() => ses?.PlayOneShot(ses2, 0.5f);

    /// <summary>Shows one of the six switched screens and hides the other five; not-enough and levels are left alone.</summary>
    private void Goster(GameObject? ekran)
    {
        Ayarla(anaekran, ekran);
        Ayarla(karakterekrani, ekran);
        Ayarla(mapsekran, ekran);
        Ayarla(supportsekran, ekran);
        Ayarla(buyingscreen, ekran);
        Ayarla(credits, ekran);
    }

    private static void Ayarla(GameObject? ekran, GameObject? gosterilen) => ekran?.SetActive(ekran == gosterilen);

    private void Ac(string ayar) => Runtime.Links.Open(Runtime.Services.Settings.Get(ayar));
}
