namespace Taskiran.Missions;

/// <summary>
/// The four missions' owner in the scene: loads their values on its first frame and holds every value at or above
/// its starting floor on every frame, so a fresh store gets targets 50 / 1 / 5 / 1 and rewards of 5000.
/// </summary>
public partial class gorevler
{
    private const float OdulTabani = 5000;
    private const float Hedef1Tabani = 50;
    private const float Hedef2Tabani = 1;
    private const float Hedef3Tabani = 5;
    private const float Hedef4Tabani = 1;

    /// <summary>Loads per mission its reward, progress and target, missions 1 to 4.</summary>
    public override void Start()
    {
        Yuklegorev1gold();
        Yuklegorev1yaratik();
        Yuklegorev1maxoldurme();
        Yuklegorev2gold();
        Yuklegorev2yaratik();
        Yuklegorev2maxoldurme();
        Yuklegorev3gold();
        Yuklegorev3yaratik();
        Yuklegorev3maxoldurme();
        Yuklegorev4gold();
        Yuklegorev4yaratik();
        Yuklegorev4maxoldurme();
    }

    /// <summary>
    /// Per mission: progress, reward, target. A value sitting on its floor is written again each frame; the store
    /// drops writes that change nothing, so this costs no disk traffic.
    /// </summary>
    public override void Update()
    {
        if (gorev1yaratik <= 0) { gorev1yaratik = 0; Kaydetgorev1yaratik(); }
        if (gorev1gold <= OdulTabani) { gorev1gold = OdulTabani; Kaydetgorev1gold(); }
        if (gorev1maxoldurme <= Hedef1Tabani) { gorev1maxoldurme = Hedef1Tabani; Kaydetgorev1maxoldurme(); }

        if (gorev2yaratik <= 0) { gorev2yaratik = 0; Kaydetgorev2yaratik(); }
        if (gorev2gold <= OdulTabani) { gorev2gold = OdulTabani; Kaydetgorev2gold(); }
        if (gorev2maxoldurme <= Hedef2Tabani) { gorev2maxoldurme = Hedef2Tabani; Kaydetgorev2maxoldurme(); }

        if (gorev3yaratik <= 0) { gorev3yaratik = 0; Kaydetgorev3yaratik(); }
        if (gorev3gold <= OdulTabani) { gorev3gold = OdulTabani; Kaydetgorev3gold(); }
        if (gorev3maxoldurme <= Hedef3Tabani) { gorev3maxoldurme = Hedef3Tabani; Kaydetgorev3maxoldurme(); }

        if (gorev4yaratik <= 0) { gorev4yaratik = 0; Kaydetgorev4yaratik(); }
        if (gorev4gold <= OdulTabani) { gorev4gold = OdulTabani; Kaydetgorev4gold(); }
        if (gorev4maxoldurme <= Hedef4Tabani) { gorev4maxoldurme = Hedef4Tabani; Kaydetgorev4maxoldurme(); }
    }
}
