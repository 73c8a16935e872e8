using Taskiran.Core;
using Taskiran.Platform.Services;
using Taskiran.Platform.Ui;
using Taskiran.Scenes;

namespace Taskiran.Battle;

/// <summary>
/// The level counters on screen and the buttons between menu and battle: the start buttons of the menu, the victory
/// and defeat buttons of the battle and a plain way back. A level of 0 or less is repaired to 1 and saved.
/// </summary>
public partial class seviye
{
    private const float BaslamaGecikmesi = 1f;
    private const float DonusGecikmesi = 2.5f;

    /// <summary>The victory screen's "Level n Completed".</summary>
    public Label? seviyekac;

    /// <summary>The current level of the mode being played.</summary>
    public Label? mainseviye;

    /// <summary>The current stone-mode level.</summary>
    public Label? metinmainseviye;

    public override void Awake() => TabanVeYukle();

    public override void Start()
    {
        TabanVeYukle();
        oyunmodu.Yuklemod();
    }

    public override void Update()
    {
        if (oyunmodu.mod == 1)
        {
            seviyekac?.SetComposite("Level ", seviyelevel - 1, "F0", " Completed");
            mainseviye?.SetComposite("Level ", seviyelevel, "F0", "");
        }
        else if (oyunmodu.mod == 2)
        {
            seviyekac?.SetComposite("Level ", metinseviyelevel - 1, "F0", " Completed");
            mainseviye?.SetComposite("Level ", metinseviyelevel, "F0", "");
        }
        metinmainseviye?.SetComposite("Level ", metinseviyelevel, "F0", "");
    }

    /// <summary>Start button of a normal-mode battle.</summary>
    public void oyunbaslat()
    {
        StartRoutine(BaslaOyuna());
        oyunmodu.mod = 1;
        oyunmodu.Kaydetmod();
    }

    /// <summary>Start button of a stone-mode battle.</summary>
    public void oyunbaslat2()
    {
        StartRoutine(BaslaOyuna());
        oyunmodu.mod = 2;
        oyunmodu.Kaydetmod();
    }

    /// <summary>Victory screen button: the levels were saved at the win; saved once more, then back to the menu.</summary>
    public void KazanmaTik()
    {
        Kaydetseviye();
        Kaydetmetinseviyelevel();
        StartRoutine(Basla());
    }

    /// <summary>
    /// The victory screen's second button: the levels saved once more, as the first one does, then the battle scene
    /// again at once: the next battle of the same mode.
    /// </summary>
    public void SonrakiSavas()
    {
        Kaydetseviye();
        Kaydetmetinseviyelevel();
        Runtime.Time.TimeScale = 1;
        Runtime.LoadScene(Runtime.ActiveSceneName);
    }

    /// <summary>Defeat screen button: back to the menu, nothing saved.</summary>
    public void KaybetmeTik() => StartRoutine(Basla());

    public void menuyedon() => SahneYukle(GameSetup.MenuScene);

    /// <summary>One second later, the scene that follows this one in the build order: the battle.</summary>
    public IEnumerator<float> BaslaOyuna()
    {
        yield return BaslamaGecikmesi;
        var sonraki = Runtime.ActiveSceneIndex + 1;
        if (Runtime.Scenes.TryGet(sonraki, out _)) Runtime.LoadScene(sonraki);
        else Runtime.Log.Warning("Level flow: no scene follows build index " + Runtime.ActiveSceneIndex + "; the battle cannot start.");
    }

    public IEnumerator<float> Basla()
    {
        yield return DonusGecikmesi;
        SahneYukle(GameSetup.MenuScene);
    }

    private void SahneYukle(string ad)
    {
        if (Runtime.Scenes.TryGet(ad, out _)) Runtime.LoadScene(ad);
        else Runtime.Log.Warning("Level flow: there is no scene named '" + ad + "'.");
    }

    private static void TabanVeYukle()
    {
        if (seviyelevel <= 0)
        {
            seviyelevel = 1;
            Kaydetseviye();
        }
        if (metinseviyelevel <= 0)
        {
            metinseviyelevel = 1;
            Kaydetmetinseviyelevel();
        }
        Yukleseviye();
        Yuklemetinseviyelevel();
    }
}
