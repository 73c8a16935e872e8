/*
 * Watches the progress of four missions and shows a popup when one reaches its target. Start loads
 * progress and targets into the static fields of gorevler and clears the four flags; Update then
 * compares the fields every frame and starts a timed announcement for each mission newly
 * completed. The rewards are neither loaded nor paid here.
 */
using Taskiran.Platform.Objects;

namespace Taskiran.Missions;

/// <summary>
/// The mission-complete popup. Each mission is announced once per scene start, for 5 seconds; the four
/// announcements share the one popup, so whichever ends first hides it.
/// </summary>
public class gorevkontrol : Behaviour
{
    public GameObject? kontrolcikma;

    public bool kontroltamam;
    public bool kontroltamam2;
    public bool kontroltamam3;
    public bool kontroltamam4;

    private const float GosterimSuresi = 5f;

    public override void Start()
    {
        // Has to run before the first Update: with progress and target both still 0, the test 0 >=
        // 0 would count as a completed mission.
        gorevler.Yuklegorev1yaratik();
        gorevler.Yuklegorev1maxoldurme();
        gorevler.Yuklegorev2yaratik();
        gorevler.Yuklegorev2maxoldurme();
        gorevler.Yuklegorev3yaratik();
        gorevler.Yuklegorev3maxoldurme();
        gorevler.Yuklegorev4yaratik();
        gorevler.Yuklegorev4maxoldurme();

        kontroltamam = false;
        kontroltamam2 = false;
        kontroltamam3 = false;
        kontroltamam4 = false;
        kontrolcikma?.SetActive(false);
    }

    public override void Update()
    {
        if (gorevler.gorev1yaratik >= gorevler.gorev1maxoldurme && !kontroltamam)
        {
            // The comparison stays true on later frames, so without this flag a new announcement
            // would start every frame.
            kontroltamam = true;
            StartRoutine(Kontrol());
        }
        if (gorevler.gorev2yaratik >= gorevler.gorev2maxoldurme && !kontroltamam2)
        {
            kontroltamam2 = true;
            StartRoutine(Kontrol2());
        }
        if (gorevler.gorev3yaratik >= gorevler.gorev3maxoldurme && !kontroltamam3)
        {
            kontroltamam3 = true;
            StartRoutine(Kontrol3());
        }
        if (gorevler.gorev4yaratik >= gorevler.gorev4maxoldurme && !kontroltamam4)
        {
            kontroltamam4 = true;
            StartRoutine(Kontrol4());
        }
    }

    public IEnumerator<float> Kontrol() => Duyur();

    public IEnumerator<float> Kontrol2() => Duyur();

    public IEnumerator<float> Kontrol3() => Duyur();

    public IEnumerator<float> Kontrol4() => Duyur();

    /// <summary>
    /// Calling this only builds an enumerator; the popup shows once the routine is advanced. Each
    /// call waits on its own: if mission 2 completes 3 seconds after mission 1, the popup hides at
    /// second 5 and is hidden again at second 8.
    /// </summary>
    private IEnumerator<float> Duyur()
    {
        kontrolcikma?.SetActive(true);
        yield return GosterimSuresi;
        kontrolcikma?.SetActive(false);
    }
}
