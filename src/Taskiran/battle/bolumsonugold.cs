using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Battle;

/// <summary>
/// The gold earned in this battle, shown on the victory screen after a three-second count-up and on the defeat
/// screen at once. Kills add to <see cref="bolumgold"/> as they pay; this only resets and shows it.
/// </summary>
public class bolumsonugold : Behaviour
{
    private const float SayimSuresi = 3f;
    private const int SayimAdimi = 10;

    /// <summary>Gold paid by kills in this battle.</summary>
    public static float bolumgold;

    /// <summary>The victory tally runs.</summary>
    public static bool bolumsonuaktif;

    /// <summary>The count-up text is live.</summary>
    public static bool animgoldyaziaktif;

    /// <summary>1: write the battle's gold on the defeat screen.</summary>
    public static int kontrols2;

    public int animgold;

    /// <summary>1 once the count-up has ended.</summary>
    public int kontrols;

    /// <summary>Gold label of the victory screen.</summary>
    public Label? goldyazi;

    /// <summary>Gold label of the defeat screen.</summary>
    public Label? goldyazi2;

    // The end of a count-up run, made once: a run starts on every frame the count-up runs.
    private Action? _ekran;

    public override void Awake() => _ekran = SayimBitti;

    public override void Start()
    {
        bolumsonuaktif = false;
        animgoldyaziaktif = false;
        bolumgold = 0;
        animgold = 0;
        kontrols = 0;
        kontrols2 = 0;
    }

    public override void Update()
    {
        if (bolumsonuaktif)
        {
            animgold += SayimAdimi;
            Ekran();
        }
        if (animgoldyaziaktif && kontrols == 0) goldyazi?.SetNumber(animgold, "F0");
        if (kontrols2 == 1) StartRoutine(Calistir());
    }

    /// <summary>Starts a run of the count-up's end: three seconds later the real total replaces the count.</summary>
    public void Ekran()
    {
        if (_ekran != null) StartDelayed(SayimSuresi, _ekran);
    }

    private void SayimBitti()
    {
        kontrols = 1;
        animgoldyaziaktif = false;
        goldyazi?.SetNumber(bolumgold, "F0");
    }

    /// <summary>The defeat screen's gold, written at once.</summary>
    public IEnumerator<float> Calistir()
    {
        goldyazi2?.SetNumber(bolumgold, "F0");
        kontrols2 = 0;
        yield return 0.1f;
    }

    internal static void ResetStatics()
    {
        bolumgold = 0;
        bolumsonuaktif = false;
        animgoldyaziaktif = false;
        kontrols2 = 0;
    }
}
