/*
 * Reads and changes the static mission values that gorevler loads and keeps at their floors, so
 * both classes work on one copy. Start loads those values and the gold balance; Update then
 * redraws from them each frame, which is why a claim needs no refresh call. Each Bitirme method
 * checks its mission, pays through OdulOde, lets its Arttirma method raise and save the target and
 * reward, and plays the sound. A claim leaves the progress as it is, so it counts on toward the
 * next, higher target.
 */
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Missions;

/// <summary>
/// The mission panel: every frame it shows each mission's task, reward and progress and highlights the complete
/// ones; tapping a complete mission pays its reward, then raises its target and reward.
/// </summary>
public class gorevmenu : Behaviour
{
    public Label? gorev1yazi;
    public Label? gorev2yazi;
    public Label? gorev3yazi;
    public Label? gorev4yazi;

    public Label? gorev1goldyazi;
    public Label? gorev2goldyazi;
    public Label? gorev3goldyazi;
    public Label? gorev4goldyazi;

    public Label? gorevkacoldurdu;
    public Label? gorevkacoldurdu2;
    public Label? gorevkacoldurdu3;
    public Label? gorevkacoldurdu4;

    public GameObject? mission1;
    public GameObject? mission2;
    public GameObject? mission3;
    public GameObject? mission4;

    public AudioSource? kaynak;
    public AudioClip? ses;

    /// <summary>
    /// Added to the reward on each claim of missions 1 to 3; mission 4 has its own tiers.
    /// </summary>
    private const float OdulArtisi = 1000;
    private const float SesSeviyesi = 0.5f;

    public override void Start()
    {
        gorevler.Yuklegorev1gold();
        gorevler.Yuklegorev1yaratik();
        gorevler.Yuklegorev1maxoldurme();
        // The balance has to be loaded before a claim, because OdulOde adds to it in memory and
        // saves the sum.
        gold.Yuklealtin();
        gorevler.Yuklegorev2gold();
        gorevler.Yuklegorev2yaratik();
        gorevler.Yuklegorev2maxoldurme();
        gorevler.Yuklegorev3gold();
        gorevler.Yuklegorev3yaratik();
        gorevler.Yuklegorev3maxoldurme();
        gorevler.Yuklegorev4gold();
        gorevler.Yuklegorev4maxoldurme();
        gorevler.Yuklegorev4yaratik();
    }

    public override void Update()
    {
        gorev1yazi?.SetComposite(" Kill ", gorevler.gorev1maxoldurme, "f0", " Enemies");
        gorev1goldyazi?.SetNumber(gorevler.gorev1gold, "G");
        gorevkacoldurdu?.SetComposite(" You've killed ", gorevler.gorev1yaratik, "f0", "");

        gorev2yazi?.SetComposite(" Kill ", gorevler.gorev2maxoldurme, "f0", " Boss");
        gorev2goldyazi?.SetNumber(gorevler.gorev2gold, "G");
        gorevkacoldurdu2?.SetComposite(" You've killed ", gorevler.gorev2yaratik, "f0", "");

        gorev3yazi?.SetComposite(" Complete ", gorevler.gorev3maxoldurme, "f0", " Waves");
        gorev3goldyazi?.SetNumber(gorevler.gorev3gold, "G");
        gorevkacoldurdu3?.SetComposite(" You've completed ", gorevler.gorev3yaratik, "f0", "");

        gorev4yazi?.SetComposite(" Destroy ", gorevler.gorev4maxoldurme, "f0", " Stones");
        gorev4goldyazi?.SetNumber(gorevler.gorev4gold, "G");
        gorevkacoldurdu4?.SetComposite(" You've Destroyed ", gorevler.gorev4yaratik, "f0", "");

        // The highlight is asked for again every frame while the mission stays complete.
        if (gorevler.gorev1yaratik >= gorevler.gorev1maxoldurme) Vurgula(mission1);
        if (gorevler.gorev2yaratik >= gorevler.gorev2maxoldurme) Vurgula(mission2);
        if (gorevler.gorev3yaratik >= gorevler.gorev3maxoldurme) Vurgula(mission3);
        if (gorevler.gorev4yaratik >= gorevler.gorev4maxoldurme) Vurgula(mission4);
    }

    /// <summary>
    /// Progress equal to the target counts as complete. With 120 kills against a target of 50, the
    /// first call pays and moves the target to 100, a second pays again and moves it to 150, and a
    /// third returns without paying.
    /// </summary>
    public void gorev1Bitirme()
    {
        if (gorevler.gorev1yaratik < gorevler.gorev1maxoldurme) return;
        // Paid before the step up, since Gorev1Arttirma raises gorev1gold: a reward of 5000 is
        // paid as 5000, where the other order would pay 6000.
        OdulOde(gorevler.gorev1gold);
        Gorev1Arttirma();
        SesCal();
    }

    public void gorev2Bitirme()
    {
        if (gorevler.gorev2yaratik < gorevler.gorev2maxoldurme) return;
        OdulOde(gorevler.gorev2gold);
        Gorev2Arttirma();
        SesCal();
    }

    public void gorev3Bitirme()
    {
        if (gorevler.gorev3yaratik < gorevler.gorev3maxoldurme) return;
        OdulOde(gorevler.gorev3gold);
        Gorev3Arttirma();
        SesCal();
    }

    public void gorev4Bitirme()
    {
        if (gorevler.gorev4yaratik < gorevler.gorev4maxoldurme) return;
        OdulOde(gorevler.gorev4gold);
        Gorev4Arttirma();
        SesCal();
    }

    /// <summary>Enemies: the target steps up by 50, 100 or 200 as it passes 1000 and 2000.</summary>
    public void Gorev1Arttirma()
    {
        // Taken before the addition, so the old target picks the step: 950 goes to 1000, and 1000
        // to 1100.
        var hedef = gorevler.gorev1maxoldurme;
        gorevler.gorev1maxoldurme += hedef < 1000 ? 50 : hedef < 2000 ? 100 : 200;
        gorevler.gorev1gold += OdulArtisi;
        gorevler.Kaydetgorev1maxoldurme();
        gorevler.Kaydetgorev1yaratik();
        gorevler.Kaydetgorev1gold();
    }

    /// <summary>Bosses: always two more.</summary>
    public void Gorev2Arttirma()
    {
        // From the starting floor of 1 the targets run 1, 3, 5 and stay odd.
        gorevler.gorev2maxoldurme += 2;
        gorevler.gorev2gold += OdulArtisi;
        gorevler.Kaydetgorev2maxoldurme();
        gorevler.Kaydetgorev2yaratik();
        gorevler.Kaydetgorev2gold();
    }

    /// <summary>Waves: the target steps up by 10, 20 or 30 as it passes 50 and 250.</summary>
    public void Gorev3Arttirma()
    {
        var hedef = gorevler.gorev3maxoldurme;
        // From 5 the targets run 15, 25, 35, 45, 55, then 75: 45 is still below 50 and takes the
        // step of 10.
        gorevler.gorev3maxoldurme += hedef < 50 ? 10 : hedef < 250 ? 20 : 30;
        gorevler.gorev3gold += OdulArtisi;
        gorevler.Kaydetgorev3maxoldurme();
        gorevler.Kaydetgorev3yaratik();
        gorevler.Kaydetgorev3gold();
    }

    /// <summary>Stones are slow to come by, so both target and reward grow in tiers (below 10, below 30, beyond).</summary>
    public void Gorev4Arttirma()
    {
        var hedef = gorevler.gorev4maxoldurme;
        gorevler.gorev4maxoldurme += hedef < 10 ? 1 : hedef < 30 ? 2 : 5;
        // Uses the local hedef, not the raised field: a target of 9 becomes 10 but still adds 1000
        // to the reward; the next claim, from 10, adds 2500.
        gorevler.gorev4gold += hedef < 10 ? 1000 : hedef < 30 ? 2500 : 5000;
        gorevler.Kaydetgorev4maxoldurme();
        gorevler.Kaydetgorev4yaratik();
        gorevler.Kaydetgorev4gold();
    }

    private static void OdulOde(float odul)
    {
        gold.altin += odul;
        gold.Kaydetaltin();
    }

    private void SesCal() => kaynak?.PlayOneShot(ses, SesSeviyesi);

    /// <summary>
    /// Does nothing when the mission object is unassigned or has no Animator.
    /// </summary>
    private static void Vurgula(GameObject? gorev) => gorev?.Get<Animator>()?.PlayDefault();
}
