using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The map buttons: an owned map (map 1 always) becomes the selection, saved at once.</summary>
public partial class HaritaSecme : Behaviour
{
    /// <summary>The click of a successful selection.</summary>
    public AudioSource? ses;
    public AudioClip? tik;

    public override void Start()
    {
        Yukleharitasecim();
        satinalimkayit.Yukleharitakayit();
        satinalimkayit.Yukleharitakayitiki();
        satinalimkayit.Yukleharitakayituc();
        satinalimkayit.Yukleharitakayitdort();
    }

    public void Harita1() => Sec(0);

    public void Harita2()
    {
        if (satinalimkayit.haritakayitiki >= 2) Sec(1);
    }

    public void Harita3()
    {
        if (satinalimkayit.haritakayituc >= 2) Sec(2);
    }

    public void Harita4()
    {
        if (satinalimkayit.haritakayitdort >= 2) Sec(3);
    }

    /// <summary>The fifth map has no flag of its own: it comes with map 4.</summary>
    public void Harita5()
    {
        if (satinalimkayit.haritakayitdort >= 2) Sec(4);
    }

    /// <summary>Selecting the map already selected clicks and saves again.</summary>
    private void Sec(float secim)
    {
        ses?.PlayOneShot(tik, 3f);
        haritasecim = secim;
        Kaydetharitasecim();
    }
}
