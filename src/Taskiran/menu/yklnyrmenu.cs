using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The menu's loading screen, mission panel and level screen switch. The loading screen goes with its scene.</summary>
public class yklnyrmenu : Behaviour
{
    public GameObject? ekran;
    public GameObject? missionsahne;
    public GameObject? bolumler;

    public override void Start()
    {
        Pencere.Kapat(ekran);
        Pencere.Ac(missionsahne);
        Pencere.Kapat(bolumler);
    }

    public void Ac()
    {
        Pencere.Ac(ekran);
        Pencere.Kapat(missionsahne);
    }

    /// <summary>Opens the level screen in place of the mission panel; <see cref="MenuScript.BackBolumler"/> leaves it.</summary>
    public void BolumlerAc()
    {
        Pencere.Kapat(missionsahne);
        Pencere.Ac(bolumler);
    }
}
