using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The character buttons: an owned character (character 1 always) becomes the selection, saved at once.</summary>
public partial class KarakterSecme : Behaviour
{
    /// <summary>The click of a successful selection.</summary>
    public AudioSource? ses;
    public AudioClip? tik;

    public override void Start()
    {
        Yuklekaraktersecim();
        karaktersatinalma.Yuklekarakterkayit();
        karaktersatinalma.Yuklekarakterkayitiki();
        karaktersatinalma.Yuklekarakterkayituc();
        karaktersatinalma.Yuklekarakterkayitdort();
    }

    public void Karakter1() => Sec(0);

    public void Karakter2()
    {
        if (karaktersatinalma.karakterkayit >= 2) Sec(1);
    }

    public void Karakter3()
    {
        if (karaktersatinalma.karakterkayitiki >= 2) Sec(2);
    }

    public void Karakter4()
    {
        if (karaktersatinalma.karakterkayituc >= 2) Sec(3);
    }

    public void Karakter5()
    {
        if (karaktersatinalma.karakterkayitdort >= 2) Sec(4);
    }

    /// <summary>Selecting the character already selected clicks and saves again.</summary>
    private void Sec(float secim)
    {
        ses?.PlayOneShot(tik, 3f);
        karaktersecim = secim;
        Kaydetkaraktersecim();
    }
}
