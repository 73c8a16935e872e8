using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>Shows the selected map's scenery when the battle starts; the fifth map is the bare arena and shows none.</summary>
public class baslangicharita : Behaviour
{
    public GameObject? harita1, harita2, harita3, harita4;

    public override void Start()
    {
        HaritaSecme.Yukleharitasecim();
        var secim = HaritaSecme.haritasecim;
        if (secim != 0 && secim != 1 && secim != 2 && secim != 3 && secim != 4) return;
        harita1?.SetActive(secim == 0);
        harita2?.SetActive(secim == 1);
        harita3?.SetActive(secim == 2);
        harita4?.SetActive(secim == 3);
    }
}
